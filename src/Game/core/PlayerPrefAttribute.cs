namespace LastStanding.Game.Core;

/// <summary>Declarative marker; nothing reads it.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class PlayerPrefAttribute(int key) : Attribute
{
    public int key = key;
}

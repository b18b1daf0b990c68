namespace LastStanding.Game.Core;

/// <summary>Declarative marker; nothing reads it.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class ContDestroyOnloadAttribute(bool isTrue) : Attribute
{
    public bool isTrue = isTrue;
}

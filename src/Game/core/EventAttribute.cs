namespace LastStanding.Game.Core;

/// <summary>Marks a method the hub calls when its key is pushed (or, on a class, the key of an <see cref="EventData"/>).</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class, AllowMultiple = false)]
public sealed class EventAttribute(EventKey key) : Attribute
{
    public EventKey key = key;
}

using System.Reflection;

namespace LastStanding.Game.Core;

/// <summary>A message whose key comes from the <see cref="EventAttribute"/> on its own class.</summary>
public class EventData
{
    public EventKey message;

    public EventData()
    {
        if (GetType().GetCustomAttribute<EventAttribute>() is { } a) message = a.key;
    }
}

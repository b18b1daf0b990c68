/*
 * Routes a pushed key to the methods registered for it, stored as key, then subscriber, then
 * method list. EventBehaviour calls Listen and Remove as it is enabled and disabled, and
 * EventClass calls Listen on construction; both get their methods from MarkedMethods. Push invokes
 * them by reflection, so the pushed values must fit each handler's parameters.
 */
using System.Reflection;

namespace LastStanding.Game.Core;

/// <summary>Keyed publish/subscribe hub: subscribers register their marked methods by reflection.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    public Dictionary<EventKey, Dictionary<object, List<MethodInfo>>> dic = new();

    public void Listen(EventKey key, object go, MethodInfo m)
    {
        // Subscribers are compared by reference, so two objects that count as equal keep separate
        // lists.
        if (!dic.TryGetValue(key, out var subscribers)) dic[key] = subscribers = new(ReferenceEqualityComparer.Instance);
        if (!subscribers.TryGetValue(go, out var methods)) subscribers[go] = methods = new();
        methods.Add(m);
    }

    public void Remove(EventKey key, object go, MethodInfo m)
    {
        if (dic.TryGetValue(key, out var subscribers) && subscribers.TryGetValue(go, out var methods)) methods.Remove(m);
    }

    public void Push(EventKey key, params object?[]? datas)
    {
        if (!dic.TryGetValue(key, out var subscribers)) return;
        // Iterates over copies, so a handler may call Listen or Remove during the push without
        // breaking the loop.
        foreach (var (go, methods) in subscribers.ToArray())
            foreach (var m in methods.ToArray()) m.Invoke(go, datas);
    }

    /// <summary>Every instance method of <paramref name="type"/> that carries <see cref="EventAttribute"/>.</summary>
    internal static IEnumerable<(EventKey Key, MethodInfo Method)> MarkedMethods(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Climbs the base types because GetMethods on a derived type omits private base methods.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.GetCustomAttribute<EventAttribute>() is { } a) yield return (a.key, m);
    }
}

using System.Collections.Concurrent;
using System.Reflection;

namespace LastStanding.Engine.Core;

/// <summary>Which per-frame handlers a behaviour type overrides, so the loop only calls the ones that do work.</summary>
internal readonly record struct LifecycleFlags(bool Update, bool LateUpdate, bool FixedUpdate)
{
    static readonly ConcurrentDictionary<Type, LifecycleFlags> Cache = new();

    public static LifecycleFlags For(Type t) => Cache.GetOrAdd(t, static type => new LifecycleFlags(
        Overrides(type, "Update"), Overrides(type, "LateUpdate"), Overrides(type, "FixedUpdate")));

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}

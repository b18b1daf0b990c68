/*
 * Walks an object's class chain by reflection and lists the marked fields left unset.
 */
using System.Collections;
using System.Reflection;

namespace LastStanding.Game.Core;

/// <summary>Finds the fields marked <see cref="WireAttribute"/> that are null or empty on an object.</summary>
public static class WireCheck
{
    public static IReadOnlyList<string> Missing(object target)
    {
        var missing = new List<string>();
        // Private fields of a base class are not returned for a derived type, so each level is
        // read separately; DeclaredOnly keeps inherited fields from being listed twice.
        for (var t = target.GetType(); t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.GetCustomAttribute<WireAttribute>() is null) continue;
                var value = f.GetValue(target);
                bool empty = value is null || value is ICollection { Count: 0 };
                if (empty) missing.Add(f.Name);
            }
        return missing;
    }
}

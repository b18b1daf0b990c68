/*
 * Searches the world's registered objects by name, tag or component type with a plain scan of
 * _objects, so cost grows with the number of objects. Objects already waiting for destruction are
 * skipped. "First" means first in registry order, which is not creation order once Unregister has
 * moved an entry.
 */
namespace LastStanding.Engine.Core;

public sealed partial class World
{
    public GameObject? Find(string name)
    {
        foreach (var go in _objects) if (go.ActiveInHierarchy && !go.IsDestroyPending && go.Name == name) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in _objects) if (go.ActiveInHierarchy && !go.IsDestroyPending && go.Tag == tag) return go;
        return null;
    }

    /// <summary>
    /// Returns a new list, so callers may create or destroy objects while walking it.
    /// </summary>
    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in _objects) if (go.ActiveInHierarchy && !go.IsDestroyPending && go.Tag == tag) list.Add(go);
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in _objects)
        {
            // includeInactive lifts the active test alone; objects pending destruction stay hidden
            // either way.
            if ((!includeInactive && !go.ActiveInHierarchy) || go.IsDestroyPending) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in _objects)
        {
            if ((!includeInactive && !go.ActiveInHierarchy) || go.IsDestroyPending) continue;
            foreach (var c in go.ComponentList) if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }
}

/*
 * Ends objects and components by queueing them in their world, and makes copies of template
 * objects. Instantiate first builds the whole copied tree with CloneTree, which records each
 * source and its copy in a map, then RemapFields uses that map to turn references into the
 * template into references into the copy. All of this runs inside World.DeferActivation, so Awake
 * and OnEnable wait until fields, parent and pose are set.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace LastStanding.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>Queues the object (and its children) for destruction at the end of the frame, or after a game-time delay.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.World.QueueDestroy(obj, delay);
    }

    /// <summary>Queues one component for removal at the end of the frame.</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        // A component that is not attached has no world whose queue could take it.
        if (component is null || component.IsDestroyed || !component.IsAttached) return;
        // An object cannot exist without its Transform, so destroying that destroys the whole
        // object.
        if (component is Transform) { Destroy(component.GameObject, delay); return; }
        component.World.QueueDestroy(component, delay);
    }

    /// <summary>Marks the object to survive single-scene loads (it moves to the world's keep scene).</summary>
    public static void KeepAcrossLoads(GameObject obj)
    {
        // The whole tree moves, not just the given object, so parent and child stay in one scene.
        var root = obj.Transform.Root.GameObject;
        root.MoveToScene(root.World.Scenes.KeepScene);
    }

    /// <summary>Clones a template object with its children, components and field values; references inside the template point at the copies.</summary>
    public static GameObject Instantiate(GameObject template, Core.Transform? parent = null, bool worldPositionStays = false)
    {
        var world = template.World;
        // Keys are compared by reference, so a type with its own Equals cannot make two template
        // parts share an entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject clone;
        using (world.DeferActivation())
        {
            clone = CloneTree(template, map, world);
            // All fields are remapped before the first OnCloned call, so a handler that follows a
            // reference to another copy finds it remapped too.
            foreach (var pair in map)
                if (pair.Value is Component c && c is not Core.Transform) RemapFields(c, map);
            foreach (var pair in map)
                if (pair.Value is Component c && c is not Core.Transform) c.OnCloned((Component)pair.Key);
            if (parent is not null) clone.Transform.SetParent(parent, worldPositionStays);
        }
        return clone;
    }

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Core.Transform? parent = null)
    {
        var world = template.World;
        GameObject clone;
        // Scopes nest: the inner Instantiate closes its own without waking anything, and the
        // copies wake when this one ends (unless a caller holds another), with the pose already
        // set.
        using (world.DeferActivation())
        {
            clone = Instantiate(template, parent);
            clone.Transform.SetPositionAndRotation(position, rotation);
        }
        return clone;
    }

    public static T Instantiate<T>(T template, Core.Transform? parent = null) where T : Component
    {
        var go = Instantiate(template.GameObject, parent);
        // Copies are attached in the order of the template's list, so the same index finds the
        // counterpart.
        int idx = template.GameObject.ComponentList.IndexOf(template);
        return (T)go.ComponentList[idx];
    }

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Core.Transform? parent = null) where T : Component
    {
        var go = Instantiate(template.GameObject, position, rotation, parent);
        int idx = template.GameObject.ComponentList.IndexOf(template);
        return (T)go.ComponentList[idx];
    }

    /// <summary>
    /// Creates each parent before its children, the order World.EndDefer relies on when it works
    /// out active states.
    /// </summary>
    static GameObject CloneTree(GameObject src, Dictionary<object, object> map, World world)
    {
        var dst = new GameObject(world, src.Name) { Tag = src.Tag, Layer = src.Layer };
        dst._activeSelf = src._activeSelf;
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Transform.CopyLocalFrom(src.Transform);
        foreach (var c in src.ComponentList)
        {
            // The constructor has already made the copy's Transform; its values were copied above.
            if (c is Core.Transform || c.IsDestroyed) continue;
            var copy = c.CloneShallow();
            dst.AttachComponent(copy);
            map[c] = copy;
        }
        foreach (var child in src.Transform.Children)
        {
            var cc = CloneTree(child.GameObject, map, world);
            cc.Transform.SetParent(dst.Transform, false);
        }
        return dst;
    }

    static void RemapFields(Component c, Dictionary<object, object> map)
    {
        // Walks up the base classes one by one and stops at Behaviour or Component, whose own
        // fields are left alone.
        for (var t = c.GetType(); t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Component.FieldFlags))
            {
                // Readonly arrays and lists still go through, because the copy must get its own
                // collection instead of sharing the template's.
                if (f.IsInitOnly && !f.FieldType.IsArray && !IsList(f.FieldType)) continue;
                var v = f.GetValue(c);
                if (v is null) continue;
                if (v is GameObject or Component)
                {
                    // References to things outside the template are not in the map and stay as
                    // they are.
                    if (map.TryGetValue(v, out var mapped)) f.SetValue(c, mapped);
                }
                else if (v is Array arr && arr.Rank == 1)
                {
                    var copy = (Array)arr.Clone();
                    // With a inside the template and x outside it, [a, x] becomes [copy of a, x].
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                    f.SetValue(c, copy);
                }
                else if (IsList(v.GetType()))
                {
                    var src = (IList)v;
                    var copy = (IList)Activator.CreateInstance(v.GetType())!;
                    foreach (var e in src) copy.Add(e is not null && map.TryGetValue(e, out var m) ? m : e);
                    f.SetValue(c, copy);
                }
            }
        }
    }

    /// <summary>
    /// Matches List&lt;T&gt; itself, not classes derived from it.
    /// </summary>
    static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}

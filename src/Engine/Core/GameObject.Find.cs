namespace LastStanding.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>First active object with the name in the current world.</summary>
    public static GameObject? Find(string name) => World.Current.Find(name);

    /// <summary>First active object carrying the tag.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    /// <summary>Every active object carrying the tag.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.Current.FindGameObjectsWithTag(tag);

    /// <summary>First live component of the type on an active object (or any object when asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);
}

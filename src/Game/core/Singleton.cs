namespace LastStanding.Game.Core;

/// <summary>A plain single object made on first use.</summary>
public abstract class Singleton<T> : EventClass<T> where T : Singleton<T>, new()
{
    static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is null) { _instance = new T(); _instance.Init(); }
            return _instance;
        }
    }

    public virtual void Init() { }
}

using System.Runtime.CompilerServices;
using LastStanding.Engine.Core;

namespace LastStanding.Game.Core;

/// <summary>The scene's bullet pool.</summary>
public sealed class ObjectPool : SingletonBehivour<ObjectPool>
{
    public Pool bulletItem = new();
    public Dictionary<int, int> dicClones = new();

    protected override void Start() => bulletItem.InitaPool(Transform, dicClones);

    public GameObject Get(Pool p) => p.Get(Transform, dicClones);

    /// <summary>Takes back a clone this pool made; anything else is ignored.</summary>
    public void Return(GameObject clone)
    {
        if (dicClones.ContainsKey(RuntimeHelpers.GetHashCode(clone))) bulletItem.Return(clone);
    }
}

using LastStanding.Engine.Core;

namespace LastStanding.Game.Core;

/// <summary>Clones of one template handed out and taken back instead of created and destroyed.</summary>
public sealed class Pool
{
    public GameObject? go;
    public int count;
    public List<GameObject> actives = new();
    public Queue<GameObject> deactives = new();

    /// <summary>Makes <see cref="count"/> idle clones under <paramref name="container"/>.</summary>
    public void InitaPool(Transform container, Dictionary<int, int> dicClones)
    {
        for (int i = 0; i < count; i++) deactives.Enqueue(MakeClone(container, dicClones));
    }

    /// <summary>An idle clone (made on demand when none is idle), still inactive.</summary>
    public GameObject Get(Transform container, Dictionary<int, int> dicClones)
    {
        var clone = deactives.Count > 0 ? deactives.Dequeue() : MakeClone(container, dicClones);
        actives.Add(clone);
        return clone;
    }

    public void Return(GameObject clone)
    {
        clone.SetActive(false);
        actives.Remove(clone);
        deactives.Enqueue(clone);
    }

    GameObject MakeClone(Transform container, Dictionary<int, int> dicClones)
    {
        var template = go ?? throw new InvalidOperationException("The pool has no template.");
        var clone = GameObject.Instantiate(template, container);
        clone.SetActive(false);
        dicClones[System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(clone)] = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
        return clone;
    }
}

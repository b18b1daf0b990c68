using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Characters.Props;

/// <summary>A trigger volume that hands its enter and exit events to level code; switched off with its object.</summary>
public sealed class TriggerBox : Behaviour, ITriggerEnter, ITriggerExit
{
    public Action<Collider>? onTriggerEnter;
    public Action<Collider>? onTriggerExit;
    public Collider? col;

    protected override void Awake() => col ??= GetComponent<Collider>();

    protected override void OnEnable()
    {
        if (col is not null) col.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (col is not null) col.Enabled = false;
    }

    public void OnTriggerEnter(Collider other) => onTriggerEnter?.Invoke(other);

    public void OnTriggerExit(Collider other) => onTriggerExit?.Invoke(other);
}

/*
 * Counts a timer down by frame time and, whenever it runs out, has the EnemyShooting on the same
 * object shoot at the target.
 */
using LastStanding.Engine.Core;
using LastStanding.Game.Characters.Props;

namespace LastStanding.Game.Showcase;

/// <summary>Makes a showcase guard fire at its target on a steady beat.</summary>
public sealed class CharactersShowcaseGunner : Behaviour
{
    public Transform? target;
    public float interval = 0.5f;
    public float phase;
    EnemyShooting? _gun;
    float _timer;

    protected override void Start()
    {
        _gun = GetComponent<EnemyShooting>();
        _timer = phase;
    }

    protected override void Update()
    {
        if (_gun is null || target is null) return;
        _timer -= Time.DeltaTime;
        if (_timer > 0f) return;
        // Adding the interval instead of resetting keeps the overshoot, so late frames don't slow
        // the beat.
        _timer += interval;
        _gun.Shooting(target);
    }
}

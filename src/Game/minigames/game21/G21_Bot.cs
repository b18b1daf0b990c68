using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>
/// A prisoner running its fixed circuit round the yard. Caught in a beam for <see cref="time_to_die"/> seconds it is
/// shot: it drops, the lights forget it, and a little later it is gone.
/// </summary>
public sealed class G21_Bot : BotPlayer, G21_IPrisoner
{
    /// <summary>Seconds a full circuit takes.</summary>
    public const float CircuitSeconds = 17f;
    /// <summary>How far ahead on the circuit a runner looks (a fraction of the circuit).</summary>
    public const float LookAhead = 0.01f;
    const float RunBlend = 0.05f;

    public Collider? this_col;
    public bool is_dead;
    public float time_to_die = 0.6f;
    public float wait_disable_duration = 2f;
    G21_DangerTimer? _danger;

    public G21_DangerTimer Danger => _danger ??= new G21_DangerTimer(this, () => ReceiveDamage(1f)) { timeToDie = time_to_die };

    public bool IsDead => is_dead;

    public override void Init()
    {
        base.Init();
        is_dead = false;
        if (this_col is not null) this_col.Enabled = true;
        Danger.Clear();
    }

    // prisoners follow their circuit tween, never the straight run of the base bot
    protected override void Update() { }

    /// <summary>Runs the circuit through <paramref name="path"/> for ever.</summary>
    public Tween StartRun(IReadOnlyList<Vector3> path)
    {
        CrossAnim("Running0", RunBlend);
        return Transform.PathTo(path, CircuitSeconds, PathType.Linear, LookAhead)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    public void ReceiveDamage(float damPoint)
    {
        if (!is_dead) Death();
    }

    public void EnterDangerousRange(float dps) => Danger.Enter();

    public void ExitDangerousRange() => Danger.Exit();

    public void GetPushed(Transform rival) => throw new NotSupportedException("Nobody pushes in the yard.");

    public override void Death()
    {
        if (is_dead) return;
        base.Death();
        AudioManager.Instance?.PlayGunShot();
        G21_LevelManager.Instance?.BotShooting(Transform);
        if (this_col is not null) this_col.Enabled = false;
        is_dead = true;
        Danger.Clear();
        Tweens.Kill(Transform);
        G21_LevelManager.Instance?.WhenPrisonDie(this);
        StartRoutine(Disappear());
    }

    IEnumerator Disappear()
    {
        yield return Yielder.Get(wait_disable_duration);
        GameObject.SetActive(false);
    }
}

using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;

namespace LastStanding.Game.Characters.Props;

/// <summary>A guard that turns to a target and fires a tracer line from its muzzle; each shot takes its own pooled bullet.</summary>
public sealed class EnemyShooting : Behaviour
{
    public Animator? enemyAnimator;
    /// <summary>The muzzle.</summary>
    public Transform? gunShotPos;
    /// <summary>The running shot tween.</summary>
    public Tween? _tweenHide;
    /// <summary>Pool the bullets come from; the scene's pool when unset.</summary>
    public ObjectPool? pool;
    /// <summary>The tracer ends this high above the target's feet (at the chest).</summary>
    public float aimHeight = 0.9f;

    /// <summary>Seconds the tracer takes to reach the target.</summary>
    public const float ShotSeconds = 0.3f;
    const float IdleBlend = 0.1f;

    /// <summary>Fires at <paramref name="target"/>.</summary>
    public void Shooting(Transform target)
    {
        var look = target.Position - Transform.Position;
        look.Y = 0f;
        if (look.LengthSquared() > 1e-8f) Transform.Rotation = Engine.Mathematics.Rot.LookRotation(look);
        enemyAnimator?.Play("GunPlay");

        var p = pool ?? ObjectPool.Instance;
        if (p is null) return;
        var bullet = p.Get(p.bulletItem);
        var line = bullet.GetComponent<LineRenderer>();
        var muzzle = (gunShotPos ?? Transform).Position;
        var end = target.Position + new Vector3(0f, aimHeight, 0f);
        line?.SetPositions(muzzle, muzzle);
        bullet.SetActive(true);
        var tip = muzzle;
        _tweenHide = Tweens.To(() => tip, v => { tip = v; line?.SetPosition(1, v); }, end, ShotSeconds)
            .SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(() =>
            {
                p.Return(bullet);
                enemyAnimator?.CrossFade("Idle", IdleBlend);
            });
    }

    protected override void OnDestroy()
    {
        _tweenHide?.Kill();
        Tweens.Kill(this);
    }
}

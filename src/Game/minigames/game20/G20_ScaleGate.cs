using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>
/// A gate on an arm of the wheel: two walls along the arm with a gap between them. Each time the gate passes the
/// refresh point it flips over and its gap moves; from its pumping pass on, the walls grow and shrink in turn so the
/// gap slides back and forth by itself.
/// </summary>
public sealed class G20_ScaleGate : Behaviour, ITriggerEnter
{
    /// <summary>Tag of the fixed volume where gates are refreshed.</summary>
    public const string GateTag = "Gate";
    /// <summary>Shortest and longest share of the two walls' total length one wall takes (the other takes the rest of 2).</summary>
    public const float MinLength = 0.25f, MaxLength = 1.75f;
    /// <summary>Both walls together always measure this many length units.</summary>
    public const float TotalLength = 2f;
    /// <summary>Seconds of one flip.</summary>
    public const float FlipSeconds = 1f;
    /// <summary>Seconds of one pumping stroke.</summary>
    public const float PumpSeconds = 3f;

    public Transform? leftWall;
    public Transform? rightWall;
    /// <summary>The part that flips.</summary>
    public Transform? parent;
    /// <summary>0 flips about the arm's cross axis (Z), anything else rolls about the arm (X).</summary>
    public int id;
    /// <summary>The pass at which the walls start pumping; 0 never.</summary>
    public int startTweenPoint;

    public int point;
    public Tween? scaleTween;

    /// <summary>Where the game is: a gate refreshes only during play.</summary>
    public Func<bool> isPlaying = () => true;
    /// <summary>Draws the new gap (0..1 gives <see cref="MinLength"/>..<see cref="MaxLength"/>).</summary>
    public Func<float>? draw;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(GateTag) || !isPlaying()) return;
        point++;
        Rotate();
        if (startTweenPoint != 0 && startTweenPoint == point) ScaleTween();
        if (scaleTween is null) Scale();
    }

    public void Rotate()
    {
        if (parent is null) return;
        var turn = id != 0 ? new Vector3(-360f, 0f, 0f) : new Vector3(0f, 0f, -360f);
        parent.LocalRotateTo(turn, FlipSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear);
    }

    /// <summary>A new random gap.</summary>
    public void Scale()
    {
        float u = draw?.Invoke() ?? Random.Value;
        SetLeft(MinLength + (MaxLength - MinLength) * u);
    }

    /// <summary>The walls pump for good: the left one from short to long and back, the right one always the rest.</summary>
    public void ScaleTween()
    {
        if (leftWall is null) return;
        scaleTween?.Kill();
        SetLeft(MinLength);
        var wall = leftWall;
        scaleTween = Tweens.To(() => wall.LocalScale.Y, v => SetLeft(v), MaxLength, PumpSeconds)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(this)
            .OnUpdate(() => SetRight(TotalLength - wall.LocalScale.Y));
    }

    /// <summary>Length share of the left wall now.</summary>
    public float LeftLength => leftWall?.LocalScale.Y ?? 1f;
    /// <summary>Length share of the right wall now.</summary>
    public float RightLength => rightWall?.LocalScale.Y ?? 1f;

    void SetLeft(float r)
    {
        if (leftWall is not null) leftWall.LocalScale = new Vector3(1f, r, 1f);
        SetRight(TotalLength - r);
    }

    void SetRight(float r)
    {
        if (rightWall is not null) rightWall.LocalScale = new Vector3(1f, r, 1f);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        scaleTween?.Kill();
        scaleTween = null;
        if (parent is not null) Tweens.Kill(parent);
    }
}

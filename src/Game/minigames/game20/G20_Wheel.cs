using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>
/// The wheel of arms turning over the platform. Two gates ride it from the start; in the last stretch the others
/// join and pump their walls up and down.
/// </summary>
public sealed class G20_Wheel : Behaviour
{
    /// <summary>Gates on the wheel from the start of play.</summary>
    public const int StartGates = 2;

    /// <summary>The part that turns.</summary>
    public Transform? wheelModel;
    /// <summary>Seconds per full turn.</summary>
    public int rotateDuration = 10;
    public List<G20_ScaleGate> scaleGateList = new();
    public Tween? rotateTween;

    public void OnStartLevel()
    {
        WheelRotation();
        for (int i = 0; i < Math.Min(StartGates, scaleGateList.Count); i++) scaleGateList[i].GameObject.SetActive(true);
    }

    /// <summary>A full turn about the vertical axis, over and over, in step with physics so the walls hit where they are drawn.</summary>
    public void WheelRotation()
    {
        if (wheelModel is null) return;
        rotateTween?.Kill();
        rotateTween = wheelModel.LocalRotateTo(new Vector3(0f, 360f, 0f), rotateDuration, RotateMode.FastBeyond360)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUpdate(TweenUpdate.Fixed);
    }

    /// <summary>The remaining gates join and start pumping.</summary>
    public void DoubleWheel()
    {
        for (int i = StartGates; i < scaleGateList.Count; i++)
        {
            var gate = scaleGateList[i];
            gate.GameObject.SetActive(true);
            gate.ScaleTween();
        }
    }

    public void OnLoseLevel() => rotateTween?.Pause();

    public void OnPlayerRevive() => rotateTween?.Play();

    public void OnWinLevel() => rotateTween?.Kill();

    protected override void OnDisable() => rotateTween?.Kill();
}

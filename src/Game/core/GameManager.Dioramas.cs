/*
 * Stages the result dioramas, the main light and the gameplay freeze. WinLevel calls MovePig(true,
 * null) to bring the win scene in; MovePig(false, action) plays the exit and then runs the action.
 * Fades are tweens, and the freeze tween is kept in _scaleTimeTween so that a release can stop it.
 */
using System.Numerics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Core;

public sealed partial class GameManager
{
    const float PigSeconds = 1.6f;
    const float PigSpotIntensity = 5f;
    const float PigLeaveDelay = 0.7f;
    const float PigLeaveRise = 14f;
    const float TimeFreezeSeconds = 0.5f;

    public bool GetActiveWin() => win is { ActiveInHierarchy: true };
    public void ActiveWin(bool active) => win?.SetActive(active);
    public void ActiveLose(bool active) => lose?.SetActive(active);
    public void ActiveFinal(bool active) => final?.SetActive(active);

    /// <summary>The piggy bank comes in for the win diorama (down) or leaves before the hall returns.</summary>
    public void MovePig(bool down, Action? action)
    {
        var spot = spotLightPig;
        if (down)
        {
            if (spot is not null) { spot.Intensity = 0f; Tweens.To(() => spot.Intensity, v => spot.Intensity = v, PigSpotIntensity, PigSeconds).SetEase(Ease.Linear).SetTarget(spot); }
            bgPig?.SetActive(true);
            // Undoes the rise of an earlier exit, which leaves the pig 14 units higher. The action
            // is not called on this path.
            if (pig is not null) pig.LocalPosition = Vector3.Zero;
            win?.SetActive(true);
            return;
        }
        bgPig?.SetActive(false);
        // The fade ends at 0.7 + 1.6 = 2.3 seconds, after the pig's 1.6 second move has already
        // run the action.
        if (spot is not null) { spot.Intensity = PigSpotIntensity; Tweens.To(() => spot.Intensity, v => spot.Intensity = v, 0f, PigSeconds).SetEase(Ease.Linear).SetDelay(PigLeaveDelay).SetTarget(spot); }
        if (pig is not null) pig.LocalMoveYTo(pig.LocalPosition.Y + PigLeaveRise, PigSeconds).SetEase(Ease.InBack).OnComplete(() => action?.Invoke());
        else action?.Invoke();
    }

    /// <summary>Intensity and shadow mode (0 none, 1 hard, 2 soft) of the main light.</summary>
    public void SetupLight(float intensity, int shadowMode)
    {
        if (drLight is null) return;
        drLight.Intensity = intensity;
        drLight.Shadows = (LightShadows)shadowMode;
    }

    public void ResetLight() => SetupLight(1f, (int)LightShadows.Hard);

    /// <summary>Freezes gameplay time over half a second of real time (false) or releases it at once (true).</summary>
    public void ToggleMainGame(bool isActive)
    {
        var time = Time;
        if (!isActive)
        {
            // Runs on real time, since a tween on scaled time would slow down with the very scale
            // it lowers.
            _scaleTimeTween = Tweens.To(() => time.TimeScale, v => time.TimeScale = v, 0f, TimeFreezeSeconds).SetUpdate(realTime: true);
        }
        else
        {
            // Killed before the scale is restored, or a freeze still in progress would pull it
            // back towards 0.
            _scaleTimeTween?.Kill();
            _scaleTimeTween = null;
            time.TimeScale = 1f;
        }
        // Audio pauses as soon as the freeze begins, not when the scale reaches 0.
        GameHooks.Audio.PauseListener(!isActive);
    }
}

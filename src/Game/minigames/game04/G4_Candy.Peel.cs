using System.Collections;
using System.Numerics;
using LastStanding.Engine.Input;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game04;

public sealed partial class G4_Candy
{
    /// <summary>The primary touch (or Space) is held.</summary>
    bool Held => Input.PointerHeld || KeyboardActions.MainTapHeld(Input);

    /// <summary>The primary touch (or Space) went up this frame.</summary>
    bool Released => !Held && (Input.PointerUp || KeyboardActions.MainTapUp(Input));

    protected override void Update()
    {
        var level = G4_LevelManager.Instance;
        if (level is null || level.GamePlayState != GamePlayState.Playing || !_canMoveNeedle || candyCamera is null) return;
        if (Held && Time.TimeScale != 0f) HoldFrame(level);
        else if (Released) ReleaseFrame(level);
    }

    void HoldFrame(G4_LevelManager level)
    {
        if (_isTutorial)
        {
            aniNeedle?.Play("G4_NeedleMove");
            if (needle is not null && path.Count > 0) needle.Transform.LocalPosition = path[0];
            _isTutorial = false;
            tutorialNeedle?.SetActive(false);
            tutorialTouchNeedle?.SetActive(false);
        }
        else if (lineRenderer is { GameObject.ActiveSelf: true } && !needlePath) RefreshGuideLine();

        if (lineRenderer is { GameObject.ActiveSelf: true } && targetTutorial is not null)
        {
            var tip = TipPosition;
            var goal = targetTutorial.Position;
            if (new Vector2(tip.X - goal.X, tip.Y - goal.Y).Length() < GuideReachDistance) lineRenderer.GameObject.SetActive(false);
        }

        float dt = Time.DeltaTime;
        bool cracked = false;
        _currentSpeed += speedIncrement * dt;
        if (_currentSpeed >= maxSpeed)
        {
            _currentSpeed = speedIncrement;
            BrokenCandy();
            cracked = true;
        }
        bool strained = _currentSpeed >= _warningSpeed;
        if (strained && aniNeedle is not null) aniNeedle.Speed = StrainAnimSpeed;
        level.UIToggleWarning(strained);

        MoveNeedlePath(true);
        if (!cracked && !_isEffectMove) ToggleEffectMove(true);
        _audioEffect += dt;
        if (_audioEffect > CrackSoundEvery)
        {
            _audioEffect = 0f;
            AudioManager.Instance?.PlayCandyCrack();
        }
    }

    void ReleaseFrame(G4_LevelManager level)
    {
        _needleTween?.Pause();
        _currentSpeed = startSpeed;
        ToggleEffectMove(false);
        level.UIToggleWarning(false);
    }

    /// <summary>A piece broke off: a body piece fails the peel, the last outline piece completes it.</summary>
    public void FragmentRemoved(bool isInside)
    {
        lineRenderer?.GameObject.SetActive(false);
        if (isInside)
        {
            FailPeelCandy();
            return;
        }
        _currentPointIndex++;
        if (_currentPointIndex >= maxPoint) CompletePeelCandy();
    }

    /// <summary>The strain reached its limit: the body piece nearest the needle cracks.</summary>
    public void BrokenCandy()
    {
        _needleTween?.Pause();
        ToggleMove(false);
        G4_Fragments? nearest = null;
        float best = float.PositiveInfinity;
        var at = needle?.Transform.Position ?? TipPosition;
        foreach (var f in listFragment)
        {
            if (!f.isInSideCandy) continue;
            float d = Vector3.Distance(f.Transform.Position, at);
            if (d < best) { best = d; nearest = f; }
        }
        if (nearest is not null) nearest.Broken();
        else FailPeelCandy();
    }

    /// <summary>
    /// The peel failed: the needle stops and the level is lost a second later. Only one loss is ever pending, so
    /// two body pieces hit in one physics step lose once, and the pending loss can be called off.
    /// </summary>
    public void FailPeelCandy()
    {
        _needleTween?.Pause();
        ToggleMove(false);
        if (LossPending || IsComplete) return;
        _pendingLoss = StartRoutine(LoseLater());
    }

    IEnumerator LoseLater()
    {
        yield return Wait.Realtime(LoseDelay);
        _pendingLoss = null;
        G4_LevelManager.Instance?.OnLoseLevel();
    }

    /// <summary>Calls off a loss still waiting out its second (the level already ended another way, or a revive).</summary>
    public void CancelPendingLoss()
    {
        StopRoutine(_pendingLoss);
        _pendingLoss = null;
    }

    /// <summary>Every outline piece is chipped: the shape comes free and the win follows its animation.</summary>
    public void CompletePeelCandy()
    {
        if (IsComplete || LossPending) return;
        IsComplete = true;
        ToggleMove(false);
        // The shape is free: the clock can no longer take the win away while its animation plays.
        G4_LevelManager.Instance?.BeginFinish();
        G4_LevelManager.Instance?.HideWarning();
        needle?.SetActive(false);
        foreach (var f in listFragment)
            if (f.isInSideCandy) f.GameObject.SetActive(false);
        if (candyCamera is not null && camWin is not null)
        {
            var t = candyCamera.Transform;
            _camTween?.Kill();
            Tweens.Kill(t);
            t.MoveTo(camWin.Position, WinCamSeconds);
            t.RotateQuaternionTo(camWin.Rotation, WinCamSeconds);
        }
        if (candyWin is not null)
        {
            candyWin.Enabled = true;
            candyWin.Play("Win");
        }
        _pendingWin = Invoke(CandyWin, WinSeconds);
    }

    /// <summary>The win animation is over: back to the level camera and the level is won.</summary>
    public void CandyWin()
    {
        _pendingWin = null;
        ToggleCandyCam(false);
        G4_LevelManager.Instance?.OnWinLevel();
    }

    /// <summary>
    /// After a revive: the needle back at its rest, the close-up camera on, the needle unlocked with low strain and
    /// the body whole again. Chipped outline pieces and the path's progress stay, so the next hold carries on.
    /// </summary>
    public void ResetCandy()
    {
        CancelPendingLoss();
        if (needle is not null) needle.Transform.Position = _curNeedlePos;
        ToggleCandyCam(true);
        ToggleMove(true);
        _currentSpeed = startSpeed;
        foreach (var f in listFragment)
        {
            if (!f.isInSideCandy) continue;
            f.ResetTransform();
            // A body piece that is whole again must fail the next crossing again.
            f.isRemoved = false;
        }
        ToggleEffectMove(false);
    }
}

/*
 * Settles each way the level can end, and the revive that resumes it. Loss, win and disable shut
 * down the round clock or a pending carry, while a revive unfreezes the arena and starts the clock
 * again.
 */
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game23;

public sealed partial class G23_LevelManager
{
    protected override void OnLost()
    {
        StopRoundClock();
        _carry?.Kill();
        Env.StopAll(true, false);
    }

    protected override void OnWon()
    {
        base.OnWon();
        StopRoundClock();
        Player.Win();
        _uiManager!.Fade(false);
    }

    protected override void OnTimeOver()
    {
        // RoundClock calls this at zero; a level already decided keeps its result.
        if (IsDecided) return;
        ToggleBackground(false);
        base.OnTimeOver();
        Player.Death();
        Env.DieAllBot();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        Player.Reviving();
        Env.StopAll(false, false);
        ToggleBackground(true);
        // After a time-out 0 becomes 10, so RoundClock has seconds to count; 11 stays 11.
        if (CurLevelTime <= ReviveTopUp) CurLevelTime += ReviveTopUp;
        _uiManager!.RevivedPlayer(CurLevelTime);
        if (!isWaiting) RestartCountdown();
        // Comes last because it may end the round and stop the clock just restarted.
        CheckPushRoundCompletion(true);
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        Player.BuffSpeed();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        loseTween?.Kill();
        _carry?.Kill();
        AudioManager.Instance?.ToggleTickFast(false);
    }
}

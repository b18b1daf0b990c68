namespace LastStanding.Game.Core;

/// <summary>The sounds the shell plays.</summary>
public interface IGameAudio
{
    void ToggleTickFast(bool on);
    void PlayTickClock();
    void PlayAudioVictoryLevel();
    void PlayAudioGameState(GamePlayState state);
    void PlayCashRegister();
    /// <summary>Pauses (true) or resumes every sound.</summary>
    void PauseListener(bool paused);
}

namespace LastStanding.Game.Core;

/// <summary>Stand-in until the game's audio manager is wired: plays nothing.</summary>
public sealed class SilentAudio : IGameAudio
{
    public void ToggleTickFast(bool on) { }
    public void PlayTickClock() { }
    public void PlayAudioVictoryLevel() { }
    public void PlayAudioGameState(GamePlayState state) { }
    public void PlayCashRegister() { }
    public void PauseListener(bool paused) { }
}

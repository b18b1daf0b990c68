using LastStanding.Engine.Core;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>
/// The fading floor: everyone starts on pads over the pit, the pads fade once play begins and every cube fades after
/// a step. The player wins when the last bot has fallen or the clock runs out, and loses on falling.
/// </summary>
public sealed class G14_LevelManager : BaseLevelManager<G14_LevelManager, G14_Player, G14_UIManager>
{
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 3;

    /// <summary>The easing every fade of the floor uses.</summary>
    public Func<float, float> curve = G14_FadeCurve.Default;
    [Wire] public G14_Enviroment? environment;

    /// <summary>Characters still in the game, the player included.</summary>
    public int _curAmountBot;

    protected override int BackgroundLoop => LevelLoop;

    /// <summary>Characters that took part, the player included.</summary>
    public int TotalCharacters => (environment?.SumBot() ?? 0) + 1;

    public override void Init()
    {
        base.Init();
        environment!.Init(_player!.Transform);
        _curAmountBot = TotalCharacters;
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player!.BuffSpeed();
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        _player!.OnStartLevel();
        environment!.OnStartLevel();
        CamController.Instance?.SetTarget(_player.Transform);
    }

    /// <summary>A bot fell: one fewer in the game, and the last one falling wins, once, while playing.</summary>
    public void DecreaseBot()
    {
        _curAmountBot = Math.Max(1, _curAmountBot - 1);
        _uiManager?.UpdateAlive();
        if (_curAmountBot <= 1 && !IsDecided) OnWinLevel();
    }

    public string TextBotAlive() => $"{_curAmountBot}/{TotalCharacters}";

    protected override void OnLost()
    {
        environment!.End();
        AudioManager.Instance?.PlayGunShot();
        _player!.Death();
        // the camera stays over the floor rather than following the fall to the bottom of the pit
        CamController.Instance?.SetTarget(null);
    }

    protected override void OnWon()
    {
        base.OnWon();
        // the bots stop where they are: none of them can fall later and hand over a second result
        environment!.End();
        _player!.Win();
    }

    /// <summary>Running out of time is a win here, so the death overlay stays hidden.</summary>
    protected override void OnTimeOver()
    {
        if (IsDecided) return;
        GameHooks.Audio.ToggleTickFast(false);
        OnWinLevel();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        environment!.Continue();
        _player!.Transform.Position = environment.GetPosRevive();
        _player.Reviving();
        CamController.Instance?.SetTarget(_player.Transform);
        // a bot that fell in the very moment the player did may have left the player alone on the floor
        if (_curAmountBot <= 1) OnWinLevel();
    }
}

using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Core;

/// <summary>
/// The typed level controller every mini-game derives from: its own <see cref="Instance"/>, the player and the
/// interface it owns, the opening camera, the win camera, the skin reload and the level's background loop, written
/// once. A level puts its own steps of a win or a loss in <see cref="BaseLevelManager.OnWon"/> and
/// <see cref="BaseLevelManager.OnLost"/> (they run only when the base accepted the change); other overrides call
/// the base first.
/// </summary>
public abstract class BaseLevelManager<TSelf, TPlayer, TUI> : BaseLevelManager
    where TSelf : BaseLevelManager<TSelf, TPlayer, TUI>
    where TPlayer : Character
    where TUI : BaseUIManager
{
    /// <summary>A level without a background loop of its own.</summary>
    public const int NoBackgroundLoop = -1;

    /// <summary>The level of this type that is loaded, or null.</summary>
    public static TSelf? Instance { get; private set; }

    [Wire] public TPlayer? _player;
    [Wire] public TUI? _uiManager;
    /// <summary>The opening camera pose, taken by the level camera when the level initialises.</summary>
    [Wire] public Transform? camInit;
    /// <summary>The win camera pose; when null the camera follows the player from <see cref="BaseLevelManager.winOffset"/>.</summary>
    public Transform? camWin;

    /// <summary>Index of the background loop that plays from the level's start-up until it is left.</summary>
    protected virtual int BackgroundLoop => NoBackgroundLoop;

    protected override void Awake() => Instance = (TSelf)this;

    protected override void OnDisable() => ToggleBackground(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    public override void Init()
    {
        base.Init();
        _player?.Init();
        if (camInit is not null) CamController.Instance?.SetInitCam(camInit);
        ToggleBackground(true);
    }

    public override void ReloadPlayerSkin() => _player?.LoadCharacterSkin();

    /// <summary>The win camera; a level that shows its win differently overrides <see cref="OnWon"/> without calling it.</summary>
    protected override void OnWon() => ShowWinCamera();

    /// <summary>Frames the winner: the level's win pose when it has one, else the follow camera's win offset.</summary>
    protected void ShowWinCamera()
    {
        if (CamController.Instance is not { } cam) return;
        if (camWin is not null) cam.SetTarget(camWin);
        else cam.SetWinCam(winOffset, winRotation);
    }

    /// <summary>Starts or stops this level's background loop.</summary>
    protected void ToggleBackground(bool on)
    {
        if (BackgroundLoop != NoBackgroundLoop) AudioManager.Instance?.ToggleAudioBackground(BackgroundLoop, on);
    }

    /// <summary>Names of the fields marked <see cref="WireAttribute"/> that the scene builder left unset.</summary>
    public IReadOnlyList<string> MissingWiring() => WireCheck.Missing(this);
}

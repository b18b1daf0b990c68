using System.Collections;
using System.Globalization;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// The keyed hunt's interface: the side roulette with its rewarded switch, the hunter and seeker counters, the
/// player's goal, and the key bar that lights a shape as the player takes it.
/// </summary>
public sealed class G24_UIManager : BaseUIManager<G24_LevelManager>
{
    /// <summary>Seconds each roulette step shows one side.</summary>
    public const float RouletteStep = 0.3f;
    /// <summary>Last roulette step for a hunter player (it stops on the hunter half).</summary>
    public const int HunterLastStep = 14;
    /// <summary>Last roulette step for a seeker player (it stops on the seeker half).</summary>
    public const int SeekerLastStep = 15;
    /// <summary>Seconds the switch button takes to grow in.</summary>
    public const float SwitchButtonGrowSeconds = 0.5f;
    /// <summary>Seconds the switch is offered before play begins anyway.</summary>
    public const float SwitchOfferSeconds = 5f;
    /// <summary>Alpha of the roulette half not shown this step.</summary>
    public const float DimAlpha = 0.5f;
    /// <summary>A taken key pulses to this scale.</summary>
    public const float KeyPulseScale = 1.5f;
    /// <summary>Seconds of one pulse.</summary>
    public const float KeyPulseSeconds = 0.3f;
    /// <summary>Placement name of the rewarded side switch.</summary>
    public const string SwitchPlacement = "rw_g3_btnChangeSide";
    static readonly Color HunterRed = new(1f, 0f, 0f, 1f);
    static readonly Color SeekerGreen = new(0f, 1f, 0f, 1f);

    [Wire] public Text? hunterText, seekerText, playerTypeText, txtInfor;
    /// <summary>The cards the hunter and seeker counters sit on, shown with them.</summary>
    [Wire] public GameObject? hunterCard, seekerCard;
    [Wire] public Image? triangleKey, squareKey, circleKey;
    /// <summary>The key bar.</summary>
    [Wire] public GameObject? containImageKey;
    /// <summary>The side roulette panel.</summary>
    [Wire] public GameObject? changeSide;
    [Wire] public CanvasGroup? cvgHunter, cvgSeeker;
    [Wire] public ButtonEffectLogic? btnChangePlayerType;
    /// <summary>Shown when the clock kills the player.</summary>
    [Wire] public GameObject? timeUp;
    /// <summary>Colour of a key image not yet held.</summary>
    public Color keyInitColor = new(1f, 1f, 1f, 0.3f);
    public Tween? keyTween;

    Routine? _roulette;

    protected override void Start()
    {
        btnChangePlayerType?.OnClick.AddListener(OfferSideSwitch);
    }

    /// <summary>While the switch is offered, Enter or pad A presses it too, so keys and pads reach it like a click.</summary>
    protected override void Update()
    {
        base.Update();
        if (btnChangePlayerType is { IsActiveAndEnabled: true } button && button.Transform.LocalScale.X >= 1f
            && (Input.GetKeyDown(Engine.Input.Key.Enter) || Input.GetButtonDown(Engine.Input.GamepadButton.A)))
            OfferSideSwitch();
    }

    void OfferSideSwitch()
    {
        var lvl = level;
        if (lvl is null) return;
        GameHooks.Ads.ShowRewardedVideo(Consts.LV, lvl.TogglePlayerType, Consts.NotifyFailAds, SwitchPlacement);
    }

    /// <summary>The hunter counter: kills out of one.</summary>
    public void UpdateHunterText(int quantity)
    {
        if (hunterText is not null) hunterText.Content = quantity.ToString(CultureInfo.InvariantCulture) + "/1";
    }

    /// <summary>The seeker counter: alive out of all.</summary>
    public void UpdateSeekerText(int quantity)
    {
        if (seekerText is null) return;
        int max = level?.maxSeeker ?? 0;
        seekerText.Content = quantity.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The player's goal for its side.</summary>
    public void UpdatePlayerTypeText(string type)
    {
        if (playerTypeText is not null) playerTypeText.Content = type == "Hunter" ? "You are Hunter" : "You must have 3 keys";
    }

    /// <summary>Play began: the counters, the goal and the key bar.</summary>
    public void StartGame()
    {
        var lvl = level!;
        var player = lvl._player!;
        hunterCard?.SetActive(player.playerType == CharacterType.Hunter);
        seekerCard?.SetActive(true);
        ToggleInGameReward(!lvl.InGameBuffed);
        UpdateSeekerText(lvl.maxSeeker);
        UpdatePlayerTypeText(player.playerType.ToString());
        containImageKey?.SetActive(true);
        playerTypeText?.GameObject.SetActive(true);
    }

    /// <summary>Starts the side roulette (true), or puts it away and lets the camera follow the player (false).</summary>
    public void ActiveToggleType(bool isShow)
    {
        if (isShow)
        {
            StopRoutine(_roulette);
            _roulette = StartRoutine(Roulette());
            return;
        }
        StopRoutine(_roulette);
        _roulette = null;
        changeSide?.SetActive(false);
        if (CamController.Instance is { } cam && level?._player is { } player) cam.SetTarget(player.Transform);
    }

    IEnumerator Roulette()
    {
        changeSide?.SetActive(true);
        // the in-game boost waits for play: it would sit over the roulette
        ToggleInGameReward(false);
        btnChangePlayerType?.GameObject.SetActive(false);
        int last = level!._player!.playerType == CharacterType.Seeker ? SeekerLastStep : HunterLastStep;
        for (int i = 0; i <= last; i++)
        {
            ShowRouletteStep(i);
            yield return Wait.Seconds(RouletteStep);
        }
        if (btnChangePlayerType is { } button)
        {
            button.GameObject.SetActive(true);
            button.Transform.LocalScale = Vector3.Zero;
            button.Transform.ScaleTo(1f, SwitchButtonGrowSeconds);
        }
        yield return Wait.Seconds(SwitchOfferSeconds);
        _roulette = null;
        level?.StartGame();
    }

    void ShowRouletteStep(int i)
    {
        bool hunter = i % 2 == 0;
        if (txtInfor is not null)
        {
            txtInfor.Content = hunter ? "Hunter" : "Seeker";
            txtInfor.Color = hunter ? HunterRed : SeekerGreen;
        }
        if (cvgHunter is not null) cvgHunter.Alpha = hunter ? 1f : DimAlpha;
        if (cvgSeeker is not null) cvgSeeker.Alpha = hunter ? DimAlpha : 1f;
    }

    /// <summary>Lights a held key shape in the key bar with a pulse.</summary>
    public void ShowKey(KeyType type)
    {
        var image = type switch
        {
            KeyType.Triangle => triangleKey,
            KeyType.Square => squareKey,
            KeyType.Circle => circleKey,
            _ => null,
        };
        if (image is null) return;
        image.Color = Color.White;
        image.Transform.LocalScale = Vector3.One;
        keyTween = image.Transform.ScaleTo(KeyPulseScale, KeyPulseSeconds).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear);
    }

    /// <summary>Greys every key image again.</summary>
    public void HideKey()
    {
        foreach (var image in new[] { triangleKey, squareKey, circleKey })
            if (image is not null) image.Color = keyInitColor;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        keyTween?.Kill();
        keyTween = null;
    }
}

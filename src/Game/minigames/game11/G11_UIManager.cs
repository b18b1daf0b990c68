using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Routines;
using LastStanding.Game.Core;
using LastStanding.Game.Hub;

namespace LastStanding.Game.Minigames.Game11;

/// <summary>
/// The heart run's interface: the runner's health bar, and in the fight the opponent's bar and the punch button
/// (Space, gamepad A or the button). A punch lands a tenth of a second after the tap, and only if the runner is
/// still standing and the level still undecided by then.
/// </summary>
public sealed class G11_UIManager : BaseUIManager<G11_LevelManager>
{
    /// <summary>Seconds from a tap to its punch landing; taps in between are ignored.</summary>
    public const float PunchSeconds = 0.1f;

    /// <summary>The fight controls: the opponent's bar and the punch button.</summary>
    [Wire] public GameObject? uiFighting;
    [Wire] public ButtonEffectLogic? btn_tap;
    /// <summary>Shown when the clock runs out.</summary>
    [Wire] public GameObject? timeUp;
    public bool is_punching;

    Routine? _punch;

    protected override void Awake()
    {
        base.Awake();
        btn_tap!.onDown.AddListener(OnButtonTap);
    }

    protected override void StartLevel()
    {
        base.StartLevel();
        uiFighting!.SetActive(false);
        ToggleInGameReward(!level!.IsBuffed);
        ShowTutorial();
    }

    protected override void Update()
    {
        base.Update();
        if (uiFighting is { ActiveInHierarchy: true } && KeyboardActions.MainTapDown(Input)) OnButtonTap();
    }

    /// <summary>A punch of the runner; at most one lands per <see cref="PunchSeconds"/>.</summary>
    public void OnButtonTap()
    {
        if (is_punching || level is null || level.IsDecided || level.IsPlayerDead() || !level.IsFighting) return;
        level.OnCharacterPunch(isPlayer: true);
        is_punching = true;
        _punch = StartRoutine(IE_Punching());
    }

    System.Collections.IEnumerator IE_Punching()
    {
        yield return Wait.Seconds(PunchSeconds);
        is_punching = false;
        _punch = null;
        // A punch still in the air when the runner goes down hits nothing: no win after the loss.
        if (level!.IsPlayerDead()) yield break;
        level.OnCharacterReceivedDamage(isPlayer: false);
    }

    /// <summary>Both fighters are in place: the fight controls show, the boost goes.</summary>
    public void OnStartFighting()
    {
        ToggleInGameReward(false);
        uiFighting!.SetActive(true);
    }

    protected override void RevivingPlayer()
    {
        base.RevivingPlayer();
        StopRoutine(_punch);
        _punch = null;
        is_punching = false;
        uiFighting!.SetActive(false);
        ToggleInGameReward(!level!.IsBuffed);
    }

    public override void OnEndLevel()
    {
        base.OnEndLevel();
        uiFighting?.SetActive(false);
        ToggleInGameReward(false);
    }
}

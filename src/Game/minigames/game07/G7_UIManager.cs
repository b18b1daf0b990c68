using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game07;

/// <summary>The duel's interface: both scores, a ball icon per turn for each side, the strength gauge and the last throw's.</summary>
public sealed class G7_UIManager : BaseUIManager<G7_LevelManager>
{
    /// <summary>Seconds the last-throw gauge takes to fill, and the strength gauge to empty.</summary>
    public const float LastThrowSeconds = 1.2f, EmptySeconds = 1f;

    [Wire] public Image? img_throw;
    [Wire] public Image? img_last_throw;
    [Wire] public Text? _player_point;
    [Wire] public Text? _npc_point;
    [Wire] public Image[] _player_ball_img = Array.Empty<Image>();
    [Wire] public Image[] _npc_ball_img = Array.Empty<Image>();
    [Wire] public GameObject? _player_ball_added;
    [Wire] public GameObject? _npc_ball_added;
    /// <summary>Shown when the clock runs out.</summary>
    [Wire] public GameObject? timeUp;
    /// <summary>Colours of a thrown ball's icon, and of the icons of balls still to throw.</summary>
    public Color ball_used = Ui.Grey.WithAlpha(0.45f), ball_player = Ui.Sky, ball_npc = Ui.Pink;

    protected override void StartLevel()
    {
        base.StartLevel();
        btnInGameReward?.GameObject.SetActive(level is { IsMaxTurn: false });
    }

    protected override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        UpdateBuff();
    }

    /// <summary>The extra ball shows on both sides and the in-game buff goes.</summary>
    public void UpdateBuff()
    {
        btnInGameReward?.GameObject.SetActive(false);
        _player_ball_added?.SetActive(true);
        _npc_ball_added?.SetActive(true);
    }

    public override void OnEndLevel()
    {
        base.OnEndLevel();
        btnInGameReward?.GameObject.SetActive(false);
    }

    protected override void RevivingPlayer()
    {
        KillGauges();
        if (img_throw is not null) img_throw.FillAmount = 0f;
        if (img_last_throw is not null) img_last_throw.FillAmount = 0f;
        foreach (var icon in _player_ball_img) icon.Color = ball_player;
        foreach (var icon in _npc_ball_img) icon.Color = ball_npc;
        bool extra = level is { IsMaxTurn: true };
        _player_ball_added?.SetActive(extra);
        _npc_ball_added?.SetActive(extra);
        UpdatePoint(0, true);
        UpdatePoint(0, false);
        base.RevivingPlayer();
    }

    public void UpdateThrowForce(float value)
    {
        if (img_throw is not null) img_throw.FillAmount = value;
    }

    /// <summary>The strength of the throw just made moves to the last-throw gauge; the strength gauge empties.</summary>
    public void UpdateLastThrowForce()
    {
        if (img_throw is null || img_last_throw is null) return;
        KillGauges();
        img_last_throw.FillTo(img_throw.FillAmount, LastThrowSeconds);
        img_throw.FillTo(0f, EmptySeconds);
    }

    /// <summary>The icon of the ball thrown in <paramref name="ball_index"/> shows as used.</summary>
    public void UpdateGameplayProcess(int ball_index, bool isPlayer)
    {
        var icons = isPlayer ? _player_ball_img : _npc_ball_img;
        if (ball_index >= 0 && ball_index < icons.Length) icons[ball_index].Color = ball_used;
    }

    public void UpdatePoint(int point, bool isPlayer)
    {
        var text = isPlayer ? _player_point : _npc_point;
        if (text is not null) text.Content = point.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KillGauges();
    }

    void KillGauges()
    {
        if (img_throw is not null) Tweens.Kill(img_throw);
        if (img_last_throw is not null) Tweens.Kill(img_last_throw);
    }
}

using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// One card of the matching table: turns face up when tapped (lifting off the table as it turns), face down again
/// when the pair was wrong, and stays up once matched.
/// </summary>
public sealed class G13_Card : Behaviour
{
    /// <summary>Seconds a card takes to turn.</summary>
    public const float FlipSeconds = 0.5f;
    /// <summary>How far the card rises off the table while it turns.</summary>
    public const float LiftHeight = 0.2f;
    /// <summary>Local turn of a card lying face down.</summary>
    public static readonly Vector3 FaceDownEuler = new(0f, 180f, 0f);

    /// <summary>Two cards with the same value make a pair.</summary>
    public int cardType;
    public bool isFlipped;
    public bool isMatched;
    /// <summary>Hint marker shown on the first pair in the first round.</summary>
    public GameObject? tutorial;
    /// <summary>The table this card belongs to.</summary>
    public G13_FlipCardGame? game;
    /// <summary>Renderers outlined while the keyboard highlight rests on this card.</summary>
    public List<MeshRenderer> highlightRenderers = new();

    /// <summary>A tap on this card's collider.</summary>
    public void OnTap()
    {
        if (isFlipped || isMatched || game is null || !game.AcceptsTaps) return;
        Flip(true);
    }

    /// <summary>Turns the card face up (true) or face down (false); a card turned up is checked against the other.</summary>
    public void Flip(bool down)
    {
        isFlipped = down;
        Tweens.Kill(Transform);
        Transform.LocalRotateTo(down ? Vector3.Zero : FaceDownEuler, FlipSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        Transform.LocalMoveZTo(LiftHeight, FlipSeconds * 0.5f).SetEase(Ease.Linear)
            .OnComplete(() => Transform.LocalMoveZTo(0f, FlipSeconds * 0.5f).SetEase(Ease.Linear));
        if (down) game?.CheckMatch(this);
    }

    public void SetMatched()
    {
        isMatched = true;
        if (tutorial is { ActiveSelf: true }) tutorial.SetActive(false);
    }

    /// <summary>Shows or hides the keyboard highlight.</summary>
    public void SetHighlight(bool on)
    {
        foreach (var r in highlightRenderers) r.Outline = on ? HighlightColor : null;
    }

    static readonly Engine.Mathematics.Color HighlightColor = Engine.Mathematics.Color.FromHex("#FFE14D");

    protected override void OnDisable() => Tweens.Kill(Transform);
}

using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Data;
using Yielder = LastStanding.Game.Core.Yielder;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// The card table: cards lie face down in shuffled places; two turned cards of one kind stay up, two of different
/// kinds turn back after a short look. Finding every pair slides the table away and wins the station.
/// </summary>
public sealed partial class G13_FlipCardGame : G13_Game
{
    /// <summary>Seconds both turned cards stay up before they are compared.</summary>
    public const float CompareSeconds = 0.5f;
    /// <summary>Where the table slides to (local z) when the station is won.</summary>
    public const float TableAwayZ = -5f;
    public const float TableAwaySeconds = 1f;

    public static G13_FlipCardGame? Instance { get; private set; }

    public List<G13_Card> cards = new();
    public List<Transform> cardTransforms = new();
    public GameObject? tableGame;
    public int totalPairs = 3;
    public G13_Card? firstCard;
    public G13_Card? secondCard;
    public bool canFlip;
    public int matchedPairs;

    /// <summary>A tap reaches a card only while the station is played, the level too, and no pair is being compared.</summary>
    public bool AcceptsTaps => canFlip && AcceptsInput;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void StartGame()
    {
        base.StartGame();
        ShuffleCards();
        canFlip = true;
        if (DataController.UserRound == 0) ShowTutorial();
    }

    /// <summary>Shuffles and lets taps in; the level does not call it.</summary>
    public void Init()
    {
        ShuffleCards();
        canFlip = true;
    }

    /// <summary>Moves every card to a new place on the table; faces and matches stay as they are.</summary>
    public void ShuffleCards()
    {
        var places = new List<Transform>(cardTransforms);
        for (int i = 0; i < places.Count; i++)
        {
            int j = Random.Range(i, places.Count);
            (places[i], places[j]) = (places[j], places[i]);
        }
        for (int i = 0; i < cards.Count && i < places.Count; i++) cards[i].Transform.Position = places[i].Position;
    }

    /// <summary>The hint markers of the first two cards, which the table makes a pair.</summary>
    public void ShowTutorial()
    {
        for (int i = 0; i < 2 && i < cards.Count; i++)
            if (cards[i] is { isMatched: false, tutorial: { } t }) t.SetActive(true);
    }

    public void CheckMatch(G13_Card card)
    {
        if (firstCard is null) { firstCard = card; return; }
        secondCard = card;
        canFlip = false;
        StartRoutine(CompareCards());
    }

    IEnumerator CompareCards()
    {
        yield return Yielder.Get(CompareSeconds);
        var a = firstCard!;
        var b = secondCard!;
        if (a.cardType == b.cardType)
        {
            a.SetMatched();
            b.SetMatched();
            matchedPairs++;
            if (matchedPairs == totalPairs) WinGame();
        }
        else
        {
            a.Flip(false);
            b.Flip(false);
        }
        firstCard = null;
        secondCard = null;
        canFlip = true;
    }

    public override void WinGame()
    {
        if (tableGame is null) { base.WinGame(); return; }
        tableGame.Transform.LocalMoveZTo(TableAwayZ, TableAwaySeconds).OnComplete(base.WinGame);
    }
}

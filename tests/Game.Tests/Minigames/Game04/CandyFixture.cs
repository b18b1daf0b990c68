using System.Numerics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game04;

namespace LastStanding.Game.Tests.Minigames.Game04;

/// <summary>The candy level loaded through the real shell, with helpers that act as a player's finger would.</summary>
sealed class CandyFixture(int round = 0) : LevelFixture<G4_LevelManager, G4_UIManager, G4_Player>(levelIndex: 3, round)
{
    public G4_Candy Candy => Level._currentCandy ?? throw new InvalidOperationException("no candy yet");

    /// <summary>Touches the screen over a box for one frame and lets go.</summary>
    public void Tap(G4_CandyBox box)
    {
        var c = box._boxCollider!;
        var screen = Camera.Main!.WorldToScreenPoint((c.BoundsMin + c.BoundsMax) * 0.5f);
        Finger.PointerPress(new Vector2(screen.X, screen.Y));
        Host.Step();
        Finger.PointerRelease();
        Host.Step();
    }

    /// <summary>Play and the fly-over: the boxes wait to be tapped and the candy is drawn, still hidden.</summary>
    public void ReadyToChoose()
    {
        Play();
        if (!Host.RunUntil(() => Level.ChoosingBox, 5f)) throw new InvalidOperationException("the boxes never became tappable");
    }

    /// <summary>Play, the fly-over, a box tapped and the lid open: the needle is ready for the first hold.</summary>
    public void ReadyToPeel(int box = 0, Action<G4_Candy>? beforeTap = null)
    {
        ReadyToChoose();
        beforeTap?.Invoke(Candy);
        Tap(Level._listCandyBoxs[box]);
        if (!Host.RunUntil(() => Candy._canMoveNeedle, 3f)) throw new InvalidOperationException("the needle never unlocked");
    }

    /// <summary>Moves a body piece of the still hidden candy onto the needle's path, <paramref name="waypoint"/> waypoints in.</summary>
    public static G4_Fragments BodyPieceOnPath(G4_Candy candy, int waypoint, int which = 0)
    {
        var piece = candy.listFragment.Where(f => f.isInSideCandy).ElementAt(which);
        piece.Transform.LocalPosition = candy.path[waypoint];
        return piece;
    }

    /// <summary>Starts holding the screen (the needle moves while the game runs).</summary>
    public void Press() => Finger.PointerPress(new Vector2(360, 800));

    public void Release()
    {
        Finger.PointerRelease();
        Host.Step();
    }

    /// <summary>The guards that have fired so far.</summary>
    public int GuardsThatFired => Level.enemyShootings.Count(g => g._tweenHide is not null);
}

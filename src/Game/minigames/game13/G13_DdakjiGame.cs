using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// The tile station: a tile is held above the one on the floor; the aim press places it and the power press drops
/// it. Only both presses inside their windows flip the floor tile and win; anything else is tried again.
/// </summary>
public sealed class G13_DdakjiGame : G13_Game
{
    /// <summary>Where the held tile waits above the floor tile (local).</summary>
    public static readonly Vector3 HoldPosition = new(0f, 2f, 0f);
    /// <summary>The aim marker's x (interface units) is divided by this to shift where the tile falls.</summary>
    public const float AimToLocalZ = 800f;

    public static G13_DdakjiGame? Instance { get; private set; }

    public Rigidbody? paperThrowRb;
    public G13_DdakjiGameUI? ui;
    public G13_Paper? paper;
    public bool targetTrue;
    public bool forceTrue;

    /// <summary>Counts attempts, so an outcome of an attempt already replaced is not applied.</summary>
    public int Attempt { get; private set; }
    /// <summary>The held tile has been dropped this attempt.</summary>
    public bool Thrown { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void StartGame()
    {
        base.StartGame();
        paperThrowRb?.GameObject.SetActive(true);
        SetInit();
        ui?.Target();
    }

    /// <summary>A fresh attempt: the tile held again, a new power window.</summary>
    public void SetInit()
    {
        Attempt++;
        Thrown = false;
        targetTrue = forceTrue = false;
        if (paperThrowRb is { } rb)
        {
            rb.IsKinematic = true;
            rb.Transform.LocalPosition = HoldPosition;
            rb.Transform.LocalRotation = Quaternion.Identity;
        }
        paper?.ResetHit();
        ui?.SetInit();
    }

    /// <summary>The aim shifts where the tile will fall.</summary>
    public void SetPosPaper(float markerX)
    {
        if (paperThrowRb is null) return;
        var p = paperThrowRb.Transform.LocalPosition;
        paperThrowRb.Transform.LocalPosition = new Vector3(p.X, p.Y, markerX / AimToLocalZ);
    }

    /// <summary>Lets the held tile fall.</summary>
    public void Throw()
    {
        Thrown = true;
        if (paperThrowRb is null) return;
        paperThrowRb.IsKinematic = false;
        paperThrowRb.WakeUp();
    }
}

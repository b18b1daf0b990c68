using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game12;

/// <summary>
/// A carousel horse: while the countdown runs it seats the first rider who reaches it, then walking bots steer
/// round it until it is offered again.
/// </summary>
public sealed class G12_Horse : Behaviour, ITriggerEnter
{
    /// <summary>Tag of the bots' catching collider.</summary>
    public const string FriendTag = "Friend";
    /// <summary>The seat is this far below the horse's origin.</summary>
    public const float SeatDrop = 0.4f;

    public Collider? colliderTrigger;
    public NavMeshObstacle? obstacle;

    /// <summary>Where a rider sits.</summary>
    public Vector3 Seat => Transform.Position - Vector3.UnitY * SeatDrop;
    /// <summary>Which way a rider faces.</summary>
    public Vector3 Facing => -Transform.Right;

    /// <summary>Offered (free, shown, catching) or taken.</summary>
    public void ToggleColliderTrigger(bool isActive)
    {
        if (isActive)
        {
            if (obstacle is not null) obstacle.Enabled = false;
            GameObject.SetActive(true);
        }
        if (colliderTrigger is not null) colliderTrigger.Enabled = isActive;
    }

    /// <summary>Free: shown and still catching.</summary>
    public bool GetHorseStatus() => GameObject.ActiveSelf && colliderTrigger is { Enabled: true };

    public void OnTriggerEnter(Collider other)
    {
        var level = G12_LevelManager.Instance;
        if (level is null || !level.GetCheckingStatus() || !GetHorseStatus()) return;
        if (other.GameObject.CompareTag(Tags.Player))
        {
            if (other.GetComponentInParent<G12_Player>() is not { } player || !player.CanMount) return;
            Take();
            player.EnterHorse(Seat, Facing);
        }
        else if (other.GameObject.CompareTag(FriendTag))
        {
            if (obstacle is not null) obstacle.Enabled = true;
            var bot = other.Transform.Parent?.GameObject.GetComponent<G12_BotPlayer>();
            if (bot is null) return;
            if (colliderTrigger is not null) colliderTrigger.Enabled = false;
            level.botManager?.Bot_EnterHorse(bot, Seat, Facing);
        }
    }

    void Take()
    {
        if (obstacle is not null) obstacle.Enabled = true;
        if (colliderTrigger is not null) colliderTrigger.Enabled = false;
    }
}

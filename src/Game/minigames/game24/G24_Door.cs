using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// A door turning about its hinge. A normal door opens for the player holding its shape, and sends a seeker bot
/// carrying that shape to its key hole to open it; the escape door opens only for a seeker player holding all three
/// shapes, and shows the way to the finish line behind it.
/// </summary>
public sealed class G24_Door : Behaviour, ITriggerEnter
{
    /// <summary>Seconds the door takes to swing open or shut.</summary>
    public const float SwingSeconds = 1f;

    public DoorType doorType;
    /// <summary>The shape a normal door needs.</summary>
    public KeyType keyType;
    /// <summary>Where a seeker bot stands to open the door.</summary>
    public Transform? keyHole;
    /// <summary>Local Y angle of the open door, in degrees.</summary>
    public float openAngle = 100f;
    /// <summary>Shown when the escape door opens.</summary>
    public GameObject? winLine;
    public bool isOpen;

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        var player = G24_LevelManager.Instance?._player;
        if (doorType == DoorType.Normal)
        {
            if (go.CompareTag(G24_BotPlayer.SeekerTag))
            {
                if (other.GetComponent<G24_BotPlayer>() is { } bot && bot.keyTypeBot == keyType && keyHole is not null)
                    bot.MoveToKeyhole(keyHole.Position, () => OpenDoor(false));
                return;
            }
            if (go.CompareTag(Tags.Player) && player is not null && player.HasKey(keyType)) OpenDoor(true);
            return;
        }
        if (!go.CompareTag(Tags.Player) || player is not { CollectedAllKey: true, playerType: CharacterType.Seeker }) return;
        OpenDoor(true);
        winLine?.SetActive(true);
    }

    /// <summary>Swings the door open (once).</summary>
    public void OpenDoor(bool isPlaySound)
    {
        if (isOpen) return;
        isOpen = true;
        if (isPlaySound) AudioManager.Instance?.PlayOpenDoorSound();
        Transform.LocalRotateTo(new Vector3(0f, openAngle, 0f), SwingSeconds);
    }

    /// <summary>Swings the door shut.</summary>
    public void CloseDoor()
    {
        if (!isOpen) return;
        isOpen = false;
        // back to the closed pose in the door frame, so a door in a turned wall shuts where it stood
        Transform.LocalRotateTo(Vector3.Zero, SwingSeconds);
    }

    protected override void OnDisable() => Tweens.Kill(Transform);
}

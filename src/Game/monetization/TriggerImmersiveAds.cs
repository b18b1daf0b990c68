using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Core;

namespace LastStanding.Game.Monetization;

/// <summary>
/// An area of a level: when the player walks in, its ad boards are handed to the player character, which shows
/// each one once the player can see it; walking out takes them back.
/// </summary>
public sealed class TriggerImmersiveAds : Behaviour, ITriggerEnter, ITriggerExit
{
    public ImmersiveAdsAdmob[] immersives = [];
    public bool canTrigger = true;

    public void OnTriggerEnter(Collider other)
    {
        if (!canTrigger || !other.CompareTag(Tags.Player)) return;
        if (GameManager.Instance?.curPlayer is not { } player) return;
        canTrigger = false;
        player.SetImmersive(immersives, false);
    }

    public void OnTriggerExit(Collider other)
    {
        if (canTrigger || !other.CompareTag(Tags.Player)) return;
        canTrigger = true;
        GameManager.Instance?.curPlayer?.SetImmersive(immersives, true);
    }
}

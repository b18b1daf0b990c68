using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>A flag on a floor: the player passing it marks where a revive brings it back.</summary>
public sealed class G16_Checkpoint : Behaviour, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || G16_LevelManager.Instance is not { IsDecided: false } level) return;
        AudioManager.Instance?.PlayCheckPoint();
        level.Checkpoint(Transform.Position);
    }
}

using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game22;

/// <summary>
/// A volume round the rope's sweep that the rope's collider passes through: it tells the bots to jump (safely, or
/// at a risk) or switches the first-round warning on and off.
/// </summary>
public sealed class G22_BotTriggerJump : Behaviour, ITriggerEnter
{
    /// <summary>Tag of the rope's collider and any other hazard.</summary>
    public const string ObstacleTag = "Obstacle";

    public TriggerType triggerType;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ObstacleTag)) return;
        switch (triggerType)
        {
            case TriggerType.SafeZone: G22_LevelManager.Instance?.botManager?.TriggerSafeZoneJump(); break;
            case TriggerType.RiskZone: G22_LevelManager.Instance?.botManager?.TriggerRiskZoneJump(); break;
            case TriggerType.WarningOn: G22_LevelManager.Instance?.Warning(true); break;
            case TriggerType.WarningOff: G22_LevelManager.Instance?.Warning(false); break;
        }
    }
}

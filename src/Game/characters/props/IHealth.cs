using LastStanding.Engine.Core;

namespace LastStanding.Game.Characters.Props;

/// <summary>A fighter that takes hits, stands in danger zones and can be pushed.</summary>
public interface IHealth
{
    void ReceiveDamage(float damPoint);
    /// <summary>Entered a zone that hurts by <paramref name="dps"/> per second.</summary>
    void EnterDangerousRange(float dps);
    void ExitDangerousRange();
    void GetPushed(Transform rival);
}

using System.Numerics;
using LastStanding.Game.Minigames.Game03;

namespace LastStanding.Game.Tests.Minigames.Game03;

/// <summary>The tug of war through the real shell, with the verbs of the rope.</summary>
sealed class G3Fixture() : LevelFixture<G3_LevelManager, G3_UIManager, G3_Character>(2)
{
    public G3_PullGauge Gauge => Level.gauge;
    public G3_TeamManager Opponents => Level.teamManagers[0];
    public G3_TeamManager PlayerTeam => Level.teamManagers[1];

    /// <summary>Moves the marker to <paramref name="z"/> (positive toward the opponents' gain).</summary>
    public void MarkerAt(float z)
    {
        var p = Level.path!.Position;
        Level.path.Position = p with { Z = z };
    }

    /// <summary>Keeps the gauge in the band from now on, as a steady tapper would.</summary>
    public void HoldGaugeAt(float point) => Gauge._point = point;
}

using System.Numerics;
using LastStanding.Game.Minigames.Game05;

namespace LastStanding.Game.Tests.Minigames.Game05;

/// <summary>The escort maze loaded through the real shell, waiting on its home panel.</summary>
sealed class G5Fixture(int round = 1) : LevelFixture<G5_LevelManager, G5_UIManager, G5_Player>(levelIndex: 4, round)
{
    public IReadOnlyList<G5_Friend> Friends => World.FindObjectsOfType<G5_Friend>();
    public IReadOnlyList<G5_Enemy> Enemies => World.FindObjectsOfType<G5_Enemy>();

    /// <summary>The free friend nearest to <paramref name="spot"/>.</summary>
    public G5_Friend FriendAt(Vector3 spot) => Friends.OrderBy(f => Vector3.Distance(f.Transform.Position, spot)).First();

    /// <summary>Puts the player down at <paramref name="at"/> (to start a rule's check there) and lets the physics see it.</summary>
    public void PlaceAt(Vector3 at)
    {
        Player.Transform.Position = at;
        Host.Step(2);
    }

    /// <summary>Steers with the stick towards <paramref name="to"/> until within half a unit, or the time is up.</summary>
    public bool WalkTo(Vector3 to, float maxSeconds = 10f)
    {
        bool arrived = Host.RunUntil(() =>
        {
            var d = to - Player.Transform.Position;
            d.Y = 0f;
            Finger.GamepadLeftStick = d.Length() < 0.5f ? Vector2.Zero : Vector2.Normalize(new Vector2(d.X, d.Z));
            return d.Length() < 0.5f;
        }, maxSeconds);
        Finger.GamepadLeftStick = Vector2.Zero;
        Host.Step();
        return arrived;
    }
}

using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Hub.Audio;
using LastStanding.Game.Minigames.Game20;

namespace LastStanding.Game.Tests.Minigames.Game20;

/// <summary>The platform in play with the wheel held still, and verbs to put a wall on the player and step about.</summary>
sealed class G20Fixture() : LevelFixture<G20_LevelManager, G20_UIManager, G20_Player>(19)
{
    /// <summary>Presses play and holds the wheel where it is, so only the walls a test places hit anyone.</summary>
    public void PlayWithTheWheelHeld()
    {
        Play();
        Level.wheel!.rotateTween?.Pause();
        foreach (var gate in Level.wheel.scaleGateList) gate.GameObject.SetActive(false);
        StandAt(Safe);
    }

    /// <summary>Between two arms, where no wall of the held wheel reaches.</summary>
    public static readonly Vector3 Safe = new(4f, 0f, 4f);

    /// <summary>Puts the player at <paramref name="at"/> on the platform.</summary>
    public void StandAt(Vector3 at)
    {
        Player.Transform.Position = at;
        Host.Step();
    }

    /// <summary>A wall touches the player where it stands, then goes again.</summary>
    public void WallHit()
    {
        var wall = new GameObject("LooseWall") { Tag = G20_LevelManager.ObstacleTag };
        wall.Transform.Position = Player.Transform.Position + new Vector3(0f, 0.7f, 0f);
        wall.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1f, 1.4f, 1f); });
        Host.Step();
        Host.Step();
        GameObject.Destroy(wall);
        Host.Step();
    }

    /// <summary>Lets the knock-back hop play out.</summary>
    public void Land() => Wait(Knockback);

    public const float Knockback = G20_Knockback.Delay + G20_Knockback.Seconds + 0.1f;

    public int GreyHearts => UI.hearts.Count(h => h.StateTint == G20_UIManager.LostHeart);

    /// <summary>The level's music loops playing now, by index.</summary>
    public IEnumerable<int> MusicPlaying()
    {
        var audio = AudioManager.Instance!;
        for (int i = 0; i < audio.bgAudio.Length; i++)
            if (audio.bgAudio[i] is { } clip && audio.PlayingLoops.ContainsKey(clip)) yield return i;
    }
}

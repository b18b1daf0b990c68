using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game01;

public static partial class G1_Scene
{
    /// <summary>Bot speeds are drawn between these (units per second); the player runs at 5.</summary>
    public const float BotSpeedMin = 3.8f, BotSpeedMax = 5.4f;
    /// <summary>Highest bib number a bot may wear (the player wears 456).</summary>
    const int MaxBib = 455;
    const float BotRowSpacing = 1.6f;
    /// <summary>Bots keep this far from the player's lane at the start.</summary>
    const float PlayerGap = 1.2f;

    static G1_Player BuildPlayer(G1_UIManager ui)
    {
        var joystick = ui.joystick?.GetComponent<Engine.Input.FloatingJoystick>();
        var player = ContestantFactory.CreatePlayer<G1_Player>(null, PlayerStart, p =>
        {
            p.floatingJoystick = joystick;
            p.courseHalfWidth = HalfWidth - 0.4f;
            p.courseStartZ = CourseBackZ + 2f;
            p.canPosing = true;
        });
        CullPose(player);
        return player;
    }

    /// <summary>No rule reads a contestant's pose (the watch asks for states), so headless play leaves its bones alone.</summary>
    static void CullPose(Character c)
    {
        if (c.characterAnimator is not null) c.characterAnimator.CullUpdateTransforms = true;
        if (c.characterAnimatorMouse is not null) c.characterAnimatorMouse.CullUpdateTransforms = true;
    }

    static List<BotPlayer> BuildBots(World world)
    {
        var random = world.Random;
        var bots = new List<BotPlayer>(BotCount);
        var bibs = new HashSet<int>();
        int perRow = BotCount / 2;
        float usable = HalfWidth - 0.6f;
        for (int i = 0; i < BotCount; i++)
        {
            int row = i / perRow, col = i % perRow;
            // spread each row across the width, leaving the player's lane free
            float x = -usable + col * (2f * usable / (perRow - 1)) + (row == 0 ? 0f : 0.6f);
            if (MathF.Abs(x) < PlayerGap) x = MathF.CopySign(PlayerGap, x == 0f ? 1f : x);
            float z = StartLineZ - 1.2f - row * BotRowSpacing + random.Range(-0.3f, 0.3f);
            int bib;
            do bib = random.Range(1, MaxBib + 1); while (!bibs.Add(bib));
            float speed = random.Range(BotSpeedMin, BotSpeedMax);
            var bot = ContestantFactory.CreateBot<BotPlayer>(null, new Vector3(x, 0f, z), b => b.moveSpeed = speed, bibNumber: bib);
            CullPose(bot);
            bots.Add(bot);
        }
        return bots;
    }
}

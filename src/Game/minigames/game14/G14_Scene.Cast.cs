using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game14;

public static partial class G14_Scene
{
    /// <summary>Bots on the floor; one pad is left for the player.</summary>
    public const int BotCount = 7;
    /// <summary>Bot speeds are drawn between these (units per second).</summary>
    public const float BotSpeedMin = 3f, BotSpeedMax = 4.2f;
    /// <summary>Every this many bots, one hops when it has no cube in sight (hoppers drift and fall sooner).</summary>
    public const int JumperEvery = 3;
    /// <summary>The player's speed on the floor.</summary>
    public const float PlayerSpeed = 4.2f;

    static G14_Player BuildPlayer(Engine.Input.FloatingJoystick? joystick)
    {
        var player = ContestantFactory.CreatePlayer<G14_Player>(null, Vector3.UnitY, p =>
        {
            p.floatingJoystick = joystick;
            p.moveSpeed = PlayerSpeed;
            p.canPosing = false;
        });
        // the player's object carries the tag that wears the floor itself
        player.rid = AddBody(player.GameObject, player.GameObject);
        player.rid.onTouched = player.OnTouched;
        return player;
    }

    static G14_Bot[] BuildBots(World world)
    {
        var random = world.Random;
        var group = new GameObject("Bots");
        var bots = new G14_Bot[BotCount];
        for (int i = 0; i < BotCount; i++)
        {
            float speed = random.Range(BotSpeedMin, BotSpeedMax);
            bool jumper = i % JumperEvery == JumperEvery - 1;
            var bot = ContestantFactory.CreateBot<G14_Bot>(group.Transform, Vector3.UnitY, b => { b.moveSpeed = speed; b.canJump = jumper; },
                bibNumber: 31 + i * 47 % 400);
            // the bots wear the floor away too: their feet carry the tag that does it
            var feet = new GameObject("Feet") { Tag = Tags.Player };
            feet.Transform.SetParent(bot.Transform, false);
            bot.rigid = AddBody(bot.GameObject, feet);
            bot.rigid.onTouched = bot.OnTouched;
            // no rule reads a bot's pose, so when nothing is drawn (headless play) its bones are left alone
            if (bot.characterAnimator is not null) bot.characterAnimator.CullUpdateTransforms = true;
            if (bot.characterAnimatorMouse is not null) bot.characterAnimatorMouse.CullUpdateTransforms = true;
            bots[i] = bot;
        }
        return bots;
    }

    static G14_Body AddBody(GameObject on, GameObject toucher) => on.AddComponent<G14_Body>(b => b.toucher = toucher);
}

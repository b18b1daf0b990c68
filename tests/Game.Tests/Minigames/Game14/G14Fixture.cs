using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game14;

namespace LastStanding.Game.Tests.Minigames.Game14;

/// <summary>The fading floor loaded through the real shell, with verbs for walking, falling and bots dropping out.</summary>
sealed class G14Fixture() : LevelFixture<G14_LevelManager, G14_UIManager, G14_Player>(13)
{
    public G14_Enviroment Arena => Level.environment!;
    public IEnumerable<G14_Cube> Cubes => Arena.Cubes;
    public IEnumerable<G14_Bot> LivingBots => Arena.bots.Take(Arena.SumBot()).Where(b => !b._isDeath);

    /// <summary>Walks straight out from the middle of the floor until the pit takes the player.</summary>
    public void WalkOffTheEdge()
    {
        var p = Player.Transform.Position;
        var away = Vector2.Normalize(new Vector2(p.X, p.Z));
        Finger.GamepadLeftStick = away;
        WaitUntil(() => State == GamePlayState.Lose, 15f, "the fall into the pit");
        Finger.GamepadLeftStick = Vector2.Zero;
        Host.Step();
    }

    /// <summary>Drops <paramref name="bot"/> onto the pit's floor.</summary>
    public void DropIntoPit(G14_Bot bot)
    {
        bot.Transform.Position = new Vector3(bot.Transform.Position.X, G14_Scene.PitTop + 1f, bot.Transform.Position.Z);
        WaitUntil(() => bot._isDeath, 5f, "the bot's death in the pit");
    }

    /// <summary>Every bot but one falls.</summary>
    public void AllButOneBotFall()
    {
        foreach (var bot in LivingBots.Skip(1).ToList()) DropIntoPit(bot);
    }
}

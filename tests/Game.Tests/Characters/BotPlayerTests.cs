/*
 * Checks the orders a bot accepts in each state: running, dancing, jumping and dying. Bots come
 * from ContestantFactory and act as the headless host advances, so results that take time are read
 * after RunFor. The jump tests contrast a right jump, which stays on its landing point, with a
 * wrong one, which falls and ends with the bot inactive.
 */
using System.Numerics;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Tests.Characters;

public class BotPlayerTests
{
    [Fact]
    public void AFactoryBotRunsAlongPlusZWithARunClipAndIsDressed()
    {
        var host = new HeadlessHost();
        var bot = ContestantFactory.CreateBot<BotPlayer>(null, new Vector3(2f, 0f, 0f));
        host.Step();
        // An index of zero or more means that a hair has been chosen by the end of the first
        // frame.
        Assert.True(bot.skinCharacter!._curHairIndex >= 0);
        bot.StartMoving();
        host.RunFor(1f);
        Assert.Equal(CharacterState.Moving, bot.CharacterState);
        // Starting at z = 0, one second of running covers about 5 units; the margin takes in whole
        // frames.
        Assert.InRange(bot.Transform.Position.Z, 4.8f, 5.2f);
        Assert.Equal(2f, bot.Transform.Position.X, 4);
        Assert.StartsWith("Running", bot.characterAnimator!.GetCurrentStateName());
    }

    [Fact]
    public void ADancingBotIgnoresRunAndStopOrders()
    {
        var host = new HeadlessHost();
        var bot = ContestantFactory.CreateBot<BotPlayer>(null, Vector3.Zero);
        bot.Win();
        // One CallStop need not change the state, so the orders are repeated twenty times to give
        // a wrong change every chance to happen.
        for (int i = 0; i < 20; i++) { bot.StartMoving(); bot.CallStop(); }
        host.RunFor(1f);
        Assert.Equal(CharacterState.Dance, bot.CharacterState);
        Assert.Equal(0f, bot.Transform.Position.Z, 4);
        Assert.StartsWith("Dancing", bot.characterAnimator!.GetCurrentStateName());
    }

    [Fact]
    public void AWrongJumpDeactivatesTheBotThreePointTwoSecondsAfterTheOrder()
    {
        var host = new HeadlessHost();
        var bot = ContestantFactory.CreateBot<BotPlayer>(null, Vector3.Zero);
        bot.JumpToPos(false, new Vector3(0f, 0f, 3f), 1.5f, 1);
        host.RunFor(3.1f);
        Assert.True(bot.GameObject.ActiveSelf);
        // The 1.5 s jump is over by now, and the bot has dropped more than 3 units while still
        // active.
        Assert.True(bot.Transform.Position.Y < -3f);
        // This brings the total to 3.3 s, just past the 3.2 s limit, while 3.1 s was just short of
        // it.
        host.RunFor(0.2f);
        Assert.False(bot.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARightJumpLandsAndStays()
    {
        var host = new HeadlessHost();
        var bot = ContestantFactory.CreateBot<BotPlayer>(null, Vector3.Zero);
        bot.JumpToPos(true, new Vector3(0f, 0f, 3f), 1.5f, 1);
        // Four seconds outlast both the jump and the 3.2 s after which a wrong jump would have
        // removed the bot.
        host.RunFor(4f);
        Assert.True(bot.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 3f), bot.Transform.Position);
    }

    [Fact]
    public void CheckAndDeathKillsOnlyAMovingBot()
    {
        var host = new HeadlessHost();
        var posing = ContestantFactory.CreateBot<BotPlayer>(null, Vector3.Zero);
        var moving = ContestantFactory.CreateBot<BotPlayer>(null, Vector3.UnitX);
        // A stop order does not bring the pose every time, so it is repeated until the bot is
        // posing.
        posing.StartMoving();
        while (posing.CharacterState != CharacterState.Posing) posing.CallStop();
        moving.StartMoving();
        // The return value says whether the bot was killed, and the states below must agree with
        // it.
        Assert.False(posing.CheckAndDeath());
        Assert.True(moving.CheckAndDeath());
        host.Step();
        Assert.Equal(CharacterState.Posing, posing.CharacterState);
        Assert.Equal(CharacterState.Death, moving.CharacterState);
        Assert.True(moving.particleBlood!.ActiveSelf);
        Assert.False(posing.particleBlood!.ActiveSelf);
    }
}

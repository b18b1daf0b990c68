/*
 * Plays the ball toss duel for its score, its turns and its endings. Most of the tests go through
 * PlayToFirstTurn, which returns once the player has control, and then swipe, place balls or let
 * the clock run out. Several of them wait longer than a turn change takes, because the fault they
 * look for is a pending turn that still fires after the loss or the revival. Each test owns its
 * fixture through a using declaration.
 */
using System.Numerics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game07;

namespace LastStanding.Game.Tests.Minigames.Game07;

public sealed class G7DuelTests
{
    /// <summary>
    /// The standing follows the player's lead: 2 when the opponent is ahead (0 : 1), 1 from a tie
    /// up to a lead of two (4 : 2), and 0 from a lead of three (5 : 2).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 2, 1)]
    [InlineData(4, 2, 1)]
    [InlineData(5, 2, 0)]
    public void TheOpponentStandsBetterTheLessThePlayerLeads(int player, int npc, int standing)
    {
        using var f = new G7Fixture();
        f.Level._player_point = player;
        f.Level._npc_point = npc;

        Assert.Equal(standing, f.Level.NPCPointCheck());
    }

    [Fact]
    public void FarBehindTheOpponentThrowsStraight()
    {
        using var f = new G7Fixture();

        // The argument is standing 0, the one a 5 : 2 score gives. Twenty throws are taken so that
        // any sideways spread would show.
        for (int i = 0; i < 20; i++) Assert.Equal(G7_NPC.BaseX, f.Npc.ThrowTheBall(0).X);
    }

    [Fact]
    public void ABallThatRollsIntoAZoneAndOutAgainScoresNothingForIt()
    {
        using var f = new G7Fixture();
        f.PlayToFirstTurn();

        // At rest on the middle of the target the ball is worth 2, in the level and on the screen.
        var ball = f.PlaceBall(new Vector3(0f, G7_Scene.BallRadius, G7_Scene.TargetZ), player: true);
        Assert.Equal(2, f.Level._player_point);
        Assert.Equal("2", f.UI._player_point!.Content);
        // Moved by the outer size along z it leaves the zones, and the points must be taken back.
        ball.Transform.Position = new Vector3(0f, G7_Scene.BallRadius, G7_Scene.TargetZ + G7_Scene.OuterSize);
        f.Host.Step(2);

        Assert.Equal(0, f.Level._player_point);
    }

    [Fact]
    public void AfterATimeOutASwipeThrowsNothingAndTheDuelGoesNoFurther()
    {
        using var f = new G7Fixture();
        f.PlayToFirstTurn();
        var ball = f.Level.cur_ball!;
        f.Level.CurLevelTime = 1;

        f.Wait(1.1f);
        Assert.Equal(GamePlayState.Lose, f.State);
        f.Swipe(new Vector2(0f, 0.4f));
        // Longer than the pause after a landing and the slide together, so an opponent's turn
        // would have begun by now if the duel went on.
        f.Wait(G7_LevelManager.AfterLandingSeconds + G7_LevelManager.AdSlideSeconds + 2f);

        Assert.False(ball.InFlight || ball.isGrounded, "the ball stayed in the hand");
        Assert.Null(f.Npc.cor_throwing);
        Assert.All(f.Level._npc_ball, b => Assert.False(b.GameObject.ActiveSelf));
    }

    [Fact]
    public void AReviveAfterATimeOutReplaysTheDuelOnceFromZeroAndTheOldTurnNeverFires()
    {
        using var f = new G7Fixture();
        f.PlayToFirstTurn();
        f.Swipe(new Vector2(0f, 0.4f));
        f.WaitUntilLanded(f.Level.cur_ball!);
        // The time runs out right after the landing, while the change to the opponent's turn is
        // still pending.
        f.Level.CurLevelTime = 1;
        f.WaitForReviveOffer();

        f.Revive();
        f.WaitForPlayerTurn();
        // Outlasts the pause after a landing, so a turn left from before the revival would show
        // here.
        f.Wait(G7_LevelManager.AfterLandingSeconds + 2f);

        Assert.Equal(GamePlayState.Playing, f.State);
        Assert.Equal(0, f.Level.current_turn);
        Assert.True(f.Player.HasControl, "the replayed duel waits for the player's first throw");
        Assert.Null(f.Npc.cor_throwing);
        Assert.Equal((0, 0), (f.Level._player_point, f.Level._npc_point));
        Assert.Equal(new[] { "0", "0" }, new[] { f.UI._player_point!.Content, f.UI._npc_point!.Content });
        Assert.Equal(0f, f.UI.img_throw!.FillAmount);
        Assert.All(f.UI._player_ball_img, i => Assert.Equal(f.UI.ball_player, i.Color));
    }

    [Fact]
    public void ATieLosesWithBothShotAndTheReviveStandsTheOpponentUpAgain()
    {
        using var f = new G7Fixture();
        f.Play();
        for (int turn = 0; turn < G7_LevelManager.BaseTurns; turn++)
        {
            f.WaitForPlayerTurn(20f);
            // the opponent's balls are taken off the mat as they come, so the duel ends 0 : 0
            f.Level._npc_point = f.Level._player_point = 0;
            // A swipe of 2 percent of the screen's height is enough to use up the player's ball.
            f.Swipe(new Vector2(0f, 0.02f));
            f.WaitUntil(() => f.Level._npc_ball[turn].isGrounded, 20f, "the opponent's throw");
            f.Level._npc_ball[turn].Store();
            // Cleared again because points may have come in while the opponent's ball was landing.
            f.Level._npc_point = f.Level._player_point = 0;
        }
        f.WaitUntil(() => f.State != GamePlayState.Playing, 8f, "the end of the duel");

        Assert.Equal(GamePlayState.Lose, f.State);
        // At 0 : 0 neither side wins: both are shot, and the level counts as lost.
        Assert.Equal(CharacterState.Death, f.Npc.CharacterState);
        Assert.Equal(CharacterState.Death, f.Player.CharacterState);
        f.WaitForReviveOffer();
        f.Revive();
        Assert.NotEqual(CharacterState.Death, f.Npc.CharacterState);
        Assert.False(f.Npc.particleBlood!.ActiveSelf);
    }

    [Fact]
    public void TheHomeBoostGivesBothSidesAFourthBallAndTheInGameBoostNeverShows()
    {
        using var f = new G7Fixture();

        // Play is not called here, as the button itself has to start the level.
        f.UI.btnInHomeReward!.Click();
        f.Host.Step(3);

        Assert.Equal(GamePlayState.Playing, f.State);
        Assert.Equal(G7_LevelManager.BuffTurns, f.Level.max_turn);
        Assert.True(f.UI._player_ball_added!.ActiveSelf && f.UI._npc_ball_added!.ActiveSelf);
        Assert.False(f.UI.btnInGameReward!.GameObject.ActiveInHierarchy);
    }
}

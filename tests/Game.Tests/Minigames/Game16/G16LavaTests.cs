/*
 * Checks that the lava starts at the gate, rises once per run, kills what it reaches and brings
 * the win when its last stage ends. Most tests call Play and PassGate, then move the player above
 * the lava or leave it in its way. State, lava height and results are read after waits based on
 * the total length of the stages. A revival starts the lava again, so the full length has to be
 * waited for once more.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game16;

namespace LastStanding.Game.Tests.Minigames.Game16;

/// <summary>The gate, the rising lava, the win at its end and the losses it brings.</summary>
public sealed class G16LavaTests : IDisposable
{
    readonly G16Fixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void BeforePlayTheStickMovesNothingSoTheGateAndTheLavaAreOutOfReach()
    {
        var start = _f.Player.Transform.Position;
        // Three seconds of stick towards the gate and three back; the level is still waiting, so
        // neither may move the player or start the lava.
        _f.Steer(new Vector2(0f, 1f), 3f);
        _f.Steer(new Vector2(0f, -1f), 3f);

        Assert.Equal(GamePlayState.Waiting, _f.State);
        Assert.True(Vector3.Distance(start, _f.Player.Transform.Position) < 0.05f, $"the player moved to {_f.Player.Transform.Position}");
        Assert.False(_f.Level._isLava);
    }

    [Fact]
    public void ALivingPlayerWinsExactlyWhenTheLastLavaStageEnds()
    {
        _f.Play();
        _f.PassGate();
        Assert.True(_f.Level._isLava);
        Assert.True(_f.UI.WarningShown);
        _f.MoveTo(G16Fixture.OnTop);
        Assert.False(_f.UI.WarningShown); // above the lava's last stage the warning goes

        // The walk through the gate takes 0.6 s, and the lava started somewhere within it. Taking
        // off that whole time and 0.1 s more stops just short of the end, and the next 0.3 s
        // crosses it.
        _f.Wait(G16_LavaStages.TotalSeconds - 0.6f - 0.1f);
        Assert.Equal(GamePlayState.Playing, _f.State);
        _f.Wait(0.3f);
        Assert.Equal(GamePlayState.Win, _f.State);
        // The height at which the lava rests after its last stage.
        Assert.Equal(18.3f, _f.LavaY, 2);
        _f.WaitUntil(() => _f.Results.Count > 0, 5f, "the result");
        Assert.Equal(GamePlayState.Win, Assert.Single(_f.Results).Result);
    }

    [Fact]
    public void PassingTheGateAgainDoesNotStartTheLavaOver()
    {
        _f.Play();
        _f.PassGate();
        // Keeps the running sequence itself, so that a replacement can be told from the same one
        // still running.
        var run = _f.Level._seq;
        _f.Steer(new Vector2(0f, -1f), 0.5f);
        float risen = _f.LavaY;
        _f.Steer(new Vector2(0f, 1f), 0.5f);
        Assert.Same(run, _f.Level._seq);
        // The same sequence could still have been rewound, so the lava's height must also have
        // gone on rising.
        Assert.True(_f.LavaY > risen, $"the lava went from {risen} back to {_f.LavaY}");
    }

    [Fact]
    public void TheLavaKillsThePlayerItReachesAndTheRevivalIsOffered()
    {
        _f.Play();
        _f.DrownOnTheGroundFloor();
        Assert.Equal(LastStanding.Game.Characters.CharacterState.Death, _f.Player.CharacterState);
        Assert.False(_f.UI.WarningShown);
        _f.WaitForReviveOffer();
        // While a revival can still be chosen the loss is not final, so no result may have been
        // handed over.
        Assert.Empty(_f.Results);
    }

    [Fact]
    public void AfterAWinTheLavaOrADeadlyZoneTakesNothingAway()
    {
        _f.Play();
        _f.PassGate();
        _f.MoveTo(G16Fixture.OnTop);
        _f.WaitUntil(() => _f.State == GamePlayState.Win, G16_LavaStages.TotalSeconds + 1f, "the win");

        _f.MoveTo(new Vector3(0f, _f.LavaY - 0.5f, 27f)); // dropped into the lava after the win
        // Gives the lava a second to act on the player lying in it; the win and the dance must
        // outlast it.
        _f.Wait(1f);
        Assert.Equal(GamePlayState.Win, _f.State);
        Assert.Equal(LastStanding.Game.Characters.CharacterState.Dance, _f.Player.CharacterState);
        _f.WaitUntil(() => _f.Results.Count > 0, 5f, "the result");
        _f.Wait(2f);
        Assert.Equal(GamePlayState.Win, Assert.Single(_f.Results).Result);
    }

    [Fact]
    public void ARevivalBringsThePlayerBackToItsCheckpointAndTheLavaStartsAgainSoTheLevelCanStillBeWon()
    {
        _f.Play();
        _f.PassGate();
        _f.MoveTo(new Vector3(0f, G16_Tower.Floor2Y, 1.2f));
        _f.Steer(new Vector2(0f, 1f), 0.5f); // across the second floor's flag
        Assert.NotNull(_f.Level._checkPointPos);
        // Taken before the death, so the place of revival is compared with the checkpoint as it
        // was when the flag was crossed.
        var checkpoint = _f.Level._checkPointPos!.Value;
        _f.WaitUntil(() => _f.State == GamePlayState.Lose, 25f, "the lava reaching the second floor");

        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal(GamePlayState.Playing, _f.State);
        // Allows a little room for the player settling on the floor.
        Assert.True(Vector3.Distance(checkpoint, _f.Player.Transform.Position) < 0.3f, $"revived at {_f.Player.Transform.Position}");
        Assert.True(_f.Level._isLava, "the lava did not start again past the gate");
        // The lava had reached the second floor; without sinking below the ground first it would
        // take the revived player at once.
        Assert.True(_f.LavaY < 0f, "the lava did not sink back first");

        _f.MoveTo(G16Fixture.OnTop);
        // The stages run from the beginning after a revival, so the limit is again their full
        // length and a second more.
        _f.WaitUntil(() => _f.State == GamePlayState.Win, G16_LavaStages.TotalSeconds + 1f, "the win after the revival");
    }
}

using System.Numerics;
using LastStanding.Game.Minigames.Game06;

namespace LastStanding.Game.Tests.Minigames.Game06;

/// <summary>The crowd run through the real shell, with the verbs of a player leading a crowd.</summary>
sealed class G6Fixture : LevelFixture<G6_LevelManager, G6_UIManager, G6_Player>
{
    public G6Fixture(int round = 0) : base(5, round) { }

    public G6_Player Crowd => Player;
    public G6_GateSpit Gates => G6_GateSpit.Instance!;
    public int Alive => Crowd._childAllys.Count(a => !a._isDead);

    /// <summary>Grows (or thins) the crowd to exactly <paramref name="members"/>.</summary>
    public void CrowdOf(int members)
    {
        if (Crowd.Count < members) Crowd.SpawnAlly(members - Crowd.Count);
        while (Crowd.Count > members) Crowd._childAllys[^1].QuitRunning();
        Host.Step();
    }

    /// <summary>The crowd stands at <paramref name="z"/> on the route (a shortcut past the road before it).</summary>
    public void StandAt(float z)
    {
        Crowd._tweenPathMove!.Seek(z);
        Crowd.Transform.Position = Crowd._tweenPathMove.Position;
        Host.Step(2);
    }

    /// <summary>Slides the crowd's centre to world x <paramref name="x"/> at once.</summary>
    public void CentreAt(float x)
    {
        Crowd.childMove!.LocalPosition = new Vector3(x, 0f, 0f);
        Engine.Tweens.Tweens.Kill(Crowd.target_local_center!);
        Crowd.target_local_center!.LocalPosition = Vector3.Zero;
        Host.Step();
    }

    /// <summary>Takes the spinning bars and the route enemies off the road.</summary>
    public void ClearHazards()
    {
        foreach (var tag in new[] { G6_Ally.ObstacleTag, G6_Ally.EnemyTag })
            foreach (var go in World.FindGameObjectsWithTag(tag)) go.SetActive(false);
    }

    /// <summary>Runs into a gate through its wrong door and waits for the revive offer.</summary>
    public void TakeTheWrongDoor(int gate)
    {
        var g = Gates._listGate[gate];
        StandAt(G6_Scene.GateZ[gate] - 6f);
        CentreAt(g.CorrectPosX < g.Transform.Position.X ? 2f : -2f);
        Finger.Hold(Engine.Input.Key.Space, true);
        WaitUntil(() => State == Game.Core.GamePlayState.Lose, 5f, "the wrong door");
        Finger.Hold(Engine.Input.Key.Space, false);
        Host.Step();
    }
}

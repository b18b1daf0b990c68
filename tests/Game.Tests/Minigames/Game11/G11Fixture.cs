using System.Numerics;
using LastStanding.Game.Minigames.Game11;

namespace LastStanding.Game.Tests.Minigames.Game11;

/// <summary>The heart run through the real shell, with the verbs of a runner and a boxer.</summary>
sealed class G11Fixture : LevelFixture<G11_LevelManager, G11_UIManager, G11_Player>
{
    public G11Fixture(int round = 0) : base(10, round) { }

    public G11_NPC Rival => Level._npc!;

    /// <summary>Takes every heart and puncher off the course.</summary>
    public void ClearCourse()
    {
        foreach (var h in Level.hearts) h.SetActive(false);
        foreach (var o in Level.obstacles) o.SetActive(false);
    }

    /// <summary>Plays, then puts the runner just before the finish and waits until the fight controls show.</summary>
    public void ReachTheRing(float health = 100f)
    {
        ClearCourse();
        Play();
        Player.Transform.Position = new Vector3(0f, 0f, G11_Scene.FinishZ - 1.5f);
        Player.Health = health;
        WaitUntil(() => UI.uiFighting!.ActiveInHierarchy, 10f, "the fight");
    }

    /// <summary>Punches with Space and waits long enough for the punch to land.</summary>
    public void PunchOnce()
    {
        Tap();
        Wait(G11_UIManager.PunchSeconds + 0.02f);
    }
}

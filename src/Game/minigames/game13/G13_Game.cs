using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// A station of the walk: takes the camera to its own pose and shows its controls when the group arrives, and sends
/// the group on when it is won — unless the level was lost in the meantime, when the walk waits for a revive.
/// </summary>
public class G13_Game : Behaviour
{
    /// <summary>Seconds the camera takes to move and turn to the station.</summary>
    public const float CameraMoveSeconds = 1f;

    /// <summary>The camera's pose while this station is played.</summary>
    public Transform? camTrans;
    /// <summary>The station's own controls (may be absent).</summary>
    public GameObject? uiObj;
    public bool isPlaying;
    /// <summary>
    /// The bodies only this station moves. They are simulated only while it is played: with none switched on, the
    /// physics step has nothing to do on the long walks.
    /// </summary>
    public List<Rigidbody> bodies = new();

    protected static G13_LevelManager? Level => G13_LevelManager.Instance;

    /// <summary>Input counts only while the station is on and the level is being played.</summary>
    public bool AcceptsInput => isPlaying && Level is { } l && l.CheckGamePlayState(GamePlayState.Playing);

    public virtual void StartGame()
    {
        if (CamController.Instance is { } cam)
        {
            cam.SetTarget(null);
            if (camTrans is not null) cam.DoMoveAndRotateCam(camTrans.Position, camTrans.Rotation, CameraMoveSeconds);
        }
        SetUI(true);
        isPlaying = true;
        foreach (var b in bodies) b.Enabled = true;
    }

    /// <summary>Hands the station <paramref name="stationBodies"/> and switches them off until it is played.</summary>
    public void SimulateOnlyWhilePlayed(params Rigidbody[] stationBodies)
    {
        bodies.AddRange(stationBodies);
        foreach (var b in stationBodies) b.Enabled = false;
    }

    public virtual void WinGame()
    {
        isPlaying = false;
        foreach (var b in bodies) b.Enabled = false;
        if (Level is not { } level || level.CheckGamePlayState(GamePlayState.Lose)) return;
        SetUI(false);
        level._player?.MoveNextGame();
    }

    public void SetUI(bool show) => uiObj?.SetActive(show);
}

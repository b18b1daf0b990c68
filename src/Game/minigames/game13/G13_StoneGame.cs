using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// The stone station: an arrow swings to and fro and the throw sends the stone the way it points. Hitting the target
/// wins 2 s later; any other contact puts stone and target back 2 s later for another throw. Only the latest throw's
/// first reset counts, so a reset left over from an earlier throw never snaps a later one back.
/// </summary>
public sealed class G13_StoneGame : G13_Game
{
    /// <summary>Tag of the target.</summary>
    public const string TargetTag = "Obstacle";
    /// <summary>Seconds from the hit to the win, and from another contact to the reset.</summary>
    public const float OutcomeSeconds = 2f;
    /// <summary>Local turn of stone and target when they are put back.</summary>
    public static readonly Vector3 RestEuler = new(-90f, 0f, 0f);

    public static G13_StoneGame? Instance { get; private set; }

    public G13_Stone? stone;
    public GameObject? graves;
    public G13_StoneGameUI? ui;
    /// <summary>Throw strength of the station.</summary>
    public float force = 1f;
    public Vector3 stoneInitPos;
    public Vector3 gravesInitPos;
    public bool isCompleted;

    int _throw;
    bool _resetPending;

    /// <summary>Throws made since the station was built.</summary>
    public int Throws => _throw;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (graves is not null) gravesInitPos = graves.Transform.Position;
        if (stone is not null) stoneInitPos = stone.Transform.Position;
    }

    public override void StartGame()
    {
        base.StartGame();
        ui?.ShowArrow(true);
        stone?.GameObject.SetActive(true);
        SetInit();
    }

    /// <summary>Stone and target back at their places, the stone held.</summary>
    public void SetInit()
    {
        _resetPending = false;
        if (graves is not null)
        {
            Tweens.Kill(graves.Transform);
            if (graves.GetComponent<Engine.Physics.Rigidbody>() is { } gb) { gb.Velocity = Vector3.Zero; gb.AngularVelocity = Vector3.Zero; }
            graves.Transform.Position = gravesInitPos;
            graves.Transform.LocalRotation = Rot.Euler(RestEuler);
        }
        if (stone is not null)
        {
            stone.SetKinematic(true);
            stone.Transform.Position = stoneInitPos;
            stone.Transform.LocalRotation = Rot.Euler(RestEuler);
        }
    }

    /// <summary>The throw button: the stone goes the way the arrow points (degrees about the screen axis).</summary>
    public void Throw(float arrowDegrees)
    {
        if (!AcceptsInput || stone is null || isCompleted) return;
        _throw++;
        _resetPending = false;
        float a = arrowDegrees * MathF.PI / 180f;
        var direction = new Vector3(MathF.Sin(a), 0f, -MathF.Cos(a));
        stone.Move(direction * force);
        SetUI(false);
    }

    /// <summary>The thrown stone touched <paramref name="other"/>.</summary>
    public void OnStoneContact(GameObject other)
    {
        if (other.CompareTag(TargetTag) && !isCompleted)
        {
            isCompleted = true;
            Win();
            return;
        }
        Restart();
    }

    /// <summary>The hit target tips over backwards, away from the thrower, in this many seconds.</summary>
    public const float TipSeconds = 0.35f;
    public static readonly Vector3 TippedEuler = new(-160f, 0f, 0f);

    void Win()
    {
        ui?.StopArrow();
        graves?.Transform.LocalRotateTo(TippedEuler, TipSeconds).SetEase(Ease.OutBounce);
        Invoke(WinGame, OutcomeSeconds);
    }

    /// <summary>A contact other than the hit: this throw is put back 2 s later, once.</summary>
    public void Restart()
    {
        if (_resetPending) return;
        _resetPending = true;
        int thrown = _throw;
        Invoke(() => RestartGame(thrown), OutcomeSeconds);
    }

    void RestartGame(int thrown)
    {
        if (thrown != _throw || !_resetPending) return;
        _resetPending = false;
        if (Level is { } l && l.CheckGamePlayState(GamePlayState.Lose)) return;
        if (isCompleted) return;
        SetInit();
        SetUI(true);
    }
}

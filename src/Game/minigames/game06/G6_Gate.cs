using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// A gate of two doors, each showing a shape. The crowd's centre decides the door; the right one slides open, the
/// wrong one slides open onto the gunman. Only the first member to arrive decides.
/// </summary>
public sealed class G6_Gate : Behaviour
{
    /// <summary>Chance that the right shape hangs on the left door.</summary>
    public const float LeftChance = 0.4f;
    /// <summary>How far a door slides outward, and in how many seconds.</summary>
    public const float DoorSlide = 5f, DoorSeconds = 0.5f;
    /// <summary>Height of a shape on its door.</summary>
    public const float ShapeHeight = 0.3f;
    /// <summary>How far behind the wrong door the gunman stands.</summary>
    public const float GunmanBehind = 3f;

    [Wire] public Transform? locaLeft, locaRight;
    public bool _isLeftCorrectAnswer;
    public bool _isOpenCorrect;
    public bool _inCorrectOpened;
    public Vector3 _curEnemyPos;

    /// <summary>Hangs the right and the wrong shape on the doors: the right one on the left 40 % of the time.</summary>
    public void Init(GameObject correctAnswer, GameObject wrongChoice)
    {
        _isLeftCorrectAnswer = Random.Range(0f, 1f) < LeftChance;
        Hang(correctAnswer, _isLeftCorrectAnswer ? locaLeft! : locaRight!);
        Hang(wrongChoice, _isLeftCorrectAnswer ? locaRight! : locaLeft!);
        _isOpenCorrect = false;
        _inCorrectOpened = false;
    }

    static void Hang(GameObject shape, Transform door)
    {
        shape.Transform.SetParent(door, false);
        shape.Transform.LocalPosition = new Vector3(0f, ShapeHeight, 0f);
    }

    /// <summary>Whether the crowd whose centre is at <paramref name="posPlayer"/> takes the right door (a centre right on the gate's x counts as its right side).</summary>
    public bool CheckAnswer(Vector3 posPlayer)
    {
        if (_isOpenCorrect)
        {
            G6_GateSpit.Instance?.HideHint();
            return true;
        }
        return (posPlayer.X < Transform.Position.X) == _isLeftCorrectAnswer;
    }

    public void OpenCorrect()
    {
        if (_isOpenCorrect) return;
        _isOpenCorrect = true;
        Slide(RightDoor, _isLeftCorrectAnswer ? -DoorSlide : DoorSlide);
    }

    /// <summary>
    /// The wrong door opens (once) and the gunman steps in behind it. His spot is worked out in the world from the
    /// door itself, then handed over in his parent's space, so it is right whatever the gate's and the doors' parents.
    /// </summary>
    public void OpenIncorrect()
    {
        var door = WrongDoor;
        if (!_inCorrectOpened)
        {
            _inCorrectOpened = true;
            Slide(door, _isLeftCorrectAnswer ? DoorSlide : -DoorSlide);
        }
        var doorAt = DoorRestPosition(door);
        var world = new Vector3(doorAt.X, Transform.Position.Y, Transform.Position.Z) + Transform.Forward * GunmanBehind;
        _curEnemyPos = world;
        G6_GateSpit.Instance?.ToggleEnemy(world);
    }

    Vector3 _leftRest, _rightRest;
    bool _restKept;

    protected override void Start() => KeepRest();

    /// <summary>The doors' places before any slide, in the gate's own space.</summary>
    void KeepRest()
    {
        if (_restKept) return;
        _restKept = true;
        _leftRest = locaLeft!.LocalPosition;
        _rightRest = locaRight!.LocalPosition;
    }

    /// <summary>Where a door stood before it slid, in the world.</summary>
    Vector3 DoorRestPosition(Transform door)
    {
        KeepRest();
        var local = door == locaLeft ? _leftRest : _rightRest;
        return door.Parent is { } parent ? parent.TransformPoint(local) : local;
    }

    static void Slide(Transform door, float dx)
    {
        Tweens.Kill(door);
        door.MoveXTo(door.Position.X + dx, DoorSeconds);
    }

    Transform RightDoor => _isLeftCorrectAnswer ? locaLeft! : locaRight!;
    Transform WrongDoor => _isLeftCorrectAnswer ? locaRight! : locaLeft!;

    /// <summary>The world x of the right door.</summary>
    public float CorrectPosX => RightDoor.Position.X;
}

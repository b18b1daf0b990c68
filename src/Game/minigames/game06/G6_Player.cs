using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// The invisible leader of the crowd: it travels the route while the player holds, slides the crowd sideways with
/// the drag (or the keys), keeps the members in their rings and grows or shrinks the crowd.
/// </summary>
public sealed partial class G6_Player : Character
{
    /// <summary>Share of the screen width a drag is scaled by before it moves the centre across the lateral range.</summary>
    public const float DragScale = 1.9f;
    /// <summary>A drag smaller than this (scaled) does not change the remembered direction.</summary>
    public const float DragDeadZone = 0.05f;
    /// <summary>Largest lean of the members, degrees.</summary>
    public const float MaxLean = 45f;
    /// <summary>Share of the remaining turn and slide made per second (times the frame time, at most all of it).</summary>
    public const float FollowRate = 10f;
    /// <summary>Sideways speed of the keys and the stick, units per second.</summary>
    public const float KeySteerSpeed = 6f;
    /// <summary>Seconds the centre marker takes to the middle of the members.</summary>
    public const float CentreSeconds = 0.6f;
    /// <summary>How far back along the route a revive puts the crowd, and how many members it brings.</summary>
    public const float ReviveStepBack = 7f;
    public const int ReviveMembers = 5;
    /// <summary>Seconds between two members falling when the whole crowd dies.</summary>
    public const float DeathAllStep = 0.3f;

    public bool _isDead;
    public int _maxNumberAlly = 60;
    public int _currentNumberAlly;
    /// <summary>Makes a new member under the given parent (the member template).</summary>
    [Wire] public Func<Transform, G6_Ally>? allyTemplate;
    public float min_x = -3f, max_x = 3f;
    [Wire] public Transform? target_local_center;
    [Wire] public List<Vector3> _path = new();
    [Wire] public Transform? childAlly;
    [Wire] public Transform? childMove;
    public List<G6_Ally> _childAllys = new();
    public bool _isGoToBattle, _isStartPath, _canPlay;
    public float _disX;
    public G6_RoutePath? _tweenPathMove;
    public float min_child_x, max_child_x;
    public int baseChildCircle = G6_Formation.BaseChildCircle;
    public float offsetCircle = G6_Formation.OffsetCircle;
    public Vector2 last_mouse;
    public Vector3 last_position;
    public float _curX, last_hor, rot;

    Engine.Routines.Routine? _deathAll;
    bool _holding, _pointerHold;

    G6_LevelManager? Level => G6_LevelManager.Instance;

    public override void Init()
    {
        base.Init();
        _isDead = false;
        _isGoToBattle = false;
        _isStartPath = false;
        _disX = max_x - min_x;
        foreach (var ally in _childAllys.ToArray()) ally.Init();
        _tweenPathMove = new G6_RoutePath(_path);
        Transform.Position = _tweenPathMove.Position;
        _currentNumberAlly = _childAllys.Count;
        ValidateMinMax();
        FormationGroup();
        _isStartPath = true;
    }

    protected override void FixedUpdate()
    {
        if (_tweenPathMove is not { IsPlaying: true } path) return;
        path.Step(Time.FixedDeltaTime, moveSpeed);
        Transform.Position = path.Position;
    }

    protected override void Update()
    {
        if (_isGoToBattle || !_isStartPath || _isDead || !_canPlay || Level is not { IsDecided: false }) { EndHold(); return; }
        var input = Input;
        bool pointer = input.PointerHeld && !UtilsKit.IsPointerOverUIElement();
        var axes = LevelControls.Move(input);
        bool hold = pointer || KeyboardActions.MainTapHeld(input) || axes.Y > AdvanceAxis;
        if (hold && !_holding)
        {
            _holding = true;
            StartMoving();
            _tweenPathMove!.Play();
            last_mouse = input.PointerPosition;
            last_position = childMove!.LocalPosition;
            _pointerHold = pointer;
        }
        else if (!hold && _holding)
        {
            EndHold();
            return;
        }
        if (!_holding) return;
        if (pointer && !_pointerHold)
        {
            // a finger joined a key hold: its drag starts from here
            last_mouse = input.PointerPosition;
            last_position = childMove!.LocalPosition;
            _pointerHold = true;
        }
        Moving(pointer ? DragWish(input.PointerPosition) : KeyWish(axes.X));
    }

    /// <summary>Degrees below which a member's lean is left as it is.</summary>
    const float LeanSettled = 0.01f;

    /// <summary>How far up the stick or the keys must push to run.</summary>
    const float AdvanceAxis = 0.3f;

    float DragWish(Vector2 pointer)
    {
        float h = (pointer.X - last_mouse.X) / MathF.Max(1f, World.Screen.Width) * DragScale;
        if (MathF.Abs(h) > DragDeadZone) last_hor = h;
        return Math.Clamp(last_position.X + h * _disX, min_x, max_x);
    }

    float KeyWish(float axis)
    {
        if (MathF.Abs(axis) > DragDeadZone) last_hor = axis;
        return Math.Clamp(childMove!.LocalPosition.X + axis * KeySteerSpeed * Time.DeltaTime, min_x, max_x);
    }

    void EndHold()
    {
        if (!_holding) return;
        _holding = false;
        _pointerHold = false;
        StopMoving();
        last_hor = 0f;
        rot = 0f;
        if (childAlly is not null)
            foreach (var child in childAlly.Children) child.Rotation = Quaternion.Identity;
        _tweenPathMove?.Pause();
    }

    /// <summary>Slides the crowd toward the wanted centre <paramref name="p"/>, keeping the outermost member inside the limits.</summary>
    void Moving(float p)
    {
        float d;
        if (last_hor >= 0f)
        {
            d = Math.Clamp(p, min_x, MathF.Max(min_x, max_x - max_child_x));
            if (d >= max_x - max_child_x - 0.1f) rot = 0f;
        }
        else
        {
            d = Math.Clamp(p, MathF.Min(max_x, min_x - min_child_x), max_x);
            if (d <= min_x - min_child_x + 0.1f) rot = 0f;
        }
        rot = Math.Clamp(rot + (d - _curX) * rotationSpeed, -MaxLean, MaxLean);
        _curX = d;
        float k = MathF.Min(1f, FollowRate * Time.DeltaTime);
        foreach (var ally in _childAllys)
        {
            var e = ally.Transform.EulerAngles;
            float turn = Mathf.DeltaAngle(e.Y, rot) * k;
            // a member already leaning as wished is left alone: touching it would refresh its whole figure
            if (MathF.Abs(turn) > LeanSettled) ally.Transform.EulerAngles = new Vector3(e.X, e.Y + turn, e.Z);
        }
        var lp = childMove!.LocalPosition;
        childMove.LocalPosition = new Vector3(lp.X + (d - lp.X) * k, lp.Y, lp.Z);
    }

    public override void StartMoving()
    {
        CharacterState = CharacterState.Moving;
        AudioManager.Instance?.PlayFootStep(true);
        foreach (var ally in _childAllys) if (ally.CharacterState != CharacterState.Jump) ally.StartMoving();
    }

    public new void StopMoving()
    {
        CharacterState = CharacterState.Posing;
        AudioManager.Instance?.PlayFootStep(false);
        foreach (var ally in _childAllys) if (ally.CharacterState != CharacterState.Jump) ally.StopMoving();
    }

    public override void Death()
    {
        _isDead = true;
        CharacterState = CharacterState.Death;
        AudioManager.Instance?.PlayFootStep(false);
    }

    /// <summary>The level is lost: the leader stops where it is.</summary>
    public void OnLose()
    {
        _holding = false;
        Death();
        _tweenPathMove?.Pause();
        foreach (var ally in _childAllys) if (!ally._isDead) ally.StopMoving();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (target_local_center is not null) Tweens.Kill(target_local_center);
    }
}

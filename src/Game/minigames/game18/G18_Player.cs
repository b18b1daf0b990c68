using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game18;

/// <summary>
/// The seeker: steered with the joystick relative to the camera, walking with a movement controller in the physics
/// step so the maze's walls stop it, carrying the vision cone in front of it and outlined in red.
/// </summary>
public sealed class G18_Player : JoystickPlayer
{
    /// <summary>Each boost multiplies the speed by this.</summary>
    public const float BuffSpeedFactor = 1.15f;
    /// <summary>Stick deflections below this (squared length) do not move the seeker.</summary>
    public const float MinInputSquared = 0.01f;
    /// <summary>
    /// How far (metres) each physics step presses the controller down, so it keeps to the floor. The maze floor is
    /// flat and the seeker never leaves it, so any press deeper than the controller's skin ends at the same height;
    /// a short one is swept in a single slice where a long one was cut into several, each tested against the maze.
    /// </summary>
    public const float FloorPull = 0.1f;
    public static readonly Color OutlineColor = new(1f, 0f, 0f, 1f);

    public CharacterController? rb;
    public GameObject? visionCone;
    /// <summary>Renderers that carry the outline (the body, not the cone or the marker).</summary>
    public List<MeshRenderer> outlineRenderers = new();
    public bool outline;
    public Camera? _cam;

    static G18_LevelManager? Level => G18_LevelManager.Instance;

    public override void Init()
    {
        base.Init();
        base.OnStartLevel();
        _cam = Camera.Main;
        CantMove = true;
    }

    protected override void Update()
    {
        if (CantMove) return;
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if ((input.PointerDown && !UtilsKit.IsPointerOverUIElement()) || keysBegan) StartMoving();
        else if (input.PointerUp || keysEnded) StopMoving();
    }

    protected override void FixedUpdate()
    {
        if (CantMove || !CanSteer || Level is { IsDecided: true }) return;
        MovingJoyStick(floatingJoystick?.Horizontal ?? 0f, floatingJoystick?.Vertical ?? 0f);
    }

    /// <summary>One physics step of steering: the stick turned into a direction on the floor as the camera sees it.</summary>
    protected override void MovingJoyStick(float joyStickHor, float joyStickVer)
    {
        if (_cam is null || rb is null) return;
        var input = new Vector3(joyStickHor, 0f, joyStickVer);
        float len = input.Length();
        input = len <= 1e-5f ? Vector3.Zero : input / len;
        if (input.LengthSquared() <= MinInputSquared) return;
        var d = CameraRelative(input, _cam.Transform.Rotation);
        float step = Time.FixedDeltaTime;
        rb.Move(new Vector3(d.X * moveSpeed * step, -FloorPull, d.Z * moveSpeed * step));
        var look = Rot.LookRotation(new Vector3(d.X, 0f, d.Z), Vec.Up);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(rotationSpeed * step, 0f, 1f));
    }

    /// <summary>A stick direction (x right, z up the screen) as a direction on the floor seen through a camera turned by <paramref name="camera"/>.</summary>
    public static Vector3 CameraRelative(Vector3 input, Quaternion camera)
    {
        var d = Vector3.Transform(input, camera);
        d.Y = 0f;
        // a camera looking straight down still has a forward on the floor: its up axis
        if (d.LengthSquared() < 1e-8f) d = Vector3.Transform(new Vector3(input.X, input.Z, 0f), camera) with { Y = 0f };
        return d.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(d);
    }

    public void BuffSpeed() => moveSpeed *= BuffSpeedFactor;

    /// <summary>Shows or hides the red outline of the seeker.</summary>
    public void ToggleOutline(bool isActive)
    {
        outline = isActive;
        foreach (var r in outlineRenderers) r.Outline = isActive ? OutlineColor : null;
    }

    /// <summary>Shows or hides the vision cone (nothing calls it: the cone is shown when play starts).</summary>
    public void ToggleVision(bool isActive) => visionCone?.SetActive(isActive);

    public override void Reviving()
    {
        base.Reviving();
        CantMove = false;
        pointer?.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _isDrag = false;
    }
}

using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Input;

/// <summary>
/// An on-screen joystick that appears where the primary touch goes down (unless the touch lands on the interface),
/// follows the finger with its handle and hides on release. WASD, the arrows and a gamepad's left stick drive the
/// same axes; while one of them is held it counts as the touch that started movement, so joystick levels play
/// from the keyboard. Put it on a full-screen object of a canvas (see <see cref="Create"/>).
/// </summary>
public sealed class FloatingJoystick : Behaviour
{
    /// <summary>Handle travel below this fraction of the radius reads as zero.</summary>
    public const float DefaultDeadZone = 0.1f;
    /// <summary>Diameter of the ring in canvas units.</summary>
    public const float DefaultSize = 260f;

    Vector2 _centerScreen;
    bool _pointerActive, _wasTouching;

    /// <summary>The ring shown under the finger.</summary>
    public RectTransform? Background { get; set; }
    /// <summary>The knob that follows the finger.</summary>
    public RectTransform? Handle { get; set; }
    /// <summary>How far the handle may travel, as a multiple of the ring's radius.</summary>
    public float HandleRange { get; set; } = 1f;
    public float DeadZone { get; set; } = DefaultDeadZone;
    /// <summary>When false, touches are ignored (keys and stick still steer).</summary>
    public bool AcceptTouches { get; set; } = true;

    /// <summary>The deflection, length at most 1, +Y up.</summary>
    public Vector2 Direction { get; private set; }
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;
    /// <summary>A touch, key or stick is steering.</summary>
    public bool IsTouching { get; private set; }
    /// <summary>Steering started this frame.</summary>
    public bool TouchBegan { get; private set; }
    /// <summary>Steering stopped this frame.</summary>
    public bool TouchEnded { get; private set; }
    /// <summary>The steering comes from the keyboard or gamepad.</summary>
    public bool FromKeys { get; private set; }

    /// <summary>The world's active joystick, if one is on screen.</summary>
    public static FloatingJoystick? Current => World.HasCurrent ? World.Current.GetService<JoystickService>().Active : null;

    protected override void OnEnable()
    {
        World.GetService<JoystickService>().Add(this);
        Show(false);
    }

    protected override void OnDisable()
    {
        World.GetService<JoystickService>().Remove(this);
        _pointerActive = false; IsTouching = false; Direction = Vector2.Zero;
    }

    /// <summary>Reads this frame's input; called by the joystick service after the interface pass.</summary>
    internal void Process()
    {
        var input = World.Input;
        if (AcceptTouches && input.PointerDown && !World.GetService<EventSystem>().IsPointerOverInterface)
        {
            _pointerActive = true;
            _centerScreen = input.PointerPosition;
            Show(true);
        }
        if (_pointerActive && (!input.PointerHeld || input.PointerUp))
        {
            _pointerActive = false;
            Show(false);
        }

        if (_pointerActive)
        {
            FromKeys = false;
            var canvas = Background?.Canvas;
            float scale = canvas?.ScaleFactor ?? 1f;
            float radius = RadiusCanvas * HandleRange * scale;
            var d = radius > 0 ? (input.PointerPosition - _centerScreen) / radius : Vector2.Zero;
            if (d.LengthSquared() > 1) d = Vector2.Normalize(d);
            Direction = d.Length() < DeadZone ? Vector2.Zero : d;
            PlaceVisuals(d);
        }
        else
        {
            var k = KeyboardActions.MovementAxes(input);
            FromKeys = k != Vector2.Zero;
            Direction = k;
        }

        IsTouching = _pointerActive || FromKeys;
        TouchBegan = IsTouching && !_wasTouching;
        TouchEnded = !IsTouching && _wasTouching;
        _wasTouching = IsTouching;
    }

    float RadiusCanvas => Background is null ? DefaultSize * 0.5f : Background.SizeDelta.X * 0.5f;

    void PlaceVisuals(Vector2 deflection)
    {
        if (Background is null) return;
        var parent = Background.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent is not null && parent.ScreenToLocal(_centerScreen, out var local))
        {
            var pr = parent.Rect;
            // Re-anchor to the parent's bottom-left so the local point maps straight to a position.
            Background.SetAnchor(Vector2.Zero);
            Background.AnchoredPosition = local - pr.Min + Background.SizeDelta * (Background.Pivot - new Vector2(0.5f, 0.5f));
        }
        if (Handle is not null) Handle.AnchoredPosition = deflection * RadiusCanvas * HandleRange;
    }

    void Show(bool visible)
    {
        if (Background is not null) Background.GameObject.SetActive(visible);
    }

    /// <summary>Builds a joystick covering a canvas: a translucent ring and a white handle, both ignoring the pointer.</summary>
    public static FloatingJoystick Create(Canvas canvas, float size = DefaultSize)
    {
        var area = UiObject.Create("Joystick", canvas.Transform);
        area.Stretch();
        var bg = UiObject.Create("JoystickRing", area.Transform);
        bg.Place(Vector2.Zero, Vector2.Zero, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        bg.GameObject.AddComponent<Image>(i => { i.Sprite = UI.Sprites.Sprites.Ring; i.Color = new Color(0.15f, 0.19f, 0.29f, 0.5f); i.RaycastTarget = false; });
        var fill = UiObject.Create("JoystickBase", bg.Transform);
        fill.Stretch(size * 0.06f, size * 0.06f, size * 0.06f, size * 0.06f);
        fill.GameObject.AddComponent<Image>(i => { i.Sprite = UI.Sprites.Sprites.Disc; i.Color = new Color(0.15f, 0.19f, 0.29f, 0.12f); i.RaycastTarget = false; });
        var handle = UiObject.Create("JoystickHandle", bg.Transform);
        handle.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.38f, size * 0.38f));
        handle.GameObject.AddComponent<Image>(i => { i.Sprite = UI.Sprites.Sprites.Disc; i.Color = new Color(0.24f, 0.48f, 0.91f, 0.95f); i.RaycastTarget = false; });
        handle.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0, 0, 0, 0.25f); s.EffectDistance = new Vector2(0, -size * 0.02f); });
        return area.GameObject.AddComponent<FloatingJoystick>(j => { j.Background = bg; j.Handle = handle; });
    }
}

using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game10;

/// <summary>
/// One glass tile: lit glass while the board blinks, plain glass in play, the coloured overlay of the light show,
/// and the shape drawn on it, which flashes green when its turn in the order comes.
/// </summary>
public sealed class G10_Step : Behaviour
{
    /// <summary>Colour of a flashing shape, and its resting colour.</summary>
    public static readonly Color FlashColor = new(0f, 1f, 0f, 1f), RestColor = new(1f, 1f, 1f, 1f);
    /// <summary>Seconds (real time) a flash stays green.</summary>
    public const float FlashSeconds = 0.4f;
    /// <summary>Seconds a tile takes to grow in or shrink away.</summary>
    public const float ScaleSeconds = 0.5f;
    /// <summary>Index of the light show's overlay in <see cref="colorGlass"/>.</summary>
    public const int OverlayIndex = 1;

    /// <summary>The shape's renderer; its mesh is swapped for the tile's shape.</summary>
    public MeshRenderer? shapeMeshRenderer;
    public GameObject? lightGlass;
    public GameObject? glass;
    public GameObject[] colorGlass = Array.Empty<GameObject>();

    Color _materialProperty = RestColor;
    Tween? _flash;

    /// <summary>The shape's current tint.</summary>
    public Color ShapeColor => _materialProperty;
    /// <summary>The mesh of the shape on this tile, or none.</summary>
    public Mesh? ShapeMesh => shapeMeshRenderer is { GameObject.ActiveSelf: true } r ? r.Mesh : null;
    /// <summary>The light show's overlay is up.</summary>
    public bool OverlayShown => colorGlass.Length > OverlayIndex && colorGlass[OverlayIndex].ActiveSelf;
    /// <summary>The glass has been shattered.</summary>
    public bool IsBroken { get; private set; }

    public void ChangeGlassColor(bool isPurple)
    {
        if (colorGlass.Length > OverlayIndex) colorGlass[OverlayIndex].SetActive(isPurple);
    }

    /// <summary>Flashes the shape green, back to white a moment later (real time, so a pause never freezes it green).</summary>
    public void ChangeShapeColor(bool isHide)
    {
        if (!isHide) { Write(RestColor); return; }
        Write(FlashColor);
        _flash?.Kill();
        _flash = Tweens.DelayedCall(FlashSeconds, () => Write(RestColor), realTime: true).SetTarget(this);
    }

    /// <summary>Draws <paramref name="shapeMesh"/> on the tile (none clears it), in its resting colour.</summary>
    public void SetShapeMesh(Mesh? shapeMesh, bool isCorrect)
    {
        if (shapeMeshRenderer is null) return;
        shapeMeshRenderer.Mesh = shapeMesh;
        shapeMeshRenderer.GameObject.SetActive(shapeMesh is not null && !IsBroken);
        _flash?.Kill();
        Write(RestColor);
    }

    public void ToggleLight(bool isActive)
    {
        lightGlass?.SetActive(isActive);
        glass?.SetActive(!isActive);
    }

    /// <summary>Readies the tile for a new set-up: whole, lit, full size.</summary>
    public void ResetTile()
    {
        Tweens.Kill(Transform);
        IsBroken = false;
        Transform.LocalScale = System.Numerics.Vector3.One;
        ToggleLight(true);
        ChangeGlassColor(false);
    }

    public Tween ShowStep() => Transform.ScaleTo(1f, ScaleSeconds);

    public Tween HideStep() => Transform.ScaleTo(0f, ScaleSeconds).OnComplete(() => ToggleLight(false));

    /// <summary>The glass and the shape are gone.</summary>
    public void BreakGlass()
    {
        IsBroken = true;
        glass?.SetActive(false);
        lightGlass?.SetActive(false);
        ChangeGlassColor(false);
        shapeMeshRenderer?.GameObject.SetActive(false);
    }

    void Write(Color c)
    {
        _materialProperty = c;
        if (shapeMeshRenderer is not null) shapeMeshRenderer.ColorOverride = c;
    }

    protected override void OnDisable()
    {
        _flash?.Kill();
        Tweens.Kill(Transform);
    }
}

using System.Numerics;

namespace LastStanding.Engine.UI;

/// <summary>One graphic ready to draw or hit-test: its frame, rectangle, effective alpha and clip, in canvas units.</summary>
public readonly record struct UiNode(Graphic Graphic, Rect Rect, Matrix3x2 ToCanvas, float Alpha, bool BlocksRaycasts, Rect Clip, bool Clipped)
{
    /// <summary>Corner in canvas units of a point in the graphic's frame.</summary>
    public Vector2 Map(Vector2 local) => Vector2.Transform(local, ToCanvas);
}

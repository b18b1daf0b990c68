namespace LastStanding.Engine.UI.Sprites;

public static partial class Sprites
{
    public static Sprite Coin => _coin.Value;
    public static Sprite Heart => _heart.Value;
    public static Sprite Key => _key.Value;
    public static Sprite Lock => _lock.Value;
    public static Sprite Star => _star.Value;
    public static Sprite Cross => _cross.Value;
    public static Sprite Check => _check.Value;
    /// <summary>Points right; rotate the image for other directions.</summary>
    public static Sprite Arrow => _arrow.Value;
    /// <summary>A pointing hand for tutorials, fingertip at the top.</summary>
    public static Sprite Finger => _finger.Value;
    public static Sprite Play => _play.Value;
    public static Sprite Cart => _cart.Value;
    public static Sprite Gear => _gear.Value;
    public static Sprite Circle => _circle.Value;
    public static Sprite Triangle => _triangle.Value;
    public static Sprite Square => _square.Value;
    /// <summary>The plain white star of the shape set (the coloured one is <see cref="Star"/>).</summary>
    public static Sprite ShapeStar => _shapeStar.Value;
    public static Sprite Umbrella => _umbrella.Value;
    public static Sprite Ring => _ring.Value;
    public static Sprite Disc => _disc.Value;
    /// <summary>White rounded panel for sliced images.</summary>
    public static Sprite Panel => _panel.Value;
    /// <summary>Raised rounded button face for sliced images.</summary>
    public static Sprite ButtonFace => _button.Value;
    public static Sprite Frame => _frame.Value;
    public static Sprite NodeCurrent => _nodeCurrent.Value;
    public static Sprite NodeCleared => _nodeCleared.Value;
    public static Sprite NodeFailed => _nodeFailed.Value;
    public static Sprite NodeLocked => _nodeLocked.Value;
}

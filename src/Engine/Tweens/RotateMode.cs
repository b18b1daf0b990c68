namespace LastStanding.Engine.Tweens;

/// <summary>How an Euler rotation tween reads its target angles.</summary>
public enum RotateMode
{
    /// <summary>Takes the short way to the target orientation (never more than 180° per axis).</summary>
    Fast,
    /// <summary>Turns by the full difference of the angles, so 360° and more are real turns.</summary>
    FastBeyond360,
}

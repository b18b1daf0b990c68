using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>
/// A guard stands stock-still at its post: once its idle pose has been applied, its animator stops, so the guards
/// cost nothing per frame until the level ends.
/// </summary>
public sealed class G4_GuardStance : Behaviour
{
    /// <summary>Frames the idle clip plays before the guard freezes in it.</summary>
    public const int PoseFrames = 2;

    public Animator? animator;
    int _frames;

    protected override void Update()
    {
        if (++_frames < PoseFrames) return;
        if (animator is not null) animator.Enabled = false;
        Enabled = false;
    }
}

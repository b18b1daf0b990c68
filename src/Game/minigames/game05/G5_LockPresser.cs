using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>The lock by the laser barrier: once the key is taken, the first of the group to touch it opens the way.</summary>
public sealed class G5_LockPresser : Behaviour, ITriggerEnter
{
    const float Blend = 0.1f;

    public Animator? presserAnimator;
    /// <summary>Its trigger, off until the key is taken.</summary>
    public Collider? lockedPresserBox;
    /// <summary>Where the key goes in.</summary>
    public Transform? lockTransform;

    public void OnTriggerEnter(Collider other)
    {
        if (lockedPresserBox is not { Enabled: true }) return;
        var tag = other.GameObject.Tag;
        if (tag != Tags.Player && tag != G5_Friend.FriendTag) return;
        lockedPresserBox.Enabled = false;
        G5_LevelManager.Instance?.PlayerUnlockLaser();
        presserAnimator?.CrossFade("Unlock", Blend);
    }
}

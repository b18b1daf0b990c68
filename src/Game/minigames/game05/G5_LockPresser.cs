using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>The lock before the laser barrier: once the key is taken, the carrier touching it sends the key in.</summary>
public sealed class G5_LockPresser : Behaviour, ITriggerEnter
{
    public Animator? presserAnimator;
    /// <summary>Its trigger, off until the key is taken.</summary>
    public Collider? lockedPresserBox;
    /// <summary>Where the key goes in.</summary>
    public Transform? lockTransform;

    public bool Pressed { get; private set; }
    bool _armed;

    // the trigger wakes enabled with its object; it waits for the key
    protected override void Start()
    {
        if (!_armed && lockedPresserBox is not null) lockedPresserBox.Enabled = false;
    }

    public void Arm()
    {
        _armed = true;
        if (lockedPresserBox is not null) lockedPresserBox.Enabled = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (Pressed || lockedPresserBox is not { Enabled: true } || G5_LevelManager.Instance is not { CanAct: true } level) return;
        bool byPlayer = other.GameObject.CompareTag(Engine.Core.Tags.Player);
        bool byFriend = other.GetComponentInParent<G5_Friend>() is { InGroup: true };
        if (!byPlayer && !byFriend) return;
        Pressed = true;
        lockedPresserBox.Enabled = false;
        level.PlayerUnlockLaser();
        presserAnimator?.CrossFade("Unlock", 0.1f);
    }
}

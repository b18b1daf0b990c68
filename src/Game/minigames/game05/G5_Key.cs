using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>The key: taken by the player or a friend of the group, it floats after its carrier until it opens the lock.</summary>
public sealed class G5_Key : Behaviour, ITriggerEnter
{
    /// <summary>Seconds the key takes to fly into the lock and shrink.</summary>
    public const float InsertSeconds = 0.7f;
    /// <summary>Scale the key shrinks to in the lock.</summary>
    public const float InsertedScale = 0.4f;
    /// <summary>Height above its carrier's feet the key floats at.</summary>
    const float FloatHeight = 1f;

    /// <summary>How far behind its carrier it stays.</summary>
    public float distance = 1f;
    /// <summary>Units per second it follows at.</summary>
    public float speed = 5f;
    public GameObject? particle;
    public Collider? box;
    public Transform? _target;

    public bool Taken { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (Taken || G5_LevelManager.Instance is not { CanAct: true } level) return;
        bool byPlayer = other.GameObject.CompareTag(Engine.Core.Tags.Player);
        bool byFriend = other.GetComponentInParent<G5_Friend>() is { InGroup: true };
        if (!byPlayer && !byFriend) return;
        Taken = true;
        if (box is not null) box.Enabled = false;
        particle?.SetActive(false);
        level.PlayerTakenKey();
    }

    public void Follow(Transform target) => _target = target;

    protected override void FixedUpdate()
    {
        if (_target is null) return;
        var at = Transform.Position;
        var t = _target.Position;
        if (Vector3.Distance(at, t) <= distance) return;
        var goal = t + Vector3.Normalize(at - t) * distance + Vector3.UnitY * FloatHeight;
        var step = goal - at;
        float max = speed * Time.FixedDeltaTime;
        Transform.Position = step.Length() <= max ? goal : at + Vector3.Normalize(step) * max;
    }

    /// <summary>Flies into the lock, shrinking, then hides; <paramref name="done"/> runs when it is in.</summary>
    public void UnlockLaserDoor(Transform lockTransform, Action done)
    {
        _target = null;
        Transform.ScaleTo(Vector3.One * InsertedScale, InsertSeconds);
        Transform.MoveTo(lockTransform.Position, InsertSeconds).OnComplete(() =>
        {
            GameObject.SetActive(false);
            done();
        });
    }
}

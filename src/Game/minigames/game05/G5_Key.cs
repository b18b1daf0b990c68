using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>The key: taken by the first player or friend that reaches it, it floats after its carrier to the lock.</summary>
public sealed class G5_Key : Behaviour, ITriggerEnter
{
    /// <summary>Scale of the key once it sits in the lock.</summary>
    public const float InsertedScale = 0.4f;
    /// <summary>Seconds of the key's flight into the lock.</summary>
    public const float InsertSeconds = 0.7f;
    /// <summary>The key floats this much above the point behind its carrier.</summary>
    public const float FloatHeight = 1f;

    /// <summary>How far behind its carrier it stays.</summary>
    public float distance = 1f;
    /// <summary>Units per second.</summary>
    public float speed = 5f;
    /// <summary>Its glow, hidden once taken.</summary>
    public GameObject? particle;
    public Collider? boxCollider;
    public Transform? _target;

    /// <summary>Whether someone has taken the key.</summary>
    public bool Taken { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (Taken) return;
        var tag = other.GameObject.Tag;
        if (tag != Tags.Player && tag != G5_Friend.FriendTag) return;
        Taken = true;
        if (boxCollider is not null) boxCollider.Enabled = false;
        G5_LevelManager.Instance?.PlayerTakenKey();
        particle?.SetActive(false);
    }

    /// <summary>Starts following <paramref name="target"/>.</summary>
    public void Follow(Transform target) => _target = target;

    protected override void FixedUpdate()
    {
        if (_target is null) return;
        var to = _target.Position - Transform.Position;
        if (to.Length() <= distance) return;
        var goal = _target.Position - Vec.Normalized(to) * distance + new Vector3(0f, FloatHeight, 0f);
        Transform.Position = Vec.MoveTowards(Transform.Position, goal, speed * Time.FixedDeltaTime);
    }

    /// <summary>Flies into the lock, then disappears; <paramref name="action"/> runs once it is in.</summary>
    public void UnlockLaserDoor(Transform lockTransform, Action action)
    {
        _target = null;
        Transform.ScaleTo(InsertedScale, InsertSeconds);
        Transform.MoveTo(lockTransform.Position, InsertSeconds).OnComplete(() =>
        {
            GameObject.SetActive(false);
            action();
        });
    }
}

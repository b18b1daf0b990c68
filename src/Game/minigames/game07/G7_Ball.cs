using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering.Effects;

namespace LastStanding.Game.Minigames.Game07;

/// <summary>
/// One ball of the duel: held in a hand as a kinematic body, thrown with a one-step force, rolled to a stop by drag
/// that grows every step once it has landed, and scored by the zones it rests in.
/// </summary>
public sealed class G7_Ball : Behaviour, ICollisionEnter, ITriggerEnter, ITriggerExit
{
    /// <summary>Tag of the 1-point zone's trigger.</summary>
    public const string OnePointTag = "FinishLine";
    /// <summary>Tag of the 2-point zone's trigger.</summary>
    public const string TwoPointTag = "Finish";
    /// <summary>
    /// The throw forces were tuned as a force acting over one physics step of this length; the ball receives the
    /// matching impulse, so a throw flies the same whatever the engine's step.
    /// </summary>
    public const float ThrowForceStep = 0.02f;
    /// <summary>Drag added every physics step while the landed ball still rolls.</summary>
    public const float RollDragStep = 0.015f;
    /// <summary>Below this speed the landed ball's drag stops growing.</summary>
    public const float RollMinSpeed = 0.05f;
    /// <summary>A ball that has touched nothing this long after the throw counts as landed, so the duel never stalls.</summary>
    public const float MaxFlightSeconds = 5f;

    public Collider? _col;
    public Rigidbody? _rb;
    public TrailRenderer? _trail;
    /// <summary>It has touched something since it was thrown.</summary>
    public bool isGrounded;
    public bool isOwnerByPlayer;
    /// <summary>The thrower; touching its own body is not a landing.</summary>
    public Transform? thrower;
    /// <summary>Hears the landing, once per throw.</summary>
    public Action<G7_Ball>? onLanded;
    /// <summary>Hears points won (positive) or lost (negative) by the ball's owner.</summary>
    public Action<int, bool>? onScore;

    bool _inFlight;
    float _flightTime;

    /// <summary>Whether the ball has been thrown and has not landed yet.</summary>
    public bool InFlight => _inFlight;

    /// <summary>Puts the ball into a hand: kinematic, no drag, trail on, waiting to be thrown.</summary>
    public void Init(Transform spawn_place, bool is_owner_by_player, Transform? throwerRoot = null)
    {
        if (_trail is not null) { _trail.Clear(); _trail.Emitting = true; _trail.Enabled = true; }
        isGrounded = false;
        _inFlight = false;
        _flightTime = 0f;
        if (_rb is not null)
        {
            _rb.IsKinematic = true;
            _rb.Drag = 0f;
            _rb.Velocity = Vector3.Zero;
            _rb.AngularVelocity = Vector3.Zero;
        }
        isOwnerByPlayer = is_owner_by_player;
        thrower = throwerRoot;
        Transform.SetParent(spawn_place, false);
        Transform.LocalPosition = Vector3.Zero;
        GameObject.SetActive(true);
    }

    /// <summary>Lets go of the ball and pushes it once with <paramref name="direction"/>.</summary>
    public void Move(Vector3 direction)
    {
        if (_rb is null) return;
        _rb.IsKinematic = false;
        _rb.AddForce(direction * ThrowForceStep, ForceMode.Impulse);
        _inFlight = true;
        _flightTime = 0f;
    }

    protected override void FixedUpdate()
    {
        if (_inFlight)
        {
            _flightTime += Time.FixedDeltaTime;
            if (_flightTime >= MaxFlightSeconds) Land();
            return;
        }
        if (isGrounded && _rb is { IsKinematic: false } rb && rb.Velocity.Length() > RollMinSpeed) rb.Drag += RollDragStep;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!_inFlight) return;
        // At release the ball still sits against the thrower's hand and body; only what lies beyond counts.
        if (thrower is not null && collision.Transform.IsChildOf(thrower)) return;
        Land();
    }

    void Land()
    {
        _inFlight = false;
        isGrounded = true;
        onLanded?.Invoke(this);
    }

    /// <summary>Back in store for a replayed duel: still, out of sight, waiting for its turn.</summary>
    public void Store()
    {
        _inFlight = false;
        isGrounded = false;
        if (_rb is not null)
        {
            _rb.Velocity = Vector3.Zero;
            _rb.AngularVelocity = Vector3.Zero;
            _rb.IsKinematic = true;
        }
        _trail?.Clear();
        GameObject.SetActive(false);
    }

    /// <summary>Switches the trail off (the ball has come to rest).</summary>
    public void StopTrail()
    {
        if (_trail is not null) _trail.Emitting = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        int points = PointsOf(other);
        if (points != 0) onScore?.Invoke(points, isOwnerByPlayer);
    }

    public void OnTriggerExit(Collider other)
    {
        int points = PointsOf(other);
        if (points != 0) onScore?.Invoke(-points, isOwnerByPlayer);
    }

    static int PointsOf(Collider zone) => zone.GameObject.Tag switch
    {
        OnePointTag => 1,
        TwoPointTag => 2,
        _ => 0,
    };
}

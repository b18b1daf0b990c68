using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// The folded tile on the floor: a good throw knocks it high with a strong spin, a poor one only makes it wobble;
/// either way the outcome is told 3 s after the hit. A dropped tile that lands beside it is a miss, told the same way.
/// </summary>
public sealed class G13_Paper : Behaviour, ICollisionEnter
{
    /// <summary>Tag of the dropped tile.</summary>
    public const string DroppedTag = "Obstacle";
    /// <summary>Seconds from the hit to the outcome.</summary>
    public const float ResolveSeconds = 3f;
    public const float FlipImpulse = 10f;
    public const float FlipTorque = 15f;
    public const float WobbleImpulse = 2f;
    public const float WobbleTorque = 5f;

    public Rigidbody? _rb;
    public bool _active;
    public G13_DdakjiGame? game;

    protected override void Start() => _rb ??= GetComponent<Rigidbody>();

    public void OnCollisionEnter(Collision collision)
    {
        if (_active || game is null || !collision.GameObject.CompareTag(DroppedTag)) return;
        Hit(game.targetTrue && game.forceTrue);
    }

    /// <summary>The dropped tile came down without touching this one.</summary>
    public void Miss()
    {
        if (_active || game is null) return;
        _active = true;
        int attempt = game.Attempt;
        Invoke(() => Lose(attempt), ResolveSeconds);
    }

    void Hit(bool good)
    {
        _active = true;
        int attempt = game!.Attempt;
        if (_rb is { } rb)
        {
            rb.AddForce(Vector3.UnitY * (good ? FlipImpulse : WobbleImpulse), ForceMode.Impulse);
            rb.AddTorque(Random.InsideUnitSphere() * (good ? FlipTorque : WobbleTorque), ForceMode.Impulse);
        }
        if (good) Invoke(Win, ResolveSeconds);
        else Invoke(() => Lose(attempt), ResolveSeconds);
    }

    void Win() => game?.WinGame();

    // An outcome from an attempt that a revive has already replaced is dropped.
    void Lose(int attempt)
    {
        if (game is null || attempt != game.Attempt) return;
        game.SetInit();
        _active = false;
    }

    /// <summary>A fresh station: the next hit counts again.</summary>
    public void ResetHit() => _active = false;
}

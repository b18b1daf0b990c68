/*
 * Counts down between shots; each shot redraws the line from this object to a random point near
 * Target and plays sparks there. Awake needs a LineRenderer already on the object.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering.Effects;

namespace LastStanding.Game.Showcase;

/// <summary>Fires a tracer at the glass pane now and then, with sparks where it hits.</summary>
public sealed class SceneShowcaseTracer : Behaviour
{
    const float Interval = 0.9f, Visible = 0.7f;

    public Vector3 Target;
    LineRenderer _line = null!;
    ParticleSystem _sparks = null!;
    float _timer;

    protected override void Awake()
    {
        _line = GetComponent<LineRenderer>()!;
        var hit = new GameObject("Tracer Sparks");
        hit.Transform.Position = Target;
        _sparks = hit.AddComponent<ParticleSystem>(p => { ParticlePresets.Sparks(p); p.PlayOnAwake = false; });
    }

    protected override void Update()
    {
        // The timer starts at zero, so the first update fires at once.
        _timer -= Time.DeltaTime;
        if (_timer <= 0f)
        {
            _timer = Interval;
            var jitter = new Vector3(Random.Range(-0.3f, 0.3f), Random.Range(-0.3f, 0.3f), 0f);
            _line.SetPositions(Transform.Position, Target + jitter);
            _sparks.Transform.Position = Target + jitter;
            _sparks.Play();
        }
        // The line shows while the timer falls from 0.9 to 0.2, then stays hidden until the next
        // shot.
        _line.Enabled = _timer > Interval - Visible;
    }
}

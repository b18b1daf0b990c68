using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game18;

/// <summary>
/// A hider: patrols its round of points near walls, unseen until the player comes close. The seeker's cone catches
/// it when no wall stands between them, whether the cone has just reached its volume or has been inside while the
/// hider stepped out from behind a wall; a cage then drops over it.
/// </summary>
public sealed class G18_BotPlayer : Character, ITriggerEnter, ITriggerStay, ITriggerExit
{
    /// <summary>Tag of the seeker's vision cone.</summary>
    public const string ConeTag = "Enemy";
    /// <summary>Half the side of the square a patrol target is drawn in around its point.</summary>
    public const float PatrolScatter = 1.5f;
    /// <summary>How far from a drawn target the nearest walkable point may lie.</summary>
    public const float SampleDistance = 1f;
    /// <summary>The sight line runs this high above the floor, so the floor itself never blocks it.</summary>
    public const float SightHeight = 1f;
    /// <summary>Seconds the cage takes to drop.</summary>
    public const float CageDropSeconds = 1f;
    const float Blend = 0.1f;

    public NavMeshAgent? agent;
    public GameObject? caught;
    public Transform? cage;
    public Transform[] pos = [];
    public ParticleSystem? cageParticle;
    public Collider? triggerCollider;
    /// <summary>The renderers of the hider's body, drawn only while the player is near.</summary>
    public List<Engine.Rendering.Renderer> skinRenderers = new();
    /// <summary>Layers that block the sight line (the walls).</summary>
    public LayerMask sightMask = LayerMask.Of(Layers.Default);

    public bool _isCaught;
    public bool _isHiding = true;
    public int _indexPos;

    public bool IsCaught => _isCaught;

    public override void Init()
    {
        base.Init();
        _isHiding = true;
        ShowSkin(false);
        PlayAnim("Idle");
        if (agent is not null) agent.IsStopped = true;
        _indexPos = 0;
    }

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    /// <summary>Play starts: the patrol begins.</summary>
    public void StartLevel()
    {
        if (_isCaught || agent is null) return;
        agent.Resume();
        if (pos.Length > 0) MoveToRandomPosition(pos[_indexPos].Position);
    }

    /// <summary>Walks to a walkable spot near <paramref name="movingPos"/>, if there is one within reach.</summary>
    public void MoveToRandomPosition(Vector3 movingPos)
    {
        var target = new Vector3(movingPos.X + Random.Range(-PatrolScatter, PatrolScatter), Transform.Position.Y,
            movingPos.Z + Random.Range(-PatrolScatter, PatrolScatter));
        if (!NavMesh.SamplePosition(target, out var hit, SampleDistance)) return;
        StartMoving();
        if (agent is { IsOnNavMesh: true }) agent.SetDestination(hit.Position);
    }

    protected override void Update()
    {
        if (_isCaught || agent is not { Enabled: true } a || a.IsStopped || a.PathPending) return;
        if (a.RemainingDistance > a.StoppingDistance || (a.HasPath && a.Velocity.LengthSquared() > 0f)) return;
        if (pos.Length == 0) return;
        _indexPos = _indexPos + 1 >= pos.Length ? 0 : _indexPos + 1;
        MoveToRandomPosition(pos[_indexPos].Position);
    }

    public override void StartMoving()
    {
        if (_isCaught || CharacterState == CharacterState.Dance) return;
        CharacterState = CharacterState.Moving;
        RandomAnimRun();
    }

    protected override void StopMoving()
    {
        CharacterState = CharacterState.Posing;
        if (agent is not null) agent.IsStopped = true;
        CrossAnim("Idle", Blend);
    }

    /// <summary>Whether the hider is drawn. An unseen hider is not animated either: nobody can see it move.</summary>
    public bool SkinShown { get; private set; } = true;

    public void ShowSkin(bool shown)
    {
        SkinShown = shown;
        foreach (var r in skinRenderers) r.Enabled = shown;
        EnableAnim(shown);
    }

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(ConeTag)) TryCatch(other);
        else if (go.CompareTag(Tags.Player))
        {
            _isHiding = false;
            ShowSkin(true);
            if (CharacterState == CharacterState.Moving && !_isCaught) StartMoving();
        }
    }

    // The cone may already overlap the volume while a wall is between; the catch must come as soon as the wall no
    // longer is, not only on the cone's next entry.
    public void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(ConeTag)) TryCatch(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (_isCaught || !other.GameObject.CompareTag(Tags.Player)) return;
        _isHiding = true;
        ShowSkin(false);
    }

    void TryCatch(Collider cone)
    {
        if (_isCaught || !IsSeeking()) return;
        if (InSight(cone)) Caught();
    }

    /// <summary>The seeker's cone only counts while the level is being played.</summary>
    static bool IsSeeking() => G18_LevelManager.Instance is { IsDecided: false };

    /// <summary>No wall between this hider and the cone: the sight line hits nothing, or the cone first.</summary>
    public bool InSight(Collider cone)
    {
        var from = Transform.Position + new Vector3(0f, SightHeight, 0f);
        var to = cone.Transform.Position;
        to.Y = from.Y;
        var d = to - from;
        float dist = d.Length();
        if (dist < 1e-4f) return true;
        if (!Physics.Raycast(from, d / dist, out var hit, dist, sightMask, QueryTriggerInteraction.Ignore)) return true;
        return hit.Collider == cone;
    }

    /// <summary>The cage drops over this hider; happens once.</summary>
    public void Caught()
    {
        if (_isCaught) return;
        AudioManager.Instance?.PlayCageHit();
        G18_LevelManager.Instance?.CaughtCount();
        StopMoving();
        _isCaught = true;
        if (triggerCollider is not null) triggerCollider.Enabled = false;
        caught?.SetActive(true);
        if (cage is not null)
        {
            cage.GameObject.SetActive(true);
            cage.LocalMoveYTo(0f, CageDropSeconds).OnComplete(() => cageParticle?.Play());
        }
        // only a hider in sight cowers and calls out
        if (!_isHiding)
        {
            CrossAnim("Scared", Blend);
            AudioManager.Instance?.PlayHelpMe();
        }
        // the cage shows whom it holds, seen or not when it fell
        ShowSkin(true);
    }

    /// <summary>The time ran out: an uncaught hider stops, shows itself and dances.</summary>
    public void OnBotWin()
    {
        if (_isCaught) return;
        if (agent is not null) agent.IsStopped = true;
        ShowSkin(true);
        Dance();
        RandomAnimDance();
    }

    /// <summary>The player is back: an uncaught hider patrols on, seen only if the player is still near.</summary>
    public void OnPlayerRevived()
    {
        if (_isCaught) return;
        CharacterState = CharacterState.Idle;
        agent?.Resume();
        ShowSkin(!_isHiding);
        StartMoving();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (cage is not null) Tweens.Kill(cage);
    }
}

using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// A contestant of the crowd run: free on the route until a member of the crowd touches it, then one of the
/// crowd, running in its ring place. Obstacles kill it, jump pads throw it up, route enemies take it with them,
/// and at the castle it fights one troop.
/// </summary>
public sealed class G6_Ally : Character, ITriggerEnter
{
    /// <summary>Tags of the route's triggers.</summary>
    public const string ObstacleTag = "Obstacle", JumpTag = "Jump", GateTag = "Gate", DeadZoneTag = "DeadZone", EnemyTag = "Enemy";
    /// <summary>Seconds of a move to the ring place.</summary>
    public const float FormationSeconds = 1f;
    /// <summary>Seconds up and down of a jump.</summary>
    public const float JumpUpSeconds = 0.5f, JumpDownSeconds = 1f;
    /// <summary>Real seconds a revived member shrugs off obstacles.</summary>
    public const float ImmortalSeconds = 1f;
    /// <summary>Seconds a member and a route enemy fight before both fall.</summary>
    public const float RouteFightSeconds = 1f;
    /// <summary>Seconds between two swings in a fight.</summary>
    public const float AttackEvery = 1f;
    const float Blend = 0.1f;

    public G6_Player? _parent_movement;
    /// <summary>Where a member that leaves the crowd is put back.</summary>
    public Transform? _originParent;
    public bool _isDead, _isImmortal, _isBattle, _jumped;
    public bool isPlayer;
    public Collider? col;
    public Routine? ieAttacking;
    public float jumpHeight = 5f;
    /// <summary>The tracksuit parts of a light contestant, and the crowd's colour it takes on when it joins.</summary>
    public List<Engine.Rendering.MeshRenderer> suitRenderers = new();
    public Engine.Mathematics.Color? crowdColor;

    Routine? _immortality;
    Tween? _formation;

    public override void Init()
    {
        if (_isDead) return;
        base.Init();
        col ??= GetComponent<Collider>();
        _jumped = false;
    }

    public override void LoadCharacterSkin()
    {
        if (isPlayer) skinCharacter?.Player_LoadSkin();
        else skinCharacter?.Bot_GeneratorSkin();
    }

    /// <summary>Joins <paramref name="group"/> and takes up its pace.</summary>
    public void JoinRunning(G6_Player group)
    {
        if (_isDead) return;
        Transform.SetParent(group.childAlly, true);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, 0f, p.Z);
        Transform.LocalRotation = Quaternion.Identity;
        _parent_movement = group;
        _jumped = false;
        if (crowdColor is { } c) foreach (var r in suitRenderers) r.ColorOverride = c;
        group.AddedANewChild(this);
        if (group.CharacterState == CharacterState.Moving) StartMoving();
        else StopMoving();
    }

    /// <summary>Leaves its crowd where it stands.</summary>
    public void QuitRunning()
    {
        Tweens.Kill(Transform);
        Transform.SetParent(_originParent, true);
        var group = _parent_movement;
        _parent_movement = null;
        group?.RemovedAChild(this);
        StopMoving();
    }

    /// <summary>Slides to its ring place (local x and z; a jump keeps its height).</summary>
    public void FormationMove(Vector3 pos)
    {
        if (_parent_movement is null || _parent_movement._isGoToBattle || _isDead) return;
        // a new formation replaces the move to the old one instead of fighting it; the height is left to a jump
        _formation?.Kill();
        var t = Transform;
        _formation = Tweens.To(() => new Vector2(t.LocalPosition.X, t.LocalPosition.Z), v => t.LocalPosition = new Vector3(v.X, t.LocalPosition.Y, v.Y),
            new Vector2(pos.X, pos.Z), FormationSeconds).SetTarget(t);
    }

    public override void StartMoving()
    {
        CharacterState = CharacterState.Moving;
        CrossAnim("Running0", Blend);
    }

    public new void StopMoving()
    {
        CharacterState = CharacterState.Posing;
        CrossAnim("Idle", Blend);
    }

    public override void Death()
    {
        if (_isDead) return;
        _isDead = true;
        EndBattle();
        if (col is not null) col.Enabled = false;
        if (_parent_movement is not null) QuitRunning();
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        AudioManager.Instance?.PlayHit();
        CrossAnim("Death", Blend);
        CharacterState = CharacterState.Death;
    }

    /// <summary>A jump pad: up and down once while in the crowd.</summary>
    public new void Jumping()
    {
        if (_jumped) return;
        _jumped = true;
        CharacterState = CharacterState.Jump;
        Transform.MoveYTo(jumpHeight, JumpUpSeconds).SetEase(Ease.OutQuad)
            .OnComplete(() => Transform.MoveYTo(0f, JumpDownSeconds).SetEase(Ease.InQuad).OnComplete(() =>
            {
                if (!_isDead && _parent_movement is { } g) { if (g.CharacterState == CharacterState.Moving) StartMoving(); else StopMoving(); }
            }));
    }

    /// <summary>A second of immunity to obstacles after a revive (real time).</summary>
    public void Revive()
    {
        _isImmortal = true;
        StopRoutine(_immortality);
        _immortality = StartRoutine(EndImmortality());
    }

    IEnumerator EndImmortality()
    {
        yield return Wait.Realtime(ImmortalSeconds);
        _isImmortal = false;
        _immortality = null;
    }

    /// <summary>Runs to a battlefield spot, turning to face where it runs.</summary>
    public void MoveToBattle(Vector3 destination, float duration)
    {
        StartMoving();
        var d = destination - Transform.Position;
        d.Y = 0f;
        Transform.MoveTo(destination, duration).OnComplete(() => { if (!_isDead && !_isBattle) StopMoving(); });
        if (d.LengthSquared() > 1e-10f) Transform.RotateQuaternionTo(Rot.LookRotation(Vector3.Normalize(d)), duration);
    }

    public void StartBattle()
    {
        if (_isDead) return;
        _isBattle = true;
        StopRoutine(ieAttacking);
        ieAttacking = StartRoutine(Attacking());
    }

    IEnumerator Attacking()
    {
        while (_isBattle && !_isDead)
        {
            CrossAnim("Attack1", Blend);
            SetSpeedAnim(Random.Range(1f, 1.5f));
            yield return Wait.Seconds(AttackEvery);
        }
    }

    public void EndBattle()
    {
        _isBattle = false;
        SetSpeedAnim(1f);
        StopRoutine(ieAttacking);
        ieAttacking = null;
    }

    public override void Win()
    {
        CharacterState = CharacterState.Dance;
        EndBattle();
        CrossAnim("Dancing1", Blend);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_isDead || _parent_movement is not { } group) return;
        var go = other.GameObject;
        if (!group._isGoToBattle)
        {
            if (go.CompareTag(ObstacleTag)) { if (!_isImmortal) Death(); return; }
            if (go.CompareTag(JumpTag)) { Jumping(); return; }
            if (go.CompareTag(DeadZoneTag)) { G6_LevelManager.Instance?.GoToBattle(); return; }
            if (go.CompareTag(GateTag)) { G6_GateSpit.Instance?.PassGate(go.GetComponent<G6_Gate>(), group); return; }
        }
        if (_isBattle) return;
        if (go.CompareTag(EnemyTag) && go.GetComponent<G6_Enemy>() is { _isBattle: false, IsDead: false } enemy) RouteFight(enemy);
        else if (go.CompareTag(Tags.Player) && go.GetComponent<G6_Ally>() is { _parent_movement: null, _isBattle: false, _isDead: false } free) free.JoinRunning(group);
    }

    /// <summary>A route enemy takes this member with it: a second of blows, then both fall.</summary>
    void RouteFight(G6_Enemy enemy)
    {
        QuitRunning();
        StartBattle();
        enemy.StartBattle();
        var toEnemy = enemy.Transform.Position - Transform.Position;
        toEnemy.Y = 0f;
        if (toEnemy.LengthSquared() > 1e-6f) Transform.Rotation = Rot.LookRotation(Vector3.Normalize(toEnemy));
        Invoke(() =>
        {
            enemy.EndBattle();
            EndBattle();
            enemy.Death();
            Death();
        }, RouteFightSeconds);
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}

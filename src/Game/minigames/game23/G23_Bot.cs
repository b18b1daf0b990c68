using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>
/// A contestant of the push rounds: a runner that goes from one point of the arena to the next, or an armed bot
/// that fetches a weapon from its stand and hunts the player or a runner, pushing whatever comes within reach.
/// Pushed, it slides away; slid off the walkable surface, it falls, and the fall counts for the player's quota.
/// </summary>
public sealed partial class G23_Bot : BotPlayer, IHealth, IAttackable, IReceiveObject
{
    /// <summary>A point of the walkable surface within this distance counts as ground under the bot.</summary>
    public const float OnMeshRadius = 0.05f;
    /// <summary>Downward kick when the bot drops off the arena.</summary>
    public const float FallImpulse = 5f;
    const float RunBlend = 0.05f;
    const float ArriveSlack = 0.1f;
    const float TurnSeconds = 0.25f;

    public NavMeshAgent? nav_agent;
    public Rigidbody? rb;
    public G23_WeaponManager? weapon_manager;
    public Transform? hand_point;
    public G23_AttackRange? attack_range;
    /// <summary>Seconds between two strikes, at least.</summary>
    public float attack_capping_time = 1.2f;
    public Engine.Rendering.MeshRenderer? pointer_spr;
    public Vector3 angleReceive = new(-50.085f, 174.218f, 81.11f);
    public float pushBackDistance = 3f;
    public float pushBackSpeed = 10f;

    public G23_BotRole role;
    public G23_BaseWeapon? current_weapon;
    public bool has_weapon;
    public G23_WeaponHolder? target_weapon_spawner;
    public Transform? current_attack_point;
    public Transform? current_target_move_point;
    public readonly List<Transform> list_target_on_range = new();
    public int target_in_range_amount;
    public float last_time_attack = -100f;
    public bool is_dead, CantMove, isPushBack, isFalling;
    /// <summary>Carried along the path to the next arena: no ground checks on the way.</summary>
    public bool isCarried;
    public Vector3 pushBackTarget;

    Routine? _walk;
    Routine? _strike;
    float _strikeSeconds;

    static G23_LevelManager? Level => G23_LevelManager.Instance;
    static G23_Environment? Env => Level?.environment;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>();
        if (rb is not null) { rb.Constraints = RigidbodyConstraints.FreezeAll; rb.IsKinematic = true; }
    }

    public override void Init()
    {
        if (particleBlood is not null) ShowEffect(particleBlood, false);
        CharacterState = CharacterState.Idle;
        if (Level is { currentPushRound: < 2 }) LoadCharacterSkin();
        if (current_weapon is not null) current_weapon.GameObject.SetActive(false);
        current_weapon = null;
        has_weapon = false;
        if (characterAnimator is not null) characterAnimator.Transform.LocalRotation = Quaternion.Identity;
        if (characterAnimatorMouse is not null) characterAnimatorMouse.Transform.LocalRotation = Quaternion.Identity;
        role = G23_BotRole.None;
        current_attack_point = null;
        _chased = null;
        isPushBack = isFalling = is_dead = isCarried = false;
        if (rb is not null)
        {
            // held by its agent on the arena: the body only takes over for the drop
            rb.IsKinematic = true;
            rb.Constraints = RigidbodyConstraints.FreezeAll;
        }
        if (nav_agent is not null) nav_agent.Speed = moveSpeed;
        attack_range?.Init();
        _strikeSeconds = attack_capping_time * 0.5f;
        last_time_attack = -100f;
        list_target_on_range.Clear();
        target_in_range_amount = 0;
        if (pointer_spr is not null) pointer_spr.ColorOverride = null;
        PlayAnim("Idle");
    }

    // bots of this level walk by their agents, never straight ahead
    protected override void Update() { }

    public void ReceiveDamage(float damPoint) { }
    public void EnterDangerousRange(float dps) { }
    public void ExitDangerousRange() { }
    public void ReceiveObject(Transform provider, GameObject obj) { }

    public void ReceiveRole(G23_BotRole receiveRole, int weaponIndex)
    {
        role = receiveRole;
        switch (receiveRole)
        {
            case G23_BotRole.None: StopNavAgent(true); break;
            case G23_BotRole.HasWeapon:
                if (pointer_spr is not null) pointer_spr.ColorOverride = new Engine.Mathematics.Color(1f, 0f, 0f, 1f);
                MoveToGetWeapon(weaponIndex);
                break;
            case G23_BotRole.RunForFun: MoveToFunPoint(); break;
        }
    }

    public void MoveToGetWeapon(int weaponIndex)
    {
        var env = Env;
        var stands = env?.list_weapon_holder;
        target_weapon_spawner = stands is not null && weaponIndex >= 0 && weaponIndex < stands.Count ? stands[weaponIndex] : null;
        if (target_weapon_spawner is not { } stand)
        {
            WhenGetWeaponFail();
            return;
        }
        GoToTarget(stand.Transform, () =>
        {
            if (stand.GetWeaponDirectly() is { } data) WhenGetWeaponSuccess(data);
            else WhenGetWeaponFail();
        });
    }

    public void WhenGetWeaponFail()
    {
        role = G23_BotRole.RunForFun;
        if (pointer_spr is not null) pointer_spr.ColorOverride = null;
        MoveToFunPoint();
        Env?.WhenBotNoWeapon(this);
    }

    public void WhenGetWeaponSuccess(Data_G15_Weapon data)
    {
        Env?.WhenBotHasWeapon(this);
        has_weapon = true;
        current_weapon = weapon_manager?.GetWeapon(data.type);
        if (current_weapon is null) return;
        current_weapon.owner = GameObject;
        current_weapon.Transform.SetParent(hand_point ?? Transform, false);
        current_weapon.Transform.LocalPosition = Vector3.Zero;
        current_weapon.Transform.LocalEulerAngles = angleReceive;
        current_weapon.GameObject.SetActive(true);
        current_weapon.DisableModel();
    }

    public void MoveToFunPoint()
    {
        current_target_move_point = Env?.GetRandomMovePoint();
        if (current_target_move_point is { } point) GoToTarget(point, MoveToFunPoint);
    }

    /// <summary>Walks to <paramref name="target"/> on the agent and runs <paramref name="action_at_target"/> there.</summary>
    public void GoToTarget(Transform target, Action action_at_target)
    {
        StopRoutine(_walk);
        _walk = StartRoutine(Walk(target, action_at_target));
    }

    IEnumerator Walk(Transform target, Action action_at_target)
    {
        TryReEnableNavAgent();
        yield return null;
        if (!CanControlAgent())
        {
            StopNavAgent(true);
            yield break;
        }
        var agent = nav_agent!;
        agent.Resume();
        agent.SetDestination(target.Position);
        CrossAnim("Running0", RunBlend);
        while (!(CanControlAgent() && !agent.PathPending && agent.PathStatus == NavMeshPathStatus.PathComplete
                 && agent.RemainingDistance <= agent.StoppingDistance + ArriveSlack))
            yield return null;
        agent.Stop();
        _walk = null;
        action_at_target();
    }

    public bool IsOnWalkableCheck(float radius) => nav_agent is not null && NavMesh.SamplePosition(Transform.Position, out _, radius);

    public bool CanControlAgent() => nav_agent is { IsActiveAndEnabled: true, IsOnNavMesh: true };

    public void TryReEnableNavAgent()
    {
        if (nav_agent is null || nav_agent.Enabled || isPushBack || !IsOnWalkableCheck(OnMeshRadius)) return;
        nav_agent.Enabled = true;
        nav_agent.Resume();
        nav_agent.SetDestination(Transform.Position);
    }

    public void StopNavAgent(bool stop)
    {
        if (!CanControlAgent()) return;
        nav_agent!.IsStopped = stop;
    }

    public void PlayAnimRun() => CrossAnim("Running0", RunBlend);

    public void PlayAnimDeath() => PlayAnim("Death", 0, 0f);

    /// <summary>The round is over: a dance for the next round, or standing still after a loss.</summary>
    public void StopNextRound(bool next)
    {
        if (next) RandomAnimDance();
        else PlayAnim("Idle", 0, 0f);
    }

    /// <summary>Hidden so it cannot be seen or touched until a round brings it in again.</summary>
    public void SetAttackTarget(Transform target) { }

    public void MoveToHidePoint() { }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRoutine(_walk);
        StopRoutine(_strike);
        _walk = _strike = null;
    }
}

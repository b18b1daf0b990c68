using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game08;

/// <summary>A runner roaming the edges of its own square until the player touches it; then it falls.</summary>
public sealed class G8_BotPlayer : Character, ITriggerEnter
{
    /// <summary>Within this distance of its target the runner picks a new one.</summary>
    public const float ArriveDistance = 0.1f;
    /// <summary>Seconds from the touch to the fall (the player's strike).</summary>
    public const float DeathDelay = 0.3f;
    const float StopBlend = 0.2f;
    const float DeathBlend = 0.1f;

    public Vector3 squareCenter;
    public float squareSize = 8f;
    public bool isDeath;
    public Vector3 targetPosition;
    public Collider? _coll;

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    public override void Init()
    {
        base.Init();
        isDeath = false;
        PlayAnim("Idle");
    }

    public void OnStartLevel()
    {
        SetRandomTarget();
        StartMoving();
        _coll ??= GetComponent<Collider>();
        ToggleCol(true);
    }

    public override void StartMoving()
    {
        CharacterState = CharacterState.Moving;
        RandomAnimRun();
    }

    /// <summary>Stands still where it is.</summary>
    public void CallStop()
    {
        CharacterState = CharacterState.Posing;
        if (!isDeath) CrossAnim("Idle", StopBlend);
    }

    /// <summary>A new target on one of the four edges of its square.</summary>
    public void SetRandomTarget()
    {
        float h = squareSize * 0.5f - 1f;
        int edge = Random.Range(0, 4);
        float c = Random.Range(-h, h);
        targetPosition = G8_Arena.EdgePoint(squareCenter, squareSize, edge, c, Transform.Position.Y);
    }

    protected override void Update()
    {
        if (CharacterState == CharacterState.Moving) Moving();
        if (Vector3.Distance(Transform.Position, targetPosition) < ArriveDistance) SetRandomTarget();
    }

    protected override void Moving()
    {
        float dt = Time.DeltaTime;
        var pos = Transform.Position;
        Transform.Position = Vec.MoveTowards(pos, targetPosition, moveSpeed * dt);
        var flat = Vec.Flat(targetPosition - pos);
        if (flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Rot.Slerp(Transform.Rotation, Rot.LookRotation(flat), dt * moveSpeed);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isDeath || other.GameObject.Tag != Tags.Player) return;
        var player = other.GetComponent<G8_Player>();
        if (player is null || !player.CanCatch) return;
        // switched off at the first touch, so a runner touched twice before it falls counts once
        ToggleCol(false);
        player.Attack();
        Invoke(() => Death(player), DeathDelay);
    }

    void Death(G8_Player player)
    {
        CharacterState = CharacterState.Death;
        AudioManager.Instance?.PlayBotDead();
        isDeath = true;
        skinCharacter?.ToggleWhiteSkin(true);
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CrossAnim("Death", DeathBlend);
        player.MoveAfterAttack();
    }

    public void ToggleCol(bool enable)
    {
        if (_coll is not null) _coll.Enabled = enable;
    }
}

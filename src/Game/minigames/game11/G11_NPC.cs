using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Randomness;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game11;

/// <summary>
/// The opponent in the ring: walks to its place when the runner arrives, then winds up a punch at one of four
/// intervals, each landing half a second after the wind-up. Knocked out at 0 health; dances when it wins.
/// </summary>
public sealed class G11_NPC : Character
{
    /// <summary>Seconds from a wind-up to the punch landing.</summary>
    public const float PunchLands = 0.5f;
    /// <summary>Health lost to one landed punch of the runner.</summary>
    public const float PunchDamage = 2f;
    /// <summary>Degrees the winner turns before dancing, and in how many seconds.</summary>
    public const float WinTurn = 120f, WinTurnSeconds = 0.5f;
    const float Blend = 0.1f, PunchBlend = 0.05f, RunBlend = 0.05f;

    [Wire] public G11_HealthBar? healthBar;
    /// <summary>The hint shown during the fight.</summary>
    [Wire] public GameObject? tutorial;
    public Vector3 def_pos;
    public Quaternion def_rot;
    public GameRandom? random;
    /// <summary>Seconds between punches, one drawn each time.</summary>
    public float[] values = [0.8f, 1.0f, 1.2f, 1.5f];
    /// <summary>Seed of the opponent's own random generator.</summary>
    public int seed = 11;

    Routine? _punching;

    public float Health { get => healthBar!.Health; set => healthBar!.Health = value; }
    public bool IsPunching => _punching is { IsRunning: true };
    public bool IsDead => CharacterState == CharacterState.Death;

    public override void Init()
    {
        base.Init();
        def_pos = Transform.Position;
        def_rot = Transform.Rotation;
        PlayAnim("Idle");
        random = new GameRandom(seed);
        values = [0.8f, 1.0f, 1.2f, 1.5f];
        Health = G11_HealthBar.MaxHealth;
    }

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    /// <summary>Walks to its place, takes the guard and starts punching (whether the runner is there yet or not).</summary>
    public void EnterFightMode(Transform fightPos)
    {
        CrossAnim("Running0", RunBlend);
        float seconds = Vector3.Distance(Transform.Position, fightPos.Position) / moveSpeed;
        Transform.MoveTo(fightPos.Position, seconds).OnComplete(() =>
        {
            CrossAnim("FightIdle", Blend);
            StopPunching();
            _punching = StartRoutine(IE_Punch());
            tutorial?.SetActive(true);
        });
        Transform.RotateQuaternionTo(fightPos.Rotation, MathF.Min(seconds, 0.3f));
    }

    IEnumerator IE_Punch()
    {
        while (true)
        {
            yield return Wait.Seconds(values[random!.Range(0, values.Length)]);
            Punch();
            yield return Wait.Seconds(PunchLands);
            G11_LevelManager.Instance?.OnCharacterReceivedDamage(isPlayer: true);
        }
    }

    public void Punch() => CrossAnim("FightPunch", PunchBlend);

    public void StopPunching()
    {
        StopRoutine(_punching);
        _punching = null;
    }

    /// <summary>A punch of the runner lands.</summary>
    public void ReceivedPunch()
    {
        if (IsDead) return;
        CrossAnim("FightReceivePunch", Blend);
        AudioManager.Instance?.PlayHitPunch();
        Health -= PunchDamage;
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        if (Health > 0f) return;
        Death();
        G11_LevelManager.Instance?.OnWinLevel();
    }

    public override void Death()
    {
        CharacterState = CharacterState.Death;
        AudioManager.Instance?.PlayHit();
        StopPunching();
        CrossAnim("FightDeath", Blend);
        tutorial?.SetActive(false);
    }

    public override void Win()
    {
        CharacterState = CharacterState.Dance;
        tutorial?.SetActive(false);
        if (!IsPunching)
        {
            Dance();
            return;
        }
        StopPunching();
        var e = Transform.EulerAngles;
        Transform.RotateTo(new Vector3(e.X, e.Y + WinTurn, e.Z), WinTurnSeconds, RotateMode.FastBeyond360).OnComplete(Dance);
    }

    public override void Dance()
    {
        CharacterState = CharacterState.Dance;
        RandomAnimDance();
    }

    /// <summary>Back in its corner at full health, waiting.</summary>
    public void ResetNPC()
    {
        StopPunching();
        Tweens.Kill(Transform);
        PlayAnim("Idle");
        CharacterState = CharacterState.Idle;
        Health = G11_HealthBar.MaxHealth;
        Transform.Position = def_pos;
        Transform.Rotation = def_rot;
        tutorial?.SetActive(false);
        particleBlood?.SetActive(false);
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}

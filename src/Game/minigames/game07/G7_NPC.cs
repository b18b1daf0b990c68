using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game07;

/// <summary>The opponent: winds up and throws by itself, aiming straighter the further it trails.</summary>
public sealed class G7_NPC : Character
{
    /// <summary>Half the sideways spread of a throw, before it is scaled by how well the opponent stands.</summary>
    public const float SpreadX = 25f;
    /// <summary>Sideways push every throw carries.</summary>
    public const float BaseX = 10f;
    /// <summary>Lift and forward push of a throw when the opponent trails far behind.</summary>
    public const float LiftMin = 170f, LiftMax = 210f, ForwardMin = 230f, ForwardMax = 260f;
    /// <summary>How much wider lift and push get for each step of standing better.</summary>
    public const float WidenPerStep = 35f;
    const float Blend = 0.1f;

    public Transform? BallSocket;
    public Routine? cor_throwing;
    /// <summary>Hears the throw's direction.</summary>
    public Action<Vector3>? onThrow;

    public override void Init()
    {
        base.Init();
        PlayAnim("IdleBall");
    }

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    /// <summary>Winds up and throws after the wind-up.</summary>
    public void StartThrowing(int standing)
    {
        StopThrowing();
        cor_throwing = StartRoutine(Throwing(standing));
    }

    public void StopThrowing()
    {
        StopRoutine(cor_throwing);
        cor_throwing = null;
    }

    IEnumerator Throwing(int standing)
    {
        CrossAnim("ThrowBall", Blend);
        yield return Wait.Seconds(G7_Clips.ThrowReleaseAt);
        cor_throwing = null;
        onThrow?.Invoke(ThrowTheBall(standing));
    }

    /// <summary>
    /// A throw for <paramref name="standing"/> (0 when the player leads by 3 or more, 1 when close, 2 when the
    /// opponent leads): straight and narrow at 0, wider the better it stands.
    /// </summary>
    public Vector3 ThrowTheBall(int standing)
    {
        float a = WidenPerStep * standing;
        float r = Random.Range(-SpreadX, SpreadX);
        float y = Random.Range(LiftMin - a, LiftMax + a);
        float z = Random.Range(ForwardMin - a, ForwardMax + a);
        return new Vector3(r * standing + BaseX, y, -z);
    }

    public override void Death()
    {
        StopThrowing();
        CharacterState = CharacterState.Death;
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CrossAnim("Death", Blend);
        AudioManager.Instance?.PlayGunShot();
        AudioManager.Instance?.PlayHit();
    }

    public override void Dance()
    {
        StopThrowing();
        CharacterState = CharacterState.Dance;
        RandomAnimDance();
    }

    /// <summary>Ready for a replayed duel: alive again, ball in hand.</summary>
    public void Restart()
    {
        StopThrowing();
        // a tie shot both: the opponent must stand up again, not stay down under a ready pose
        particleBlood?.SetActive(false);
        CharacterState = CharacterState.Idle;
        PlayAnim("IdleBall");
    }
}

using System.Numerics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Characters;

/// <summary>
/// The simplest computer contestant: runs straight along +Z, obeys most stop orders, jumps to a point (falling to
/// its death when the jump was wrong), dies when caught moving and dances past the finish line.
/// </summary>
public class BotPlayer : Character, ITriggerEnter
{
    /// <summary>Tag of the finish line's trigger.</summary>
    public const string FinishLineTag = "FinishLine";
    /// <summary>A stop order is ignored when the draw is at most this (so it is obeyed with probability 0.8).</summary>
    public const float IgnoreStopChance = 0.2f;
    /// <summary>How far a bot falls after a wrong jump.</summary>
    public const float FallDepth = 5f;
    /// <summary>Seconds of the fall after a wrong jump.</summary>
    public const float FallSeconds = 2f;
    const float Blend = 0.1f;

    public override void Init()
    {
        base.Init();
        PlayAnim("Idle");
    }

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    public override void StartMoving()
    {
        if (CharacterState == CharacterState.Dance) return;
        CharacterState = CharacterState.Moving;
        RandomAnimRun();
    }

    protected override void Update()
    {
        if (CharacterState == CharacterState.Moving) Moving();
    }

    protected override void Moving() => Transform.Position += new Vector3(0f, 0f, moveSpeed * Time.DeltaTime);

    /// <summary>A stop order, obeyed with probability 0.8.</summary>
    public void CallStop()
    {
        if (Random.Value > IgnoreStopChance) StopMoving();
    }

    protected override void StopMoving()
    {
        if (CharacterState == CharacterState.Dance) return;
        CharacterState = CharacterState.Posing;
        CrossAnim(PoseNames[Random.Range(0, PoseCount)], Blend);
    }

    /// <summary>Jumps to <paramref name="pos"/>; a wrong jump ends in a fall and the bot is gone.</summary>
    public Tween JumpToPos(bool isCorrect, Vector3 pos, float jumpPower, int numJump) =>
        Jump(pos, jumpPower, numJump).OnComplete(() =>
        {
            if (isCorrect) return;
            CrossAnim("Falling", Blend);
            Transform.MoveYTo(Transform.Position.Y - FallDepth, FallSeconds).SetEase(Ease.InQuad)
                .OnComplete(() => GameObject.SetActive(false));
        });

    /// <summary>Jumps to <paramref name="pos"/> and celebrates on landing.</summary>
    public Tween JumpToWin(Vector3 pos, float jumpPower, int numJump) => Jump(pos, jumpPower, numJump).OnComplete(Win);

    Tween Jump(Vector3 pos, float jumpPower, int numJump)
    {
        PlayAnim("Jump", 0, 0f);
        return Transform.JumpTo(pos, jumpPower, numJump, BasePlayer.JumpSeconds).SetDelay(BasePlayer.JumpDelay).SetEase(Ease.Linear);
    }

    /// <summary>Kills the bot if it was caught moving.</summary>
    public bool CheckAndDeath()
    {
        if (CharacterState != CharacterState.Moving) return false;
        Death();
        return true;
    }

    public override void Death()
    {
        CharacterState = CharacterState.Death;
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CrossAnim("Death", Blend);
    }

    public override void Win()
    {
        CharacterState = CharacterState.Dance;
        Transform.RotateTo(new Vector3(0f, 180f, 0f), BasePlayer.WinTurnSeconds, RotateMode.FastBeyond360)
            .OnComplete(() => RandomAnimDance());
    }

    /// <summary>Crossing the finish line is a win.</summary>
    public virtual void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(FinishLineTag)) Win();
    }
}

using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game24;

public sealed partial class G24_Player
{
    /// <summary>A hunter player swings at a seeker: it stands still until the seeker falls.</summary>
    public void Attack()
    {
        CantMove = true;
        PlayAnim("Attack");
    }

    /// <summary>The struck seeker fell: the player runs on (at once, when the touch is still held).</summary>
    public void MoveAfterAttack()
    {
        if (CharacterState == CharacterState.Dance) return;
        CantMove = false;
        AudioManager.Instance?.PlayFootStep(false);
        if (floatingJoystick is { IsTouching: true } || Input.PointerHeld) StartMoving();
        else
        {
            CharacterState = CharacterState.Posing;
            _isDrag = false;
            CrossAnim("Idle", 0.1f);
        }
    }

    /// <summary>Counts a kill on the hunter counter.</summary>
    public void SetBotKilled()
    {
        currentBotKilled += 1;
        Level?._uiManager?.UpdateHunterText(currentBotKilled);
    }

    /// <summary>Takes a key shape; a seeker holding all three takes nothing more.</summary>
    public void CollectKey(KeyType key)
    {
        if (playerType == CharacterType.Seeker && collectedAllKey) return;
        AudioManager.Instance?.PlayCongratulation();
        collectedKeys.Add(key);
        Level?._uiManager?.ShowKey(key);
        if (collectedKeys.Count + 1 == Enum.GetValues<KeyType>().Length && playerType == CharacterType.Seeker) collectedAllKey = true;
    }

    /// <summary>Whether the player holds <paramref name="requiredKey"/>.</summary>
    public bool HasKey(KeyType requiredKey) => collectedKeys.Contains(requiredKey);

    public override void Death()
    {
        base.Death();
        var level = Level!;
        if (playerType == CharacterType.Seeker)
        {
            level.DecreaseSeeker();
            level.botManager!.OnPlayerDeath();
            GameObject.Layer = Layers.Default; // the hunters stop finding the fallen seeker
        }
        level.OnLoseLevel();
    }

    public override void Reviving()
    {
        base.Reviving();
        pointer?.SetActive(true);
        CantMove = false;
        _isDrag = false;
        if (playerType != CharacterType.Seeker) return;
        Level!.IncreaseSeeker();
        GameObject.Layer = Layers.Water;
        if (obstacle is null) return;
        obstacle.Enabled = true;
        StopRoutine(revive);
        revive = StartRoutine(EndReviveCover());
    }

    IEnumerator EndReviveCover()
    {
        yield return Wait.Realtime(ReviveObstacleSeconds);
        revive = null;
        if (obstacle is not null) obstacle.Enabled = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRoutine(revive);
        revive = null;
    }

    /// <summary>A seeker reaching the finish line behind the escape door wins.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (playerType != CharacterType.Seeker || !other.GameObject.CompareTag(BotPlayer.FinishLineTag)) return;
        Level?.OnWinLevel();
    }
}

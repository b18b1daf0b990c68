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

    /// <summary>A seeker reaching the finish line behind the escape door wins.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (playerType != CharacterType.Seeker || !other.GameObject.CompareTag(BotPlayer.FinishLineTag)) return;
        Level?.OnWinLevel();
    }
}

using LastStanding.Engine.Core;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>The player's contestant of the candy level: stands at the table, dies when shot, dances on a win.</summary>
public sealed class G4_Player : Character
{
    const float DeathBlend = 0.1f;

    public GameObject? confettiParticle;

    public override void LoadCharacterSkin() => skinCharacter?.Player_LoadSkin();

    public override void Death()
    {
        CharacterState = CharacterState.Death;
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CrossAnim("Death", DeathBlend);
    }

    public override void Dance()
    {
        CharacterState = CharacterState.Dance;
        RandomAnimDance();
        if (confettiParticle is not null) ShowEffect(confettiParticle, true);
    }

    /// <summary>Back on its feet after a revive.</summary>
    public void Reviving()
    {
        particleBlood?.SetActive(false);
        CharacterState = CharacterState.Idle;
        PlayAnim("Idle", 0, 0f);
    }
}

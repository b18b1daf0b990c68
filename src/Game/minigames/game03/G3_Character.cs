using System.Numerics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game03;

/// <summary>A contestant on the rope: pulls, dances when its team wins, and is thrown into the gap when it loses.</summary>
public sealed class G3_Character : Character, ITriggerEnter
{
    /// <summary>Tag of the gap's trigger volume.</summary>
    public const string DeadZoneTag = "DeadZone";
    /// <summary>Height and seconds of the throw off the platform.</summary>
    public const float ThrowHeight = 3.5f, ThrowSeconds = 2f;
    /// <summary>Depth and seconds of a fall into the gap.</summary>
    public const float FallDepth = 5f, FallSeconds = 2f;
    const float Blend = 0.1f;
    /// <summary>Where a thrown opponent lands, relative to where it stood; the player's team is thrown the other way.</summary>
    static readonly Vector3 BotThrow = new(4f, -5f, -3f), PlayerTeamThrow = new(-4f, -5f, 3f);

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    /// <summary>Starts hauling the rope.</summary>
    public void OnStart() => PlayAnim("Pulling", 0, 0f);

    public override void Win()
    {
        if (CharacterState == CharacterState.Death) return;
        CharacterState = CharacterState.Dance;
        CrossAnim("Dancing5", Blend);
    }

    /// <summary>Thrown off the platform into the gap, away from the rope.</summary>
    public void LoseFalling(bool isBot)
    {
        if (CharacterState == CharacterState.Death) return;
        CharacterState = CharacterState.Death;
        CrossAnim("Falling", Blend);
        var target = Transform.Position + (isBot ? BotThrow : PlayerTeamThrow);
        Transform.JumpTo(target, ThrowHeight, 1, ThrowSeconds).SetEase(Ease.Linear);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == DeadZoneTag) Falling();
    }

    /// <summary>Slid into the gap: lets go of the rope and drops, staying behind as the rope moves on.</summary>
    void Falling()
    {
        // already thrown or fallen: the first fall stands
        if (CharacterState == CharacterState.Death) return;
        CharacterState = CharacterState.Death;
        CrossAnim("Falling", Blend);
        Transform.SetParent(null, true);
        Transform.MoveYTo(Transform.Position.Y - FallDepth, FallSeconds);
    }
}

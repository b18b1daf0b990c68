/*
 * Plays one contestant in the hall, from choosing its look to leaving through the finish line.
 * Init must run after skinCharacter is set, because the generated hair decides which animator
 * becomes _curAnim. PlayAnim then drives both animators alike, and touching the finish trigger
 * switches the object off, which in turn ends its tweens through OnDisable.
 */
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Data;

namespace LastStanding.Game.Hub.Lobby;

/// <summary>A contestant wandering the hall; one who walks through the finish line goes on to the game and vanishes.</summary>
public sealed class Hell_Bot : Behaviour, ITriggerEnter
{
    /// <summary>Normalized blend of every animation change.</summary>
    public const float Blend = 0.2f;

    public Animator? characterAnimator, characterAnimatorMouse;
    public SkinCharacter? skinCharacter;
    public Animator? _curAnim;

    static readonly string[] RunNames = ["Running0", "Running1", "Running2", "Running3", "Running4"];

    public void Init()
    {
        skinCharacter?.Bot_GeneratorSkin();
        // Without a skin this is false, so the plain character animator is chosen.
        bool mouse = skinCharacter is { } s && s._curHairIndex == s._indexMouse;
        _curAnim = mouse ? characterAnimatorMouse : characterAnimator;
    }

    public void PlayAnim(CharacterState characterState)
    {
        if (!GameObject.ActiveInHierarchy) return;
        string? state = characterState switch
        {
            CharacterState.Dance => "Dancing5",
            CharacterState.Moving => RunNames[Random.Range(0, Consts.CountRun) % RunNames.Length],
            CharacterState.Idle => "Idle",
            _ => null,
        };
        // States without an animation here leave the current one playing.
        if (state is null) return;
        characterAnimator?.CrossFade(state, Blend);
        characterAnimatorMouse?.CrossFade(state, Blend);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(BotPlayer.FinishLineTag)) return;
        // The position is read before the object goes inactive, then handed to the hall for the
        // effect.
        var at = Transform.Position;
        GameObject.SetActive(false);
        Hall.Instance?.PlayPar(at);
    }

    protected override void OnDisable() => Tweens.Kill(Transform);
}

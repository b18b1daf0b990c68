using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;

namespace LastStanding.Game.Characters;

/// <summary>
/// Base of every animated contestant: its animator (and the mouse body's, which hears every command too), skin,
/// speeds and state, the animation helpers that pick run, pose and dance clips by name, and for the player's
/// character the every-third-frame check of which nearby ad boards are in view.
/// </summary>
public partial class Character : Behaviour
{
    /// <summary>Animator of the normal body.</summary>
    public Animator? characterAnimator;
    /// <summary>Animator of the mouse body, when the rig has one.</summary>
    public Animator? characterAnimatorMouse;
    /// <summary>Blood effect shown on death.</summary>
    public GameObject? particleBlood;
    /// <summary>The character's skin.</summary>
    public SkinCharacter? skinCharacter;
    /// <summary>Walking or running speed in units per second.</summary>
    public float moveSpeed = 5f;
    /// <summary>Turning speed of joystick steering in radians per second.</summary>
    public float rotationSpeed = 10f;
    /// <summary>What the character is doing now.</summary>
    public CharacterState CharacterState = CharacterState.Idle;
    /// <summary>This is the character the player controls.</summary>
    public bool player;
    /// <summary>Check that an ad board is really in view before showing its ad.</summary>
    public bool conditionImmersive = true;
    /// <summary>Ad boards handed over by the area the player stands in.</summary>
    public IReadOnlyList<IImmersivePlaceholder>? immersives;

    protected Camera? _mainCam;
    protected int _indexFrame;

    /// <summary>Readies the character for a level: registers the player, hides the blood, stands idle and dresses.</summary>
    public virtual void Init()
    {
        if (player)
        {
            _mainCam = Camera.Main;
            if (GameManager.Instance is { } gm) gm.curPlayer = this;
        }
        if (particleBlood is not null) ShowEffect(particleBlood, false);
        CharacterState = CharacterState.Idle;
        LoadCharacterSkin();
    }

    /// <summary>Dresses the character (players and bots choose differently).</summary>
    public virtual void LoadCharacterSkin() { }

    /// <summary>Starts moving.</summary>
    public virtual void StartMoving() => CharacterState = CharacterState.Moving;

    /// <summary>One frame of movement.</summary>
    protected virtual void Moving() { }

    /// <summary>Stops moving.</summary>
    protected virtual void StopMoving() => CharacterState = CharacterState.Posing;

    /// <summary>Enters the jump state.</summary>
    protected virtual void Jumping() => CharacterState = CharacterState.Jump;

    /// <summary>Celebrates a win.</summary>
    public virtual void Win() => CharacterState = CharacterState.Dance;

    /// <summary>Dies.</summary>
    public virtual void Death() => CharacterState = CharacterState.Death;

    /// <summary>Dances.</summary>
    public virtual void Dance() => CharacterState = CharacterState.Dance;

    protected override void OnDisable() => Tweens.Kill(Transform);

    /// <summary>True when the current state is <paramref name="characterState"/>.</summary>
    public bool CheckState(CharacterState characterState) => CharacterState == characterState;

    /// <summary>Keeps (or forgets) the ad boards of the area the player entered (or left).</summary>
    public void SetImmersive(IReadOnlyList<IImmersivePlaceholder> immersiveAdsAdmobs, bool remove)
    {
        if (remove)
        {
            if (ReferenceEquals(immersives, immersiveAdsAdmobs)) immersives = null;
            return;
        }
        immersives = immersiveAdsAdmobs;
        foreach (var board in immersiveAdsAdmobs) board.CheckRequest();
    }

    protected override void LateUpdate()
    {
        if (!player || immersives is null) return;
        _indexFrame++;
        if (_indexFrame % ImmersiveCheckEvery != 0) return;
        foreach (var board in immersives)
        {
            bool visible = !conditionImmersive;
            if (!visible && (_mainCam ??= Camera.Main) is { } cam)
                visible = UtilsKit.IsTargetVisibleImmersiveAds(Transform, board.Transform, cam.WorldToScreenPoint(board.Transform.Position));
            if (visible) board.CheckShow();
        }
    }

    /// <summary>The ad-board visibility test runs on one frame in this many.</summary>
    public const int ImmersiveCheckEvery = 3;

    /// <summary>Shows or hides an effect object, restarting its particles when it appears.</summary>
    protected static void ShowEffect(GameObject effect, bool on)
    {
        effect.SetActive(on);
        if (!on) return;
        foreach (var p in effect.GetComponentsInChildren<ParticleSystem>()) p.Play();
    }
}

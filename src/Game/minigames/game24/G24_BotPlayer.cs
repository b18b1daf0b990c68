using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// A contestant of the hunt. Dealt a side at the start: a hunter carries a weapon, looks for the nearest seeker
/// around it (the player first when close) and chases it over the walkable surface; a seeker wanders, may walk to a
/// door's key hole, and drops its key when it dies. Stands still when the level is decided and moves again while
/// the revive offer is shown.
/// </summary>
public sealed partial class G24_BotPlayer : Character, ITriggerEnter
{
    /// <summary>Tag a seeker bot carries so hunters can tell it apart.</summary>
    public const string SeekerTag = "Seeker";
    /// <summary>Agent speed of a hunter, a little below a running player's.</summary>
    public const float HunterSpeed = 3f;
    /// <summary>Default radius of a wander step.</summary>
    public const float DefaultMoveRadius = 10f;
    /// <summary>Real seconds a hunter stands to swing before running on.</summary>
    public const float AttackPause = 0.4f;
    /// <summary>Seconds from a hunter player's strike to the seeker falling.</summary>
    public const float StruckDeathDelay = 0.3f;
    /// <summary>A hunter without a target wanders on once this close to its last goal.</summary>
    public const float HunterArriveDistance = 0.1f;
    /// <summary>A seeker picks its next wander goal once this close to the last.</summary>
    public const float SeekerArriveDistance = 0.5f;
    const float RunBlend = 0.2f;
    const float IdleBlend = 0.2f;
    const float DeathBlend = 0.1f;
    static readonly Color HunterColor = new(1f, 0f, 0f, 1f);
    static readonly Color SeekerColor = new(1f, 1f, 1f, 1f);

    /// <summary>Moves the bot; looked up when it starts.</summary>
    public NavMeshAgent? agent;
    /// <summary>The bot's own trigger volume; looked up at the start of play.</summary>
    public Collider? _coll;
    /// <summary>Side label over the bot.</summary>
    public TextLabel? typeText;
    /// <summary>The hunter's weapon model.</summary>
    public GameObject? weapon;
    /// <summary>The bot's mark on the minimap, when the level has one.</summary>
    public MeshRenderer? minimapIcon;
    /// <summary>Radius in which a hunter looks for seekers.</summary>
    public float detectionRadius = 8f;
    /// <summary>A player closer than this is chased before anything else.</summary>
    public float priorityDistance = 4f;
    /// <summary>Layers on which hunters look for seekers.</summary>
    public LayerMask seekerLayer;
    /// <summary>Radius of a wander step.</summary>
    public float moveRadius = DefaultMoveRadius;
    /// <summary>Radius of a hunter's wander step when the scene keeps hunters to a beat of their own; 0 uses <see cref="moveRadius"/>.</summary>
    public float hunterMoveRadius;
    /// <summary>The bot's side.</summary>
    public CharacterType botType = CharacterType.Seeker;
    /// <summary>The key a seeker carries.</summary>
    public KeyType keyTypeBot;
    /// <summary>What a hunter chases, or nothing.</summary>
    public Transform? targetPlayer;
    public bool isDeath, isMoving, isMovingToOpen;
    /// <summary>The manager that dealt this bot its side and hosts its level.</summary>
    public G24_BotManager? manager;

    // The side as the scene set it up, so a bot dealt the seeker's side after a hunter's gets all of it back.
    int _sceneLayer = -1;
    float _sceneSpeed;
    Color _sceneIconColor;
    Engine.Routines.Routine? _attackResume;
    Engine.Routines.Routine? _struckDeath;

    G24_IHuntLevel? Level => manager?.level;

    protected override void Start() => agent ??= GetComponent<NavMeshAgent>();

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    void RememberSceneSide()
    {
        if (_sceneLayer >= 0) return;
        _sceneLayer = GameObject.Layer;
        _sceneSpeed = (agent ??= GetComponent<NavMeshAgent>())?.Speed ?? 0f;
        _sceneIconColor = minimapIcon?.ColorOverride ?? Color.White;
    }

    /// <summary>Deals the bot its side.</summary>
    public void SetType(CharacterType type)
    {
        RememberSceneSide();
        botType = type;
        if (type == CharacterType.Seeker)
        {
            GameObject.Tag = SeekerTag;
            SetLabel("Seeker", SeekerColor);
            weapon?.SetActive(false);
            // a bot that was a hunter before gets the seeker's layer, pace and mark back
            GameObject.Layer = _sceneLayer;
            if (agent is not null) agent.Speed = _sceneSpeed;
            if (minimapIcon is not null) minimapIcon.ColorOverride = _sceneIconColor;
            return;
        }
        GameObject.Tag = Tags.Untagged;
        SetLabel("Hunter", HunterColor);
        GameObject.Layer = Layers.Default; // hunters never find one another
        if (agent is not null) agent.Speed = HunterSpeed;
        if (minimapIcon is not null) minimapIcon.ColorOverride = HunterColor;
        weapon?.SetActive(true);
    }

    /// <summary>Gives a seeker its key shape.</summary>
    public void SetKeyType(KeyType keyType) => keyTypeBot = keyType;

    void SetLabel(string text, Color color)
    {
        if (typeText is null) return;
        typeText.Text = text;
        typeText.Color = color;
    }

    /// <summary>Play starts: the bot runs and can be touched.</summary>
    public void OnStartLevel()
    {
        StartMoving();
        _coll ??= GetComponent<Collider>();
        if (_coll is not null) _coll.Enabled = true;
        isMoving = true;
    }

    public override void StartMoving()
    {
        CharacterState = CharacterState.Moving;
        if (botType == CharacterType.Seeker)
            CrossAnim(RunName(Random.Range(1, Consts.CountRun)), RunBlend);
        else
            CrossAnim("Running0", RunBlend);
    }

    static readonly string[] RunNames = ["Running0", "Running1", "Running2", "Running3", "Running4"];
    static string RunName(int index) => RunNames[Math.Clamp(index, 0, RunNames.Length - 1)];

    /// <summary>The level is decided: the bot stands where it is.</summary>
    public void CallStop()
    {
        CharacterState = CharacterState.Posing;
        if (agent is { IsActiveAndEnabled: true }) agent.IsStopped = true;
        isMoving = false;
        StopRoutine(_attackResume);
        _attackResume = null;
        if (!isDeath) CrossAnim("Idle", IdleBlend);
    }

    /// <summary>The revive offer is shown: a living bot moves again.</summary>
    public void OnRevive()
    {
        StartMoving();
        isMoving = true;
        if (agent is { IsActiveAndEnabled: true }) agent.IsStopped = false;
    }

    /// <summary>Forgets what a hunter was chasing.</summary>
    public void SetTargetNull() => targetPlayer = null;

    /// <summary>Switches the bot's trigger volume on or off.</summary>
    public void ToggleCol(bool enable)
    {
        _coll ??= GetComponent<Collider>();
        if (_coll is not null) _coll.Enabled = enable;
    }

    public override void Death()
    {
        CharacterState = CharacterState.Death;
        AudioManager.Instance?.PlayBotDead();
        isDeath = true;
        isMoving = false;
        StopRoutine(_attackResume);
        _attackResume = null;
        GameObject.Layer = Layers.Default;
        GameObject.Tag = Tags.Untagged;
        if (agent is not null) agent.Enabled = false;
        minimapIcon?.GameObject.SetActive(false);
        typeText?.GameObject.SetActive(false);
        skinCharacter?.ToggleWhiteSkin(true);
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CrossAnim("Death", DeathBlend);
        if (botType == CharacterType.Seeker) DropKey();
        Level?.DecreaseSeeker();
    }

    void DropKey()
    {
        if (manager?.keyTemplate is not { } template || keyTypeBot == KeyType.None) return;
        var copy = GameObject.Instantiate(template, Transform.Position, System.Numerics.Quaternion.Identity, template.Transform.Parent);
        copy.SetActive(true);
        copy.GetComponent<G24_Key>()?.Init(keyTypeBot);
    }
}

namespace LastStanding.Game.Core;

/// <summary>The level controller of a level scene whose mini-game is not built yet: the shared life cycle only.</summary>
public sealed class PlaceholderLevelManager : BaseLevelManager
{
    public static PlaceholderLevelManager? Instance { get; internal set; }

    /// <summary>Boosts received, home (true) or in game (false), in order.</summary>
    public List<bool> Buffs { get; } = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        Buffs.Add(playLevel);
    }
}

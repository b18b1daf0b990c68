namespace LastStanding.Game.Core;

/// <summary>
/// The typed interface controller every mini-game derives from: it knows its level, passes the boost, the revive
/// and the skip on to it, and its play button shows the gameplay panel and starts the level. A level that starts
/// differently (a fly-over first, the path shown first) overrides <see cref="BeginLevel"/>.
/// </summary>
public abstract class BaseUIManager<TLevel> : BaseUIManager where TLevel : BaseLevelManager
{
    [Wire] public TLevel? level;

    protected override BaseLevelManager? OwnLevel => level;

    protected override void StartLevel()
    {
        base.StartLevel();
        OnStartLevel();
        BeginLevel();
    }

    /// <summary>What the play button starts in the level: the level itself, unless something comes first (the path shown, a fly-over).</summary>
    protected virtual void BeginLevel() => level?.OnStartLevel();

    /// <summary>Presses the play button as a player would (scripted players and tests).</summary>
    public void PressPlay() => StartLevel();
}

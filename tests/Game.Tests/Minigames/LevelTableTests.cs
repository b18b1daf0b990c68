using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Tests.Minigames;

/// <summary>Every built mini-game, played through the real shell by its own scripted players.</summary>
public sealed class LevelTableTests : IDisposable
{
    /// <summary>One row per built mini-game: its level index.</summary>
    static readonly int[] Rows =
    [
        0,
        1,
        2,
        3,
        4,
        5,
        6,
        7,
        8,
        9,
        10,
        11,
        12,
        13,
        14,
        15,
        16,
        17,
        18,
        19,
        20,
        21,
        22,
        23,
    ];

    /// <summary>Levels whose rules give no second chance: a loss is handed over without a revive offer.</summary>
    static readonly int[] NoReviveRows =
    [
        2,
    ];

    /// <summary>Rows whose mini-game is built; a row for a level still on its placeholder waits for it.</summary>
    public static TheoryData<int> Levels => new(Rows.Where(i => MiniGameRegistry.ForLevel(i) is not null));

    /// <summary>Built levels whose losses offer a revive.</summary>
    public static TheoryData<int> RevivableLevels => new(Rows.Where(i => MiniGameRegistry.ForLevel(i) is not null && !NoReviveRows.Contains(i)));

    /// <summary>Built levels without a second chance.</summary>
    public static TheoryData<int> UnrevivableLevels => new(NoReviveRows.Where(i => MiniGameRegistry.ForLevel(i) is not null).DefaultIfEmpty(-1));

    /// <summary>Game seconds a script may take to reach its end.</summary>
    const float PlayLimit = 240f;

    readonly LevelFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheWinningScriptWinsAndTheWinReachesTheGameController(int levelIndex)
    {
        _f.EnterLevel(levelIndex);
        _f.Autoplay.Play(AutoplayGoal.Win);
        _f.Host.Step();
        Assert.Same(MiniGameRegistry.ForLevel(levelIndex), _f.Autoplay.MiniGame);

        Assert.True(_f.Host.RunUntil(() => _f.Results.Count > 0, PlayLimit), "the level never handed a result over");
        Assert.Equal((levelIndex + 1, new LevelId(levelIndex).SceneName, GamePlayState.Win), _f.Results[0]);
    }

    [Theory]
    [MemberData(nameof(RevivableLevels))]
    public void TheLosingScriptIsOfferedARevivalThenLosesAndTheLossReachesTheGameController(int levelIndex)
    {
        _f.EnterLevel(levelIndex);
        _f.Autoplay.Play(AutoplayGoal.Lose);

        Assert.True(_f.Host.RunUntil(() => _f.UI.uiRevive is { ActiveInHierarchy: true }, PlayLimit), "no revive offer came");
        Assert.Empty(_f.Results);
        Assert.Equal(GamePlayState.Lose, _f.Level.GamePlayState);

        Assert.True(_f.Host.RunUntil(() => _f.Results.Count > 0, PlayLimit), "the level never handed a result over");
        Assert.Equal((levelIndex + 1, new LevelId(levelIndex).SceneName, GamePlayState.Lose), _f.Results[0]);
    }

    [Theory]
    [MemberData(nameof(UnrevivableLevels))]
    public void ALevelWithoutASecondChanceHandsTheLossOverWithoutAnOffer(int levelIndex)
    {
        if (levelIndex < 0) return; // none of them is built yet
        _f.EnterLevel(levelIndex);
        _f.Autoplay.Play(AutoplayGoal.Lose);

        Assert.True(_f.Host.RunUntil(() => _f.Results.Count > 0 || _f.UI.uiRevive is { ActiveInHierarchy: true }, PlayLimit), "the level never ended");
        Assert.False(_f.UI.uiRevive is { ActiveInHierarchy: true }, "a revive was offered");
        Assert.Equal((levelIndex + 1, new LevelId(levelIndex).SceneName, GamePlayState.Lose), _f.Results[0]);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void OnceTheLevelHasLoadedEveryFieldItsBuilderMustWireIsSet(int levelIndex)
    {
        _f.EnterLevel(levelIndex);

        Assert.Empty(WireCheck.Missing(_f.Level));
        Assert.Empty(WireCheck.Missing(_f.UI));
        // the tutorial hint lies over the play area: it must never catch the pointer
        var hint = _f.UI.uiTutorial?.GetComponentsInChildren<Engine.UI.Graphic>(true) ?? [];
        Assert.All(hint, g => Assert.False(g.RaycastTarget, $"{g.GameObject.Name} of the hint catches the pointer"));
    }

    [Fact]
    public void EveryRegisteredMiniGameHasARow()
    {
        Assert.All(MiniGameRegistry.All, g => Assert.Contains(g.LevelIndex, Rows));
    }
}

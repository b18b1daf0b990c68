using LastStanding.Game.Core;
using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Hub.Screens;
using LastStanding.Game.Tests.Core;

namespace LastStanding.Game.Tests.Hub;

/// <summary>The shell fixture with the hub's screens, hall and board at hand.</summary>
static class HubFixture
{
    public static UIController Screens => UIController.Instance ?? throw new InvalidOperationException("no screens controller");
    public static Hall Hall => Hall.Instance ?? throw new InvalidOperationException("no hall");
    public static Hall_Player Player => Hall_Player.Instance ?? throw new InvalidOperationException("no hall player");

    public static List<ItemHall> Cards(this ShellFixture f) => f.Game.itemHalls.Cast<ItemHall>().ToList();

    public static int Living(this ShellFixture f) => f.Cards().Count(c => !c.die);

    /// <summary>Loads the main scene and waits until the hall's player and board are up.</summary>
    public static void EnterHall(this ShellFixture f, int levelIndex = 0, int round = 0)
    {
        f.EnterMain(levelIndex, round);
        if (!f.Host.RunUntil(() => Hall_Player.Instance is not null && f.Game.itemHalls.Count > 0, 5f))
            throw new InvalidOperationException("the hall did not come up");
        f.Host.Step(2);
    }
}

using LastStanding.Engine.Hosting;
using LastStanding.Game.Data;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Tests.Monetization;

public sealed class HouseAdTests
{
    [Theory]
    [InlineData("Game_5", 4, "Mini-game 6")]   // in a level (or its result screens): the one after it
    [InlineData("Game_24", 23, "Mini-game 1")] // the round starts over after the last
    [InlineData("Hall", 6, "Mini-game 7")]     // between levels: the one the player walks into
    public void TheAdvertisedMiniGameIsTheOneThatComesNext(string scene, int userLevel, string expected)
    {
        var host = new HeadlessHost();
        PrefData.Backend = new MemoryPrefsBackend();
        DataController.UserLevel = userLevel;
        host.World.Scenes.Register(scene, 7, _ => { });
        host.World.Scenes.LoadScene(scene);
        host.Step();
        Assert.Equal(expected, new ShellBridge().NextMiniGameName);
        PrefData.Backend = new MemoryPrefsBackend();
    }
}

using LastStanding.Engine.Core;

namespace LastStanding.Game.Core;

/// <summary>The game's scenes: start-up (0), main (1), the hall and the 24 level scenes.</summary>
public static class GameScenes
{
    public const string Startup = "Startup";
    public const string Main = "Main";
    public const string Hall = "Hall";
    public const int StartupBuildIndex = 0;
    public const int MainBuildIndex = 1;
    public const int HallBuildIndex = 2;

    /// <summary>
    /// Registers every scene. Scenes already registered (the mini-games and any replacement hall, registered before
    /// this call) are kept; the hall defaults to the real lobby and missing levels get placeholders.
    /// </summary>
    public static void RegisterAll(World world)
    {
        var scenes = world.Scenes;
        scenes.Register(Startup, StartupBuildIndex, StartupScene.Build);
        scenes.Register(Main, MainBuildIndex, MainScene.Build);
        if (!scenes.IsRegistered(Hall)) scenes.Register(Hall, HallBuildIndex, Hub.Lobby.HallScene.Build);
        for (int i = 0; i < GameManager.maxRoundLevel; i++)
        {
            string name = GameManager.LevelSceneName(i);
            if (!scenes.IsRegistered(name)) scenes.Register(name, HallBuildIndex + 1 + i, PlaceholderLevelScene.Builder(i + 1));
        }
    }
}

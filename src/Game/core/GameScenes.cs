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
    /// Registers every scene. Scenes already registered (a replacement hall, or a test's own level scenes, registered
    /// before this call) are kept; the hall defaults to the real lobby, each built mini-game builds its level scene
    /// and placeholders fill the rest.
    /// The autoplay driver joins the world here so that `--autoplay` and tests find it.
    /// </summary>
    public static void RegisterAll(World world)
    {
        var scenes = world.Scenes;
        scenes.Register(Startup, StartupBuildIndex, StartupScene.Build);
        scenes.Register(Main, MainBuildIndex, MainScene.Build);
        if (!scenes.IsRegistered(Hall)) scenes.Register(Hall, HallBuildIndex, Hub.Lobby.HallScene.Build);
        for (int i = 0; i < GameManager.maxRoundLevel; i++)
        {
            string name = new LevelId(i).SceneName;
            if (scenes.IsRegistered(name)) continue;
            var miniGame = MiniGames.MiniGameRegistry.ForLevel(i);
            scenes.Register(name, new LevelId(i).BuildIndex, miniGame is not null ? miniGame.Build : PlaceholderLevelScene.Builder(i + 1));
        }
        MiniGames.LevelAutoplay.For(world);
    }
}

namespace LastStanding.Game.Core.MiniGames;

/// <summary>
/// A scripted player for one mini-game. It acts once before every frame, like a person would: by holding the
/// pointer, pressing keys or moving the stick through <see cref="LevelScriptContext.Input"/>. Pressing the level's
/// play button and answering the revive offer is done by the autoplay driver, not by the script.
/// </summary>
public interface ILevelScript
{
    void BeforeFrame(LevelScriptContext context);
}

using LastStanding.Engine.Scenes;

namespace LastStanding.Game.Showcase;

/// <summary>One presentation scene the program can open with <c>--showcase NAME</c>.</summary>
/// <param name="Name">Short name typed on the command line.</param>
/// <param name="SceneName">Name the scene is registered under.</param>
/// <param name="Description">One line for the list of showcases.</param>
/// <param name="Build">Builds the scene's content into the active world.</param>
public sealed record ShowcaseEntry(string Name, string SceneName, string Description, Action<Scene> Build);

using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Showcase;

/// <summary>The presentation scenes by short name; the first is the one <c>--showcase</c> opens without a name.</summary>
public static class Showcases
{
    /// <summary>Every showcase; add a new one with one line here.</summary>
    public static readonly IReadOnlyList<ShowcaseEntry> All =
    [
        new("scene", SceneShowcase.SceneName, "thirty contestants on a lit stage with shadows, glass, particles and a tracer", SceneShowcase.Build),
        new("ui", UiShowcaseScene.Name, "the interface kit: sprites, texts, buttons, fills, slider, scrolling grid, joystick", _ => UiShowcaseScene.Build()),
        new("rigs", RigPreviewScene.Name, "one contestant cycling through every animation state, every hair part and hat", _ => RigPreviewScene.Build()),
        new("characters", CharactersShowcase.SceneName, "player and bots in every skin, guards firing, the follow camera fading a wall, the result scenes", CharactersShowcase.Build),
    ];

    /// <summary>The showcase opened when none is named.</summary>
    public static ShowcaseEntry Default => All[0];

    /// <summary>The showcase with that short name or scene name (any letter case), or null.</summary>
    public static ShowcaseEntry? Find(string name)
    {
        foreach (var s in All)
            if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase) || string.Equals(s.SceneName, name, StringComparison.OrdinalIgnoreCase))
                return s;
        return null;
    }

    /// <summary>Registers every showcase scene (without build indices: they are not part of the game's order).</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        foreach (var s in All)
            if (!scenes.IsRegistered(s.SceneName)) scenes.Register(s.SceneName, -1, s.Build);
    }

    /// <summary>The list printed for <c>--showcase list</c> and after an unknown name.</summary>
    public static string Describe()
    {
        var lines = All.Select(s => $"  {s.Name,-10} {s.Description}{(s == Default ? " (default)" : "")}");
        return "Showcases:" + Environment.NewLine + string.Join(Environment.NewLine, lines);
    }
}

/*
 * Fills the scene with five root objects, marks each to be kept across scene loads, and then hands
 * over to the screens builder. The order follows the references: the light and the diorama set
 * come before the GameManager, whose initialiser copies them into its fields. The data controller
 * and the game controller are both needed by the last call, so it has to stay at the end.
 */
using LastStanding.Engine.Scenes;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Dioramas;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Core;

/// <summary>Build index 1: data controller, game controller, audio, the main light and the result dioramas; all survive loads.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        var data = new GameObject("DataController");
        var dataController = data.AddComponent<DataController>();
        GameObject.KeepAcrossLoads(data);

        var sun = new GameObject("DirectionalLight");
        sun.Transform.Rotation = Rot.Euler(50f, -30f, 0f);
        var drLight = sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Intensity = 1f; l.Shadows = LightShadows.Hard; });
        GameObject.KeepAcrossLoads(sun);

        var dioramas = new GameObject("Dioramas");
        dioramas.Transform.Position = new Vector3(0f, -50f, 0f); // out of the way of every level
        GameObject.KeepAcrossLoads(dioramas);
        // Builds under the lowered root; the returned set carries the references that the
        // GameManager receives below.
        var set = ResultDioramas.Build(dioramas.Transform);

        var audio = new GameObject("AudioManager");
        GameObject.KeepAcrossLoads(audio);
        AudioManagerSetup.AddTo(audio);

        var gm = new GameObject("GameManager");
        GameObject.KeepAcrossLoads(gm);
        // The lambda captures drLight and set, so both must be assigned before this call.
        var controller = gm.AddComponent<GameManager>(g =>
        {
            g.drLight = drLight;
            g.spotLightPig = set.SpotLightPig;
            g.win = set.Win;
            g.lose = set.Lose;
            g.final = set.Final;
            g.bgPig = set.BgPig;
            g.pig = set.Pig;
        });
        Hub.Screens.MainScreens.Build(controller, dataController);
    }
}

using LastStanding.Engine.Scenes;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

/// <summary>Build index 1: data controller, game controller, the main light and the result dioramas; all survive loads.</summary>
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
        var win = Diorama("win", dioramas.Transform);
        var lose = Diorama("lose", dioramas.Transform);
        var final = Diorama("final", dioramas.Transform);
        var bgPig = new GameObject("bgPig");
        bgPig.Transform.SetParent(dioramas.Transform, false);
        bgPig.SetActive(false);
        var pig = new GameObject("pig");
        pig.Transform.SetParent(dioramas.Transform, false);
        var spot = new GameObject("spotLightPig");
        spot.Transform.SetParent(dioramas.Transform, false);
        spot.Transform.LocalPosition = new Vector3(0f, 6f, -2f);
        var spotLight = spot.AddComponent<Light>(l => { l.Type = LightType.Spot; l.Intensity = 0f; l.SpotAngle = 40f; });

        var gm = new GameObject("GameManager");
        GameObject.KeepAcrossLoads(gm);
        var controller = gm.AddComponent<GameManager>(g =>
        {
            g.drLight = drLight;
            g.spotLightPig = spotLight;
            g.win = win;
            g.lose = lose;
            g.final = final;
            g.bgPig = bgPig;
            g.pig = pig.Transform;
        });
        Hub.Screens.MainScreens.Build(controller, dataController);
    }

    /// <summary>An empty result diorama; the result-screen work dresses it.</summary>
    static GameObject Diorama(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.SetActive(false);
        return go;
    }
}

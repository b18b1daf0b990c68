using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Core;

/// <summary>The sky, the ambient light and the haze a scene built in code is lit with.</summary>
public static class SceneLook
{
    /// <summary>A sky whose far distance melts into a haze of the horizon's colour between the two distances.</summary>
    public static void HazySky(Color ambient, Color skyTop, Color horizon, float fogStart, float fogEnd)
    {
        var settings = Sky(ambient, skyTop, horizon);
        settings.Fog = true;
        settings.FogColor = horizon;
        settings.FogStart = fogStart;
        settings.FogEnd = fogEnd;
    }

    /// <summary>A sky with no haze, for rooms seen from close by.</summary>
    public static void ClearSky(Color ambient, Color skyTop, Color horizon) => Sky(ambient, skyTop, horizon).Fog = false;

    static RenderSettings Sky(Color ambient, Color skyTop, Color horizon)
    {
        var settings = World.Current.GetService<RenderWorld>().Settings;
        settings.AmbientColor = ambient;
        settings.SkyTop = skyTop;
        settings.SkyHorizon = horizon;
        return settings;
    }
}

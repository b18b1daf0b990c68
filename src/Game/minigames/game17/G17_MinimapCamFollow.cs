using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.LevelCam;

namespace LastStanding.Game.Minigames.Game17;

/// <summary>
/// The minimap camera: looks straight down and glides after the player at a fixed height. The marks it shows sit
/// on their own layer, which the level camera leaves out while the level is loaded.
/// </summary>
public sealed class G17_MinimapCamFollow : Behaviour
{
    /// <summary>What the minimap follows.</summary>
    public Transform? player;
    /// <summary>Height above the player.</summary>
    public float height = 9f;
    /// <summary>Follow sharpness per second.</summary>
    public float smoothSpeed = 5f;
    /// <summary>Layer of the minimap marks.</summary>
    public int markLayer;

    Camera? _levelCamera;
    LayerMask _levelMask;

    protected override void Start()
    {
        _levelCamera = CamController.Instance?.cam;
        if (_levelCamera is null) return;
        _levelMask = _levelCamera.CullingMask;
        _levelCamera.CullingMask = new LayerMask(_levelMask.Value & ~(1 << markLayer));
    }

    protected override void OnDestroy()
    {
        // the level camera is kept for the next scene: it gets its layers back
        if (_levelCamera is { IsAlive: true }) _levelCamera.CullingMask = _levelMask;
    }

    protected override void LateUpdate()
    {
        if (player is null) return;
        var goal = player.Position + height * Vector3.UnitY;
        float k = Math.Clamp(smoothSpeed * Time.DeltaTime, 0f, 1f);
        Transform.Position += (goal - Transform.Position) * k;
    }
}

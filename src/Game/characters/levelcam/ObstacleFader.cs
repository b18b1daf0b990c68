using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using Camera = LastStanding.Engine.Rendering.Camera;

namespace LastStanding.Game.Characters.LevelCam;

/// <summary>
/// Makes the walls between the camera and the player see-through while they hide the player, and gives them their
/// own material back as soon as they stop. Each renderer's faded copy is made once and reused.
/// </summary>
public sealed class ObstacleFader : Behaviour
{
    public Transform? player;
    /// <summary>Look of a faded wall; its texture is replaced by the wall's own.</summary>
    public Material fadeMaterialTemplate = new("Faded", Color.White) { Transparent = true };
    public LayerMask obstacleLayer = LayerMask.Everything;
    /// <summary>Opacity of a faded wall.</summary>
    public float fadeTransparency = 0.3f;
    /// <summary>The ray aims this high above the player's feet.</summary>
    public float playerRayHeightOffset = 1.2f;
    public readonly Dictionary<MeshRenderer, Material> originalMaterials = new();
    public readonly List<MeshRenderer> fadedRenderers = new();
    readonly Dictionary<MeshRenderer, Material> _fadedCopies = new();

    protected override void Update()
    {
        RestoreFaded();

        if (player is null || Camera.Main is not { } cam) return;
        var from = cam.Transform.Position;
        var to = player.Position + Vec.Up * playerRayHeightOffset;
        var d = to - from;
        float length = d.Length();
        if (length < 1e-4f) return;
        d /= length;
        if (!Physics.Raycast(from, d, out var first, length, null, QueryTriggerInteraction.Ignore)) return;
        if (first.Transform.IsChildOf(player)) return;

        foreach (var hit in Physics.RaycastAll(from, d, length, obstacleLayer, QueryTriggerInteraction.Ignore))
        {
            var r = hit.Collider.GameObject.GetComponent<MeshRenderer>();
            if (r is null || fadedRenderers.Contains(r)) continue;
            if (!originalMaterials.TryGetValue(r, out var original)) originalMaterials[r] = original = r.SharedMaterial;
            r.SharedMaterial = FadedCopy(r, original);
            fadedRenderers.Add(r);
        }
    }

    // A fader switched off leaves no wall see-through behind it.
    protected override void OnDisable() => RestoreFaded();

    void RestoreFaded()
    {
        foreach (var r in fadedRenderers)
            if (r.IsAlive && originalMaterials.TryGetValue(r, out var m)) r.SharedMaterial = m;
        fadedRenderers.Clear();
    }

    Material FadedCopy(MeshRenderer r, Material original)
    {
        if (_fadedCopies.TryGetValue(r, out var m)) return m;
        m = fadeMaterialTemplate.Clone(original.Name + " (Faded)");
        m.Texture = original.Texture;
        m.Color = original.Color with { A = fadeTransparency };
        m.Transparent = true;
        _fadedCopies[r] = m;
        return m;
    }
}

using LastStanding.Engine.Mathematics;
using EMesh = LastStanding.Engine.Rendering.Mesh;
using ETexture = LastStanding.Engine.Rendering.Texture2D;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>What instances must share to be drawn in one call: the mesh and the material's uniform state.</summary>
public readonly record struct BatchKey(EMesh Mesh, ETexture? Texture, bool Unlit, Color Emission, float Gloss, bool ReceiveShadows, int Layer);

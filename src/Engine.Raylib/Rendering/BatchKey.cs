using LastStanding.Engine.Mathematics;
using EMesh = LastStanding.Engine.Rendering.Mesh;
using ETexture = LastStanding.Engine.Rendering.Texture2D;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>
/// What instances must share to be drawn in one call: the mesh, the material's uniform state, and which of the
/// view's point and spot lights reach them (<paramref name="Lights"/>, one bit per light).
/// </summary>
public readonly record struct BatchKey(EMesh Mesh, ETexture? Texture, bool Unlit, Color Emission, float Gloss, bool ReceiveShadows, int Layer, int Lights = 0);

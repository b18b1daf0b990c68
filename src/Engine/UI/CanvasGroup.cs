using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>Fades and blocks a whole subtree at once (popups fading in, panels switched off for input).</summary>
public sealed class CanvasGroup : Behaviour
{
    float _alpha = 1f;

    /// <summary>Opacity multiplied into every graphic below, 0..1.</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    /// <summary>When false, buttons and other controls below do not react.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false, graphics below are invisible to the pointer (it passes through to what lies behind).</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>When true, groups above this one are not applied.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether controls on this object are interactable given every group above them.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            // Indexed, not foreach: every button asks this every frame, and the list's enumerator would be boxed.
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } g)
                {
                    if (!g.Interactable) return false;
                    if (g.IgnoreParentGroups) return true;
                }
        }
        return true;
    }
}

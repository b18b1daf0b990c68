using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Characters.Rigs;

public static partial class ContestantRig
{
    /// <summary>
    /// The bare body with its bones and an animator holding every registered clip, but without hair, clothes, white
    /// twins, bib or mouse body: the figure guards, carriers and the boss are dressed on.
    /// </summary>
    public static RigParts BuildFigure(Transform? parent, string name, Color suit)
    {
        var root = new GameObject(name);
        if (parent is not null) root.Transform.SetParent(parent, false);
        var parts = root.AddComponent<RigParts>();
        var b = new RigBuilder(parts);
        BuildBody(b, parts, root.Transform);
        parts.Bib.GameObject.SetActive(false);
        parts.SetTracksuitColor(suit);
        parts.Animator = root.AddComponent<Animator>();
        parts.Animator.AddLayer(UpperBodyLayerName, 1f, "Spine");
        ContestantClips.AddStatesTo(parts.Animator);
        parts.Animator.Play("Idle");
        return parts;
    }
}

using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>
/// The switchable parts of a built contestant: hair parts (index 22 is the mouse body), clothes, the all-white body
/// set, the mouse rig with its tail and hats, bones and attach points. Skin logic switches these on and off.
/// </summary>
public sealed class RigParts : Component
{
    /// <summary>Hair index whose part is the mouse body.</summary>
    public const int MouseHairIndex = 22;
    /// <summary>Hair indices from here on belong to epic skins.</summary>
    public const int FirstEpicHair = 12;

    /// <summary>Animator of the contestant body.</summary>
    public Animator Animator = null!;
    /// <summary>Animator of the mouse body (inside hair part 22).</summary>
    public Animator MouseAnimator = null!;
    /// <summary>Hair parts by index; all start hidden.</summary>
    public List<GameObject> Hair = new();
    /// <summary>Clothes parts by index; all start hidden.</summary>
    public List<GameObject> Clothes = new();
    /// <summary>All-white copies of the body parts; all start hidden.</summary>
    public List<GameObject> WhiteSkin = new();
    /// <summary>The mouse tail, shown with the mouse hair.</summary>
    public GameObject MouseTail = null!;
    /// <summary>Hats a mouse may wear; all start hidden.</summary>
    public List<GameObject> MouseHats = new();
    /// <summary>Renderers of the mouse body and tail (turned white when a mouse is out).</summary>
    public List<MeshRenderer> MouseBodyRenderers = new();
    /// <summary>The contestant body below the hips (hidden while the mouse body is worn).</summary>
    public GameObject Body = null!;
    /// <summary>Tracksuit-coloured renderers.</summary>
    public List<MeshRenderer> TracksuitRenderers = new();
    /// <summary>Every renderer of the contestant body (not the hair, clothes or white set).</summary>
    public List<MeshRenderer> BodyRenderers = new();
    /// <summary>Bones by name.</summary>
    public Dictionary<string, Transform> Bones = new();
    /// <summary>Bones of the mouse body by name.</summary>
    public Dictionary<string, Transform> MouseBones = new();
    /// <summary>Right-hand attach point (weapons, balls).</summary>
    public Transform HandRAttach = null!;
    /// <summary>Left-hand attach point.</summary>
    public Transform HandLAttach = null!;
    /// <summary>The bib plate on the chest.</summary>
    public ContestantBib Bib = null!;

    /// <summary>A copied contestant looks its bones up again in its own hierarchy.</summary>
    protected override void OnCloned(Component original)
    {
        var source = (RigParts)original;
        Bones = Rebind(source.Bones, source.Transform);
        MouseBones = Rebind(source.MouseBones, source.Transform);
    }

    Dictionary<string, Transform> Rebind(Dictionary<string, Transform> bones, Transform sourceRoot)
    {
        var result = new Dictionary<string, Transform>();
        foreach (var (name, bone) in bones)
        {
            var path = new List<string>();
            for (var t = bone; t is not null && t != sourceRoot; t = t.Parent) path.Insert(0, t.GameObject.Name);
            if (Transform.Find(string.Join('/', path)) is { } found) result[name] = found;
        }
        return result;
    }

    /// <summary>A bone by name, or null.</summary>
    public Transform? GetBone(string name) => Bones.TryGetValue(name, out var t) ? t : null;

    /// <summary>Colours the tracksuit (a per-renderer override, the shared material stays untouched).</summary>
    public void SetTracksuitColor(Color color)
    {
        foreach (var r in TracksuitRenderers) r.ColorOverride = color;
    }

    /// <summary>Shows exactly one hair part (−1 hides all).</summary>
    public void ShowOnlyHair(int index)
    {
        for (int i = 0; i < Hair.Count; i++) Hair[i].SetActive(i == index);
        MouseTail.SetActive(index == MouseHairIndex);
    }
}

using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// Where a weapon goes in a contestant's hand. A contestant has two bodies (the normal one and the mouse one) and
/// shows one of them by its skin, so the weapon goes into the hand of the body that shows.
/// </summary>
public static class G15_Hands
{
    /// <summary>The mouse body has no attach point of its own: its hand bone takes the weapon.</summary>
    const string MouseHand = "HandR";

    public static Transform? Showing(Character c, Transform? fallback) =>
        FindShowing(c.Transform, ContestantRig.HandRAttachName) ?? FindShowing(c.Transform, MouseHand) ?? fallback;

    static Transform? FindShowing(Transform root, string name)
    {
        if (!root.GameObject.ActiveSelf) return null;
        if (root.GameObject.Name == name) return root;
        for (int i = 0; i < root.ChildCount; i++)
            if (FindShowing(root.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>The first transform under <paramref name="root"/> named <paramref name="name"/>.</summary>
    public static Transform? Find(Transform root, string name)
    {
        if (root.GameObject.Name == name) return root;
        for (int i = 0; i < root.ChildCount; i++)
            if (Find(root.GetChild(i), name) is { } found) return found;
        return null;
    }
}

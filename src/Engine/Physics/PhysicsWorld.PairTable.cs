using System.Reflection;
using Jitter2.Collision;
using JWorld = Jitter2.World;

namespace LastStanding.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Slots the library's table of potential pairs starts with. The library walks every slot of that table on each
    /// of its steps, and the size it starts with (16,384 slots) is far beyond the few dozen pairs a level makes, so
    /// most of a step went on reading empty slots. The table still grows by itself, back to the library's own size,
    /// once it is more than half full.
    /// </summary>
    const int PairTableSlots = 1024;

    /// <summary>
    /// Gives a new library world's empty pair table <see cref="PairTableSlots"/> slots. The library offers no setting
    /// for it; should a later version name its fields otherwise, the table keeps the library's size.
    /// </summary>
    static void ShrinkPairTable(JWorld world)
    {
        var tree = world.DynamicTree;
        if (tree.HashSetInfo.Count != 0) return;
        var pairsField = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);
        if (pairsField?.GetValue(tree) is not { } pairs) return;
        var slotsField = pairs.GetType().GetField("Slots", BindingFlags.Public | BindingFlags.Instance);
        if (slotsField?.GetValue(pairs) is not Array slots || slots.Length <= PairTableSlots) return;
        if (slots.GetType().GetElementType() is not { } slot) return;
        slotsField.SetValue(pairs, Array.CreateInstance(slot, PairTableSlots));
    }
}

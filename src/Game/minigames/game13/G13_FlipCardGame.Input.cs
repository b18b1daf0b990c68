using LastStanding.Engine.Physics;
using LastStanding.Game.Core;
using Camera = LastStanding.Engine.Rendering.Camera;

namespace LastStanding.Game.Minigames.Game13;

public sealed partial class G13_FlipCardGame
{
    /// <summary>The card the keyboard highlight rests on (index into <see cref="cards"/>), or −1.</summary>
    public int Highlighted { get; private set; } = -1;

    // Cards are turned by a click (a ray from the pointer into the table), or by moving the highlight with the arrows
    // and turning it with Enter or Space.
    protected override void Update()
    {
        if (!AcceptsInput)
        {
            SetHighlight(-1);
            return;
        }
        if (LevelControls.PointerTapDown(Input))
        {
            if (CardUnderPointer() is { } card) card.OnTap();
            return;
        }
        int step = LevelControls.ChoiceStep(Input);
        if (step != 0) SetHighlight(NextOpen(Highlighted, step));
        else if (LevelControls.Confirm(Input) && !Input.PointerDown)
        {
            if (Highlighted < 0) SetHighlight(NextOpen(-1, 1));
            else cards[Highlighted].OnTap();
        }
        if (Highlighted >= 0 && !IsOpen(cards[Highlighted])) SetHighlight(NextOpen(Highlighted, 1));
    }

    static bool IsOpen(G13_Card c) => !c.isFlipped && !c.isMatched;

    /// <summary>The next card that can still be turned, <paramref name="step"/> places on in table order.</summary>
    int NextOpen(int from, int step)
    {
        var order = TableOrder();
        if (order.Count == 0) return -1;
        int at = from < 0 ? (step > 0 ? -1 : 0) : order.IndexOf(from);
        for (int k = 0; k < order.Count; k++)
        {
            at = ((at + step) % order.Count + order.Count) % order.Count;
            if (IsOpen(cards[order[at]])) return order[at];
        }
        return -1;
    }

    /// <summary>Card indices as the table shows them: row by row, left to right (the places are shuffled, so the list is not).</summary>
    List<int> TableOrder()
    {
        var idx = Enumerable.Range(0, cards.Count).ToList();
        var cam = Camera.Main;
        if (cam is null) return idx;
        idx.Sort((a, b) =>
        {
            var pa = cam.WorldToScreenPoint(cards[a].Transform.Position);
            var pb = cam.WorldToScreenPoint(cards[b].Transform.Position);
            if (MathF.Abs(pa.Y - pb.Y) > 30f) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
        return idx;
    }

    void SetHighlight(int index)
    {
        if (Highlighted == index) return;
        if (Highlighted >= 0 && Highlighted < cards.Count) cards[Highlighted].SetHighlight(false);
        Highlighted = index;
        if (index >= 0) cards[index].SetHighlight(true);
    }

    G13_Card? CardUnderPointer()
    {
        if (Camera.Main is not { } cam) return null;
        var ray = cam.ScreenPointToRay(Input.PointerPosition);
        if (!Physics.Raycast(ray, out var hit, 100f)) return null;
        return hit.Collider.GameObject.GetComponent<G13_Card>() ?? hit.Collider.Transform.Parent?.GameObject.GetComponent<G13_Card>();
    }
}

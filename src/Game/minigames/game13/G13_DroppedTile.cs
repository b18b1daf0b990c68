using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>The tile the player drops: landing anywhere but on the floor tile counts as a miss.</summary>
public sealed class G13_DroppedTile : Behaviour, ICollisionEnter
{
    public G13_Paper? paper;

    public void OnCollisionEnter(Collision collision)
    {
        if (paper is null || collision.GameObject == paper.GameObject) return;
        if (GetComponent<Rigidbody>() is { IsKinematic: true }) return;
        paper.Miss();
    }
}

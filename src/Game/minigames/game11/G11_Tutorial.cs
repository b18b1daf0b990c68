using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game11;

/// <summary>A hint along the course that hides itself once the player runs into it.</summary>
public sealed class G11_Tutorial : Behaviour, ITriggerEnter
{
    /// <summary>The hint shown until the player arrives.</summary>
    public GameObject? hint;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        (hint ?? GameObject).SetActive(false);
    }
}

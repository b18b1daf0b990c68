using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game08;

/// <summary>The marker over the nearest runner in the first round; it goes once the player touches it.</summary>
public sealed class G8_Tutorial : Behaviour, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == Tags.Player) GameObject.SetActive(false);
    }
}

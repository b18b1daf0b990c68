using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>A hint on the floor that goes away once the player or a grouped friend steps on it.</summary>
public sealed class G5_GroupTutorial : Behaviour, ITriggerEnter
{
    /// <summary>Objects that do not close this hint (the free friends standing on it).</summary>
    public List<GameObject> ignoreList = new();

    public void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag != Tags.Player && tag != G5_Friend.FriendTag) return;
        foreach (var ignored in ignoreList)
            if (other.Transform.IsChildOf(ignored.Transform)) return;
        GameObject.SetActive(false);
    }
}

using LastStanding.Engine.Core;
using LastStanding.Game.Core;

namespace LastStanding.Game.Hub.Screens;

/// <summary>Shows the level path of the home display only in the hall; on a level's home panel the level's own title has that space.</summary>
public sealed class PathCardSwitch : Behaviour
{
    public GameObject? card;

    protected override void LateUpdate()
    {
        bool inHall = GameHooks.Hall is not null;
        if (card is not null && card.ActiveSelf != inHall) card.SetActive(inHall);
    }
}

using System.Numerics;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game05;

public sealed partial class G5_Player
{
    /// <summary>A free friend joins the group and the rings are laid out again.</summary>
    public void AddFriend(G5_Friend friend)
    {
        if (_friends.Contains(friend) || friend.Spent) return;
        friend.AddGroup(CharacterState == CharacterState.Moving);
        _friends.Add(friend);
        FormationGroup();
    }

    /// <summary>A friend leaves the group (to fight, or because it fell).</summary>
    public void RemoveFriend(G5_Friend friend)
    {
        friend.StopMovingNow();
        friend.LeaveGroup();
        if (_friends.Remove(friend)) FormationGroup();
    }

    /// <summary>
    /// Friends fill rings in the order they joined: the first ring has <see cref="baseChildCircle"/> places at
    /// radius <see cref="offsetCircle"/>, each next ring twice as many places one <see cref="offsetCircle"/> farther out.
    /// </summary>
    public void FormationGroup()
    {
        int ring = 0, places = baseChildCircle, inRing = 0;
        foreach (var f in _friends)
        {
            if (inRing == places)
            {
                ring++;
                places *= 2;
                inRing = 0;
            }
            float r = offsetCircle * (ring + 1);
            float theta = inRing * _fullCircleAngle / places;
            f._offset = new Vector3(r * MathF.Cos(theta), 0f, r * MathF.Sin(theta));
            inRing++;
        }
    }
}

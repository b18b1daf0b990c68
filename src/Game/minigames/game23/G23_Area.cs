using LastStanding.Engine.Core;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>One floating arena: the player's start, its weapon stands, run-about points, entry points, its floor and the bridge onwards.</summary>
public sealed class G23_Area
{
    public Transform? playerInitPos;
    public List<G23_WeaponHolder> list_weapon_holder = new();
    public List<Transform> list_move_point = new();
    public List<Transform> bot_spawn_points = new();
    /// <summary>Active while this arena's round is played.</summary>
    public GameObject? boxFall;
    /// <summary>Shown when the round is cleared, hidden once the player has crossed.</summary>
    public GameObject? bridge;
    /// <summary>The floor's solid collider: the walkable surface is baked from it, nothing else touches it.</summary>
    public Engine.Physics.Collider? floor;
    /// <summary>Path from the previous arena to this one.</summary>
    public Transform[] posPath = [];
}

using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game23;

public static partial class G23_Scene
{
    public const float BotSpeed = 3.2f;
    const float PlayerReach = 1.5f;
    const float BotReach = 1.2f;
    static readonly Material MarkerWhite = new("G23 Marker", Color.White) { Emission = Color.FromHex("#404040") };

    /// <summary>The clips this level plays under its own names: a shove, a stagger back and the drop.</summary>
    static readonly (string state, string clip)[] ClipAliases = [("Push", "Pushing"), ("Backward", "FightReceivePunch"), ("FallSky", "Falling")];

    static void AddAliases(Character c)
    {
        foreach (var anim in new[] { c.characterAnimator, c.characterAnimatorMouse })
        {
            if (anim is null) continue;
            foreach (var (state, clip) in ClipAliases)
                if (!anim.HasState(state) && ContestantClips.Get(clip) is { } source) anim.AddState(state, source);
        }
    }

    static G23_Player BuildPlayer(Vector3 start)
    {
        var player = ContestantFactory.CreatePlayer<G23_Player>(null, start, init: false);
        player.moveSpeed = 5f;
        player.rb = player.GameObject.AddComponent<Rigidbody>(b => { b.UseGravity = true; b.Constraints = RigidbodyConstraints.FreezeAll; });
        var reach = Child(player.Transform, "Reach", new Vector3(0f, 0.8f, 0f));
        player.attack_range = reach.AddComponent<G23_AttackRange>(r => r.radius = PlayerReach);
        var push = OwnBody(Child(player.Transform, "PushCollider", new Vector3(0f, 0.8f, 0.9f)));
        push.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.4f, 1.5f, 1.4f); });
        player.pushCollider = push.AddComponent<G23_PushCollider>();
        player.enemy_point = Child(player.Transform, "enemy_point", new Vector3(0f, 0f, 0f)).Transform;
        AddAliases(player);
        return player;
    }

    static G23_Environment BuildBots(G23_Player player)
    {
        var root = new GameObject("Environment");
        var bots = new List<G23_Bot>();
        for (int i = 0; i < BotPool; i++)
        {
            var bot = ContestantFactory.CreateBot<G23_Bot>(root.Transform, G23_Environment.ParkedAt, b =>
            {
                b.moveSpeed = BotSpeed;
                b.rb = b.GameObject.AddComponent<Rigidbody>(r => { r.UseGravity = true; r.Constraints = RigidbodyConstraints.FreezeAll; });
                b.nav_agent = b.GameObject.AddComponent<NavMeshAgent>(n => { n.Speed = BotSpeed; n.StoppingDistance = 0.3f; n.Radius = 0.3f; n.Acceleration = 20f; n.AngularSpeed = 540f; });
            }, init: false, bibNumber: 7 + i * 41);
            var parts = bot.GetComponent<RigParts>();
            bot.hand_point = parts?.HandRAttach ?? bot.Transform;
            var manager = Child(bot.Transform, "Weapons", Vector3.Zero);
            bot.weapon_manager = manager.AddComponent<G23_WeaponManager>();
            var bat = SceneKit.Part("Bat", manager.Transform, MeshFactory.Capsule(), Bat, Vector3.Zero, new Vector3(0.14f, 0.5f, 0.14f));
            bat.GameObject.AddComponent<SphereCollider>(s => { s.IsTrigger = true; s.Radius = 0.9f; s.Enabled = false; });
            OwnBody(bat.GameObject);
            bot.weapon_manager.list_weapon.Add(bat.GameObject.AddComponent<G23_BaseWeapon>(w => { w.weapon_data = BatData; w.model_mesh_filter = bat; }));
            bat.GameObject.SetActive(false);
            var reach = Child(bot.Transform, "Reach", new Vector3(0f, 0.8f, 0f));
            bot.attack_range = reach.AddComponent<G23_AttackRange>(r => r.radius = BotReach);
            bot.pointer_spr = SceneKit.Part("Marker", bot.Transform, MeshFactory.Sphere(8, 6), MarkerWhite, new Vector3(0f, 2.05f, 0f), new Vector3(0.22f), castShadows: false);
            AddAliases(bot);
            bots.Add(bot);
        }
        return root.AddComponent<G23_Environment>(e =>
        {
            e.player = player;
            e.list_bot = bots;
        });
    }

    static GameObject Child(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>
    /// A trigger on a fighter's child with a body of its own: otherwise it is a shape of the fighter's body and what
    /// it touches is reported to the fighter too (a reach that brushes an edge would count as stepping off it).
    /// </summary>
    static GameObject OwnBody(GameObject child)
    {
        child.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        return child;
    }

    /// <summary>
    /// The boards beside the bridges; their area covers where the player can stand (the arenas and the bridges between
    /// them) from just above the floor, so it meets neither the floors nor the outer edges. It is tall enough to count
    /// as one large volume for the contact pass (a few bounds checks a step) rather than filling sixty-odd cells.
    /// </summary>
    static List<IImmersiveModel> BuildAdBoards()
    {
        const float bottom = 0.05f, height = 4.5f;
        float from = -ArenaHalf - 0.05f, to = (ArenaCount - 1) * ArenaPitch + ArenaHalf + 0.05f;
        return SceneKit.AdBoardPairs([ArenaPitch * 0.5f, ArenaPitch * 1.5f], 4.5f, 1.5f, 2.2f, 90f,
            new Vector3(0f, bottom + height * 0.5f, (from + to) * 0.5f), new Vector3(ArenaHalf * 2f, height, to - from));
    }
}

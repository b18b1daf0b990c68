/*
 * Builds the people of the maze: the player, the friends at FriendSpots and the guards at
 * EnemySpots. The player and each friend get a CharacterController from Controller, an attack
 * component and a guard-spotting sphere from Volume. A guard instead carries a tagged trigger
 * capsule on the Marks layer for those spheres to meet, and the player's sphere reports such a
 * meeting to G5_Player.OnEnemyNear. The interface has to be built before the player, who takes the
 * joystick from it.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;
using Meshes = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game05;

public static partial class G5_Scene
{
    /// <summary>Radius in which the player notices a guard (and sends a friend at it).</summary>
    public const float PlayerEnemyRadius = 2.4f;
    /// <summary>Radius in which a friend of the group notices a guard.</summary>
    public const float FriendEnemyRadius = 1.4f;
    const float GuardSpeed = 4f;

    static readonly Material BatMat = SceneKit.Mat("G5 Bat", "#8B5A2B", 0.35f);
    static readonly Material GuardDead = SceneKit.Mat("G5 GuardDead", "#6E6E7A", 0.1f);

    static G5_Player BuildPlayer(G5_UIManager ui, Transform cam)
    {
        var joystick = ui.joystick!.GetComponent<FloatingJoystick>();
        // Init is held back because G5_Player.Init sets up the attack component and hooks the
        // guard volume's callback, and both are assigned only further down. Run earlier, its null
        // checks would skip that work and the player would not react to guards.
        var player = ContestantFactory.CreatePlayer<G5_Player>(null, PlayerStart, p => { p.floatingJoystick = joystick; p.cam = cam; }, init: false);
        CullPose(player);
        var go = player.GameObject;
        go.Layer = PlayerLayer;
        // the player moves with a sliding capsule, which is also what the floors, friends and finish line feel
        if (go.GetComponent<CapsuleCollider>() is { } touch) touch.Enabled = false;
        // Leaving GroupLayer out of the mask keeps friends on that layer from blocking the player
        // as they crowd around in rings.
        player.rb = Controller(go, GroupLayer);
        player.attackComponent = go.AddComponent<G5_AttackComponent>();
        player.enemyCol = Volume(go.Transform, "EnemyVolume", PlayerEnemyRadius);
        return player;
    }

    static void BuildFriends()
    {
        for (int i = 0; i < FriendSpots.Length; i++)
        {
            // Bib numbers step by 37 from 10, so the first three friends wear 10, 47 and 84.
            var friend = ContestantFactory.CreateBot<G5_Friend>(null, FriendSpots[i], null, init: true, bibNumber: 10 + i * 37);
            CullPose(friend);
            var go = friend.GameObject;
            go.Tag = G5_Friend.FriendTag;
            go.Transform.Rotation = Rot.Euler(0f, 180f, 0f);
            friend.col = go.GetComponent<CapsuleCollider>();
            // A friend's controller passes through the player as well as other friends, since ring
            // places are only 0.85 apart by default and shift whenever the group is laid out
            // again.
            friend.rb = Controller(go, GroupLayer, PlayerLayer);
            friend.rb.Enabled = false;
            friend.attackComponent = go.AddComponent<G5_AttackComponent>();
            friend.enemyCol = Volume(go.Transform, "EnemyVolume", FriendEnemyRadius);
            friend.PlayAnim("Idle");
        }
    }

    static void BuildEnemies()
    {
        for (int i = 0; i < EnemySpots.Length; i++)
        {
            // the maze's guards wear the game's guard uniform and swing a bat
            var parts = GuardModel.BuildUnarmed(null, EnemySpots[i], "BatGuard" + i);
            var go = parts.GameObject;
            go.Transform.Rotation = Rot.Euler(0f, 180f, 0f);
            var enemy = go.AddComponent<G5_Enemy>(e => { e.characterAnimator = parts.Animator; e.moveSpeed = GuardSpeed; });
            parts.Animator.CullUpdateTransforms = true;
            enemy.attackComponent = go.AddComponent<G5_AttackComponent>();
            // The tag belongs on this child because OnEnemyNear tests the touched collider's own
            // object, then climbs the parents to find G5_Enemy on the guard's root.
            var col = new GameObject("EnemyCol") { Tag = G5_Enemy.EnemyTag, Layer = G5_Layers.Marks };
            col.Transform.SetParent(go.Transform, false);
            col.AddComponent<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 0.4f; c.Height = ContestantFactory.BodyHeight; c.Center = new Vector3(0f, ContestantFactory.BodyHeight * 0.5f, 0f); });
            enemy.col = col;
            SceneKit.Part("Bat", parts.HandRAttach, Meshes.Cylinder(10), BatMat, new Vector3(0f, -0.05f, 0.3f), new Vector3(0.08f, 0.36f, 0.08f), Rot.Euler(90f, 0f, 0f));
            SceneKit.Part("BatEnd", parts.HandRAttach, Meshes.Sphere(10, 6), BatMat, new Vector3(0f, -0.05f, 0.62f), new Vector3(0.13f, 0.13f, 0.13f));
            enemy.deathMaterial = GuardDead;
            // Gathered after the bat is attached, so its two parts are in place when the list is
            // taken.
            enemy.m_Renderer = go.GetComponentsInChildren<MeshRenderer>(true).ToArray();
        }
    }

    /// <summary>No rule reads a contestant's pose (fights are timed, not struck by bones), so headless play leaves its bones alone.</summary>
    static void CullPose(Character c)
    {
        if (c.characterAnimator is not null) c.characterAnimator.CullUpdateTransforms = true;
        if (c.characterAnimatorMouse is not null) c.characterAnimatorMouse.CullUpdateTransforms = true;
    }

    static CharacterController Controller(GameObject go, params int[] excluding)
    {
        int mask = LayerMask.Everything.Value;
        // Each excluded layer clears its own bit: layer 5 would clear 1 << 5, which is 32, and
        // leave the other bits set.
        foreach (int layer in excluding) mask &= ~(1 << layer);
        return go.AddComponent<CharacterController>(c =>
        {
            c.Radius = ContestantFactory.BodyRadius; c.Height = ContestantFactory.BodyHeight;
            c.Center = new Vector3(0f, ContestantFactory.BodyHeight * 0.5f, 0f);
            c.CollisionMask = mask;
        });
    }

    static TriggerBox Volume(Transform parent, string name, float radius)
    {
        var go = new GameObject(name) { Layer = G5_Layers.Volumes };
        go.Transform.SetParent(parent, false);
        // The sphere's centre is 0.8 above the feet, so its reach along the floor is shorter than
        // its radius: about 2.26 for the player's 2.4 and 1.15 for a friend's 1.4.
        go.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var sphere = go.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = radius; });
        return go.AddComponent<TriggerBox>(t => t.col = sphere);
    }
}

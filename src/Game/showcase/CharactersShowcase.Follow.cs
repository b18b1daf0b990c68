/*
 * Builds the "follow" station, where a walker moves behind a row of walls and the camera tracks
 * it. The rig and the fader sit on the one showcase camera that other stations place by hand, so
 * both are enabled only between this station's enter and leave actions.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Showcase;

public static partial class CharactersShowcase
{
    /// <summary>The follow shot: above and behind, looking down at the player.</summary>
    static readonly Vector3 FollowOffset = new(0f, 7.5f, -10.5f);
    static readonly Quaternion FollowRotation = Rot.Euler(30f, 0f, 0f);

    static void BuildFollow(CharactersShowcaseDirector director, Vector3 center)
    {
        Ground(center + new Vector3(0f, 0f, 3f), 16f, "#E7DCFF", "#C8B6F5");
        var walker = ContestantFactory.CreatePlayer<CharactersShowcaseWalker>(null, center + new Vector3(-4f, 0f, 2.5f), w =>
        {
            // The walker's limits, 4.5 either side of the centre, stay within the row of walls.
            w.minX = center.X - 4.5f; w.maxX = center.X + 4.5f; w.moveSpeed = 2.4f; w.rotationSpeed = 6f;
        }, init: false);
        Dress(walker.skinCharacter!, 14, 0);
        walker.pointer?.SetActive(true);

        // A row of tall walls between the camera and the walker's path, with gaps the walker shows through.
        var wallA = new Material("WallA", Color.FromHex("#FF7A7A")) { Glossiness = 0.2f };
        var wallB = new Material("WallB", Color.FromHex("#4FB0FF")) { Glossiness = 0.2f };
        for (int i = 0; i < 4; i++)
        {
            var wall = new GameObject("Wall" + i);
            // Centres fall at x -4.2, -1.4, 1.4 and 4.2, and z 0.6 lies between the walker at 2.5
            // and the camera behind it. Height 1.4 is half the 2.8 scale.
            wall.Transform.Position = center + new Vector3(-4.2f + i * 2.8f, 1.4f, 0.6f);
            wall.Transform.LocalScale = new Vector3(2.2f, 2.8f, 0.4f);
            wall.AddComponent<MeshRenderer>(r => { r.Mesh = MeshFactory.RoundedBox(); r.SharedMaterial = i % 2 == 0 ? wallA : wallB; });
            wall.AddComponent<BoxCollider>();
        }

        // Needs the director's camera already set, which Build does before any station is built.
        var cam = director.cam!;
        var rig = cam.GameObject.AddComponent<CamController>(c =>
        {
            c.cam = cam; c.camOffset = FollowOffset; c.initRotation = FollowRotation; c.speedCamera = 4f;
        });
        var fader = cam.GameObject.AddComponent<ObstacleFader>(f => f.player = walker.Transform);
        // Off from the start, since the first station shown is another one.
        rig.Enabled = false;
        fader.Enabled = false;
        director.AddStation("follow", () =>
        {
            rig.Enabled = true;
            fader.Enabled = true;
            // Jumps straight to the follow position, so the shot does not begin where the previous
            // station left the camera.
            cam.Transform.Position = walker.Transform.Position + FollowOffset;
            cam.Transform.Rotation = FollowRotation;
            rig.SetTarget(walker.Transform);
        }, () =>
        {
            rig.SetTarget(null);
            rig.Enabled = false;
            fader.Enabled = false;
        });
    }
}

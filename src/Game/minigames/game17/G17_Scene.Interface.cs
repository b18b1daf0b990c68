/*
 * Builds the chase's screen in code: two counters, the side label, a hidden time-up layer, the
 * joystick and the minimap. BuildInterface runs before BuildPlayer, which takes the joystick from
 * the returned manager. BuildMinimap runs after both, since it needs the gameplay panel and the
 * player's transform. The labels that change during play start empty, and G17_UIManager fills them
 * when the level starts.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game17;

public static partial class G17_Scene
{
    public const string LevelTitle = "LEVEL 17\nHUNT OR HIDE";
    public const string TutorialHint = "Drag to run!";
    /// <summary>Pixel size of the minimap picture.</summary>
    const int MinimapPixels = 192;
    /// <summary>Half the ground width the minimap shows.</summary>
    const float MinimapHalfView = 11f;
    static readonly Color HunterCard = Color.FromHex("#E8344E");
    static readonly Color SeekerCard = Color.FromHex("#22B35E");

    static G17_UIManager BuildInterface(G17_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G17_UIManager>(ui =>
        {
            var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
            // the hint lies over the park: the touch that starts the run goes through it
            Ui.Passive(ui.uiTutorial!);
            ui.level = level;
            ui.levelCamera = cam;
            var joystick = FloatingJoystick.Create(canvas);
            // As the first child, the joystick comes before its sibling panels in the canvas order
            // instead of lying over them.
            joystick.Transform.SetSiblingIndex(0);
            // Kept as a GameObject; BuildPlayer looks up the FloatingJoystick component on it
            // again, so this must be set before the player is built.
            ui.joystick = joystick.GameObject;

            var gameplay = ui.uiGameplay!.Transform;
            var seekers = Ui.Panel("SeekerCard", gameplay, Ui.Veil, Place.TopLeft(125, -110, 200, 100));
            Ui.Icon("SeekerIcon", seekers.Transform, Sprites.Disc, SeekerCard, Place.Left(40, 0, 50, 50));
            Ui.Label("SeekerCaption", seekers.Transform, "SEEKERS", 22, Color.White, Place.Center(22, 28, 140, 30));
            ui.seekerText = Ui.Label("seekerText", seekers.Transform, "", 44, Color.White, Place.Center(22, -12, 140, 56), outline: true);

            var hunters = Ui.Panel("HunterCard", gameplay, Ui.Veil, Place.TopRight(-125, -110, 200, 100));
            Ui.Icon("HunterIcon", hunters.Transform, Sprites.Star, HunterCard, Place.Left(40, 0, 50, 50));
            Ui.Label("HunterCaption", hunters.Transform, "HUNTERS", 22, Color.White, Place.Center(22, 28, 140, 30));
            ui.hunterText = Ui.Label("hunterText", hunters.Transform, "", 44, Color.White, Place.Center(22, -12, 140, 56), outline: true);

            // left of the minimap, under the seeker counter
            ui.playerTypeText = Ui.Label("playerTypeText", gameplay, "", 38, Ui.Sun, Place.TopLeft(245, -215, 450, 60), outline: true);

            // Hangs on the canvas, not on the gameplay panel, and starts inactive. Build hands it
            // to the level manager as uiDead.
            var timeUp = Ui.Layer("uiDead", canvas.Transform);
            Ui.Panel("TimeUpCard", timeUp.Transform, Ui.Red, Place.Center(0, 300, 480, 140));
            Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0, 300, 460, 130), outline: true);
            timeUp.SetActive(false);
            ui.timeUp = timeUp;
        });
    }

    /// <summary>The top-down minimap: a second camera into a small picture in the corner of the gameplay panel.</summary>
    static void BuildMinimap(G17_UIManager ui, G17_Player player)
    {
        // The one link between the two halves of the minimap: the camera draws into this texture
        // and the RawImage below shows it.
        var texture = new RenderTexture("G17Minimap", MinimapPixels, MinimapPixels);
        var camObject = new GameObject("MinimapCamera");
        // Nine units up clears the marks at height 3 and the tallest tree, whose leaves end at
        // 5.7; the near plane lies at 8.5.
        camObject.Transform.Position = player.Transform.Position + new Vector3(0f, 9f, 0f);
        camObject.Transform.Rotation = Rot.Euler(90f, 0f, 0f);
        camObject.AddComponent<Camera>(c =>
        {
            // The half view of 11 shows 22 units of ground on 192 pixels, so about 8.7 pixels a
            // unit, and a bot's mark of 1.1 comes out nearly 10 pixels wide.
            c.Orthographic = true; c.OrthographicSize = MinimapHalfView; c.TargetTexture = texture; c.Depth = -2f;
            c.NearClip = 0.5f; c.FarClip = 30f; c.ClearWithSky = false; c.ClearColor = Color.FromHex("#5FAF4A");
        });
        camObject.AddComponent<G17_MinimapCamFollow>(m => { m.player = player.Transform; m.markLayer = MarkLayer; });

        var gameplay = ui.uiGameplay!.Transform;
        // The 212 frame round the 196 picture leaves a white border of 8 on each side.
        var frame = Ui.Panel("MinimapFrame", gameplay, Color.White, Place.TopRight(-125, -290, 212, 212), shadow: true);
        var picture = UiObject.Create("Minimap", frame.Transform);
        picture.Place(Place.CenterAnchor, Vector2.Zero, new Vector2(196, 196));
        picture.GameObject.AddComponent<RawImage>(r => { r.RenderTexture = texture; r.RaycastTarget = false; });
    }
}

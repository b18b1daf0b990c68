/*
 * Builds the object that displays a loaded in-scene ad. The load handler passes the ad to
 * PlaceBoard, which replaces the previous board, paints the house artwork on it and keeps it
 * hidden in _board until ShowAds or ShowAgain activates it. A scene board carries its frame and
 * posts as children, so they appear, scale and go away with it.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;
using LastStanding.Engine.UI;
using LastStanding.Services.DisplayAds;

namespace LastStanding.Game.Monetization;

public partial class ImmersiveAdsAdmob
{
    // The board that shows the loaded ad: a quad in the scene, or a picture on the canvas. Hidden until shown.
    void PlaceBoard(InSceneAd ad)
    {
        if (_board != null) GameObject.Destroy(_board);
        var holder = parentObject?.Transform ?? Transform;
        var texture = HouseAdArt.Board(ad.Kind, ad.AspectWidth, ad.AspectHeight, AdsSeams.Shell.NextMiniGameName);
        if (isUI)
        {
            var rect = UiObject.Create("ad", holder);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = Vector2.Zero;
            var ownRect = GetComponent<RectTransform>();
            // Without a RectTransform of its own, the placeholder gets a picture 300 wide in the
            // ad's proportions: 4 by 3 gives 300 by 225.
            rect.SizeDelta = ownRect?.SizeDelta ?? new Vector2(300, 300 * ad.AspectHeight / (float)ad.AspectWidth);
            rect.Transform.LocalRotation = Quaternion.Identity;
            rect.GameObject.AddComponent<RawImage>(i => i.Texture = texture);
            rect.Transform.LocalScale = new Vector3(size);
            _board = rect.GameObject;
        }
        else
        {
            var board = new GameObject("ad");
            board.Transform.SetParent(holder, false);
            board.Transform.LocalPosition = Transform.LocalPosition;
            board.Transform.LocalRotation = Transform.LocalRotation;
            board.Transform.LocalScale = new Vector3(size);
            var material = new Material("house ad", Color.White) { Texture = texture, Unlit = true };
            // The cast prevents integer division, which would turn 4 by 3 into 1. The quad is one
            // unit high, so size ends up as the board's height.
            float aspect = ad.AspectWidth / (float)ad.AspectHeight;
            board.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = HouseAdArt.Quad(aspect);
                r.SharedMaterial = material;
                r.CastShadows = false;
            });
            AddFrame(board.Transform, aspect);
            _board = board;
        }
        _board.SetActive(false);
    }

    static readonly Material FrameMaterial = new("ad board frame", new Color(0.16f, 0.12f, 0.3f)) { Glossiness = 0.4f };
    const float FrameBorder = 0.06f, FrameDepth = 0.06f, PostWidth = 0.1f;

    // A dark frame behind the picture and, for a free-standing board, two posts down to the ground; both belong to
    // the ad, so nothing of the board is seen before an ad has loaded.
    void AddFrame(Transform board, float aspect)
    {
        var box = Meshes.Box();
        // The picture lies at z = 0 facing −Z; centring the frame at 0.035 leaves its front face
        // 0.005 behind, so the two surfaces do not flicker.
        Part(board, "Frame", box, new Vector3(0f, 0f, FrameDepth * 0.5f + 0.005f), new Vector3(aspect + FrameBorder * 2f, 1f + FrameBorder * 2f, FrameDepth));
        if (standHeight <= 0f || size <= 0f) return;
        // Children inherit the board's scale, hence the division: standHeight 1.5 at size 3 gives
        // legs of 0.5, reaching from the quad's lower edge at -0.5 down to -1.
        float legs = standHeight / size;
        foreach (float side in new[] { -1f, 1f })
            Part(board, "Post", box, new Vector3(side * aspect * 0.35f, -0.5f - legs * 0.5f, FrameDepth * 0.5f), new Vector3(PostWidth, legs, PostWidth));
    }

    static void Part(Transform parent, string name, Mesh mesh, Vector3 at, Vector3 scale) =>
        SceneKit.Part(name, parent, mesh, FrameMaterial, at, scale);
}

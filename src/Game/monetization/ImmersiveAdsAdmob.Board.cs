using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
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
            float aspect = ad.AspectWidth / (float)ad.AspectHeight;
            board.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = HouseAdArt.Quad(aspect);
                r.SharedMaterial = material;
                r.CastShadows = false;
            });
            _board = board;
        }
        _board.SetActive(false);
    }
}

/*
 * Polls the two ad services once a frame and makes the on-screen ad areas match what they report.
 * Create builds the whole canvas in code, wires presses back to the services, and hands the
 * finished areas and artwork to the component, which sits on the canvas object itself. From then
 * on LateUpdate decides what is shown, so a press merely tells a service and the picture follows
 * when the service's state is next read. The areas start hidden, and the imitation panel is left
 * to its own component.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Services.DisplayAds;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

/// <summary>
/// Draws the screen-edge ads where the services place them: the bottom banner strip, the MRec rectangle at the
/// bottom centre, and the collapsible banner (expanded over the lower screen until its close folds it back).
/// The imitation panel <see cref="CollapFake"/> sits on the same canvas, behind the MRec.
/// </summary>
public sealed class AdBannerView : Behaviour
{
    public const float BannerHeight = 100f;
    public static readonly Vector2 MrecSize = new(480f, 400f);
    /// <summary>Gap between the MRec and the bottom of the screen.</summary>
    public const float MrecBottom = 20f;
    /// <summary>
    /// The collapsible's two heights in canvas units: it stands 110 tall when folded and 520 when
    /// open, growing upwards because its pivot is on the bottom edge.
    /// </summary>
    public const float CollapsedHeight = 110f;
    public const float ExpandedHeight = 520f;

    public MediationSdk? mediation;
    public DisplayAdSdk? displayAds;
    public RectTransform? banner;
    public RectTransform? mrec;
    public RectTransform? collapsible;
    public Button? collapseButton;
    public CollapFake? collapFake;
    /// <summary>
    /// The collapsible has two sets of artwork, a strip and a box, each in its own child area.
    /// Folding swaps the areas instead of laying one out again.
    /// </summary>
    HouseAdArt.Widgets? _bannerArt, _mrecArt, _collapsedArt, _expandedArt;
    RectTransform? _collapsedArea, _expandedArea;

    /// <summary>
    /// Reads the services afresh each frame, so no show or hide event has to be caught. A missing
    /// service counts as having no ad, which hides its area.
    /// </summary>
    protected override void LateUpdate()
    {
        // The art names the next mini-game; the name is only worked out while an ad is up to show it.
        string? next = null;
        var bannerView = mediation?.Banner.Visible;
        Toggle(banner, bannerView != null);
        // The name is kept in next, so when the banner and the MRec are up together it is worked
        // out once for both.
        if (bannerView != null) _bannerArt?.Show(bannerView.Kind, next ??= AdsSeams.Shell.NextMiniGameName);

        var mrecView = mediation?.MRec.Visible;
        Toggle(mrec, mrecView != null);
        if (mrecView != null) _mrecArt?.Show(mrecView.Kind, next ??= AdsSeams.Shell.NextMiniGameName);

        var collap = displayAds?.BannerView;
        bool visible = collap is { IsVisible: true };
        // Must come before the early return below, or a collapsible that has just closed would
        // stay on screen.
        Toggle(collapsible, visible);
        if (!visible || collap == null || collapsible == null) return;
        bool expanded = collap.IsExpanded;
        // The width of 0 is an offset from the stretched anchors, so the area stays as wide as the
        // canvas while its height changes.
        collapsible.SizeDelta = new Vector2(0, expanded ? ExpandedHeight : CollapsedHeight);
        Toggle(_expandedArea, expanded);
        Toggle(_collapsedArea, !expanded);
        (expanded ? _expandedArt : _collapsedArt)?.Show(collap.Kind, next ?? AdsSeams.Shell.NextMiniGameName);
        collapseButton?.GameObject.SetActive(expanded);
    }

    /// <summary>
    /// Called every frame, so it touches the object only when its state differs from the one
    /// wanted. A null area is skipped.
    /// </summary>
    static void Toggle(RectTransform? rect, bool on)
    {
        if (rect != null && rect.GameObject.ActiveSelf != on) rect.GameObject.SetActive(on);
    }

    /// <summary>Builds the banner canvas above the game's screens and below full-window ads.</summary>
    public static AdBannerView Create(MediationSdk mediation, DisplayAdSdk displayAds)
    {
        var canvas = UiObject.CreateCanvas("AdBanners", MonetizationRoot.BannerSortingOrder);
        // The areas are children of this canvas, so they outlive scene changes with it and need no
        // rebuilding per level.
        GameObject.KeepAcrossLoads(canvas.GameObject);
        var scaler = canvas.GetComponent<CanvasScaler>();
        // Ads keep their share of a landscape window instead of covering half of it.
        if (scaler != null) scaler.Expand = true;

        // The imitation of an expanded collapsible banner frames the MRec, so it is drawn first.
        var fakeHolder = UiObject.Create("CollapFake", canvas.Transform);
        fakeHolder.Stretch();
        var fakePanel = UiObject.Create("Panel", fakeHolder.Transform);
        fakePanel.AnchorMin = new Vector2(0, 0);
        fakePanel.AnchorMax = new Vector2(1, 0);
        fakePanel.Pivot = new Vector2(0.5f, 0);
        fakePanel.AnchoredPosition = Vector2.Zero;
        // Being 500 tall from the bottom edge, the panel reaches past the MRec, which spans 20 to
        // 420.
        fakePanel.SizeDelta = new Vector2(0, 500);
        fakePanel.GameObject.AddComponent<Image>(i => { i.Sprite = Sprites.Panel; i.Type = ImageType.Sliced; i.Color = new Color(0.1f, 0.06f, 0.2f, 0.92f); });
        var hide = UiObject.CreateButton("Hide", fakePanel.Transform, Sprites.Disc, new Color(0, 0, 0, 0.7f), new Vector2(1, 1), new Vector2(-45, -45), new Vector2(64, 64));
        // The cross is decoration on top of the button, so it lets presses through to the button
        // beneath.
        Ui.Image("Cross", hide.Transform, Sprites.Cross, Color.White, new Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 34))).RaycastTarget = false;
        fakePanel.GameObject.SetActive(false);
        // The component goes on the holder, not on the panel it is given, so hiding the panel does
        // not switch the component off.
        var fake = fakeHolder.GameObject.AddComponent<CollapFake>(f => { f.bg = fakePanel; f.btnHide = hide; f.scaler = scaler; });

        var mrecRect = BottomArea("MRec", canvas.Transform, stretch: false, MrecSize);
        mrecRect.AnchoredPosition = new Vector2(0, MrecBottom);
        var mrecArt = HouseAdArt.BuildUi(mrecRect, MrecSize, HouseAdArt.Layout.Box);
        mrecRect.GameObject.AddComponent<Button>().OnClick.AddListener(() => mediation.MRec.Click(KitMediation_MAX_Adapter.MrecAdUnitId));

        var bannerRect = BottomArea("Banner", canvas.Transform, stretch: true, new Vector2(0, BannerHeight));
        // The rectangle's own width is an anchor offset of 0, so the artwork is given an explicit
        // 720 to lay itself out by.
        var bannerArt = HouseAdArt.BuildUi(bannerRect, new Vector2(720, BannerHeight), HouseAdArt.Layout.Strip);
        bannerRect.GameObject.AddComponent<Button>().OnClick.AddListener(() => mediation.Banner.Click(KitMediation_MAX_Adapter.BannerAdUnitId));

        // Created after the banner and the MRec, so it is drawn over them where they overlap at
        // the bottom of the screen.
        var collapRect = BottomArea("Collapsible", canvas.Transform, stretch: true, new Vector2(0, CollapsedHeight));
        collapRect.GameObject.AddComponent<Image>(i => i.Color = HouseAdArt.Backdrop);
        var collapsed = UiObject.Create("Collapsed", collapRect.Transform);
        collapsed.Stretch();
        var collapsedArt = HouseAdArt.BuildUi(collapsed, new Vector2(720, CollapsedHeight), HouseAdArt.Layout.Strip);
        var expanded = UiObject.Create("Expanded", collapRect.Transform);
        expanded.Stretch();
        var expandedArt = HouseAdArt.BuildUi(expanded, new Vector2(720, ExpandedHeight), HouseAdArt.Layout.Box);
        var collapse = UiObject.CreateButton("Collapse", collapRect.Transform, Sprites.Disc, new Color(0, 0, 0, 0.7f), new Vector2(1, 1), new Vector2(-45, 30), new Vector2(64, 64));
        Ui.Image("Arrow", collapse.Transform, Sprites.Cross, Color.White, new Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 34))).RaycastTarget = false;
        // Looks up the banner view at the moment of the press, since there may be none by then or
        // a different one from when the canvas was built.
        collapse.OnClick.AddListener(() => displayAds.BannerView?.Collapse());
        collapRect.GameObject.AddComponent<Button>().OnClick.AddListener(() => displayAds.BannerView?.Click());

        // Placed on the canvas object, which stays active. On one of the areas hidden below,
        // LateUpdate would stop with it and could never show the area again.
        var view = canvas.GameObject.AddComponent<AdBannerView>(v =>
        {
            v.mediation = mediation;
            v.displayAds = displayAds;
            v.banner = bannerRect;
            v.mrec = mrecRect;
            v.collapsible = collapRect;
            v.collapseButton = collapse;
            v.collapFake = fake;
            v._bannerArt = bannerArt;
            v._mrecArt = mrecArt;
            v._collapsedArt = collapsedArt;
            v._expandedArt = expandedArt;
            v._collapsedArea = collapsed;
            v._expandedArea = expanded;
        });
        bannerRect.GameObject.SetActive(false);
        mrecRect.GameObject.SetActive(false);
        collapRect.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Makes an area resting on the bottom edge. When stretched it spans the parent and size.X is
    /// added to that width, so callers pass 0; otherwise it is centred and size.X is the width
    /// itself.
    /// </summary>
    static RectTransform BottomArea(string name, Transform parent, bool stretch, Vector2 size)
    {
        var rect = UiObject.Create(name, parent);
        rect.AnchorMin = new Vector2(stretch ? 0 : 0.5f, 0);
        rect.AnchorMax = new Vector2(stretch ? 1 : 0.5f, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = size;
        return rect;
    }
}

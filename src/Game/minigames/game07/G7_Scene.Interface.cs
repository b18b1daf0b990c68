/*
 * Builds the duel's on-screen interface: a score card per side, the strength gauges, the sliding
 * ad panel and the time-up banner. BuildInterface creates the UI manager and fills its fields
 * through ScoreCard and Bar, and also writes the ad panel into the level manager. Build therefore
 * calls it after the manager exists, and later passes the banner on as the manager's uiDead.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Minigames.Game07;

public static partial class G7_Scene
{
    /// <summary>
    /// IconGap is measured from centre to centre, so 44 - 34 = 10 units stay free between
    /// neighbouring icons.
    /// </summary>
    const float IconSize = 34f, IconGap = 44f;
    /// <summary>Size of the in-scene ad panel (a medium rectangle).</summary>
    static readonly Vector2 AdPanelSize = new(300f, 250f);

    /// <summary>
    /// The whole setup runs inside the AddComponent callback. LevelInterface.Build has to come
    /// first there, since the canvas and gameplay layer are read right after it as parents for the
    /// rest.
    /// </summary>
    static G7_UIManager BuildInterface(G7_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G7_UIManager>(ui =>
        {
            LevelInterface.Build(ui, "LEVEL 7\nBALL TOSS", "Swipe up to throw!\nArrows aim, hold Space");
            ui.level = level;
            ui.levelCamera = cam;
            var root = ui.canvas!.Transform;
            var play = ui.uiGameplay!.Transform;

            // The out arguments write the icons and the extra ball straight into the UI manager's
            // fields. Cards 250 wide at -190 and 190 leave 130 units free between them.
            ui._player_point = ScoreCard(play, "You", -190f, Ui.Sky, ui.ball_player, out ui._player_ball_img, out ui._player_ball_added);
            ui._npc_point = ScoreCard(play, "Rival", 190f, Ui.Pink, ui.ball_npc, out ui._npc_ball_img, out ui._npc_ball_added);

            // the strength gauge upright on the right, the last throw's strength beside it, clear of the thrower
            Ui.Panel("PowerCard", play, Ui.Veil, Place.Right(-95, -250, 150, 470));
            // The wells share their bars' positions but are slightly larger, 56 by 380 against 46
            // by 370, so a dark rim frames the fill even when it is empty.
            Ui.Panel("PowerWell", play, Ui.Well.WithAlpha(0.35f), Place.Right(-70, -230, 56, 380));
            ui.img_throw = Bar("img_throw", play, Ui.Sun, Place.Right(-70, -230, 46, 370));
            Ui.Panel("LastWell", play, Ui.Well.WithAlpha(0.25f), Place.Right(-128, -230, 24, 380));
            ui.img_last_throw = Bar("img_last_throw", play, Ui.Orange.WithAlpha(0.85f), Place.Right(-128, -230, 16, 370));
            Ui.Label("PowerLabel", play, "POWER", 28, Color.White, Place.Right(-95, -450, 150, 40));

            // the in-scene ad panel waits off screen on the right and slides in for the opponent's turns
            var ad = AdBoards.Frame<ImmersiveAdsAdmob>("immersive", root, Place.CenterAnchor, new Vector2(AdPanelSize.X + 1000f, 330f), AdPanelSize, (6, 5), active: false);
            level.immersive = ad.GetComponent<RectTransform>();
            // The same panel goes to the level twice: as a transform to move and as a model in the
            // list.
            level.immersiveModels = new List<IImmersiveModel> { ad };

            var timeUp = Ui.Layer("uiDead", root);
            Ui.Panel("TimeUpCard", timeUp.Transform, Ui.Red, Place.Center(0, 300, 480, 140));
            Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0, 300, 460, 130), outline: true);
            timeUp.SetActive(false);
            ui.timeUp = timeUp;
        });
    }

    /// <summary>
    /// Builds one side's card and returns its score text. The icons array includes the extra ball,
    /// so code that walks it also meets the hidden last entry.
    /// </summary>
    static Text ScoreCard(Transform parent, string who, float x, Color colour, Color iconColour, out Image[] icons, out GameObject? extra)
    {
        Ui.Panel(who + "Card", parent, Ui.Veil, Place.Top(x, -275, 250, 150));
        Ui.Label(who + "Name", parent, who.ToUpperInvariant(), 30, colour, Place.Top(x, -228, 230, 40));
        var score = Ui.Label(who + "Score", parent, "0", 74, Color.White, Place.Top(x, -282, 230, 80), outline: true);
        icons = new Image[BallsPerSide];
        // Centres the row on x: four icons span 3 * 44 = 132, so the first sits 66 to the left, at
        // -256 for the card at -190.
        float first = x - (BallsPerSide - 1) * IconGap * 0.5f;
        for (int i = 0; i < BallsPerSide; i++)
            icons[i] = Ui.Icon(who + "Ball" + i, parent, Sprites.Disc, iconColour, Place.Top(first + i * IconGap, -330, IconSize, IconSize));
        // the extra ball of the buff is the last icon, shown once the buff is taken
        extra = icons[^1].GameObject;
        extra.SetActive(false);
        return score;
    }

    /// <summary>
    /// Makes a gauge that keeps its full rectangle and reveals part of it vertically by FillAmount,
    /// starting empty.
    /// </summary>
    static Image Bar(string name, Transform parent, Color colour, Place place)
    {
        var bar = Ui.Panel(name, parent, colour, place);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Vertical;
        bar.FillAmount = 0f;
        return bar;
    }
}

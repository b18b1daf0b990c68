/*
 * Builds a small lobby scene and runs it. Build makes the camera, the canvas and the button, then
 * hands the label and button to the component, which on waking registers itself as GameHooks.Hall
 * and listens for clicks. A click and the scripted player both end in Play, which asks GameManager
 * to show the level. The level shown comes from Consts.LV and is reread on waking and on each
 * InitHall or NextLv call.
 */
using LastStanding.Engine.UI.Sprites;
using LastStanding.Engine.Scenes;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

/// <summary>A bare lobby until the real hall exists: shows the next level and a button that plays it.</summary>
public sealed class PlaceholderHall : Behaviour, IGameHall
{
    /// <summary>Seconds the scripted player waits in the hall before going on.</summary>
    public const float AutoplayWait = 1f;

    public Text? levelText;
    public Button? btnPlay;
    public int InitCount { get; private set; }
    float _autoplayAt = -1f;

    protected override void Awake()
    {
        GameHooks.Hall = this;
        btnPlay?.OnClick.AddListener(Play);
        Refresh();
    }

    protected override void OnDestroy()
    {
        // Clears the hook only while it still points here, so a hall that registered later is not
        // dropped.
        if (GameHooks.Hall == this) GameHooks.Hall = null;
    }

    public void InitHall() { InitCount++; Refresh(); }
    /// <summary>
    /// The argument is ignored: the label rereads Consts.LV, so that must be updated before this
    /// call.
    /// </summary>
    public void NextLv(int userLevel) => Refresh();

    protected override void Update()
    {
        // && binds before ||, so loading holds the script back only when an InitGame exists; a
        // hall opened without one goes ahead.
        if (!GameServices.Autoplay || !InitGame.LoadComplete && InitGame.Instance is not null) return;
        // Negative means not scheduled. If the first eligible frame is at 12 s, this stores 13,
        // and the first frame from 13 on sets float.MaxValue before playing, so it plays once.
        if (_autoplayAt < 0) _autoplayAt = (float)Time.GameTime + AutoplayWait;
        else if (Time.GameTime >= _autoplayAt) { _autoplayAt = float.MaxValue; Play(); }
    }

    void Play() => GameManager.Instance?.CallShowLevel();

    void Refresh()
    {
        if (levelText is not null) levelText.Content = "LEVEL " + Consts.LV.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 6f, -10f);
        cam.Transform.Rotation = Rot.Euler(20f, 0f, 0f);
        cam.AddComponent<Camera>(c => c.ClearColor = new Color(0.35f, 0.2f, 0.55f, 1f));

        var canvas = UiObject.CreateCanvas("HallCanvas", sortingOrder: 5);
        ShellUi.Panel("Card", canvas.Transform, ShellUi.Veil, ShellUi.Top, new Vector2(0, -260), new Vector2(620, 260));
        ShellUi.Label("Title", canvas.Transform, "THE HALL", 84, Color.White, ShellUi.Top, new Vector2(0, -220), new Vector2(600, 120));
        var level = ShellUi.Label("Level", canvas.Transform, "", 52, ShellUi.Sun, ShellUi.Top, new Vector2(0, -320), new Vector2(600, 80));
        var play = ShellUi.Button("btnPlay", canvas.Transform, "GO!", ShellUi.Pink, ShellUi.Bottom, new Vector2(0, 300), new Vector2(420, 160), 80);
        // The fields are set in the callback because Awake reads both; the label is built empty
        // and gets its text there.
        new GameObject("Hall").AddComponent<PlaceholderHall>(h => { h.levelText = level; h.btnPlay = play; });
    }
}

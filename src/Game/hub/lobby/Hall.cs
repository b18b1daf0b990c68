using System.Collections;
using System.Globalization;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Routines;
using LastStanding.Engine.UI;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Audio;
using LastStanding.Game.Hub.Screens;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Hub.Lobby;

/// <summary>
/// The lobby between levels: starts the wandering contestants, keeps the board of contestant cards (a fresh board
/// each round, a fixed number struck out after each level) and switches the hall's ad placeholders.
/// </summary>
public sealed class Hall : Behaviour, IGameHall
{
    /// <summary>Cards struck out after reaching level index i (i = 0..15); later levels strike none.</summary>
    public static readonly int[] StrikeOuts = [11, 9, 10, 8, 9, 7, 6, 8, 8, 6, 4, 5, 3, 2, 2, 1];
    /// <summary>Card numbers are drawn below this (three digits).</summary>
    public const int NumberLimit = 1000;
    /// <summary>Background loop of the hall.</summary>
    public const int HallLoop = 3;
    /// <summary>Seconds after start-up at which the banner is asked for.</summary>
    public const float FirstBannerCheck = 6f, SecondBannerCheck = 9f;

    public static Hall? Instance { get; private set; }

    public Canvas? canvas;
    public ParticleSystem? parAppear;
    public HellBotManager? botManager;
    public Sprite?[] avatars = Array.Empty<Sprite?>();
    public ImmersiveAdsAdmob[] immersiveModels = Array.Empty<ImmersiveAdsAdmob>();

    protected override void Awake()
    {
        Instance = this;
        GameHooks.Hall = this;
        if (canvas is not null && CamController.Instance?.cam is { } cam) canvas.SetCamera(cam, 1f);
        AudioManager.Instance?.ToggleAudioBackground(HallLoop, true);
    }

    /// <summary>Forgets the hall of an earlier run.</summary>
    public static void ForgetInstance() => Instance = null;

    protected override void Start() => StartRoutine(Starting());

    IEnumerator Starting()
    {
        botManager?.Init();
        var ui = UIController.Instance;
        ui?.uiHome?.Active(true);
        ui?.uiHome?.ActiveRound(false);
        while (!InitGame.LoadComplete) yield return null;
        ui?.immersiveHome?.GameObject.SetActive(false);
        Invoke(CheckShowBanner, FirstBannerCheck);
        Invoke(CheckShowBanner, SecondBannerCheck);
        while (!InitGame.config_loaded) yield return null;
        if (PrefData.hien_qc && PrefData.show_immersive_admob)
        {
            ActiveImmersive(true);
            ImmersiveController.Instance?.CheckImmersive(immersiveModels);
        }
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
        if (GameHooks.Hall == this) GameHooks.Hall = null;
        OffSoundBg();
        StopAllRoutines();
    }

    /// <summary>The board's cards, in board order.</summary>
    static List<ItemHall> Cards()
    {
        var list = new List<ItemHall>();
        if (GameManager.Instance is { } gm)
            foreach (var c in gm.itemHalls) if (c is ItemHall card) list.Add(card);
        return list;
    }

    /// <summary>A fresh board: unique three-digit numbers and random avatars, then the strikes of the levels already passed.</summary>
    public void InitHall()
    {
        var used = new HashSet<int>();
        foreach (var card in Cards())
        {
            int number;
            do number = Random.Range(0, NumberLimit);
            while (!used.Add(number));
            var sprite = avatars.Length > 0 ? avatars[Random.Range(0, avatars.Length)] : null;
            card.Init(sprite, number.ToString("000", CultureInfo.InvariantCulture));
        }
        for (int index = 1; index <= DataController.UserLevel; index++) NextLv(index);
    }

    /// <summary>Strikes out the cards for level index <paramref name="index"/>; at least one card survives an oversized count.</summary>
    public void NextLv(int index)
    {
        int count = index >= 0 && index < StrikeOuts.Length ? StrikeOuts[index] : 0;
        var living = Cards().Where(c => !c.die).ToList();
        int n = living.Count;
        int k = n < count ? n - 1 : count;
        for (int i = 0; i < k; i++)
        {
            int pick = Random.Range(0, living.Count);
            living[pick].Die();
            living.RemoveAt(pick);
        }
    }

    public void PlayPar(Vector3 posAppear)
    {
        if (parAppear is null) return;
        parAppear.Transform.Position = posAppear;
        parAppear.Play();
    }

    public void CheckShowBanner()
    {
        if (HubAds.HasCollapView || HubAds.ShowingMrec) return;
        HubAds.ShowBanner();
    }

    public void ActiveImmersive(bool value)
    {
        foreach (var m in immersiveModels) if (m is { IsAlive: true }) m.ActiveImmersive(value);
    }

    public void OffSoundBg() => AudioManager.Instance?.ToggleAudioBackground(HallLoop, false);
}

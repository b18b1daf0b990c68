using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>
/// The searchlight yard: after a short demonstration four lights sweep their routes and nine prisoners run their
/// circuits; whoever a light holds long enough is shot. The player wins by living until the clock runs out.
/// </summary>
public sealed class G21_LevelManager : BaseLevelManager<G21_LevelManager, G21_Player, G21_UIManager>
{
    /// <summary>Lights driven by the level.</summary>
    public const int DrivenLights = 4;
    /// <summary>Prisoners driven by the level.</summary>
    public const int DrivenPrisoners = 9;
    /// <summary>Seconds of the first light's route; each further light takes one second more.</summary>
    public const float LightRouteSeconds = 16f;
    /// <summary>What a boost adds to the player's speed.</summary>
    public const float BuffSpeed = 2f;
    /// <summary>The yard is dim: the sun at this strength, without shadows, so the searchlights stand out.</summary>
    public const float SunIntensity = 0.6f;
    public const int YardLoop = 1;

    [Wire] public List<G21_GuardLight> list_guard_light = new();
    [Wire] public Vector3[][] light_paths = [];
    [Wire] public List<G21_Bot> list_bot = new();
    [Wire] public Vector3[][] bot_paths = [];
    [Wire] public Collider? floor_collider;
    [Wire] public G21_Tutorial? level_tutorial;
    /// <summary>The follow camera over the yard: high behind the player, looking down.</summary>
    public Vector3 followOffset = new(0f, 14f, -7.5f);
    public Quaternion followRotation = Quaternion.Identity;

    /// <summary>Play proper has begun: the demonstration is over and the yard moves.</summary>
    public bool IsPlayable { get; private set; }

    protected override int BackgroundLoop => YardLoop;

    public override void Init()
    {
        base.Init();
        level_tutorial!.Init();
        foreach (var light in list_guard_light)
        {
            light.Init();
            if (light.this_col is not null) Physics.IgnoreCollision(light.this_col, floor_collider!);
        }
        foreach (var bot in list_bot) bot.Init();
        GameManager.Instance?.SetupLight(SunIntensity, (int)LightShadows.None);
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player!.moveSpeed += BuffSpeed;
    }

    public override void OnStartLevel()
    {
        if (GamePlayState != GamePlayState.Waiting) return;
        base.OnStartLevel();
        level_tutorial!.StartTutorial();
        if (CamController.Instance is { } cam)
        {
            cam.camOffset = followOffset;
            cam.initRotation = followRotation;
            cam._isFollowRot = false;
            cam.SetTarget(_player!.Transform);
        }
    }

    /// <summary>The demonstration is over: the player may run, the lights sweep and the prisoners run.</summary>
    public void OnStartLevel_Playable()
    {
        if (IsPlayable || IsDecided) return;
        IsPlayable = true;
        _player!.OnStartLevel();
        for (int i = 0; i < Math.Min(DrivenLights, list_guard_light.Count); i++)
        {
            var light = list_guard_light[i];
            light.OnStartLevel();
            var route = light_paths[i];
            var tween = light.Transform.PathTo(G21_Routes.Waypoints(route), LightRouteSeconds + i, PathType.Linear)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
            light.SetDoPath(tween);
        }
        for (int i = 0; i < Math.Min(DrivenPrisoners, list_bot.Count); i++) list_bot[i].StartRun(G21_Routes.Waypoints(bot_paths[i]));
    }

    /// <summary>Somebody was shot: no light holds the body any more.</summary>
    public void WhenPrisonDie(G21_IPrisoner prison)
    {
        foreach (var light in list_guard_light) light.CheckPrisonDie(prison);
        level_tutorial?.tuto_light?.CheckPrisonDie(prison);
    }

    protected override void OnTimeOver()
    {
        // the clock ran out with the player alive: the one way to win, and no death overlay on the way
        GameHooks.Audio.ToggleTickFast(false);
        if (IsDecided) return;
        ToggleBackground(false);
        uiDead?.SetActive(false);
        OnWinLevel();
    }

    protected override void OnWon()
    {
        base.OnWon();
        _player!.Dance();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        ToggleBackground(true);
        _player!.Reviving();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var light in list_guard_light)
        {
            light._pathTween?.Kill();
            Tweens.Kill(light.Transform);
        }
    }
}

using System.Numerics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// The weapon brawl: bots take weapons from the stands and hunt, others run about or hide; the player takes a
/// weapon by walking into a stand and strikes by itself. Living until the clock runs out wins; health 0 loses.
/// </summary>
public sealed class G15_LevelManager : BaseLevelManager<G15_LevelManager, G15_Player, G15_UIManager>
{
    public const int ArenaLoop = 0;
    /// <summary>The arena is lit dimly by the sun and without its shadows; the floodlights carry the scene.</summary>
    public const float SunIntensity = 0.6f;

    [Wire] public G15_Environment? environment;
    [Wire] public SO_G15_Weapons? so_weapon;
    /// <summary>The follow camera over the arena.</summary>
    public Vector3 followOffset = new(0f, 14f, -10f);
    public Quaternion followRotation = Quaternion.Identity;

    protected override int BackgroundLoop => ArenaLoop;

    public override void Init()
    {
        base.Init();
        var env = environment!;
        env.InitBot();
        env.InitWeapon(so_weapon);
        env.InitPoint();
        env.InitWeaponSpawn();
        GameManager.Instance?.SetupLight(SunIntensity, (int)LightShadows.None);
    }

    public override void OnStartLevel()
    {
        if (GamePlayState != GamePlayState.Waiting) return;
        base.OnStartLevel();
        _player!.OnStartLevel();
        if (CamController.Instance is { } cam)
        {
            cam.camOffset = followOffset;
            cam.initRotation = followRotation;
            cam._isFollowRot = false;
            cam.SetTarget(_player.Transform);
        }
        environment!.AssignmentBot();
        environment.SpawnWeapon();
    }

    protected override void OnLost() => ToggleBackground(false);

    protected override void OnReviveLevel()
    {
        base.OnReviveLevel();
        BaseUIManager.Instance?.TimeReviveDisplay(CurReviveTime);
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        ToggleBackground(true);
        _player!.Reviving();
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player!.BuffHp();
    }

    protected override void OnTimeOver()
    {
        // the clock ran out with the player standing: the one way to win, and no death overlay on the way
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
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Hub.Audio;
using Yielder = LastStanding.Game.Core.Yielder;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// The walking group. This object is the pivot of the round course: the contestants stand on a ring about it, so a
/// quarter turn of the pivot carries them all from one station to the next. When the time runs out the guards shoot
/// them one after another; when the last walk ends they turn round and dance.
/// </summary>
public sealed class G13_Player : BasePlayer
{
    /// <summary>Seconds of each walk between stations.</summary>
    public const float WalkSeconds = 5f;
    /// <summary>Degrees of the ring between two stations.</summary>
    public const float StationDegrees = 90f;
    /// <summary>Stations on the course; after the last, one more walk ends the level.</summary>
    public const int StationCount = 3;
    /// <summary>Highest number a bib is drawn with.</summary>
    public const int MaxBib = 454;
    /// <summary>Height above a contestant's feet the guards aim at.</summary>
    public const float ShotHeight = 1.3f;
    /// <summary>Seconds between two shots.</summary>
    public const float ShotInterval = 0.2f;
    const float Blend = 0.1f;

    public List<Animator> animPlayers = new();
    public List<SkinCharacter> skinCharacterList = new();
    public List<TextLabel> botNumber = new();
    public Transform? camTrans;
    /// <summary>The point each shot aims at (moved to the contestant being shot).</summary>
    public Transform? shotTarget;
    public int currentGameID = 1;
    public Tween? moveTween;

    Routine? _deathRoutine;

    static G13_LevelManager? Level => G13_LevelManager.Instance;

    public override void Init()
    {
        base.Init();
        for (int i = 0; i < skinCharacterList.Count; i++)
        {
            if (i == 0) skinCharacterList[i].Player_LoadSkin();
            else skinCharacterList[i].Bot_GeneratorSkin();
        }
        foreach (var label in botNumber)
            label.Text = Random.Range(1, MaxBib + 1).ToString("D3", CultureInfo.InvariantCulture);
    }

    // Every skin is put on once, in Init.
    public override void LoadCharacterSkin() { }

    void PlayAll(string state)
    {
        foreach (var a in animPlayers) a.Play(state);
    }

    void CrossAll(string state)
    {
        foreach (var a in animPlayers) a.CrossFade(state, Blend);
    }

    /// <summary>The walk to the next station, or after the last the walk that ends the level.</summary>
    public void MoveNextGame()
    {
        CamController.Instance?.SetTarget(camTrans);
        PlayAll("Running0");
        if (currentGameID <= StationCount)
        {
            moveTween = Transform.LocalRotateTo(new Vector3(0f, currentGameID * StationDegrees, 0f), WalkSeconds)
                .SetEase(Ease.Linear)
                .OnComplete(() =>
                {
                    PlayAll("Idle");
                    moveTween = null;
                    int id = currentGameID;
                    currentGameID++;
                    Level?.PlayGame(id);
                });
        }
        else
        {
            moveTween = Transform.LocalRotateTo(new Vector3(0f, (StationCount + 1) * StationDegrees, 0f), WalkSeconds)
                .OnComplete(() =>
                {
                    moveTween = null;
                    Level?.OnWinLevel();
                });
        }
    }

    /// <summary>The group is walking between stations.</summary>
    public bool IsWalking => moveTween is { IsActive: true };

    public override void Death()
    {
        CharacterState = CharacterState.Death;
        moveTween?.Pause();
        var audio = AudioManager.Instance;
        audio?.PlayHit();
        audio?.PlayFootStep(false);
        if (CamController.Instance is { } cam)
        {
            Tweens.Kill(cam.Transform);
            cam.SetTarget(camTrans);
        }
        pointer?.SetActive(false);
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CantMove = true;
        CrossAll("Idle");
        _deathRoutine = StartRoutine(PlayerDeath());
    }

    /// <summary>The guards shoot the group one contestant after another.</summary>
    IEnumerator PlayerDeath()
    {
        foreach (var a in animPlayers)
        {
            a.CrossFade("Death", Blend);
            var audio = AudioManager.Instance;
            audio?.PlayHit();
            if (particleBlood is not null) ShowEffect(particleBlood, true);
            audio?.PlayGunShot();
            var at = a.Transform.Position + new Vector3(0f, ShotHeight, 0f);
            if (shotTarget is not null)
            {
                shotTarget.Position = at;
                Level?.BotShooting(shotTarget);
            }
            if (particleBlood is not null) particleBlood.Transform.Position = at;
            yield return Yielder.Get(ShotInterval);
            particleBlood?.SetActive(false);
        }
        _deathRoutine = null;
    }

    public override void Win()
    {
        CharacterState = CharacterState.Dance;
        CantMove = true;
        ConfettiPar(true);
        AudioManager.Instance?.PlayFootStep(false);
        foreach (var a in animPlayers)
        {
            var t = a.Transform;
            var e = t.LocalEulerAngles;
            var anim = a;
            t.LocalRotateTo(new Vector3(e.X, e.Y + 180f, e.Z), WinTurnSeconds, RotateMode.FastBeyond360)
                .OnComplete(() => anim.CrossFade("Dancing" + Random.Range(0, 5).ToString(CultureInfo.InvariantCulture), Blend));
        }
    }

    public override void Reviving()
    {
        base.Reviving();
        if (_deathRoutine is not null) { StopRoutine(_deathRoutine); _deathRoutine = null; }
        particleBlood?.SetActive(false);
        pointer?.SetActive(true);
        var level = Level;
        if (moveTween is not null)
        {
            PlayAll("Running0");
            CamController.Instance?.SetTarget(camTrans);
            moveTween.Play();
        }
        else if (level is not null && currentGameID >= 2 && currentGameID - 2 < level.games.Count && !level.games[currentGameID - 2].isPlaying)
            MoveNextGame();
        else
        {
            PlayAll("Idle");
            level?.PlayGame(currentGameID - 1);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        moveTween?.Kill();
        foreach (var a in animPlayers) Tweens.Kill(a.Transform);
    }
}

/*
 * Holds the game's sound clips and gives each sound a named operation, so callers say what
 * happened and not which clip to play. Operations without an argument send their clip to PlayShot,
 * which plays it once on the next pooled source. Those with isPlay go through Toggle, which starts
 * or stops a loop that holds a source of its own until it is stopped. Both paths run at
 * FullVolume, and muting is done on the sources, not here.
 */
using LastStanding.Engine.Audio;
using LastStanding.Game.Core;

namespace LastStanding.Game.Hub.Audio;

public partial class AudioManager
{
    /// <summary>
    /// A clip left null is silent: PlayShot, PlayLoop and StopLoop return at once on null, so the
    /// operations below need no check.
    /// </summary>
    public AudioClip? win;
    public AudioClip? lose;
    public AudioClip? victoryLevel;
    public AudioClip? victoryRound;
    public AudioClip? buttonClick;
    public AudioClip? gunShoot;
    public AudioClip? hit;
    public AudioClip? jump;
    public AudioClip? footstep;
    public AudioClip? tickFast;
    public AudioClip? tickClock;
    public AudioClip? cashRegister;
    public AudioClip? congratulation;
    public AudioClip? sing;
    public AudioClip? bossScanning;
    public AudioClip? glassBreak;
    public AudioClip? voiceTugWall;
    public AudioClip? ropeAudio;
    public AudioClip? chooseCakeBox;
    public AudioClip? elecShock;
    public AudioClip? getKey;
    public AudioClip? machineGun;
    public AudioClip? ballDrop;
    public AudioClip? throwBall;
    public AudioClip? botDeath;
    public AudioClip? fallGround;
    public AudioClip? tigerRoar;
    public AudioClip? hitPunch;
    public AudioClip? hitObstacle;
    public AudioClip? pickUpHeart;
    public AudioClip? mingle;
    public AudioClip? lava;
    public AudioClip? checkpoint;
    public AudioClip? cageHit;
    public AudioClip? helpMe;
    public AudioClip? jumpRope;
    public AudioClip? doorOpen;
    /// <summary>Names of the candy crack variants.</summary>
    public static readonly string[] CandyCrackNames = { "candyCrack0", "candyCrack1", "candyCrack2" };
    /// <summary>Variants of the candy crack; one is drawn at random each time.</summary>
    public AudioClip?[] candyCrack = Array.Empty<AudioClip?>();

    /// <summary>The loss sound for a lost level, the win sound for a won one, nothing otherwise.</summary>
    public void PlayAudioGameState(GamePlayState gamePlayState)
    {
        if (gamePlayState == GamePlayState.Lose) PlayShot(lose, FullVolume);
        else if (gamePlayState == GamePlayState.Win) PlayShot(win, FullVolume);
    }

    public void PlayAudioVictoryLevel() => PlayShot(victoryLevel, FullVolume);
    public void PlayAudioVictoryRound() => PlayShot(victoryRound, FullVolume);
    public void PlayTickClock() => PlayShot(tickClock, FullVolume);
    /// <summary>
    /// ButtonEffectLogic calls this when the pointer enters a button, not when the click completes.
    /// </summary>
    public void PlayButtonClick() => PlayShot(buttonClick, FullVolume);
    public void PlayHit() => PlayShot(hit, FullVolume);
    /// <summary>
    /// A single shot; continuous fire uses ToggleMachineGunShot, which loops a different clip.
    /// </summary>
    public void PlayGunShot() => PlayShot(gunShoot, FullVolume);
    public void PlayCashRegister() => PlayShot(cashRegister, FullVolume);
    public void PlayCongratulation() => PlayShot(congratulation, FullVolume);
    public void PlaySing() => PlayShot(sing, FullVolume);
    public void PlayBossScanning() => PlayShot(bossScanning, FullVolume);
    public void PlayGlassBreak() => PlayShot(glassBreak, FullVolume);
    public void PlayRopeAudio() => PlayShot(ropeAudio, FullVolume);
    public void PlayChooseCakeBox() => PlayShot(chooseCakeBox, FullVolume);
    public void PlayElectricShock() => PlayShot(elecShock, FullVolume);
    public void PlayKeyCollect() => PlayShot(getKey, FullVolume);
    public void PlayThrowBall() => PlayShot(throwBall, FullVolume);
    public void PlayBallDrop() => PlayShot(ballDrop, FullVolume);
    public void PlayBotDead() => PlayShot(botDeath, FullVolume);
    public void PlayFallGround() => PlayShot(fallGround, FullVolume);
    public void PlayHitPunch() => PlayShot(hitPunch, FullVolume);
    public void PlayHitObstacle() => PlayShot(hitObstacle, FullVolume);
    public void PlayPickupHeart() => PlayShot(pickUpHeart, FullVolume);
    public void PlayMingle() => PlayShot(mingle, FullVolume);
    public void PlayCheckPoint() => PlayShot(checkpoint, FullVolume);
    public void PlayCageHit() => PlayShot(cageHit, FullVolume);
    public void PlayHelpMe() => PlayShot(helpMe, FullVolume);
    public void PlayOpenDoorSound() => PlayShot(doorOpen, FullVolume);

    /// <summary>One of the candy crack variants, drawn at random.</summary>
    public void PlayCandyCrack()
    {
        // Until the variants are assigned the array is empty and has no element to draw.
        if (candyCrack.Length == 0) return;
        // The draw follows the array's length, not CandyCrackNames; with three variants the index
        // is 0, 1 or 2. A null entry makes that draw silent.
        PlayShot(candyCrack[Random.Range(0, candyCrack.Length)], FullVolume);
    }

    /// <summary>
    /// Sets the state rather than flipping it: true twice keeps the one running loop, and false
    /// without a loop does nothing.
    /// </summary>
    public void ToggleTickFast(bool isPlay) => Toggle(tickFast, isPlay);
    public void PlayFootStep(bool isPlay) => Toggle(footstep, isPlay);
    public void PlayVoiceTugWall(bool isPlay) => Toggle(voiceTugWall, isPlay);
    /// <summary>
    /// Loops are tracked by clip, so replacing the field while it loops would make false look for
    /// the new clip and leave the old one running.
    /// </summary>
    public void ToggleMachineGunShot(bool isPlay) => Toggle(machineGun, isPlay);
    public void PlayTigerRoar(bool isPlay) => Toggle(tigerRoar, isPlay);
    /// <summary>
    /// When the loop sources are all taken, true only logs a warning and is not retried later, so
    /// each start needs its matching false to give the source back.
    /// </summary>
    public void PlayLoopLava(bool isPlay) => Toggle(lava, isPlay);
    public void PlayVoiceJumpRope(bool isPlay) => Toggle(jumpRope, isPlay);
}

using System.Numerics;
using LastStanding.Engine.Audio;
using LastStanding.Engine.Core;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;
using LastStanding.Game.Minigames.Game01;

namespace LastStanding.Game.Tests.Minigames.Game01;

/// <summary>
/// The stop-and-go race loaded through the real shell, with the audio service recording and helpers for a finger
/// on the screen: down on an empty spot, dragged up to run, lifted.
/// </summary>
sealed class RaceFixture() : LevelFixture<G1_LevelManager, G1_UIManager, G1_Player>(levelIndex: 0, round: null)
{
    public RecordingAudioBackend Audio { get; private set; } = null!;
    public G1_BotManager Bots => Level._botManager!;

    /// <summary>An empty spot low on the screen.</summary>
    public static readonly Vector2 EmptySpot = new(360, 160);

    /// <summary>Loads the race of <paramref name="round"/>, with the audio service recording, and waits on its home panel.</summary>
    public override void Enter(int round)
    {
        base.Enter(round);
        var audio = new GameObject("Audio");
        GameObject.KeepAcrossLoads(audio);
        AudioManagerSetup.AddTo(audio);
        Audio = World.GetService<AudioSystem>().Recording!;
    }

    /// <summary>Loads the race and presses play.</summary>
    public void Play(int round)
    {
        Enter(round);
        Play();
    }

    public void TouchDown(Vector2? at = null)
    {
        Host.Input.PointerPress(at ?? EmptySpot);
        Host.Step();
    }

    /// <summary>Puts a finger down on an empty spot and drags it forward: the player runs.</summary>
    public void RunForward()
    {
        TouchDown();
        Host.Input.PointerPosition = EmptySpot + new Vector2(0, 250);
        Host.Step();
    }

    public void Lift()
    {
        Host.Input.PointerRelease();
        Host.Step();
    }

    /// <summary>Steps until the boss has turned to the field.</summary>
    public void RunUntilWatch(float maxSeconds = 20f)
    {
        if (!Host.RunUntil(() => Level.IsBossWatching, maxSeconds)) throw new InvalidOperationException("the boss never turned");
    }

    /// <summary>Game time of the last start of the named clip.</summary>
    public double LastStart(string clip) => Audio.Starts.Last(e => e.Clip == clip).GameTime;
}

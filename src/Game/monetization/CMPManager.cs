using System.Collections;
using LastStanding.Engine.Audio;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The consent gate at start-up: runs the consent flow once, holds the game still while the form is open, and
/// publishes that the flow has finished, whatever its result.
/// </summary>
public sealed class CMPManager : Behaviour
{
    /// <summary>The settings must offer the privacy-options entry.</summary>
    public static bool RequireCmp;

    /// <summary>The consent flow has finished.</summary>
    public static bool Initialized;

    /// <summary>The flow reached a point where the game may be held still.</summary>
    public static bool Pause;

    /// <summary>The outcome the flow ended with (true: no error).</summary>
    public static bool LastOutcome { get; private set; }

    internal bool _continue;

    /// <summary>Back to the state of a fresh launch.</summary>
    public static void ResetFlags()
    {
        RequireCmp = Initialized = Pause = false;
        LastOutcome = false;
    }

    protected override void Start()
    {
        StartRoutine(PauseWatcher());
        UMP.ShowConsentForm(outcome =>
        {
            LastOutcome = outcome;
            Initialized = true;
            _continue = true;
        });
    }

    IEnumerator PauseWatcher()
    {
        yield return Wait.Until(() => Pause);
        if (_continue) yield break;
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
        yield return Wait.Until(() => _continue);
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
    }
}

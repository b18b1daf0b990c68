using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>
/// The demonstration before play: a light swings onto a lone prisoner, which is shot in the beam while the count-down
/// runs; then the yard comes alive.
/// </summary>
public sealed class G21_Tutorial : Behaviour
{
    /// <summary>Seconds the demonstration light takes to reach the prisoner.</summary>
    public const float SwingSeconds = 1f;
    /// <summary>Seconds from the start until the light turns back to normal.</summary>
    public const float ShowSeconds = 2f;
    /// <summary>Seconds from then until play begins.</summary>
    public const float AfterSeconds = 1f;

    public G21_Bot? tuto_bot;
    public G21_GuardLight? tuto_light;

    public void Init()
    {
        tuto_bot?.Init();
        if (tuto_light is null) return;
        tuto_light.Init();
        tuto_light.OnStartLevel();
    }

    public void StartTutorial()
    {
        if (tuto_light is not null && tuto_bot is not null)
            tuto_light.Transform.MoveTo(tuto_bot.Transform.Position, SwingSeconds).SetEase(Ease.OutQuad);
        StartRoutine(Show());
    }

    IEnumerator Show()
    {
        yield return Yielder.Get(ShowSeconds);
        tuto_light?.DoRedOut(false);
        yield return Yielder.Get(AfterSeconds);
        DoneTutorial();
    }

    public void DoneTutorial()
    {
        G21_LevelManager.Instance?.OnStartLevel_Playable();
        GameObject.SetActive(false);
    }
}

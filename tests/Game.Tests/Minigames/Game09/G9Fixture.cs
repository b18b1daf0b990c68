using LastStanding.Engine.Input;
using LastStanding.Game.Minigames.Game09;

namespace LastStanding.Game.Tests.Minigames.Game09;

/// <summary>The tightrope level through the real shell, with the verbs of a player keeping the walker balanced.</summary>
sealed class G9Fixture : LevelFixture<G9_LevelManager, G9_UIManager, G9_Player>
{
    public G9Fixture(int round = 0) : base(8, round) { }

    public G9_SpineRotation Balance => Player.SpineRotation!;
    public G9_Tiger Tiger => Level._tiger!;

    /// <summary>Taps the button that corrects the lean, at <paramref name="tapsPerSecond"/>, for <paramref name="seconds"/>.</summary>
    public void KeepBalance(float seconds, float tapsPerSecond = 6f)
    {
        float gap = 1f / tapsPerSecond, t = 0f;
        while (t < seconds && !Level.IsDecided)
        {
            if (Balance.canTap && System.MathF.Abs(Balance.LeanValue) > 1f) Press(Balance.LeanValue > 0f ? Key.Right : Key.Left);
            else Host.Step(2);
            Wait(gap - 2f / 60f);
            t += gap;
        }
    }

    /// <summary>Hands off until the walker falls.</summary>
    public void LetItFall() => WaitUntil(() => Player.CharacterState == LastStanding.Game.Characters.CharacterState.Death, 10f, "the fall");
}

using LastStanding.Engine.Input;
using LastStanding.Game.Minigames.Game10;

namespace LastStanding.Game.Tests.Minigames.Game10;

/// <summary>The shape bridge loaded through the real shell, with verbs for waiting on a row and pressing its shapes.</summary>
sealed class G10Fixture() : LevelFixture<G10_LevelManager, G10_UIManager, G10_Player>(9)
{
    static readonly Key[] PlaceKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    public G10_Board Board => Level.board!;
    public G10_TileLine Row => Board.CurLine ?? throw new InvalidOperationException("no row is being answered");
    /// <summary>The current row's shapes in flashing order.</summary>
    public int[] Order => Row._answerIndex;

    /// <summary>Runs until the current row's buttons take presses.</summary>
    public void WaitForAnswers(float max = 15f) => WaitUntil(() => UI._canAnswer, max, "the answer buttons");

    /// <summary>Presses, by its key, the button that shows <paramref name="shape"/>.</summary>
    public void PressShape(int shape) => Press(PlaceKeys[Array.FindIndex(UI.buttonAnswers, b => b.GetButtonType() == shape)]);

    /// <summary>The three shapes of the current row in order: the player jumps onto the row.</summary>
    public void AnswerRow()
    {
        WaitForAnswers();
        foreach (int shape in Order.ToArray()) PressShape(shape);
    }

    /// <summary>A shape that is not the next one of the order.</summary>
    public int WrongShape() => (Order[Level.GetCorrectAnswer()] + 1) % 3;

    /// <summary>Lets the jump that follows a row or a wrong press land and what comes after it begin.</summary>
    public void SettleJump() => Wait(G10_LevelManager.JumpSettle + 0.1f);
}

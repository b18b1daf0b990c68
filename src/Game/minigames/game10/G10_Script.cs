using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game10;

/// <summary>
/// A scripted player for the shape bridge: it watches the shapes of the row being shown flash and remembers their
/// order; when the buttons are up it presses, with the keys 1, 2 and 3, the button showing each shape in turn (to
/// win), or a wrong one first (to lose).
/// </summary>
public sealed class G10_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Seconds between the buttons settling and the first press, and between presses.</summary>
    public const float PressGap = 0.45f;
    static readonly Key[] PlaceKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    readonly List<int> _seen = new();
    readonly bool[] _wasLit = new bool[16];
    int _row = -1;
    int _pressed;
    double _nextPress;
    Key? _held;

    public AutoplayGoal Goal => goal;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        if (_held is { } key) { input.Release(key); _held = null; return; }
        var level = G10_LevelManager.Instance;
        var board = G10_Board.Instance;
        if (level is null || !level.IsAlive || board is null || board.CurLine is not { } line || level._uiManager is not { } ui) return;
        double now = context.World.Time.RealTime;
        if (board._stepLine != _row)
        {
            _row = board._stepLine;
            _seen.Clear();
            _pressed = 0;
            Array.Clear(_wasLit);
        }
        Watch(board, line);
        if (level.IsDecided || !ui._canAnswer || _seen.Count < G10_TileLine.OrderLength) { _nextPress = now + PressGap; return; }
        if (!ui.buttonAnswers.All(b => b.IsInPlace)) { _nextPress = now + PressGap; return; }
        if (now < _nextPress || _pressed >= _seen.Count) return;
        int shape = goal == AutoplayGoal.Win ? _seen[_pressed] : (_seen[_pressed] + 1) % G10_TileLine.OrderLength;
        int place = Array.FindIndex(ui.buttonAnswers, b => b.GetButtonType() == shape);
        if (place < 0) return;
        input.Press(PlaceKeys[place]);
        _held = PlaceKeys[place];
        _pressed++;
        _nextPress = now + PressGap;
    }

    // a shape turning green is the next in the order; a replay starts the list over
    void Watch(G10_Board board, G10_TileLine line)
    {
        for (int i = 0; i < line.steps.Length && i < _wasLit.Length; i++)
        {
            var tile = line.steps[i];
            bool lit = tile.ShapeColor == G10_Step.FlashColor;
            if (lit && !_wasLit[i])
            {
                if (_seen.Count >= G10_TileLine.OrderLength) { _seen.Clear(); _pressed = 0; }
                _seen.Add(board.ShapeOf(tile.ShapeMesh));
            }
            _wasLit[i] = lit;
        }
    }
}

using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// Plays the three stations like a person. At the cards it moves the highlight and turns them with Enter, remembering every face it has seen and
/// turning a known pair when it has one. At the tiles it presses Space while the marker, then the needle, is well
/// inside its window. At the stone it presses Space when the arrow points at the target. To lose it does nothing and
/// lets the clock run out.
/// </summary>
public sealed class G13_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>The marker and the needle are pressed this far inside their windows, to allow for a frame's travel.</summary>
    public const float AimMargin = 50f;
    public const float PowerMargin = 22f;
    /// <summary>The throw is made when the arrow is this close (degrees) to the target's direction.</summary>
    public const float ThrowTolerance = 1.5f;

    public AutoplayGoal Goal { get; } = goal;
    readonly Dictionary<G13_Card, int> _seen = new();
    bool _pressed;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        if (_pressed)
        {
            input.Release(Key.Space);
            input.Release(Key.Enter);
            input.Release(Key.Right);
            _pressed = false;
            return;
        }
        var level = G13_LevelManager.Instance;
        if (Goal == AutoplayGoal.Lose || level is null || level.IsDecided) return;
        foreach (var game in level.games)
        {
            if (!game.AcceptsInput) continue;
            switch (game)
            {
                case G13_FlipCardGame cards: PlayCards(cards, input); break;
                case G13_DdakjiGame tiles: PlayTiles(tiles, input); break;
                case G13_StoneGame stone: PlayStone(stone, input); break;
            }
        }
    }

    void PlayCards(G13_FlipCardGame game, ScriptedInput input)
    {
        foreach (var c in game.cards)
            if (c.isFlipped) _seen[c] = c.cardType;
        if (!game.AcceptsTaps) return;
        var closed = game.cards.Where(c => !c.isFlipped && !c.isMatched).ToList();
        if (closed.Count == 0) return;
        G13_Card? pick = null;
        if (game.firstCard is { } first)
            pick = closed.FirstOrDefault(c => _seen.TryGetValue(c, out int t) && t == first.cardType);
        else
        {
            var known = closed.Where(c => _seen.ContainsKey(c)).GroupBy(c => _seen[c]).FirstOrDefault(g => g.Count() >= 2);
            pick = known?.First();
        }
        pick ??= closed.FirstOrDefault(c => !_seen.ContainsKey(c)) ?? closed[0];
        // the keyboard way: move the highlight onto the card, then Enter (a click could land on a button over the table)
        int index = game.cards.IndexOf(pick);
        input.Press(game.Highlighted == index ? Key.Enter : Key.Right);
        _pressed = true;
    }

    void PlayTiles(G13_DdakjiGame game, ScriptedInput input)
    {
        if (game.ui is not { } ui) return;
        bool now = ui.Aiming ? MathF.Abs(ui.TargetX) < G13_DdakjiGameUI.TargetWindow - AimMargin
            : ui.Powering && MathF.Abs(ui.NeedleY - ui.WindowY) < G13_DdakjiGameUI.WindowHalfHeight - PowerMargin;
        if (!now) return;
        input.Press(Key.Space);
        _pressed = true;
    }

    void PlayStone(G13_StoneGame game, ScriptedInput input)
    {
        if (game.ui is not { } ui || game.stone is null || game.graves is null) return;
        var d = game.graves.Transform.Position - game.stone.Transform.Position;
        float aim = MathF.Atan2(d.X, -d.Z) * 180f / MathF.PI;
        if (MathF.Abs(ui.ArrowDegrees - aim) > ThrowTolerance) return;
        input.Press(Key.Space);
        _pressed = true;
    }
}

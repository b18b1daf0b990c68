using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Routines;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game10;

/// <summary>
/// One row of the bridge: its tiles, the three of them that carry shapes and the order the shapes flash in, the
/// row's shatter effect, and the answers checked against that order.
/// </summary>
public sealed class G10_TileLine : Behaviour
{
    /// <summary>Shapes in a row's order.</summary>
    public const int OrderLength = 3;
    /// <summary>Seconds between two tiles growing in or shrinking away.</summary>
    public const float TileGap = 0.1f;
    /// <summary>Seconds from the row being shown to its first flash.</summary>
    public const float BeforeFlashes = 1f;
    /// <summary>Shortest and longest pause (game time) after each flash of the presentation.</summary>
    public const float MinFlashPause = 0.5f, MaxFlashPause = 0.8f;
    /// <summary>Seconds between the flashes of a replay.</summary>
    public const float ReplayGap = 0.5f;

    public G10_Step[] steps = Array.Empty<G10_Step>();
    /// <summary>The row's shatter effect.</summary>
    public Transform? glassBreak;

    public int _lineIndex;
    /// <summary>The shapes in flashing order.</summary>
    public int[] _answerIndex = [0, 1, 2];
    /// <summary>The tiles that carry the shapes, in flashing order.</summary>
    public int[] _shapeIndex = [0, 1, 2];
    public G10_Step? _curStep;
    Routine? _replay;

    static readonly WaitSeconds TileGapWait = Wait.Seconds(TileGap);
    static readonly WaitSeconds BeforeFlashesWait = Wait.Seconds(BeforeFlashes);
    static readonly WaitSeconds ReplayGapWait = Wait.Seconds(ReplayGap);

    /// <summary>Tile <paramref name="k"/> of the order.</summary>
    public G10_Step OrderTile(int k) => steps[_shapeIndex[k]];

    /// <summary>Draws the row's order and its three tiles, and draws the shapes on them.</summary>
    public void InitLine(int index, Func<int, Engine.Rendering.Mesh?> shapeMesh)
    {
        // a generator of its own for the order, as the order does not depend on the shared draws
        var own = new System.Random(Random.Range(0, int.MaxValue));
        _answerIndex = [0, 1, 2];
        for (int i = _answerIndex.Length - 1; i > 0; i--)
        {
            int j = own.Next(0, i + 1);
            (_answerIndex[i], _answerIndex[j]) = (_answerIndex[j], _answerIndex[i]);
        }
        _lineIndex = index;
        var tiles = new List<int>(steps.Length);
        for (int i = 0; i < steps.Length; i++) tiles.Add(i);
        for (int i = 0; i < tiles.Count; i++)
        {
            int j = Random.Range(i, tiles.Count);
            (tiles[i], tiles[j]) = (tiles[j], tiles[i]);
        }
        _shapeIndex = [tiles[0], tiles[1], tiles[2]];
        _curStep = null;
        foreach (var s in steps)
        {
            s.ResetTile();
            s.SetShapeMesh(null, false);
        }
        for (int k = 0; k < OrderLength; k++) OrderTile(k).SetShapeMesh(shapeMesh(_answerIndex[k]), true);
    }

    /// <summary>The light show's checkerboard for tick <paramref name="t"/>.</summary>
    public void ChangeLight(int t)
    {
        for (int j = 0; j < steps.Length; j++) steps[j].ChangeGlassColor((_lineIndex + j + t) % 2 == 1);
    }

    /// <summary>Clears the light show's overlay from every tile.</summary>
    public void ClearLight()
    {
        foreach (var s in steps) s.ChangeGlassColor(false);
    }

    public Routine ToggleSteps(bool isShow) => StartRoutine(IEToggleSteps(isShow));

    /// <summary>Shrinks the tiles away (last first), or grows them in, flashes the order and opens the answers.</summary>
    public IEnumerator IEToggleSteps(bool isShow)
    {
        if (!isShow)
        {
            for (int i = steps.Length - 1; i >= 0; i--)
            {
                steps[i].HideStep();
                yield return TileGapWait;
            }
            yield break;
        }
        foreach (var s in steps)
        {
            s.ShowStep();
            yield return TileGapWait;
        }
        yield return BeforeFlashesWait;
        for (int k = 0; k < OrderLength; k++)
        {
            OrderTile(k).ChangeShapeColor(true);
            yield return Wait.Seconds(Random.Range(MinFlashPause, MaxFlashPause));
        }
        G10_LevelManager.Instance?.UIInitAnswers();
        G10_Board.Instance?.ToggleTutorialText(false);
    }

    /// <summary>Replays the order (the in-game boost); a replay already running starts over.</summary>
    public void HintStep()
    {
        StopRoutine(_replay);
        _replay = StartRoutine(IEHintStep());
    }

    IEnumerator IEHintStep()
    {
        yield return BeforeFlashesWait;
        for (int k = 0; k < OrderLength; k++)
        {
            OrderTile(k).ChangeShapeColor(true);
            if (k < OrderLength - 1) yield return ReplayGapWait;
        }
        _replay = null;
    }

    /// <summary>Position in the order of shape <paramref name="typeIndex"/> (0 when the row has no such shape).</summary>
    int OrderOf(int typeIndex)
    {
        int k = Array.IndexOf(_answerIndex, typeIndex);
        return k < 0 ? 0 : k;
    }

    /// <summary>The tile showing shape <paramref name="typeIndex"/>, remembered as the row's current tile.</summary>
    public Vector3 GetPosGlass(int typeIndex)
    {
        _curStep = OrderTile(OrderOf(typeIndex));
        return _curStep.Transform.Position;
    }

    public void BreakGlass(int typeIndex) => Shatter(OrderTile(OrderOf(typeIndex)));

    public void BrokenCurStep()
    {
        if (_curStep is not null) Shatter(_curStep);
    }

    void Shatter(G10_Step tile)
    {
        if (tile.IsBroken) return;
        if (glassBreak is not null)
        {
            glassBreak.Position = tile.Transform.Position;
            glassBreak.GameObject.SetActive(false);
            glassBreak.GameObject.SetActive(true);
            foreach (var p in glassBreak.GameObject.GetComponentsInChildren<ParticleSystem>()) p.Play();
        }
        AudioManager.Instance?.PlayGlassBreak();
        tile.BreakGlass();
    }

    /// <summary>Whether <paramref name="answer"/> is the shape at position <paramref name="index"/> of the order.</summary>
    public bool CheckAnswer(int index, int answer) => index >= 0 && index < OrderLength && _answerIndex[index] == answer;
}

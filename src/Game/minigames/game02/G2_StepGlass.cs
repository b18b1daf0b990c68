using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>
/// One row of the bridge: two panes side by side (index 0 on the right, 1 on the left as the camera sees them),
/// one of which holds, and the row's shatter effect.
/// </summary>
public sealed class G2_StepGlass : Behaviour
{
    /// <summary>Seconds from a jump onto the wrong pane to its break.</summary>
    public const float BreakDelay = 1.2f;
    /// <summary>Half the square around a pane's centre in which jumpers land.</summary>
    public const float LandingSpread = 0.5f;

    public G2_Step[] steps = Array.Empty<G2_Step>();
    /// <summary>Shatter effect, inactive until a pane of the row breaks.</summary>
    public GameObject? grassBreak;

    public int _correctStep;
    /// <summary>Chance that the holding side changes from the row before.</summary>
    public float _bias = 0.75f;
    Tween? _tweenBroken;

    public int CorrectStep => _correctStep;

    protected override void OnDisable()
    {
        _tweenBroken?.Kill();
        _tweenBroken = null;
    }

    /// <summary>Draws the holding side from the side of the row generated before, and readies both panes.</summary>
    public void Init()
    {
        float v = Random.Value;
        _correctStep = G2_GameRound.PreStep == 0 ? (v < _bias ? 1 : 0) : (v >= _bias ? 1 : 0);
        G2_GameRound.PreStep = _correctStep;
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i]._isCorrect = i == _correctStep;
            steps[i]._isBroken = false;
        }
    }

    public void HintStep() => steps[_correctStep].Hint();

    public void HighlightStep()
    {
        foreach (var s in steps) s.Highlight();
    }

    public void ResetStep()
    {
        foreach (var s in steps) s.ResetColor();
    }

    /// <summary>Pane <paramref name="index"/> shatters: the effect where it was, then the pane goes.</summary>
    public void Broken(int index)
    {
        var pane = steps[index];
        // a pane already gone has no glass left to throw shards
        if (pane._isBroken) return;
        if (grassBreak is not null)
        {
            grassBreak.Transform.Position = pane.Transform.Position;
            grassBreak.SetActive(false);
            grassBreak.SetActive(true);
            foreach (var p in grassBreak.GetComponentsInChildren<ParticleSystem>()) p.Play();
        }
        pane.BrokenGlass();
    }

    /// <summary>Exact centre of pane <paramref name="index"/>.</summary>
    public Vector3 PanePosition(int index) => steps[index].Transform.Position;

    /// <summary>
    /// A landing point near the holding pane, or near the other one; a jump onto the other one breaks it a moment
    /// later unless it is gone already.
    /// </summary>
    public Vector3 GetPosGlass(bool isCorrect)
    {
        int index = isCorrect ? _correctStep : (_correctStep + 1) % 2;
        var basePoint = PanePosition(index);
        if (!isCorrect && !steps[index]._isBroken && _tweenBroken is not { IsActive: true })
            _tweenBroken = Tweens.DelayedCall(BreakDelay, () => Broken(index)).SetTarget(this);
        return new Vector3(
            Random.Range(basePoint.X - LandingSpread, basePoint.X + LandingSpread),
            basePoint.Y,
            Random.Range(basePoint.Z - LandingSpread, basePoint.Z + LandingSpread));
    }
}

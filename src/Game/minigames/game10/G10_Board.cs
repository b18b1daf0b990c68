using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game10;

/// <summary>
/// The bridge of tile rows: blinks a checkerboard while waiting, hides the rows when play starts, presents one row
/// after another, hands out the tiles to jump to and shatters them.
/// </summary>
public sealed class G10_Board : Behaviour
{
    /// <summary>Seconds between two inversions of the waiting checkerboard.</summary>
    public const float LightInterval = 0.8f;
    /// <summary>Seconds between two rows starting to hide.</summary>
    public const float RowHideGap = 0.2f;
    /// <summary>Seconds from the last row starting to hide to the first row being presented.</summary>
    public const float AfterHide = 1f;
    /// <summary>Seconds (real time) from the last row to the win jump.</summary>
    public const float WinJumpDelay = 1.2f;

    public static G10_Board? Instance { get; private set; }

    public G10_TileLine[] tileLines = Array.Empty<G10_TileLine>();
    public Mesh[] meshShape = Array.Empty<Mesh>();
    public GameObject? tutorialText;

    public int _stepLine;
    public bool _lighting;

    Routine? _lightShow, _hideLine;
    Tween? _winJump;

    static readonly WaitSeconds LightWait = Wait.Seconds(LightInterval);
    static readonly WaitSeconds RowHideWait = Wait.Seconds(RowHideGap);
    static readonly WaitSeconds AfterHideWait = Wait.Seconds(AfterHide);

    /// <summary>The row being presented or answered, or none past the last row.</summary>
    public G10_TileLine? CurLine => _stepLine >= 0 && _stepLine < tileLines.Length ? tileLines[_stepLine] : null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnDisable()
    {
        _winJump?.Kill();
        _winJump = null;
    }

    /// <summary>Generates every row and starts the waiting light show.</summary>
    public void InitBroad()
    {
        _stepLine = 0;
        _lighting = true;
        StopRoutine(_hideLine);
        _winJump?.Kill();
        for (int i = 0; i < tileLines.Length; i++) tileLines[i].InitLine(i, GetShapeMesh);
        StopRoutine(_lightShow);
        _lightShow = StartRoutine(IEChangeLight());
    }

    IEnumerator IEChangeLight()
    {
        int t = 0;
        while (_lighting)
        {
            foreach (var line in tileLines) line.ChangeLight(t);
            t++;
            yield return LightWait;
        }
        _lightShow = null;
    }

    /// <summary>Play starts: the light show ends, its overlays are cleared, the rows hide and the first one is presented.</summary>
    public void OnStartLevel()
    {
        _lighting = false;
        StopRoutine(_lightShow);
        _lightShow = null;
        // the show's last checkerboard would otherwise stay on the tiles of every row shown later
        foreach (var line in tileLines) line.ClearLight();
        StopRoutine(_hideLine);
        _hideLine = StartRoutine(IEHideLine());
    }

    IEnumerator IEHideLine()
    {
        for (int i = tileLines.Length - 1; i >= 0; i--)
        {
            tileLines[i].ToggleSteps(false);
            yield return RowHideWait;
        }
        yield return AfterHideWait;
        ToggleTutorialText(true);
        _hideLine = null;
        ShowCurLine();
    }

    public void ShowCurLine() => CurLine?.ToggleSteps(true);

    public void HintCurLine() => CurLine?.HintStep();

    /// <summary>The row is done: the next one is presented, or after the last the win jump follows.</summary>
    public void NextStep()
    {
        _stepLine++;
        if (CurLine is not null) { ShowCurLine(); return; }
        _winJump?.Kill();
        _winJump = Tweens.DelayedCall(WinJumpDelay, () => { _winJump = null; G10_LevelManager.Instance?.PlayerJumpWin(); }, realTime: true).SetTarget(this);
    }

    public bool CheckCorrectAnswer(int i, int answer) => CurLine?.CheckAnswer(i, answer) ?? false;

    public Vector3 GetPosGlassLine(int indexType) => CurLine?.GetPosGlass(indexType) ?? Vector3.Zero;

    public void BrokenStep(int indexType) => CurLine?.BreakGlass(indexType);

    /// <summary>The time ran out: the tile reached in the row before shatters under the player.</summary>
    public void BrokenTimeout()
    {
        int previous = _stepLine - 1;
        if (previous >= 0 && previous < tileLines.Length) tileLines[previous].BrokenCurStep();
    }

    public void ToggleTutorialText(bool isActive) => tutorialText?.SetActive(isActive);

    public Mesh? GetShapeMesh(int index) => index >= 0 && index < meshShape.Length ? meshShape[index] : null;

    /// <summary>The shape a tile's mesh pictures, or −1.</summary>
    public int ShapeOf(Mesh? mesh) => mesh is null ? -1 : Array.IndexOf(meshShape, mesh);
}

using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game04;

public sealed partial class G4_LevelManager
{
    /// <summary>A candy is drawn at random (hidden until a box opens) and the boxes become tappable.</summary>
    public void StartChooseCandyBox()
    {
        if (_currentCandy is not null) GameObject.Destroy(_currentCandy.GameObject);
        _currentCandy = null;
        if (candyTemplates.Length > 0)
        {
            CandyTemplateIndex = Random.Range(0, candyTemplates.Length);
            _currentCandy = GameObject.Instantiate(candyTemplates[CandyTemplateIndex], Transform);
            _currentCandy.GameObject.SetActive(false);
        }
        tutorialChooseCase?.SetActive(true);
        _uiManager?.ToggleChooseHint(true);
        HighlightedBox = -1;
        ChoosingBox = true;
        foreach (var box in _listCandyBoxs) box.ToggleTapTarget(true);
    }

    /// <summary>Height of the hint arrow over the box the keys point at.</summary>
    static readonly System.Numerics.Vector3 HighlightArrowOffset = new(0f, 0.24f, 0.05f);

    /// <summary>The box the arrows point at while choosing; −1 before the first key.</summary>
    public int HighlightedBox { get; private set; } = -1;

    /// <summary>
    /// Keys and pad choose a box too: the first arrow (or Enter / Space) puts the hint arrow over the first box, the
    /// arrows move it, Enter / Space / pad A opens the box it points at.
    /// </summary>
    void ChooseByKeys()
    {
        if (!ChoosingBox || _listCandyBoxs.Length == 0) return;
        int step = LevelControls.ChoiceStep(Input);
        bool confirm = step == 0 && LevelControls.Confirm(Input);
        if (step == 0 && !confirm) return;
        if (confirm && HighlightedBox >= 0)
        {
            _listCandyBoxs[HighlightedBox].Choose();
            return;
        }
        int n = _listCandyBoxs.Length;
        HighlightedBox = HighlightedBox < 0 ? 0 : (HighlightedBox + step + n) % n;
        if (tutorialChooseCase is not null) tutorialChooseCase.Transform.Position = _listCandyBoxs[HighlightedBox].Transform.Position + HighlightArrowOffset;
    }

    /// <summary>A box was tapped: the level starts for real and the candy is placed in that box.</summary>
    public void StartPeelCandy(int id)
    {
        if (!ChoosingBox) return;
        ChoosingBox = false;
        base.OnStartLevel();
        _boxIndex = id;
        foreach (var box in _listCandyBoxs)
        {
            if (box._id == id) continue;
            box.ToggleTapTarget(false);
            box.GameObject.SetActive(false);
        }
        _uiManager?.ShowGameplay();
        _uiManager?.ToggleChooseHint(false);
        if (_currentCandy is null || !BoxIndexValid || _listCandyBoxs[id].boxTransform is not { } place) return;
        _currentCandy.InitCandy(place);
        _currentCandy.StartPeelCandy();
    }

    /// <summary>The lid is open: the touch tutorial shows and the needle unlocks.</summary>
    public void BoxChoose()
    {
        if (GamePlayState != GamePlayState.Playing) return;
        BaseUIManager.Instance?.ShowTutorial();
        _currentCandy?.ToggleMove(true);
        tutorialChooseCase?.SetActive(false);
    }

    /// <summary>Shows or hides the strain warning when it changes.</summary>
    public void UIToggleWarning(bool isActive)
    {
        if (isActive == _warningStatus) return;
        _warningStatus = isActive;
        _uiManager?.ToggleWarning(isActive);
        TutorialWarning(isActive);
    }

    /// <summary>
    /// The warning belongs to a hold; when the peel ends (the shot, the freed shape) it goes without calling the strain
    /// tutorial back.
    /// </summary>
    public void HideWarning()
    {
        _warningStatus = false;
        _uiManager?.ToggleWarning(false);
    }

    /// <summary>The first warning of a play stops the game with an explanation until the touch is released.</summary>
    public void TutorialWarning(bool isActive)
    {
        if (!_tutorialWarning || levelTime <= TutorialMinLevelTime) return;
        if (isActive)
        {
            _uiManager?.ToggleWarningTutorial(true);
            GameManager.Instance?.ToggleMainGame(false);
            _currentCandy?.TogglePaint3D(false);
            return;
        }
        _tutorialWarning = false;
        _tweenTutorial?.Kill();
        var ui = _uiManager;
        _tweenTutorial = Tweens.DelayedCall(TutorialHideSeconds, () => ui?.ToggleWarningTutorial(false), realTime: true).SetTarget(this);
        GameManager.Instance?.ToggleMainGame(true);
        _currentCandy?.TogglePaint3D(true);
    }

    /// <summary>The strain tutorial is frozen on screen, waiting for the release.</summary>
    public bool TutorialFreezing => _tutorialWarning && _warningStatus && levelTime > TutorialMinLevelTime;
}

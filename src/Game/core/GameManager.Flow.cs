using System.Collections;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Load progress at which a held load is ready to activate.</summary>
    const float ReadyProgress = 0.9f;

    public void LoadLevel()
    {
        canvasItemHall?.SetActive(false);
        if (drLight is not null) drLight.CullingMask = lightLv;
        StartRoutine(LoadSceneAsync(new LevelId(DataController.UserLevel).SceneName, null));
    }

    /// <summary>Loads the hall and brings its contestant board up to date.</summary>
    public IEnumerator LoadHall(Action? onCom)
    {
        if (drLight is not null) drLight.CullingMask = lightHall;
        yield return LoadSceneAsync(GameScenes.Hall, onCom);
        canvasItemHall?.SetActive(true);
        while (GameHooks.Hall is null) yield return null;
        if (DataController.UserLevel != 0) GameHooks.Hall.NextLv(DataController.UserLevel);
        else GameHooks.Hall.InitHall();
    }

    /// <summary>Loads a scene with activation held for at least a second.</summary>
    public IEnumerator LoadSceneAsync(string nameScene, Action? onCom)
    {
        var op = World.Scenes.LoadSceneAsync(nameScene);
        op.AllowSceneActivation = false;
        yield return Consts.OneSecond;
        bool ranCompletion = false;
        while (true)
        {
            if (op.Progress >= ReadyProgress && !ranCompletion)
            {
                op.AllowSceneActivation = true;
                ranCompletion = true;
                onCom?.Invoke();
            }
            if (op.IsDone) { op.AllowSceneActivation = true; yield break; }
            yield return null;
        }
    }

    public void CallShowLevel()
    {
        GameHooks.Screens.ShowNewLevel();
        lose?.SetActive(false);
        win?.SetActive(false);
        final?.SetActive(false);
        LoadLevel();
    }

    public void CallRestartLevel()
    {
        DataController.UserLevel = _preLevel;
        // retrying the round's last level: its loss rolled the round over, which the retry takes back
        if (DataController.UserRound != _preRound)
        {
            DataController.UserRound = _preRound;
            SetFinalLevel(false);
            GameHooks.Screens.NextRound();
        }
        GameHooks.Screens.ShowNewLevel();
        lose?.SetActive(false);
        win?.SetActive(false);
        LoadLevel();
    }
}

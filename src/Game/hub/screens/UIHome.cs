/*
 * Shows the player's money, round number and level path from the values DataController holds.
 * Start draws the whole path once; after that UIController calls NextLevel, which redraws just the
 * nodes a step changes.
 */
using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Hub.Screens;

/// <summary>The home display of the hall: money, round and the path of the round's levels.</summary>
public sealed class UIHome : Behaviour
{
    public Text? moneyText;
    public GameObject? roundObj;
    public Text? roundText;
    public LevelNode[] levelNodes = Array.Empty<LevelNode>();

    protected override void Start()
    {
        int user = DataController.UserLevel;
        // With UserLevel 2, nodes 0 and 1 show their stored status, node 2 is current and the rest
        // are locked.
        for (int i = 0; i < levelNodes.Length; i++)
            levelNodes[i].Init(i, i == user ? LevelState.CurLevel : i < user ? DataController.GetStatusLevel(i) : LevelState.Locked);
        NextRound();
        UpdateMoneyBar();
    }

    /// <summary>
    /// UIController switches this display off behind result screens, so the figure is read again
    /// each time it comes back.
    /// </summary>
    protected override void OnEnable() => UpdateMoneyBar();

    /// <summary>Shows the path after the progress moved on to <paramref name="index"/> (0: a new round).</summary>
    public void NextLevel(int index)
    {
        // Index 3 gives node 2 its stored result and makes node 3 current. Index 0 locks every
        // node from 1 up, and the last line then makes node 0 current. The length checks let an
        // index past the path's end pass harmlessly.
        if (index > 0)
        {
            if (index - 1 < levelNodes.Length) levelNodes[index - 1].Init(index - 1, DataController.GetStatusLevel(index - 1));
        }
        else
        {
            for (int i = 1; i < levelNodes.Length; i++) levelNodes[i].Init(i, LevelState.Locked);
        }
        if (index < levelNodes.Length) levelNodes[index].Init(index, LevelState.CurLevel);
    }

    public void NextRound()
    {
        // UserRound counts from 0, so 0 reads "ROUND 1".
        if (roundText is not null) roundText.Content = "ROUND " + (DataController.UserRound + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateMoneyBar()
    {
        if (moneyText is not null) moneyText.Content = DataController.UserMoney.ToString(CultureInfo.InvariantCulture);
    }

    public void IncreaseMoney(int preMoney, int curMoney)
    {
        if (moneyText is not null) UtilsKit.AnimateMoneyChange(moneyText, preMoney, curMoney);
    }

    public void Active(bool active) => GameObject.SetActive(active);
    public void ActiveRound(bool active) => roundObj?.SetActive(active);
    public bool ActiveInHierarchy() => GameObject.ActiveInHierarchy;
}

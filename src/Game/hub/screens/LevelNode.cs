/*
 * Draws a level's state on the path through its number, background sprite and two corner marks.
 * Init takes the zero-based index and can be called again when the state changes, since it clears
 * both marks before turning on the one that applies. Sprites come from DataController; if it or
 * the sprite is missing, the background stays as it was.
 */
using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.UI;
using LastStanding.Game.Data;

namespace LastStanding.Game.Hub.Screens;

/// <summary>One level of the round on the home display's path: its number, background and lock or failed mark.</summary>
public sealed class LevelNode : Behaviour
{
    public Text? levelText;
    public GameObject? levelFailed, levelLocked;
    public Image? levelBgImage;

    public LevelState Status { get; private set; } = LevelState.Locked;

    public void Init(int index, LevelState status)
    {
        Status = status;
        // Both marks are cleared first, so a node that was locked does not keep its lock after
        // being cleared.
        levelLocked?.SetActive(false);
        levelFailed?.SetActive(false);
        if (levelText is not null) levelText.Content = (index + 1).ToString(CultureInfo.InvariantCulture);
        var data = DataController.Instance;
        switch (status)
        {
            case LevelState.CurLevel:
                if (levelBgImage is not null && data?.curLevelSprite is { } cur) levelBgImage.Sprite = cur;
                break;
            // Locked and Failed turn on a mark and leave the background sprite alone.
            case LevelState.Locked:
                levelLocked?.SetActive(true);
                break;
            case LevelState.Failed:
                levelFailed?.SetActive(true);
                break;
            case LevelState.Cleared:
                if (levelBgImage is not null && data?.clearedLevelSprite is { } cleared) levelBgImage.Sprite = cleared;
                break;
        }
    }
}

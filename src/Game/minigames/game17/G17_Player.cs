using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Minigames.Game24;

namespace LastStanding.Game.Minigames.Game17;

/// <summary>
/// The player's contestant in the chase: the hunt player, whose side is drawn when the scene loads and stays.
/// </summary>
public sealed class G17_Player : G24_HuntPlayer
{
    static G17_LevelManager? Level => G17_LevelManager.Instance;

    protected override G24_IHuntLevel? HuntLevel => Level;

    /// <summary>Draws the side: a hunter takes the club, the red label and the layer hunters do not look on.</summary>
    public override void RandomType()
    {
        playerType = Random.Range(0, 2) == 0 ? CharacterType.Hunter : CharacterType.Seeker;
        if (playerType == CharacterType.Seeker)
        {
            weapon?.SetActive(false);
            return;
        }
        GameObject.Layer = Layers.Default;
        if (typeText is not null)
        {
            typeText.Text = "Hunter";
            typeText.Color = HunterColor;
        }
        weapon?.SetActive(true);
    }
}

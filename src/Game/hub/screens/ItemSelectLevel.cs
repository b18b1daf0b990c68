/*
 * Shows a level's number and picture, and loads that level on a click. Init gives the card its
 * one-based number, and Select turns it back into the zero-based index that DataController stores
 * before closing the popup.
 */
using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Hub.Screens;

/// <summary>One level of the level-select popup: clicking it loads that level.</summary>
public sealed class ItemSelectLevel : Behaviour
{
    public Text? txtLv;
    public Image? avatar;
    public ButtonEffectLogic? button;
    public PopupSelectLv? popup;
    /// <summary>
    /// One-based, as shown on the card.
    /// </summary>
    public int _index;

    protected override void Awake() => button?.OnClick.AddListener(Select);

    public void Init(int i, Sprite? sprite)
    {
        _index = i;
        if (txtLv is not null) txtLv.Content = i.ToString(CultureInfo.InvariantCulture);
        if (avatar is not null) avatar.Sprite = sprite;
    }

    public void Select()
    {
        // Card 5 stores index 4. This comes before LoadLevel, which is passed no level.
        DataController.UserLevel = _index - 1;
        GameManager.Instance?.LoadLevel();
        popup?.Hide();
    }
}

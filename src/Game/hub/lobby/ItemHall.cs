using LastStanding.Engine.Core;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Hub.Lobby;

/// <summary>One contestant card of the hall board: an avatar and a three-digit number, struck out when the contestant is out.</summary>
public sealed class ItemHall : Behaviour
{
    public bool die;
    /// <summary>The animated strike-out, played when the card is struck out.</summary>
    public GameObject? anim;
    /// <summary>The still mark of a card struck out at an earlier level.</summary>
    public GameObject? diePreLv;
    public Image? icon;
    public Text? txtNumber;

    public void Init(Sprite? sprite, string number)
    {
        die = false;
        anim?.SetActive(false);
        diePreLv?.SetActive(false);
        if (icon is not null) icon.Sprite = sprite;
        if (txtNumber is not null) txtNumber.Content = number;
    }

    public void Die()
    {
        die = true;
        anim?.SetActive(true);
        diePreLv?.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!die) return;
        anim?.SetActive(false);
        diePreLv?.SetActive(true);
    }
}

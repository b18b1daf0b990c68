using LastStanding.Engine.Core;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Monetization;

/// <summary>A plain yes/no rating popup: yes opens the store page; either answer closes it.</summary>
public sealed class PopupRateNormal : Behaviour
{
    public Button? btnYes;
    public Button? btnNo;

    protected override void Awake()
    {
        btnYes?.OnClick.AddListener(DirectlyOpen);
        btnNo?.OnClick.AddListener(Hide);
    }

    protected override void OnEnable() => RateControl.popupShowing = true;

    protected override void OnDisable() => RateControl.popupShowing = false;

    public void DirectlyOpen()
    {
        AdsSeams.Services?.Review.OpenStorePage();
        Hide();
    }

    public void Hide() => GameObject.SetActive(false);
}

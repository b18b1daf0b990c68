/*
 * Switches the stored sound and vibration settings and swaps the ads around the popup while it is
 * open. Each change flips a DataController value, then ShowStates redraws both switches from the
 * stored values, so the display keeps no state of its own. OnEnable and OnDisable form a pair that
 * brings in the box ad and suspends immersive ads, then undoes this on closing.
 */
using LastStanding.Engine.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Audio;
using LastStanding.Game.Hub.Screens;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Hub.Popups;

/// <summary>Sound and vibration switches, the privacy options when consent asks for them, and the developer button.</summary>
public sealed class SettingPopup : BasePopup
{
    public ButtonEffectLogic? btnSound, btnVibration, btnModify, btnDev;
    public GameObject? soundOn, soundOff, vibrationOn, vibrationOff;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnSound?.OnClick.AddListener(ChangeSound);
        btnVibration?.OnClick.AddListener(ChangeVibration);
        ShowStates();
        // Consent is checked once, on the first show; the button's visibility and its listener
        // both follow that answer.
        bool privacy = CMPManager.RequireCmp;
        btnModify?.GameObject.SetActive(privacy);
        if (privacy) btnModify?.OnClick.AddListener(UMP.ShowPrivacyOptionsForm);
        btnDev?.OnClick.AddListener(() => UIController.Instance?.OPEN_DEV_CANVAS());
    }

    public void ChangeSound()
    {
        DataController.Setting_SFX = !DataController.Setting_SFX;
        ShowStates();
        // Called after the flip, so the audio manager is told once the new value is stored.
        AudioManager.Instance?.UpdateMute();
    }

    /// <summary>Stored and shown only: nothing in the game vibrates.</summary>
    public void ChangeVibration()
    {
        DataController.Setting_Vibrate = !DataController.Setting_Vibrate;
        ShowStates();
    }

    /// <summary>
    /// Exactly one object of each on/off pair is left active.
    /// </summary>
    void ShowStates()
    {
        soundOn?.SetActive(DataController.Setting_SFX);
        soundOff?.SetActive(!DataController.Setting_SFX);
        vibrationOn?.SetActive(DataController.Setting_Vibrate);
        vibrationOff?.SetActive(!DataController.Setting_Vibrate);
    }

    protected override void OnEnable()
    {
        HubAds.CollapFake?.Hide(false);
        HubAds.ShowMrec();
        UIController.Instance?.ActiveImmersive(false);
    }

    /// <summary>
    /// Hide deactivates the popup when its fade ends, so this runs about half a second after the
    /// close click. CollapFake returns only if all three PrefData conditions hold; otherwise the
    /// box ad is hidden.
    /// </summary>
    protected override void OnDisable()
    {
        if (PrefData.show_collap_type != 0 && PrefData.hien_qc && PrefData.show_collap_ad) HubAds.CollapFake?.Show();
        else HubAds.HideMrec();
        UIController.Instance?.ActiveImmersive(true);
    }
}

/*
 * Holds the level's placeholders and runs Init on them, which readies them for requests without
 * sending one; the newest live controller is the shared Instance.
 */
using LastStanding.Engine.Core;

namespace LastStanding.Game.Monetization;

/// <summary>Prepares the ad placeholders of the current level.</summary>
public sealed class ImmersiveController : Behaviour
{
    public static ImmersiveController? Instance { get; private set; }

    public ImmersiveAdsAdmob[]? immersiveAdsAdmob;

    protected override void Awake()
    {
        if (Instance is { IsAlive: true } previous && previous != this) GameObject.Destroy(previous.GameObject);
        Instance = this;
    }

    protected override void OnDisable() => immersiveAdsAdmob = null;

    protected override void OnDestroy()
    {
        // A replaced controller is destroyed after its successor has taken Instance, so the
        // comparison keeps it from clearing the new one.
        if (Instance == this) Instance = null;
    }

    public void CheckImmersive(ImmersiveAdsAdmob[]? adsPlayers)
    {
        if (adsPlayers == null || adsPlayers.Length == 0) return;
        immersiveAdsAdmob = adsPlayers;
        foreach (var ad in adsPlayers) ad?.Init();
    }
}

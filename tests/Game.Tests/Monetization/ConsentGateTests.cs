/*
 * Checks that ads start only once the consent flow has ended, and that the player's answer reaches
 * the ad services and the tracking log. Building AdsFixture starts the flow; the tests then run
 * frames until a form is up or CMPManager reports that it is initialized, and answer through the
 * consent service where needed. An unanswered first form holds the time scale at 0 and keeps the
 * adapter from being created. Flows that end without a form, even by failing, still lead to an
 * adapter.
 */
using LastStanding.Game.Monetization;
using LastStanding.Services.Consent;

namespace LastStanding.Game.Tests.Monetization;

public sealed class ConsentGateTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLaunchHoldsTheGameUntilTheAnswerAndPassesItOnAsGiven(bool accept)
    {
        // A null status, unlike the fixture's NotRequired, brings up the consent form.
        using var f = new AdsFixture(x => x.ConsentSettings.Status = null);
        Assert.True(f.Host.RunUntil(() => f.Services.Consent.ActiveForm == ConsentFormKind.Consent, 2f));
        f.Run(0.1f);
        // Only game time stops here. The services' scheduler counts real time, so the flow can
        // still finish after the answer.
        Assert.Equal(0f, f.Host.World.Time.TimeScale);
        Assert.False(CMPManager.Initialized);
        Assert.Null(f.Facade!.adapter);

        f.Services.Consent.Answer(accept);
        Assert.True(f.Host.RunUntil(() => f.Facade.adapter != null, 2f));
        Assert.True(CMPManager.Initialized);
        Assert.Equal(1f, f.Host.World.Time.TimeScale);
        Assert.Equal(accept, f.Mediation.HasUserConsent);
        Assert.Equal(accept, f.Services.DisplayAds.HasUserConsent);
        Assert.Equal(accept, f.Tracking.Consent);
        Assert.True(CMPManager.RequireCmp);
    }

    [Theory]
    [InlineData(ConsentStatus.NotRequired, false, false)]
    [InlineData(ConsentStatus.Obtained, false, false)]
    [InlineData(ConsentStatus.Unknown, false, false)]
    [InlineData(ConsentStatus.Required, true, false)]
    [InlineData(ConsentStatus.Required, false, true)]
    public void EveryConsentOutcomeFinishesTheFlowWithoutHoldingTheGame(ConsentStatus status, bool failUpdate, bool failForm)
    {
        using var f = new AdsFixture(x =>
        {
            x.ConsentSettings.Status = status;
            x.ConsentSettings.FailUpdate = failUpdate;
            x.ConsentSettings.FailFormLoad = failForm;
        });
        bool paused = false;
        // Looks at each frame, because a short pause would be over again before the assertions
        // below could notice it.
        f.Host.BeforeFrame += h => paused |= h.World.Time.TimeScale == 0f;
        Assert.True(f.Host.RunUntil(() => CMPManager.Initialized, 2f));
        Assert.True(f.Host.RunUntil(() => f.Facade!.adapter != null, 1f));
        Assert.False(paused);
        // None of these cases answers a form, so the mediation hears no consent, even when the
        // status is Obtained.
        Assert.False(f.Mediation.HasUserConsent);
        // Required with a failed update gives !(true || false), so the outcome is false although
        // the flow counts as initialized.
        Assert.Equal(!(failUpdate || failForm), CMPManager.LastOutcome);
    }

    [Fact]
    public void ThePrivacyOptionsFormChangesTheAnswerTheServicesHear()
    {
        using var f = new AdsFixture(x => x.ConsentSettings.Status = null);
        Assert.True(f.Host.RunUntil(() => f.Services.Consent.ActiveForm != null, 2f));
        f.Services.Consent.Answer(true);
        f.Start();
        Assert.True(UMP.IsPrivacyOptionsRequire());
        UMP.ShowPrivacyOptionsForm();
        Assert.Equal(ConsentFormKind.PrivacyOptions, f.Services.Consent.ActiveForm);
        // The first answer was true, so reading false afterwards proves that this later form's
        // answer was passed on.
        f.Services.Consent.Answer(false);
        f.Run(0.1f);
        Assert.False(f.Mediation.HasUserConsent);
        Assert.False(f.Tracking.Consent);
    }
}

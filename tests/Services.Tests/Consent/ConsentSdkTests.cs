/*
 * Tests the consent flow: update the consent information, load the form, show it and take the
 * answer. Callbacks arrive through a manual scheduler, so nothing is delivered until a test
 * advances it. The decision is kept in consent.json in the data folder, and opening a second
 * ConsentSdk on the same folder plays the part of the next launch.
 */
using LastStanding.Services.Common;
using LastStanding.Services.Consent;
using LastStanding.Services.Tests.Mediation;

namespace LastStanding.Services.Tests.Consent;

public class ConsentSdkTests
{
    readonly ManualScheduler _scheduler = new();

    ConsentSdk Open(string folder, ConsentSettings? settings = null) => new(_scheduler, folder, settings ?? new ConsentSettings());

    /// <summary>
    /// Brings the SDK's status up to date, which the tests do before they load a form.
    /// </summary>
    void Update(ConsentSdk sdk)
    {
        // Starts with an error on purpose: only a callback that ran and reported success can turn
        // it into null.
        ServiceError? error = new(0, "not answered");
        sdk.RequestConsentInfoUpdate(false, e => error = e);
        _scheduler.Advance(1);
        Assert.Null(error);
    }

    /// <summary>
    /// Takes the form from loading to dismissal with the given answer. The SDK should have been
    /// updated first.
    /// </summary>
    void AnswerTheForm(ConsentSdk sdk, bool accepted)
    {
        ConsentForm? form = null;
        sdk.LoadConsentForm((f, _) => form = f);
        _scheduler.Advance(1);
        bool dismissed = false;
        form!.Show(_ => dismissed = true);
        Assert.Equal(ConsentFormKind.Consent, sdk.ActiveForm);
        sdk.Answer(accepted);
        // Dismissal is delivered through the scheduler, so it needs an advance even though no time
        // has to pass.
        _scheduler.Advance(0);
        Assert.True(dismissed);
        Assert.Null(sdk.ActiveForm);
    }

    [Theory]
    [InlineData(true, ConsentDecision.Accepted)]
    [InlineData(false, ConsentDecision.Refused)]
    public void TheAnswerIsKeptAndReportedAsGivenAcrossLaunches(bool accepted, ConsentDecision expected)
    {
        using var folder = new TempDataFolder();
        var first = Open(folder.Path);
        Update(first);
        Assert.Equal(ConsentStatus.Required, first.Status);
        // Ads are blocked only while the question is open. Either answer allows requests;
        // HasConsent is what tells a refusal from a consent.
        Assert.False(first.CanRequestAds);

        AnswerTheForm(first, accepted);
        Assert.Equal(expected, first.Decision);
        Assert.Equal(accepted, first.HasConsent);
        Assert.True(first.CanRequestAds);

        // A new SDK on the same folder knows the answer only from the file.
        var next = Open(folder.Path);
        Update(next);
        Assert.Equal(ConsentStatus.Obtained, next.Status);
        Assert.Equal(expected, next.Decision);
        Assert.Equal(accepted, next.HasConsent);
    }

    [Fact]
    public void ARefusalGivenInThePrivacyOptionsReplacesAnEarlierConsent()
    {
        using var folder = new TempDataFolder();
        var sdk = Open(folder.Path);
        Update(sdk);
        AnswerTheForm(sdk, accepted: true);

        // Unlike the consent form, this one is shown without a separate load.
        sdk.ShowPrivacyOptionsForm(_ => { });
        Assert.Equal(ConsentFormKind.PrivacyOptions, sdk.ActiveForm);
        sdk.Answer(false);

        Assert.False(sdk.HasConsent);
        // This instance is never updated, so the decision must have been saved by Answer and read
        // back on opening.
        Assert.Equal(ConsentDecision.Refused, Open(folder.Path).Decision);
    }

    [Theory]
    [InlineData(ConsentStatus.NotRequired)]
    [InlineData(ConsentStatus.Unknown)]
    [InlineData(ConsentStatus.Obtained)]
    public void AScriptedStatusIsReportedWithoutInventingAnAnswer(ConsentStatus status)
    {
        using var folder = new TempDataFolder();
        var sdk = Open(folder.Path, new ConsentSettings { Status = status });
        Update(sdk);
        Assert.Equal(status, sdk.Status);
        // A status of Obtained taken from the settings is not an answer by the player, so the
        // decision stays None and HasConsent false.
        Assert.Equal(ConsentDecision.None, sdk.Decision);
        Assert.False(sdk.HasConsent);
    }

    [Fact]
    public void ScriptedFailuresArriveAsErrorsNotExceptions()
    {
        using var folder = new TempDataFolder();
        var sdk = Open(folder.Path, new ConsentSettings { FailUpdate = true, FailFormLoad = true });
        ServiceError? updateError = null, loadError = null;
        ConsentForm? form = null;

        sdk.RequestConsentInfoUpdate(false, e => updateError = e);
        // Both requests are queued before time moves, and each must report its own error code
        // through its callback.
        sdk.LoadConsentForm((f, e) => (form, loadError) = (f, e));
        _scheduler.Advance(1);

        Assert.Equal(ConsentSdk.UpdateFailedCode, updateError?.Code);
        Assert.Equal(ConsentSdk.FormUnavailableCode, loadError?.Code);
        Assert.Null(form);
        Assert.Equal(ConsentStatus.Unknown, sdk.Status);
    }

    [Fact]
    public void AnAutoAnswerClosesTheFormForHeadlessRuns()
    {
        using var folder = new TempDataFolder();
        // AutoAnswer holds the answer to give and is not an on/off switch: false means the form is
        // refused by itself, without a call to Answer.
        var sdk = Open(folder.Path, new ConsentSettings { AutoAnswer = false });
        Update(sdk);
        ConsentForm? form = null;
        sdk.LoadConsentForm((f, _) => form = f);
        _scheduler.Advance(1);
        form!.Show(_ => { });
        _scheduler.Advance(1);

        Assert.Null(sdk.ActiveForm);
        Assert.Equal(ConsentDecision.Refused, sdk.Decision);
    }

    [Fact]
    public void ABrokenOrUnwritableFileNeverStopsTheFlow()
    {
        using var folder = new TempDataFolder();
        // The JSON stops before its value, so the file counts as no decision and leaves one
        // warning.
        folder.Write("consent.json", "{ \"decision\": ");
        var broken = Open(folder.Path);
        Assert.Equal(ConsentDecision.None, broken.Decision);
        Assert.Single(folder.Warnings);

        // A file sits where the folder should be, so saving cannot succeed. The answer must still
        // hold in memory, with a warning that names consent.json.
        folder.Write("blocker", "a file where the data folder should be");
        var unwritable = Open(folder.File("blocker"));
        Update(unwritable);
        AnswerTheForm(unwritable, accepted: false);
        Assert.Equal(ConsentDecision.Refused, unwritable.Decision);
        Assert.Contains(folder.Warnings, w => w.Contains("consent.json"));
    }
}

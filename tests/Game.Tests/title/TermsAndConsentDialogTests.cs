/*
 * Opens the terms and consent dialogs over a logged-in client and checks, for each answer, what
 * reaches the local server, what the client state then holds and whether the caller's continuation
 * runs. A test usually opens a dialog, answers it with a button or the back key, lets it close and
 * then asserts. Complete is the continuation handed to the dialogs, and _completed counts its
 * calls: 0 means the flow stopped, 1 that it went on once. Tests that expect body text in a
 * consent dialog call FetchDocuments first.
 */
using Game.Tests.Net.Reactions;
using Game.Tests.View.Dialog;
using LocalServer.Faults;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Title;
using Wendrel;
using ClientState = Wendrel.State;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Title;

/// <summary>The terms and consent dialogs over a logged-in client and the local server.</summary>
public sealed class TermsAndConsentDialogTests : ReactionTest
{
    private const string ReadTermsPath = "/login/readTermsOfUse";
    private const string ConsentPath = "/gdpr/updateConsentState";
    private const string HelpPath = "/help/getDetail";

    private int _completed;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one logs in again, replaces the static
    /// client state and starts with _completed at zero.
    /// </summary>
    public TermsAndConsentDialogTests() => ClientState.Set(new StateObject(LogIn()));

    [Fact]
    public void TermsYesRecordsTheReadingThenClosesAndGoesOn()
    {
        var dialog = Open(AssetPath.UpdateTermsOfUseDialogItemPath, UpdateTermsOfUseDialogItem.CreateParameter(Complete));
        var item = Assert.IsType<UpdateTermsOfUseDialogItem>(dialog.ItemBase);
        Assert.Equal(["全文を見る", "同意する"], Labels(dialog));
        Assert.Equal("このアプリを続けるには、利用規約及びプライバシーポリシーの同意が必要です。\n利用規約等の全文を確認するには「全文を見る」ボタンを、\n同意する場合は「同意する」ボタンをタップしてください。", item.Description);
        Assert.Equal(string.Empty, item.UpdateDescription);

        dialog.Press(ButtonType.Yes);
        // The dialog closes only after the server has answered, so the test waits here instead of
        // asserting straight after the press.
        WaitForClose(dialog, "the terms' close");

        // Compares only the start of the body, because more follows the first argument.
        // Assert.Single also proves that the reading was sent once.
        Assert.StartsWith("[{\"terms_of_use_version\":1}", Assert.Single(Received(ReadTermsPath)).Body, StringComparison.Ordinal);
        Assert.Equal(1, _completed);
        Assert.True(TitleDM.IsReadLatestTermsOfUse());
        Assert.Null(DialogDriver.Top);
    }

    [Fact]
    public void AFailedTermsReadingLeavesTheDialogOpenAndDoesNotGoOn()
    {
        // Set before the press, so the request that records the reading is the one that fails.
        Server.Faults.Set(ReadTermsPath, Fault.ServerError(502));
        var dialog = Open(AssetPath.UpdateTermsOfUseDialogItemPath, UpdateTermsOfUseDialogItem.CreateParameter(Complete));

        dialog.Press(ButtonType.Yes);
        PassCoolingOff();
        // The retry dialog is recognised as a top dialog other than the terms, which must stay
        // open beneath it.
        WaitForDialog("the retry dialog", top => top != dialog);

        Assert.True(dialog.IsOpen());
        Assert.Equal(0, _completed);
        // The client may count the terms as read only after the server has accepted the reading;
        // otherwise a failed request would pass for an acceptance.
        Assert.False(TitleDM.IsReadLatestTermsOfUse());
    }

    [Fact]
    public void TheFullTermsOpenOverTheAcceptanceOnTheTermsTabWhateverTabWasChosenBefore()
    {
        var acceptance = Open(AssetPath.UpdateTermsOfUseDialogItemPath, UpdateTermsOfUseDialogItem.CreateParameter(Complete));
        var full = OpenFullTerms(acceptance);
        var item = Assert.IsType<TermsOfUseDialogItem>(full.ItemBase);
        Assert.Equal([DialogDM.GetCommonCloseButtonText()!], Labels(full));
        Assert.Equal([TermsText], item.LongTextScrollView!.TextList);

        // Leaves the privacy tab chosen before closing, so the reopened dialog would show the
        // policy if the choice were carried over.
        item.ToggleGroup!.SetActive(1);
        Assert.Equal([PrivacyText], item.LongTextScrollView.TextList);
        Host.Press(full, ButtonType.WhiteCustom);

        Assert.False(full.IsOpen());
        Assert.True(acceptance.IsOpen());
        var again = Assert.IsType<TermsOfUseDialogItem>(OpenFullTerms(acceptance).ItemBase);
        Assert.Equal([TermsText], again.LongTextScrollView!.TextList);
        // Reading the full text is not an acceptance: the continuation has not run and no reading
        // has been sent.
        Assert.Equal((0, 0), (_completed, Received(ReadTermsPath).Count));
    }

    /// <summary>
    /// Index 2 shows that the policy is the fallback for a non-zero index and not tied to index 1.
    /// </summary>
    [Theory]
    [InlineData(0, "[demo] Terms of use")]
    [InlineData(1, "[demo] Privacy policy")]
    [InlineData(2, "[demo] Privacy policy")]
    public void ATabShowsTheTermsAtZeroAndThePrivacyPolicyOtherwise(int index, string shown)
    {
        // An empty parameter is enough here, since this dialog has no continuation to call.
        var item = Assert.IsType<TermsOfUseDialogItem>(Open(AssetPath.TermsOfUseDialogItemPath, new Mirrane.Memory()).ItemBase);

        item.OnClickToggle(index);

        Assert.StartsWith(shown, Assert.Single(item.LongTextScrollView!.TextList), StringComparison.Ordinal);
    }

    [Fact]
    public void TheTermsTitleAndButtonsLeaveTheDescriptionsTheirOwnRoom()
    {
        var dialog = Open(AssetPath.UpdateTermsOfUseDialogItemPath, UpdateTermsOfUseDialogItem.CreateParameter(Complete));
        Host.StepFrames(2);

        DialogBands.AssertItemBetweenTitleAndButtons(dialog);
    }

    [Theory]
    [InlineData("UpdateTermsOfUse")]
    [InlineData("GdprAgeConfirmation")]
    [InlineData("InfomationNotice")]
    public void TheBackKeyOnlyShowsItsNoticeOnDialogsWithoutNo(string which)
    {
        // The terms dialog is the default arm, so a new name added to the theory without its own
        // arm would test the terms again.
        var dialog = which switch
        {
            "GdprAgeConfirmation" => Open(AssetPath.GdprAgeConfirmationDialogItemPath, GdprAgeConfirmationDialogItem.CreateParameter(Complete)),
            "InfomationNotice" => Open(AssetPath.InfomationNoticeDialogItemPath, InfomationNoticeDialogItem.CreateParameter(Complete, skipHelpDetail: true, skipSendUpdate: true)),
            _ => Open(AssetPath.UpdateTermsOfUseDialogItemPath, UpdateTermsOfUseDialogItem.CreateParameter(Complete)),
        };

        Host.BackKey();

        Assert.True(dialog.IsOpen());
        // The key must put a notice on top and leave the dialog open beneath it, without running
        // the continuation.
        Assert.NotSame(dialog, DialogDriver.Top);
        Assert.Equal(DialogDM.GetNoBackKeyDialogTitle(), Top.Title());
        Assert.Equal(0, _completed);
    }

    [Fact]
    public void AgeConfirmationYesClosesAndGoesOnWithoutAnyRequest()
    {
        // Logging in has already sent requests, so the test compares the total before and after.
        // This catches a request to any path, not just the consent one.
        var before = Server.ReceivedRequests.Count;
        var dialog = Open(AssetPath.GdprAgeConfirmationDialogItemPath, GdprAgeConfirmationDialogItem.CreateParameter(Complete));
        Assert.Equal([TitleDM.GetGdprAgeConfirmationYesButtonText()!], Labels(dialog));
        Assert.Equal(string.Empty, ((ConsentDialogItemBase)dialog.ItemBase!).BodyText);

        Host.Press(dialog, ButtonType.Yes);

        Assert.Equal((1, before), (_completed, Server.ReceivedRequests.Count));
        Assert.False(dialog.IsOpen());
    }

    [Theory]
    [InlineData(ButtonType.Yes, true)]
    [InlineData(ButtonType.No, false)]
    public void PersonalisedAdsAnswerIsKeptAndSentThenTheDialogClosesAndGoesOn(ButtonType button, bool consented)
    {
        FetchDocuments();
        // Starts from the opposite of the expected answer, so the final check passes only if the
        // dialog changed the value: for Yes it goes from false to true.
        ClientState.Inst!.GdprConsentState.HasConsentedPersonalizedAdServing = !consented;
        var dialog = Open(AssetPath.PersonalizedAdServingDialogItemPath, PersonalizedAdServingDialogItem.CreateParameter(Complete, skipHelpDetail: true, skipSendUpdate: false));
        Assert.Equal([TitleDM.GetPersonalizedAdServingNoButtonText()!, TitleDM.GetPersonalizedAdServingYesButtonText()!], Labels(dialog));
        Assert.StartsWith("[DEMO] Personalised ads", ((ConsentDialogItemBase)dialog.ItemBase!).BodyText, StringComparison.Ordinal);

        dialog.Press(button);
        WaitForClose(dialog, "the consent's close");

        var sent = Assert.Single(Received(ConsentPath)).Body;
        // The expected prefix runs past the bracket that closes consent_list, so a second consent
        // in the same request would fail the test.
        Assert.StartsWith($"[{{\"version\":1,\"consent_list\":[{{\"gdpr_type\":3,\"has_consented\":{(consented ? "true" : "false")}}}]}}", sent, StringComparison.Ordinal);
        Assert.Equal((1, consented), (_completed, ClientState.Inst!.GdprConsentState.HasConsentedPersonalizedAdServing));
    }

    [Theory]
    [InlineData(ButtonType.Yes, true)]
    [InlineData(ButtonType.No, false)]
    public void TheAdvertisingAnswerIsSentThenSwitchesTheAttributionClientAndTheDialogGoesOn(ButtonType button, bool consented)
    {
        FetchDocuments();
        // Tracking is static and could still be on from another test. Starting from off, Yes has
        // to switch it on and No has to leave it off.
        Wendrel.AppsFlyer.StopTracking();
        ClientState.Inst!.GdprConsentState.HasConsentedAdPurposeOfUse = !consented;
        var dialog = Open(AssetPath.AdPurposeOfUseDialogItemPath, AdPurposeOfUseDialogItem.CreateParameter(Complete, skipHelpDetail: true, skipSendUpdate: false));
        Assert.Equal([TitleDM.GetAdPurposeOfUseNoButtonText()!, TitleDM.GetAdPurposeOfUseYesButtonText()!], Labels(dialog));
        Assert.StartsWith("[DEMO] Purpose of use of the advertising identifier", ((ConsentDialogItemBase)dialog.ItemBase!).BodyText, StringComparison.Ordinal);

        dialog.Press(button);
        WaitForClose(dialog, "the consent's close");

        var sent = Assert.Single(Received(ConsentPath)).Body;
        // The prefix stops right after the answer, so whatever else this entry carries is left
        // unchecked.
        Assert.StartsWith($"[{{\"version\":1,\"consent_list\":[{{\"gdpr_type\":2,\"has_consented\":{(consented ? "true" : "false")}", sent, StringComparison.Ordinal);
        Assert.Equal((1, consented, consented), (_completed, ClientState.Inst!.GdprConsentState.HasConsentedAdPurposeOfUse, Wendrel.AppsFlyer.IsTracking));
        // Expected after both answers: push analytics does not follow the advertising consent.
        Assert.True(Tolvane.DM.WendrelDM.PushNotificationDM.IsAnalyticsEnabled);
    }

    [Fact]
    public void TheAdvertisingAnswerInTheConsentChainSendsNothingButStillStartsTracking()
    {
        Wendrel.AppsFlyer.StopTracking();
        // With skipSendUpdate the answer stays on the client: the consent flag and tracking change
        // as usual, but no consent request goes out.
        var dialog = Open(AssetPath.AdPurposeOfUseDialogItemPath, AdPurposeOfUseDialogItem.CreateParameter(Complete, skipHelpDetail: true, skipSendUpdate: true));

        Host.Press(dialog, ButtonType.Yes);

        Assert.Empty(Received(ConsentPath));
        Assert.Equal((1, true, true), (_completed, ClientState.Inst!.GdprConsentState.HasConsentedAdPurposeOfUse, Wendrel.AppsFlyer.IsTracking));
        // The identifier stays null on this path even though consent was given and tracking runs.
        Assert.Null(ClientState.Inst.GdprConsentState.AdvertisingIdentifier);
        Assert.False(dialog.IsOpen());
    }

    [Fact]
    public void AFailedAdvertisingUpdateLeavesTheDialogOpenAndDoesNotGoOn()
    {
        Server.Faults.Set(ConsentPath, Fault.ServerError(502));
        // Starts from off, so the final false shows that a failed update did not start tracking.
        Wendrel.AppsFlyer.StopTracking();
        var dialog = Open(AssetPath.AdPurposeOfUseDialogItemPath, AdPurposeOfUseDialogItem.CreateParameter(Complete, skipHelpDetail: true, skipSendUpdate: false));

        dialog.Press(ButtonType.Yes);
        PassCoolingOff();
        WaitForDialog("the retry dialog", top => top != dialog);

        Assert.True(dialog.IsOpen());
        Assert.Equal((0, false), (_completed, Wendrel.AppsFlyer.IsTracking));
    }

    [Theory]
    [InlineData(ButtonType.Yes, true)]
    [InlineData(ButtonType.No, false)]
    public void TheCrashReportAnswerIsAlwaysSentThenSwitchesCrashTracking(ButtonType button, bool consented)
    {
        FetchDocuments();
        // Puts crash tracking in the opposite state to the expected one: off before Yes, on before
        // No. Either answer then has to switch it.
        Wendrel.BacktraceWendrel.StopTracking();
        if (!consented)
        {
            Wendrel.BacktraceWendrel.StartTracking();
        }

        // Opened without a parameter, so this dialog gets no continuation and no skip flags. That
        // is why _completed is still 0 at the end and why the answer is sent.
        var dialog = CommonDialog.Open(AssetPath.CrashReportConsentDialogItemPath);
        WaitForLoad(dialog);
        // The body is the server's help page, although the consent documents have been fetched as
        // well.
        Assert.Equal(SampleFacts.HelpFacts.ServerTexts[SampleFacts.HelpFacts.CrashReportConsent], ((ConsentDialogItemBase)dialog.ItemBase!).BodyText);
        Assert.Equal([TitleDM.GetCrashReportConsentNoButtonText()!, TitleDM.GetCrashReportConsentYesButtonText()!], Labels(dialog));

        dialog.Press(button);
        WaitForClose(dialog, "the consent's close");

        var sent = Assert.Single(Received(ConsentPath)).Body;
        // Searches the whole body, so the entry's place in the consent list does not matter.
        Assert.Contains($"{{\"gdpr_type\":4,\"has_consented\":{(consented ? "true" : "false")}}}", sent, StringComparison.Ordinal);
        Assert.Equal((consented, consented), (ClientState.Inst!.GdprConsentState.HasConsentedCrashReport, Wendrel.BacktraceWendrel.IsTracking));
        Assert.Equal(0, _completed);
    }

    [Theory]
    [InlineData("AdPurposeOfUse")]
    [InlineData("PersonalizedAdServing")]
    [InlineData("CrashReportConsent")]
    public void TheBackKeyAnswersNoOnTheYesNoDialogs(string which)
    {
        FetchDocuments();
        var dialog = which switch
        {
            "AdPurposeOfUse" => Open(AssetPath.AdPurposeOfUseDialogItemPath, AdPurposeOfUseDialogItem.CreateParameter(Complete, skipHelpDetail: true, skipSendUpdate: true)),
            "PersonalizedAdServing" => Open(AssetPath.PersonalizedAdServingDialogItemPath, PersonalizedAdServingDialogItem.CreateParameter(Complete, skipHelpDetail: true, skipSendUpdate: true)),
            _ => OpenLoaded(AssetPath.CrashReportConsentDialogItemPath),
        };

        Host.BackKey();
        WaitForClose(dialog, "the No of the back key");

        Assert.False(dialog.IsOpen());
        // The crash report dialog was given no continuation, so its count stays 0; the other two
        // go on once, as after a pressed No.
        Assert.Equal(which == "CrashReportConsent" ? 0 : 1, _completed);
    }

    [Fact]
    public void PersonalisedAdsInTheConsentChainKeepTheAnswerAndSendNothing()
    {
        var dialog = Open(AssetPath.PersonalizedAdServingDialogItemPath, PersonalizedAdServingDialogItem.CreateParameter(Complete, skipHelpDetail: true, skipSendUpdate: true));

        // A No counts as an answer too: the continuation runs once, just as it does after a Yes.
        Host.Press(dialog, ButtonType.No);

        Assert.Empty(Received(ConsentPath));
        Assert.Equal((1, false), (_completed, ClientState.Inst!.GdprConsentState.HasConsentedPersonalizedAdServing));
    }

    [Fact]
    public void ADialogNotToldToSkipShowsTheServersHelpPageInsteadOfTheDocument()
    {
        // Makes the document available too, so the test shows that the help page is preferred and
        // not merely used for want of a document.
        FetchDocuments();

        // Bypasses the Open helper, which settles at once, because the help page has to arrive
        // from the server first.
        var dialog = CommonDialog.Open(AssetPath.PersonalizedAdServingDialogItemPath, PersonalizedAdServingDialogItem.CreateParameter(Complete, skipHelpDetail: false, skipSendUpdate: true));
        WaitForLoad(dialog);

        Assert.Equal(SampleFacts.HelpFacts.ServerTexts[SampleFacts.HelpFacts.PersonalizedAdServing], ((ConsentDialogItemBase)dialog.ItemBase!).BodyText);
        Assert.StartsWith("[{\"help_category\":302}", Assert.Single(Received(HelpPath)).Body, StringComparison.Ordinal);
    }

    /// <summary>
    /// When the help detail is skipped, the text comes from the fetched document and no help
    /// request is made; otherwise one request brings the server's page.
    /// </summary>
    [Theory]
    [InlineData(true, "[DEMO] Information notice:", 0)]
    [InlineData(false, "（デモ）情報の取り扱いについて", 1)]
    public void TheInformationNoticeShowsItsTextAndYesClosesAndGoesOn(bool skipHelpDetail, string shown, int helpRequests)
    {
        FetchDocuments();

        var dialog = CommonDialog.Open(AssetPath.InfomationNoticeDialogItemPath, InfomationNoticeDialogItem.CreateParameter(Complete, skipHelpDetail, skipSendUpdate: false));
        WaitForLoad(dialog);
        Assert.StartsWith(shown, ((ConsentDialogItemBase)dialog.ItemBase!).BodyText, StringComparison.Ordinal);
        Host.Press(dialog, ButtonType.Yes);

        Assert.Equal((1, helpRequests), (_completed, Received(HelpPath).Count));
        Assert.False(dialog.IsOpen());
    }

    private static string TermsText => ClientState.Inst!.TermsOfUseText!;

    private static string PrivacyText => ClientState.Inst!.PrivacyPolicyText!;

    private void Complete() => _completed++;

    /// <summary>
    /// The acceptance must be open, as its WhiteCustom button is what opens the full terms. Returns
    /// the new top dialog and leaves the acceptance open below.
    /// </summary>
    private CommonDialog OpenFullTerms(CommonDialog acceptance)
    {
        acceptance.Press(ButtonType.WhiteCustom);
        WaitForDialog("the full terms", top => top != acceptance);
        return Top;
    }

    /// <summary>Waits for the dialog's load to end, then lets it open.</summary>
    private void WaitForLoad(CommonDialog dialog)
    {
        // A load that asks the server ends some frames later, so settling may start only once the
        // state has left Preparing.
        WaitFor(() => dialog.State != Base.AnimationState.Preparing, "the dialog's load");
        Host.Settle(dialog);
    }

    /// <summary>
    /// The documents arrive through a callback, so this steps the client until the callback has set
    /// the flag. Without the wait, a dialog opened next could find no text.
    /// </summary>
    private void FetchDocuments()
    {
        var fetched = false;
        TitleDM.FetchGdprDocuments(() => fetched = true);
        WaitFor(() => fetched, "the consent documents");
    }

    private CommonDialog OpenLoaded(string path)
    {
        var dialog = CommonDialog.Open(path);
        WaitForLoad(dialog);
        return dialog;
    }

    /// <summary>
    /// For dialogs whose content needs no server answer; those that load a help page go through
    /// WaitForLoad.
    /// </summary>
    private CommonDialog Open(string path, Mirrane.Memory parameter)
    {
        var dialog = CommonDialog.Open(path, parameter);
        Host.Settle(dialog);
        return dialog;
    }
}

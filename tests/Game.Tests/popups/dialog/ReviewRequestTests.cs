/*
 * Sends the player's answer to a review request to the server and checks the order of what
 * follows. One test goes through the shared popup dispatcher and its Yes and No buttons, the other
 * calls the platform form directly. Both read the request body the server received and count
 * closes in a shared field, while the replaced URL opener collects addresses instead of opening
 * them.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.View.InfoTrigger;
using ButtonType = Tolvane.View.Common.Dialog.CommonDialog.ButtonType;
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;

namespace Game.Tests.Popups.Dialog;

/// <summary>The request to review the game, dispatched as the home's popups are, answered against the local server.</summary>
public sealed class ReviewRequestTests : SampleMasterServerTest
{
    private const string ReviewPath = "/user/sendAppReview";

    private readonly List<string> _opened = [];
    private int _closes;

    public ReviewRequestTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("common");
        LogInAsShowcase();
        Mirrane.Platform.UrlOpener = _opened.Add;
        Story.StorySceneContent.Install();
        Tolvane.View.Common.Loading.HideAll();
    }

    [Theory]
    [InlineData(ButtonType.Yes, true)]
    [InlineData(ButtonType.No, false)]
    public void EitherAnswerIsToldTheServerFirstThenClosesTheRequestAndOnlyAYesOpensTheStorePage(ButtonType answer, bool reviewed)
    {
        // The third argument is the close callback, so the counter rises when the request reports
        // its close.
        InfoTriggerPopups.ShowInfoTrigger(new InfoTriggerDM.ReviewInduction(), null, () => _closes++, null);
        var dialog = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: ReviewInductionDialogItem } top ? top : null, "the review request");
        Assert.Equal(("レビューのお願い", 2), (dialog.Title(), dialog.Labels().Length));

        dialog.Press(answer);
        // The second press comes while the first answer is still pending; the single received
        // request and the single close below show that it adds nothing.
        dialog.Press(answer);

        // Nothing is opened or closed before the server has the answer.
        Assert.Empty(_opened);
        Assert.True(dialog.IdleState);
        RunUntilWithServer(() => _closes > 0, "the request's close");
        var body = Assert.Single(Received(ReviewPath)).Body;
        Assert.Contains($"\"is_reviewed\":{(reviewed ? "true" : "false")}", body, StringComparison.Ordinal);
        Assert.Contains("\"platform\":2", body, StringComparison.Ordinal);
        Assert.Equal(reviewed ? [InfoRecordSample.ReviewUrl] : [], _opened);
        Assert.False(InfoTriggerPopups.IsActive);
        Assert.Equal(1, _closes);
    }

    [Fact]
    public void ThePlatformsFormReportsAYesClosesAtOnceAndAsksForThePromptOnlyAfterTheAnswer()
    {
        var opens = 0;
        // Opening and closing are counted apart: after one frame the open callback has run and the
        // dialog is no longer on top, yet the close callback still waits for the server.
        ReviewInductionIOSDialog.SuspendOrOpen(new InfoTriggerDM.ReviewInduction(), () => opens++, () => _closes++);
        Host.StepFrame();

        Assert.Equal(1, opens);
        Assert.Equal(0, _closes);
        Assert.IsNotType<ReviewInductionIOSDialog>(DialogDriver.TopDialog);

        RunUntilWithServer(() => _closes > 0, "the prompt after the answer");
        var body = Assert.Single(Received(ReviewPath)).Body;
        Assert.Contains("\"is_reviewed\":true", body, StringComparison.Ordinal);
        Assert.Contains("\"platform\":2", body, StringComparison.Ordinal);
        // The Yes on this route leaves the URL opener unused, unlike the Yes of the dialog above.
        Assert.Empty(_opened);
    }
}

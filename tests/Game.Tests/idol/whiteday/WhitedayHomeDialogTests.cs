/*
 * Plays the performance dialog against the server and compares three things: the requests received
 * at TakePath, the idols still waiting in Event.GiftReturnIdolIdList, and the dialog on top. The
 * constructor prepares texts, packs and present pictures; Open then picks performances by idol id
 * and returns the idle dialog. Take returns gifts beforehand, without the dialog, and its request
 * is counted as well. Waiting idols start as 3, 1, 2, and an id leaves that list once its gift is
 * paid.
 */
using ContentBuilder.Packs;
using Engine.Scenes;
using Game.Tests.Core.Loader;
using Game.Tests.Idol.Home;
using Game.Tests.Idol.Live2D;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Faults;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Whiteday;

namespace Game.Tests.Idol.Whiteday;

/// <summary>
/// The White Day performances in their dialog against the local server, on frames of 1/60 s: which performance takes
/// a gift, the skip that takes every waiting gift in one request, and the server's refusals.
/// </summary>
public sealed class WhitedayHomeDialogTests : WhiteDayServerTest
{
    private const string TakePath = "/idol/takeWhitedayGift";

    /// <summary>
    /// Static and lazy, so the packs are built once, while the constructor that installs them runs
    /// for each test.
    /// </summary>
    private static readonly Lazy<PackBuildResult> Content = new(() => IdolContent.Build(DemoAssets.WriteWhiteDayPictures));

    public WhitedayHomeDialogTests()
    {
        OpenDictionary("common");
        OpenDictionary("home");
        Tolvane.View.Common.Loading.HideAll();
        BuiltContentTests.Install(Content.Value);
        foreach (var idol in WhiteDayDM.GetWhitedayInfo()!.IdolDataList)
        {
            Engine.Resources.Register(idol.PresentInfo.ThumbnailAssetPath, static () => Engine.Rendering.Sprite.Create(new Engine.Rendering.Texture2D(4, 4), new Engine.Rect(0, 0, 4, 4), new System.Numerics.Vector2(0.5f, 0.5f)));
        }
    }

    /// <summary>
    /// Null while no performance dialog exists, which the tests also use to recognise its close.
    /// </summary>
    private static WhitedayHomeDialogItem? Shown => ComponentSearch.FindFirst<WhitedayHomeDialogItem>();

    [Fact]
    public void AReplayOfAReturnedIdolSendsNothingAndOffersTheNextIdol()
    {
        // Idol 1 is returned before the dialog opens, so her performance is a replay.
        Assert.Equal("success", Take([1]));

        var item = Open(1);
        Assert.False(item.TapScreenAnimator!.SceneObject.ActiveSelf);
        RunUntilWithServer(() => item.NextButton!.SceneObject.ActiveSelf, "the next button after her line");

        Assert.True(item.TapScreenAnimator.SceneObject.ActiveSelf);

        // The single request is the one from Take above; the replay added none.
        Assert.Single(Received(TakePath));
        Assert.DoesNotContain(Base.VisibleDialogs, dialog => dialog is RewardDialog);
    }

    [Fact]
    public void AFirstPerformancePaysOnceThoughItsAnswerIsLostAndSkipWaitsUnderTheReward()
    {
        // The server gets the first take but its answer is dropped, so the client must ask again
        // for a gift already handled.
        Server.Faults.Set(TakePath, Fault.DropAnswer(), 1);
        var item = Open(1);
        RunUntilWithServer(() => Received(TakePath).Count == 1, "the take whose answer is lost");
        RealAnswers.StepUntil(() => Reactions.Retries.Count > 0, () => Host.Advance(100), "the retry offer");
        Reactions.Retries[0].Retry!();
        RunUntilWithServer(() => DialogDriver.TopDialog is RewardDialog { IdleState: true }, "her gift in the reward dialog");

        item.OnClickSkip();

        // With the reward on top the skip is ignored: no interruption, and the two requests are
        // the lost take and its retry.
        Assert.False(item.IsInterruption);
        Assert.Equal(2, Received(TakePath).Count);
        // From 3, 1, 2 only idol 1 is gone, so the retry took nothing further.
        Assert.Equal([3, 2], Event.GiftReturnIdolIdList);
        ((RewardDialog)DialogDriver.TopDialog!).CloseDialog(false);
        RunUntilWithServer(() => item.NextButton!.SceneObject.ActiveSelf, "the next button after the reward");
        Assert.True(item.IsEnableSkip);
    }

    [Fact]
    public void SkipTakesEveryWaitingGiftInOneRequestAndCloses()
    {
        var item = Open(1, 2, 3);

        item.OnClickSkip();
        // The second call comes before any answer, and the single request below shows that it
        // sends nothing.
        item.OnClickSkip();
        RunUntilWithServer(() => Shown is null, "the dialog's close");

        var take = Assert.Single(Received(TakePath));
        Assert.Empty(Event.GiftReturnIdolIdList!);
        Assert.Equal(0, WhiteDayDM.GetFirstWhitedayPerformanceIdolCount());
        Assert.NotNull(take);
        Assert.True(item.IsInterruption);
    }

    [Theory]
    [InlineData(new[] { 2 })]
    [InlineData(new int[0])]
    public void WithNothingWaitingOrNoIdolsSkipSendsNothingAndCloses(int[] idols)
    {
        // All gifts are taken first, so the one request counted at the end is this one and the
        // skip sent none.
        Assert.Equal("success", Take([1, 2, 3]));
        Open(idols).OnClickSkip();

        RunUntilWithServer(() => Shown is null, "the dialog's close");

        Assert.Single(Received(TakePath));
    }

    [Fact]
    public void AnEventOverOnTheServerEndsTheSkipOnTheUpdateMessageWithNothingPaid()
    {
        var item = Open(1, 2);
        // The event is moved on the server after the dialog opened, so the client still believes
        // it is running and sends its take.
        Server.Controls.PlaceWhiteDay(1, 2);

        item.OnClickSkip();
        RunUntilWithServer(() => DialogDriver.TopDialog is CommonDialog { IdleState: true }, "the update message");

        // The refused request leaves the waiting list as it was, in the same order.
        Assert.Equal([3, 1, 2], Event.GiftReturnIdolIdList);
        Assert.Single(Received(TakePath));
    }

    [Fact]
    public void AnIdolTheServerDoesNotKnowEndsTheSkipOnTheDownloadErrorWithNothingPaid()
    {
        var error = SkipOverAnIdolTheServerDoesNotKnow();

        Assert.Equal(WhiteDayDM.WhitedayOtherErrorTitle, error.Title());
        Assert.Single(Received(TakePath));
        // Three idols waited at the start and idol 4 was added, so four means nothing was paid.
        Assert.Equal(4, Event.GiftReturnIdolIdList!.Count);
    }

    // The error's only button, clicked as a player would, ends the dialog on the way back to the title.
    [Fact]
    public void TheDownloadErrorsButtonLeadsBackToTheTitle()
    {
        var error = SkipOverAnIdolTheServerDoesNotKnow();
        var returns = new List<bool>();
        Tolvane.View.Transition.BackToTitleRequested += returns.Add;
        try
        {
            // Single also proves that exactly one button is active.
            var button = Assert.Single(error.SceneObject.FindChild("Buttons")!.Children, child => child.ActiveSelf).GetComponent<Tolvane.Extends.SimpleButton>()!;

            button.Execute(Sulvex.Components.InputEventType.OnClick);
            Host.StepWhileClosing(error);

            Assert.Equal([false], returns);
            Assert.False(error.IsOpen());
        }
        finally
        {
            // The event is static and would keep the handler beyond this test. A delegate made
            // anew from the same list and method equals the first, so this removes it.
            Tolvane.View.Transition.BackToTitleRequested -= returns.Add;
        }
    }

    // A performance of idol 4, waiting on the event here but unknown to the server, skipped: the answer is the download error.
    private CommonDialog SkipOverAnIdolTheServerDoesNotKnow()
    {
        var first = WhiteDayDM.GetWhitedayInfo()!.IdolDataList[0];
        var stranger = new WhiteDayDM.WhiteDayInfo.IdolData(4, first.Suit, first.IdolVoiceMotion, first.WaitMotion, first.BackgroundTheme, first.PresentInfo);
        // Idol 4 must be in the waiting list, or the skip would find no gift to ask for and send
        // nothing.
        Event.GiftReturnIdolIdList = [4, .. Event.GiftReturnIdolIdList!];
        OpenList([stranger]).OnClickSkip();
        return AwaitWithServer(() => DialogDriver.Top is { IdleState: true } shown ? shown : null, "the error");
    }

    /// <summary>
    /// The performances keep the order of IdolDataList, not of the arguments, and ids missing there
    /// are dropped; no ids give an empty dialog.
    /// </summary>
    private WhitedayHomeDialogItem Open(params int[] idols) =>
        OpenList([.. WhiteDayDM.GetWhitedayInfo()!.IdolDataList.Where(idol => idols.Contains(idol.IdolId))]);

    private WhitedayHomeDialogItem OpenList(List<WhiteDayDM.WhiteDayInfo.IdolData> idols)
    {
        EffectDialog.Open<WhitedayHomeDialogItem>(AssetPath.WhitedayHomeDialogItemPath, WhitedayHomeDialogItem.CreateParameter(idols), null);
        // Waits for both the item and an idle top dialog, so a skip is not called while the dialog
        // is still opening.
        return AwaitWithServer(() => Shown is { } item && DialogDriver.TopDialog is { IdleState: true } ? item : null, "the performance dialog");
    }
}

/*
 * Sends a request into server faults and checks which dialog opens, what it says, which links it
 * opens and whether it asks for the title. A typical test sets a fault for the noop path, sends,
 * waits for the dialog, presses a button through the host and then reads the counters and link
 * list kept by the base class. The fault has to be in place before the send, and delays pass by
 * advancing the virtual clock. The last test raises its dialog directly and sends no request.
 */
using Game.Tests.View.Dialog;
using LocalServer.Faults;
using Tolvane.View.Common;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Net.Reactions;

public sealed class FailureDialogTests : ReactionTest
{
    // The built-in official link is a bare "http://", which the browser is never handed.
    public static TheoryData<string?, string, string, string?> MaintenanceLinks => new()
    {
        { null, "メンテナンス", "公式Ｘへ", null },
        { "https://WWW.FACEBOOK.COM/Game", "メンテナンス", "公式Facebookへ", "https://WWW.FACEBOOK.COM/Game" },
        { "https://Play.Google.com/store?id=1", "バージョンアップ", "ストアへ", "https://Play.Google.com/store?id=1" },
        { "https://apps.apple.com/app?from=facebook.com", "バージョンアップ", "ストアへ", "https://apps.apple.com/app?from=facebook.com" },
        { "https://example.org/news", "メンテナンス", "公式Ｘへ", "https://example.org/news" },
    };

    /// <summary>
    /// Each row shows how the URL settles the title and the second button. A store host gives the
    /// update title and the store label even when "facebook.com" stands in its query, an upper-case
    /// host still matches, and the link is opened with its letter case unchanged.
    /// </summary>
    [Theory]
    [MemberData(nameof(MaintenanceLinks))]
    public void MaintenanceShowsItsTextOpensItsLinkAndReturnsToTheTitleOneSecondLater(string? url, string title, string linkLabel, string? opened)
    {
        Server.Faults.Set(NoopPath, Fault.Maintenance("closed until noon", url));

        SendNoop();
        WaitForDialog("the maintenance dialog");

        var dialog = Top;
        Assert.Equal((title, "closed until noon"), (dialog.Title(), dialog.Message()));
        Assert.Equal([linkLabel, "公式サイトへ", "アプリ再開"], Labels(dialog));
        Assert.Empty(Loading.LoadingList);
        Host.Press(dialog, ButtonType.SecondWhiteCustom);
        Assert.Equal(opened is null ? [] : [opened], OpenedLinks);
        // The return to the title is due after 1000 ms: at 937.5 nothing may have happened, and
        // the further 62.5 completes the second exactly. The zero-length frame that follows adds
        // no time to the clock.
        Host.Advance(937.5);
        Assert.Equal(0, TitleReturns);
        Host.Advance(62.5);
        Host.StepFrame(0);
        Assert.Equal(1, TitleReturns);
        // The send's callback stays uncalled, so the caller is never told of an answer when
        // maintenance ends the call.
        Assert.Equal(0, Answers);
    }

    /// <summary>
    /// The link button opens its page first, while the No button opens nothing, yet both lead to
    /// exactly one title return after the same second.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.WhiteCustom, "https://example.com/")]
    [InlineData(ButtonType.No, null)]
    public void EveryMaintenanceButtonEndsAtTheTitle(ButtonType button, string? opened)
    {
        Server.Faults.Set(NoopPath, Fault.Maintenance("closed", null));
        SendNoop();
        WaitForDialog("the maintenance dialog");

        Host.Press(Top, button);
        Host.Advance(1000);
        Host.StepFrame(0);

        Assert.Equal(opened is null ? [] : [opened], OpenedLinks);
        Assert.Equal(1, TitleReturns);
    }

    [Fact]
    public void MajorUpdateOpensTheStoreAndStaysWhereItWasAndItsBackKeyAsksToQuit()
    {
        // The fault carries no link here. The store address comes from the client's own
        // configuration, so it is set before the request goes out.
        LocalServerFixture.PointClientAt(Server, googlePlayStoreUrl: "https://play.google.com/store/apps/details?id=game");
        Server.Faults.Set(NoopPath, Fault.MajorUpdate());

        SendNoop();
        WaitForDialog("the update dialog");
        var update = Top;
        Assert.Equal(("バージョンアップ", "最新バージョンのアプリが\nストアで公開されています。\nストアでバージョンアップを行ってください。"), (update.Title(), update.Message()));
        Assert.Equal(["ストアへ"], Labels(update));

        // The back key lays a quit question over the update dialog. Answering No must uncover the
        // same dialog instance, not a new one, which is why the reference is kept and compared.
        Host.BackKey();
        Assert.Equal(("注意", "アプリを終了しますか？"), (Top.Title(), Top.Message()));
        Host.Press(Top, ButtonType.No);
        Assert.Same(update, Top);
        Host.Press(update, ButtonType.Yes);

        Assert.Equal("https://play.google.com/store/apps/details?id=game", Assert.Single(OpenedLinks));
        Assert.Equal(0, TitleReturns);
        Assert.Null(DialogDriver.Top);
    }

    [Fact]
    public void RepeatedServerErrorsOfferRetryFiveTimesThenTheRebootDialogReturnsToTheTitle()
    {
        Server.Faults.Set(NoopPath, Fault.ServerError(502));

        SendNoop();
        // Each round is one failed request: the cooling-off has to pass before its retry dialog
        // appears, and pressing retry puts the guarded loading back up while the next request
        // runs.
        for (var retry = 1; retry <= DMHttpApi.RetryCountMax; retry++)
        {
            PassCoolingOff();
            WaitForDialog("retry dialog " + retry);
            var dialog = Top;
            Assert.Equal(("通信エラー [0]", "通信エラーが発生しました\n通信環境の良いところでリトライしてください。"), (dialog.Title(), dialog.Message()));
            Assert.Equal(["タイトルへ", "リトライ"], Labels(dialog));
            Assert.Empty(Loading.LoadingList);
            Host.Press(dialog, ButtonType.Yes);
            Assert.Equal([Loading.LoadingType.GuardedText], Loading.LoadingList);
        }

        // The exact title is needed to tell this dialog from the retry dialogs, whose title
        // carries a "[0]" suffix, so the wait can't be met by the last of those.
        WaitForDialog("the reboot dialog", top => top.Title() == "通信エラー");
        Assert.Equal("通信エラーが発生しました\nタイトルに戻ります。\nエラー番号：[0]", Top.Message());
        Assert.Equal(["OK"], Labels(Top));
        // One first send plus five retries makes six requests.
        Assert.Equal(6, Received(NoopPath).Count);
        Assert.Equal(0, TitleReturns);
        Host.Press(Top, ButtonType.Yes);
        Assert.Equal(1, TitleReturns);
    }

    [Fact]
    public void RetryDialogBackKeyShowsTheNoticeAndItsNoButtonReturnsToTheTitle()
    {
        Server.Faults.Set(NoopPath, Fault.ServerError(503));
        SendNoop();
        PassCoolingOff();
        WaitForDialog("the retry dialog");
        var retry = Top;

        // The notice only covers the retry dialog. Closing it brings the same instance back, and
        // the player still has to choose there.
        Host.BackKey();
        Assert.Equal(("注意", "ここではバックキーを使えません。"), (Top.Title(), Top.Message()));
        Host.Press(Top, ButtonType.Yes);
        Assert.Same(retry, Top);
        Host.Press(retry, ButtonType.No);

        Assert.Equal(1, TitleReturns);
        // Only the first send arrived, so choosing the title doesn't resend the request.
        Assert.Single(Received(NoopPath));
    }

    [Fact]
    public void NetworkErrorsOfferTheRetryWithoutLimitAndTheRetryThatMeetsTheServerSucceeds()
    {
        Server.Faults.Set(NoopPath, Fault.DropConnection());
        SendNoop();
        // Going to twice the limit that ends server errors proves that dropped connections aren't
        // counted against it.
        for (var retry = 1; retry <= 2 * DMHttpApi.RetryCountMax; retry++)
        {
            PassCoolingOff();
            WaitForDialog("retry dialog " + retry);
            Assert.StartsWith("通信エラー [1", Top.Title(), StringComparison.Ordinal);
            // The fault is lifted before the last press, because that press sends the retry that
            // has to get through.
            if (retry == 2 * DMHttpApi.RetryCountMax)
            {
                Server.Faults.Clear(NoopPath);
            }

            Host.Press(Top, ButtonType.Yes);
        }

        // All the failed attempts together produce a single answer, the one from the retry that
        // succeeded.
        WaitFor(() => Answers == 1, "the answer");
        Assert.Null(DialogDriver.Top);
        Assert.Empty(Loading.LoadingList);
        Assert.Equal(0, TitleReturns);
    }

    [Fact]
    public void ASecondGuardedCallWhileOneIsInFlightShowsTheDuplicateDialogAndNeverReachesTheServer()
    {
        Server.Faults.Set(NoopPath, Fault.TimeOut());
        // The handler can run on a server thread while the test polls, hence the interlocked
        // increment here and the volatile read below.
        var held = 0;
        Server.Faults.RequestHeld += (_, _) => Interlocked.Increment(ref held);
        SendNoop();
        // The second call counts as a duplicate only while the first is open, so the test waits
        // until the server really holds that one.
        WaitFor(() => Volatile.Read(ref held) == 1, "the first call held");

        new Wendrel.SVAPI.GetSoutFlag().Send(new Wendrel.Structure.GetSoutRequest(), _ => Answers++);

        Assert.Equal(("注意", "エラーが発生しました\nアプリを再起動します"), (Top.Title(), Top.Message()));
        Assert.Empty(Loading.LoadingList);
        Assert.Empty(Received("/refund/getSout"));
        // This dialog was read straight after the send without WaitForDialog, so it must be
        // settled here before its button is pressed.
        Host.Settle(Top);
        Host.Press(Top, ButtonType.Yes);
        Assert.Equal(1, TitleReturns);
    }

    [Fact]
    public void MasterDataDownloadDialogRetriesOnEveryTapAndNeverLeadsToTheTitle()
    {
        var retries = 0;
        // Raises the dialog again from inside its own callback for the first two taps. The third
        // tap leaves retries at 3, raises nothing, and so ends with no dialog open.
        void Retry()
        {
            retries++;
            if (retries < 3)
            {
                HttpSubject.OnMasterDataDownloadRetry(Retry);
            }
        }

        // Loading is put up beforehand to show that this dialog leaves it alone, unlike the
        // failure dialogs above, which open with the loading list empty.
        Loading.Show(Loading.LoadingType.GuardedText);
        HttpSubject.OnMasterDataDownloadRetry(Retry);
        for (var tap = 0; tap < 3; tap++)
        {
            Host.Settle(Top);
            Assert.Equal(["リトライ"], Labels(Top));
            Host.Press(Top, ButtonType.Yes);
        }

        Assert.Equal(3, retries);
        Assert.Null(DialogDriver.Top);
        Assert.Equal([Loading.LoadingType.GuardedText], Loading.LoadingList);
        Assert.Equal(0, TitleReturns);
    }
}

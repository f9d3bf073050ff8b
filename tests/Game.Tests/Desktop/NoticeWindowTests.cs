/*
 * Plays a single visit to the notice dialogs in a real window and asserts on what was noted along
 * the way. The test starts the harness with a factory for Road, whose Play iterator clicks, waits
 * and fills the properties that the assertions read afterwards. Play keeps the list's dialog in
 * one variable for the whole visit, and a return from a detail counts only when that same dialog
 * is on top again. The static helpers look up dialogs, buttons, rows and cells afresh at each
 * call, so waits can poll them until the screen catches up.
 */
using System.Collections;
using Engine;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Notice;

namespace Game.Tests.Desktop;

/// <summary>
/// The notice list in the real window at 1136 x 640 after a seeded login against the local server: the home's notice
/// button (its personal mark up) opens the list with its badges and pages, the Update tab shows its notices, back on Info the
/// card notice opens its detail with the card part and the header banner, its Close returns to the list, the personal
/// notice on the second page copies its serial code with its message, and the list's Close returns to the home. Every click a press and release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class NoticeWindowTests
{
    [SkippableFact]
    public void TheHomesNoticeButtonOpensTheListWhoseTabsAndDetailLeadBackHome()
    {
        Display.Require();
        var road = WindowHarness.Play("notice-window-", new WindowHarnessOptions { FrameLimit = 60 * 120, DictionaryTags = [.. WindowHarnessOptions.HomeTags, ContentBuilder.Master.HomeSample.NoticeTag] }, server => new Road(server));

        Assert.True(road.NoticeBadgeShown, "The home's notice button shows no personal mark with the serial code's notice unread.");
        // The texts are read before any tab or notice is opened, so they are the starting counts,
        // in the order of the list's labels.
        Assert.Equal(["6", "6", "4"], road.BadgeTexts);
        Assert.Equal("1/2", road.PagerText);
        Assert.Equal([1101, 1102, 1103, 1104, 1105], road.UpdateRows);
        Assert.Equal((NoticeFacts.CardNoticeId, true, true), (road.DetailId, road.DetailHasCard, road.DetailBannerShown));
        // Fourteen characters from A to Z, 2 to 9 and the hyphen: "ABCD-2345-WXYZ" would pass,
        // while a 0, a 1 or a lowercase letter fails. The hyphens' places are not checked.
        Assert.Matches("^[A-Z2-9-]{14}$", road.CopiedText);
        Assert.Equal("コピー完了", road.CopyMessage);
        Assert.Equal((true, true), (road.BackOnList, road.BackHome));
    }

    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public bool NoticeBadgeShown { get; private set; }

        public List<string> BadgeTexts { get; } = [];

        public string? PagerText { get; private set; }

        public List<int> UpdateRows { get; } = [];

        public int DetailId { get; private set; }

        public bool DetailHasCard { get; private set; }

        public bool DetailBannerShown { get; private set; }

        public bool BackOnList { get; private set; }

        public bool BackHome { get; private set; }

        public string? CopiedText { get; private set; }

        public string? CopyMessage { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(1, selectedCardId: 100001));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);
            Step = "the home top";
            yield return ShowcaseLogin.ReachHomeTop(player);
            var menu = ShowcaseLogin.Home()!.HomeView!.SubMenuView!;
            NoticeBadgeShown = menu.PersonalNoticeBadge!.ActiveSelf;

            Step = "the notice list";
            yield return player.Click(menu.NoticeButton!, "the notice button");
            CommonDialog? frame = null;
            // The condition assigns the captured variable on each poll, so when the wait ends it
            // holds the dialog that satisfied it. The later waits for a cell, a detail or a
            // message work the same way.
            yield return WindowPlayer.Until(() => (frame = Top<NoticeDialogItem>()) is not null, Step, 60 * 10);
            var list = (NoticeDialogItem)frame!.ItemBase!;
            BadgeTexts.AddRange(list.UnreadTexts.Select(label => label.Text));
            PagerText = list.Pager!.PagerLabel!.Text;

            Step = "the Update tab";
            yield return player.Click(Tab(list, NoticeDialogItem.UpdateTabIndex), Step);
            // The first row tells that the tab's rows have been swapped in. An empty list yields 0
            // here, so it keeps waiting rather than throwing.
            yield return WindowPlayer.Until(() => Rows(list).FirstOrDefault() == 1101 && ShowcaseLogin.Settled(), Step, 60 * 10);
            UpdateRows.AddRange(Rows(list));

            Step = "the Info tab";
            yield return player.Click(Tab(list, NoticeDialogItem.InfoTabIndex), Step);
            yield return WindowPlayer.Until(() => Rows(list).FirstOrDefault() == NoticeFacts.CardNoticeId && ShowcaseLogin.Settled(), Step, 60 * 10);

            Step = "the card notice's detail";
            NoticeDialogItemContent? cell = null;
            // Rows reads the list's adaptors, not its cells, so the wait above does not prove that
            // a clickable cell exists yet.
            yield return WindowPlayer.Until(() => (cell = Cell(list, NoticeFacts.CardNoticeId)) is not null, "the card notice's cell", 60 * 5);
            yield return player.Click(cell!.ContentButton!, "the card notice's cell");
            CommonDialog? detailFrame = null;
            yield return WindowPlayer.Until(() => (detailFrame = Top<NoticeDetailDialogItem>()) is not null, Step, 60 * 10);
            var detail = (NoticeDetailDialogItem)detailFrame!.ItemBase!;
            DetailId = detail.Notice!.NoticeId;
            DetailHasCard = detail.PartViews.OfType<NoticeCardDetail>().Any();
            DetailBannerShown = detail.BannerImage is { Texture: not null, SceneObject.ActiveInHierarchy: true };

            Step = "back on the list";
            yield return player.Click(CloseButton(detailFrame), "the detail's Close");
            yield return WindowPlayer.Until(() => Top<NoticeDialogItem>() == frame, Step, 60 * 10);
            // Must be read before the personal notice is opened: the sequence has to be exactly
            // the one card notice, and a second or repeated id would make it false.
            BackOnList = list.OpenNoticeIdList.SequenceEqual([NoticeFacts.CardNoticeId]);

            Step = "the personal notice's serial code";
            yield return player.Click(list.Pager!.NextButton!, "the pager's next");
            yield return WindowPlayer.Until(() => Rows(list).LastOrDefault() == NoticeFacts.PersonalNoticeId && ShowcaseLogin.Settled(), "the second page", 60 * 10);

            // The road scrolls the list to its end, as her drag would.
            list.ScrollList!.GetComponent<Engine.UI.ScrollRect>()!.VerticalNormalizedPosition = 0f;
            // The active cell may still lie out of view or under something else, so the wait also
            // asks that its button be the top hit before the click.
            yield return WindowPlayer.Until(() => (cell = Cell(list, NoticeFacts.PersonalNoticeId)) is not null && WindowPlayer.IsTopHit(cell.ContentButton!), "the personal notice's cell in view", 60 * 5);
            yield return player.Click(cell!.ContentButton!, "the personal notice's cell");
            // The variable still holds the card notice's closed detail, but the first poll
            // overwrites it, so the wait cannot end on the old dialog.
            yield return WindowPlayer.Until(() => (detailFrame = Top<NoticeDetailDialogItem>()) is not null, Step, 60 * 10);
            // Single throws unless the detail has exactly one clipboard part.
            var clip = ((NoticeDetailDialogItem)detailFrame!.ItemBase!).PartViews.OfType<NoticeClipBoardDetail>().Single();
            yield return player.Click(clip.CopyButton!, "the copy button");
            CommonDialog? message = null;
            yield return WindowPlayer.Until(() => (message = Top<Tolvane.View.Common.MessageDialogItem>()) is not null, "the copy's message", 60 * 10);
            var shown = message!;
            // Read only after the message is up, which shows that the click on the copy button has
            // taken effect.
            CopiedText = Engine.Input.Clipboard.Text;
            CopyMessage = shown.Title();
            yield return player.Click(Button(shown, "Yes"), "the message's button");
            yield return WindowPlayer.Until(() => Top<NoticeDetailDialogItem>() == detailFrame, "the detail again", 60 * 10);
            yield return player.Click(CloseButton(detailFrame!), "the personal detail's Close");
            yield return WindowPlayer.Until(() => Top<NoticeDialogItem>() == frame, "the list again", 60 * 10);

            Step = "back home";
            yield return player.Click(CloseButton(frame), "the list's Close");
            // Top gives null as soon as a dialog leaves its idle state, so it could not tell
            // closing from closed. The wait therefore checks the state itself and that no other
            // dialog is visible.
            yield return WindowPlayer.Until(() => frame.State == Base.AnimationState.Closed && Base.VisibleDialogs.Count == 0, Step, 60 * 10);
            BackHome = ShowcaseLogin.Home()?.CurrentSubScene?.Info == SubSceneInfo.Home;
            Application.Quit();
        }

        /// <summary>
        /// Null when no dialog is up, when the top one is not idle, or when it holds another kind
        /// of item. With a detail open, asking for the list gives null although the list lies
        /// beneath, so one helper serves for both opening and coming back.
        /// </summary>
        private static CommonDialog? Top<T>()
            where T : CommonDialogItemBase =>
            DialogDriver.Top is { IdleState: true, ItemBase: T } top ? top : null;

        private static SimpleButton CloseButton(CommonDialog frame) => Button(frame, "CloseButton");

        /// <summary>
        /// Matches the scene object's name, not the visible label, and skips inactive namesakes.
        /// First throws when none is left, so call it only once the dialog is idle.
        /// </summary>
        private static SimpleButton Button(CommonDialog frame, string name) =>
            frame.SceneObject.GetComponentsInChildren<SimpleButton>().First(button => button.SceneObject.Name == name && button.SceneObject.ActiveInHierarchy);

        private static SimpleButton Tab(NoticeDialogItem list, int index) => list.Tabs[index].GetComponent<SimpleButton>()!;

        /// <summary>
        /// Evaluated lazily, so each enumeration reads the list as it stands then; the test copies
        /// the ids into UpdateRows before switching tabs.
        /// </summary>
        private static IEnumerable<int> Rows(NoticeDialogItem list) =>
            list.ScrollList!.Adaptors.Cast<CellAdaptor<NoticeDM.Notice>>().Select(row => row.ValueObject.NoticeId);

        /// <summary>
        /// Finds a cell only while it is active and bound to this notice, and gives null otherwise,
        /// so a row outside the shown cells can be in Rows and still have no cell here.
        /// </summary>
        private static NoticeDialogItemContent? Cell(NoticeDialogItem list, int noticeId) =>
            list.ScrollList!.SceneObject.GetComponentsInChildren<NoticeDialogItemContent>().FirstOrDefault(cell => cell.SceneObject.ActiveInHierarchy && cell.Notice?.NoticeId == noticeId);
    }
}

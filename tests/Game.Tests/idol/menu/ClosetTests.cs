/*
 * Drives the closet's suit download and its selection marks against a local server that publishes
 * the demo content. The constructor opens the published master and asset databases straight from
 * their folder and records the requests to return to the title. The download tests go through an
 * entry point that is never awoken, and the mark tests through a bare IdolSuit component with
 * hand-made adaptors.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Core.Loader;
using Game.Tests.Desktop;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Idol;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;

namespace Game.Tests.Idol.Menu;

/// <summary>
/// The closet against the local server publishing the demo content: the marks on the first idol's card 100001 worn in
/// its alternate colour and her suit item 120002, and the download of a new suit's package, at once when the device
/// holds it and ending in the title when the disk is full.
/// </summary>
public sealed class ClosetTests : LocalServerTest
{
    private const int NewCard = 101007;

    /// <summary>
    /// Holds the argument of each title request, so one comparison checks both how many came and
    /// what they carried.
    /// </summary>
    private readonly List<bool> _titleReturns = [];

    public ClosetTests()
        : base(new FakeWallClock(SampleMasterContent.Now), PublishedDemoContent.Folder)
    {
        new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        var published = PublishedDemoContent.MasterFolder;
        Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(published, Sqlite.DefaultDbFileName));
        // Single throws unless exactly one published file name starts with the asset prefix.
        AssetMasterData.Open(Directory.GetFiles(published, MasterData.MetaDataClass.PrefixAsset + "*").Single(), Game.Tests.State.TestMasterDatabase.CipherKey);
        Tolvane.View.Transition.BackToTitleRequested += _titleReturns.Add;
    }

    public override void Dispose()
    {
        // A test that fails half way can leave a download running, so the downloader is stopped
        // before the base class takes its own parts down.
        Downloader.AbortDownloader();
        base.Dispose();
    }

    [Fact]
    public void ASuitPackageTheDeviceLacksIsDownloadedAndOnceItHoldsItTheSuitChangeGoesOnAtOnce()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        var scene = Scene();
        var downloaded = 0;

        scene.DownloadLive2d(NewCard, () => downloaded++);
        // The callback has not run when the call returns, which shows that the package was not on
        // the device yet.
        Assert.Equal(0, downloaded);
        WaitFor(() => downloaded == 1, "the suit's download");
        var asked = Server.ReceivedRequests.Count;
        // This time the callback runs inside the call, so the count is 2 without any wait, and the
        // unchanged request count shows that the server was not asked again.
        scene.DownloadLive2d(NewCard, () => downloaded++);

        Assert.Equal(2, downloaded);
        Assert.Equal(asked, Server.ReceivedRequests.Count);
        Assert.True(PackageManager.IsPackageDownloaded(IdolSuitDM.GetSuitPackageName(IdolSuitDM.GetSuitId(NewCard))));
    }

    [Fact]
    public void AFullDiskShowsTheStorageShortageInsteadOfARetryAndLeadsToTheTitle()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        HttpBridge.OpenFile = static (path, mode) => new FullDisk(new FileStream(path, mode, FileAccess.Write, FileShare.Read), 0);
        var downloaded = false;
        try
        {
            Scene().DownloadLive2d(NewCard, () => downloaded = true);
            // The wait is for the dialog, since on this path the download's callback must not run
            // at all.
            WaitFor(() => DialogDriver.Top is not null, "the failed download's dialog");
            var dialog = DialogDriver.Top!;
            Host.Settle(dialog);

            Assert.Equal(TitleDM.GetFirstTitleStrageShortageMessage(), dialog.Message());
            Assert.Equal(["OK"], dialog.Labels());
            // The dialog's one button is labelled OK but answers as Yes. Pressing it raises one
            // title request.
            Host.Press(dialog, ButtonType.Yes);
            Assert.Equal([true], _titleReturns);
            Assert.False(downloaded);
        }
        finally
        {
            // OpenFile is static, so without this every later download in the process would still
            // write through the FullDisk stream, even after a failed assertion.
            HttpBridge.OpenFile = static (path, mode) => new FileStream(path, mode, FileAccess.Write, FileShare.Read);
        }
    }

    [Fact]
    public void ATicketChosenWhileAnAlternateColourIsWornClearsTheCardsMarkButNotItsColourIcon()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        var closet = new SceneObject("IdolSuit").AddComponent<IdolSuit>();
        var card = new IdolSuitSelectableAdaptor<IdolSuitDM.CardSuit>(0, new IdolSuitDM.CardSuit(new CardImage(100001, CardImageStep.Step1), true, true, string.Empty));
        var ticket = new SelectableAdaptor<IdolSuitDM.TicketSuit>(0, new IdolSuitDM.TicketSuit(new CardImage(CardSuitItemMaster.Get(120002)!), true, string.Empty));
        // The second argument lights the colour icon along with the mark.
        closet.SelectCard(card, true);

        closet.OnClickTicket(ticket);

        // Choosing a ticket moves only the mark. The card's colour icon stays lit, unlike when
        // another card is chosen, which clears both.
        Assert.Equal((false, true), (card.SelectedMark, card.SelectedAnotherColorSuit));
        Assert.True(ticket.SelectedMark);
    }

    [Fact]
    public void ANewCardMarkTakesTheOldOnesMarkAndColourIconAway()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        var closet = new SceneObject("IdolSuit").AddComponent<IdolSuit>();
        var worn = new IdolSuitSelectableAdaptor<IdolSuitDM.CardSuit>(0, new IdolSuitDM.CardSuit(new CardImage(100001, CardImageStep.Step1), true, true, string.Empty));
        var next = new IdolSuitSelectableAdaptor<IdolSuitDM.CardSuit>(1, new IdolSuitDM.CardSuit(new CardImage(101007, CardImageStep.Step1), true, false, string.Empty));
        closet.SelectCard(worn, true);

        closet.SelectCard(next, false);

        Assert.Equal((false, false), (worn.SelectedMark, worn.SelectedAnotherColorSuit));
        Assert.Equal((true, false), (next.SelectedMark, next.SelectedAnotherColorSuit));
    }

    private static IdolEntryPoint Scene()
    {
        // The holder is switched off before the component is added, so the entry point does not
        // awake and needs none of its scene parts.
        var holder = new SceneObject("IdolScene");
        holder.SetActive(false);
        var scene = holder.AddComponent<IdolEntryPoint>();
        scene.UpdateCurrentIdol(IdolTopDM.GetIdol(1));
        return scene;
    }
}

/*
 * Checks where a notice's transition button leads and what the detail dialog builds from a
 * personal notice. NoticeTransition.Run turns a destination into calls on INoticeDestinations;
 * RecordingDestinations writes each call into Done instead of carrying it out, and the test
 * compares the joined list, so the order of calls counts too. The serial code test uses a real
 * dialog and the engine's clipboard.
 */
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;
using Wendrel.Structure;

namespace Game.Tests.Social;

/// <summary>The notice detail dialog: where its transition button leads, its button and belts, and a personal notice's serial code.</summary>
public sealed class NoticeDetailPartsTests : DialogTest
{
    /// <summary>Destination, its id and link, the scenes left unbuilt, and what the button did.</summary>
    public static TheoryData<NoticeDestination, int?, string, string, string> Destinations => new()
    {
        { NoticeDestination.Event, 3, "", "", "close; load LiveEvent 3" },
        { NoticeDestination.LiveCampaign, 7, "", "", "live 7 Campaign; close; load LivePrepare -" },
        { NoticeDestination.LiveSelect, null, "", "", "close; load LivePrepare -" },
        { NoticeDestination.Gacha, null, "", "", "close; load Gacha -" },
        { NoticeDestination.Gacha, 2, "", "", "close; load Gacha 2" },
        { NoticeDestination.Shop, 99, "", "", "shop Item" },
        { NoticeDestination.Shop, 3, "", "", "shop " + nameof(ProductCategory) },
        { NoticeDestination.Countdown, null, "", "", "close; reset; load LiveCountdown -" },
        { NoticeDestination.Url, null, "https://example.com", "", "url https://example.com" },
        { NoticeDestination.TicketSite, null, "https://example.com/t", "", "url https://example.com/t" },
        { NoticeDestination.Rally, null, "", "LiveRally", "" },
        { NoticeDestination.MemorialBangleShop, null, "", "", "bangle" },
        { NoticeDestination.ItemShop, 2, "", "", "item shop Suit" },
        { NoticeDestination.ItemShop, 9, "", "", "item shop Background" },
        { NoticeDestination.Seasonal, 501, "", "EventSeasonal", "" },
        { NoticeDestination.FlowerStandTop, 701, "", "", "flower 701; close; load EventFlowerStand -" },
        { NoticeDestination.MapTop, null, "", "", "close; load EventMap -" },
    };

    /// <summary>
    /// LiveCampaign 7 must choose the live first, then close the dialogs and load the scene, giving
    /// "live 7 Campaign; close; load LivePrepare -". Shop 99 opens the Item category. For Rally and
    /// Seasonal the needed scene is named as unbuilt, and the expected text is empty: not even
    /// "close" may be recorded, so the dialog stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(Destinations))]
    public void TheButtonGoesWhereTheDestinationSaysAndAnUnbuiltSceneKeepsTheDialog(NoticeDestination destination, int? id, string link, string unbuilt, string done)
    {
        var to = new RecordingDestinations(unbuilt);

        NoticeTransition.Run(Notice(destination, id, link), to);

        // The row for shop 3 holds only the enum's type name as a marker; it is replaced here by
        // the text the enum gives for the value 3.
        var expected = done == "shop " + nameof(ProductCategory) ? "shop " + (ProductCategory)3 : done;
        Assert.Equal(expected, string.Join("; ", to.Done));
    }

    /// <summary>
    /// Event and Seasonal need an id to have a button, while Gacha does without one. A notice with
    /// no destination has no button either.
    /// </summary>
    [Theory]
    [InlineData(NoticeDestination.Event, null, false)]
    [InlineData(NoticeDestination.Seasonal, null, false)]
    [InlineData(NoticeDestination.Event, 1, true)]
    [InlineData(NoticeDestination.Gacha, null, true)]
    [InlineData(null, null, false)]
    public void AnEventDestinationWithoutItsIdShowsNoButton(NoticeDestination? destination, int? id, bool shown) =>
        Assert.Equal(shown, NoticeTransition.HasButton(Notice(destination, id, string.Empty)));

    [Fact]
    public void APersonalNoticeShowsItsBeltsInTheirColourAndCopiesItsSerialWithAMessage()
    {
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        // The clipboard tag in the detail marks where the serial code goes; the code itself comes
        // separately, in PersonalNoticeData.
        var item = new NoticeItem { NoticeId = 1901, NoticeCategory = NoticeCategory.Personal, Title = "シリアル", Detail = "コード\n<clipboard>" };
        var dialog = CommonDialog.Open(AssetPath.NoticeDetailDialogItemPath, NoticeDetailDialogItem.CreateDialogParameter(NoticeDM.FromItem(item, new PersonalNoticeData { SerialCode = "ABCD-EFGH" })));
        Host.Settle(dialog);

        var detail = Assert.IsType<NoticeDetailDialogItem>(dialog.ItemBase);
        // The item has no destination, so the button's object must be inactive.
        Assert.False(detail.TransitionButton!.SceneObject.ActiveSelf);
        Assert.All(detail.Belts, belt => Assert.Equal(NoticeDetailDialogItem.PersonalNoticeBeltColor, belt.Color));
        // The tag ends the detail, so its view is the last of the parts.
        var clip = Assert.IsType<NoticeClipBoardDetail>(detail.PartViews[^1]);
        Assert.Equal("ABCD-EFGH", clip.Text!.Text);

        // Execute must report that the click was handled; a few frames then pass before the
        // clipboard is read.
        Assert.True(clip.CopyButton!.Execute(Sulvex.Components.InputEventType.OnClick));
        Host.StepFrames(3);

        Assert.Equal("ABCD-EFGH", Engine.Input.Clipboard.Text);
    }

    /// <summary>
    /// Goes through FromItem, so the transition gets a notice in the form the conversion gives it.
    /// </summary>
    private static NoticeDM.Notice Notice(NoticeDestination? destination, int? id, string link) =>
        NoticeDM.FromItem(new NoticeItem { NoticeId = 1, Destination = destination, DestinationId = id, LinkUrl = link });

    /// <summary>
    /// Reports every scene as built except the one named by unbuilt.
    /// </summary>
    private sealed class RecordingDestinations(string unbuilt) : INoticeDestinations
    {
        public List<string> Done { get; } = [];

        public bool HasScene(SceneInfo scene) => scene.Name != unbuilt;

        public void CloseAllDialogs() => Done.Add("close");

        /// <summary>
        /// A null parameter is written as "-", so a load without an id can be told from one with an
        /// id.
        /// </summary>
        public void LoadScene(SceneInfo scene, object? parameter) => Done.Add($"load {scene.Name} {parameter ?? "-"}");

        public void ResetStack() => Done.Add("reset");

        public void OpenUrl(string url) => Done.Add($"url {url}");

        public void OpenShop(ProductCategory category) => Done.Add($"shop {category}");

        public void OpenItemShop(MedalProductCategory category) => Done.Add($"item shop {category}");

        public void OpenBangleShop() => Done.Add("bangle");

        public void SetLiveSelect(int liveId, LiveCategory category) => Done.Add($"live {liveId} {category}");

        /// <summary>
        /// Calls enter at once, so what Run does on entering follows in Done: "flower 701; close;
        /// load EventFlowerStand -". Without that call the close and the load would be missing.
        /// </summary>
        public void EnterFlowerStand(int eventId, Action enter)
        {
            Done.Add($"flower {eventId}");
            enter();
        }
    }
}

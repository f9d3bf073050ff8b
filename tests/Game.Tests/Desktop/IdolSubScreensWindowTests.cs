using System.Collections;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Storage;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.CombinationHome;
using Tolvane.View.Idol;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;
using Reaction = Tolvane.View.CombinationHome.Live2DManager.ReactionType;
using static Game.Tests.Desktop.IdolSceneRoad;

namespace Game.Tests.Desktop;

/// <summary>
/// The idol top page's board in the real window at 1136 x 640 and 4:3 against the local server, for the showcase player whose
/// first idol rose from friendship rank 3 to 5 toward the second: the heart link lights the two new hearts as the
/// second layer, then the voice list plays her first voice with its lines in the balloon and her conversation with the partner in the
/// two-idol home, which brings the list back to her conversations, and the gallery shows her two stills, both read, and opens the second full size with its sign. Every click a press and
/// release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class IdolSubScreensWindowTests
{
    private const int IdolId = 1;
    private const int PartnerId = 2;
    private const int WornCard = 100001;
    private const int PartnerCard = 100002;

    [SkippableTheory]
    [InlineData(640)]
    [InlineData(852)]
    public void TheBoardOpensTheHeartLinkWithItsNewHeartsTheVoiceListWithItsBalloonAndTheSignedStillFullSize(int height)
    {
        Display.Require();
        var road = WindowHarness.Play(
            "idol-sub-screens-window-",
            new WindowHarnessOptions { Height = height, DictionaryTags = [.. WindowHarnessOptions.HomeTags, IdolSample.DictionaryTag, IdolTopDM.FullNameTag, IdolFriendshipDM.TextTag, IdolVoiceListDM.TextTag], Prepare = RegisterScenes },
            server => new Road(server));

        Assert.Equal("OOH", road.PartnerHearts);
        Assert.True(road.PartnerMuteSaved, "The partner's mute was not saved.");
        Assert.False(string.IsNullOrEmpty(road.BalloonLines), "The balloon showed no lines for the voice.");
        Assert.True(road.VoiceListGuideShown, "The voice list's first visit showed no guide.");
        Assert.Equal([IdolId, PartnerId], road.ConversationIdols);
        Assert.Equal((IdolId, IdolVoiceListCategory.Combination), road.ReturnedTo);
        Assert.Equal("2/2", road.OwnedStills);
        Assert.True(road.ViewerShowedSign, "The viewer did not show the second still with its sign.");
        Assert.Equal(1f, road.ViewerAlpha);
        Assert.True(road.FullScreenByTap, "A tap on the still did not show it full screen.");

        // On 16:9 the still is as wide as the viewer, on 4:3 three quarters of the viewer's width high with its sign grown to match.
        var fourThirds = height == 852;
        Assert.Equal(fourThirds ? 0.75f : 9f / 16f, road.StillHeightOverViewerWidth, 2);
        Assert.Equal(fourThirds ? 1.109375f : 1f, road.SignGrowth, 2);
    }

    private static void RegisterScenes()
    {
        IdolEntryPoint.RegisterScene();
        Tolvane.View.CombinationHome.EntryPoint.RegisterScene();
    }

    /// <summary>The script: log in, download, enter the home, take the menu to the first idol's top page and walk the board.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        /// <summary>The partner's hearts after the lights: O a second-layer heart, H a first-layer one, B an empty one.</summary>
        public string PartnerHearts { get; private set; } = string.Empty;

        public bool PartnerMuteSaved { get; private set; }

        public string? BalloonLines { get; private set; }

        public bool VoiceListGuideShown { get; private set; }

        /// <summary>The idols the two-idol home showed for the conversation, left to right.</summary>
        public List<int> ConversationIdols { get; } = [];

        /// <summary>The idol and tab the list came back to after the conversation.</summary>
        public (int IdolId, IdolVoiceListCategory Category) ReturnedTo { get; private set; }

        /// <summary>The gallery's owned count.</summary>
        public string? OwnedStills { get; private set; }

        public bool ViewerShowedSign { get; private set; }

        public bool FullScreenByTap { get; private set; }

        public float ViewerAlpha { get; private set; }

        public float StillHeightOverViewerWidth { get; private set; }

        /// <summary>The sign's size over its picture's.</summary>
        public float SignGrowth { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(IdolId, loveLevel: 10, selectedCardId: WornCard), PlayerSeed.Idol(PartnerId, selectedCardId: PartnerCard), Idol.FriendshipRows.Pair(IdolId, PartnerId, points: 170, level: 5, before: 3),
                new StoredRow("user_story_side_by_id", SampleFacts.SideStoryFacts.Id(WornCard, 2), new JsonObject { ["read_at"] = 1 }), SignedCard());
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(IdolId);

            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "IdolButton", "the menu's Idol button");

            Step = "the idol list";
            yield return WindowPlayer.Until(() => Active() == "IdolSelect" && ShowcaseLogin.Settled() && Tile(IdolId) is { } tile && WindowPlayer.IsTopHit(tile.Button!), Step, 60 * 30);
            yield return player.Click(Tile(IdolId)!.Button!, "the first idol's tile");

            Step = "the top page";
            yield return WindowPlayer.Until(() => Active() == "IdolTop" && ShowcaseLogin.Settled() && Scene()!.Live2DView is { ExistsIdolModel: true } && WindowPlayer.IsTopHit(Board().FriendshipButton!), Step, 60 * 30);
            yield return player.Click(Board().FriendshipButton!, "the board's heart link button");

            Step = "the heart link";
            var heartLink = Scene()!.HeartLink!;
            yield return WindowPlayer.Until(() => Active() == "HeartLink" && heartLink.CheckRunnerTask is { IsCompleted: true } && ShowcaseLogin.Settled(), Step, 60 * 30);
            var partner = heartLink.Cells.Single(cell => cell.HeartLink?.IdolId == PartnerId);
            PartnerHearts = string.Concat(partner.HeartImages.Select(image =>
                image.Sprite == partner.OverlayHeartImage!.Sprite ? 'O' : image.Sprite == partner.HeartImage!.Sprite ? 'H' : 'B'));
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(partner.MuteButton!), "the partner's mute button", 60 * 10);
            yield return player.Click(partner.MuteButton!, "the partner's mute button");
            yield return WindowPlayer.Until(() => !IdolDM.GetIdolFriendshipVoiceAvailable(IdolId, PartnerId), "the saved mute", 60 * 30);
            PartnerMuteSaved = partner.IsMute;

            Step = "back to the top page";
            yield return ClickBack(player);
            yield return WindowPlayer.Until(() => Active() == "IdolTop" && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(Board().VoiceListButton!), Step, 60 * 30);
            yield return player.Click(Board().VoiceListButton!, "the board's voice list button");

            Step = "the voice list";
            var list = Scene()!.VoiceList!;
            IdolVoiceListCell? cell = null;
            yield return WindowPlayer.Until(() => Active() == "IdolVoiceList" && ShowcaseLogin.Settled() && !Scene()!.Live2DView!.IsPlayingAnyMotion
                && (cell = FirstUnlocked<IdolVoiceListDM.VoiceMotionInfo>(list)) is { Button: { } button } && WindowPlayer.IsTopHit(button), Step, 60 * 60, () =>
                {
                    // The first visit's guide covers the list until it is closed.
                    VoiceListGuideShown |= DialogDriver.TopDialog is not null;
                    return ShowcaseLogin.CloseTopDialog(player);
                });
            yield return player.Click(cell!.Button!, "the first unlocked voice");
            yield return WindowPlayer.Until(() => list.CurrentPlayState == IdolVoiceList.PlayState.PlayVoiceMotionWithMessage && list.Balloon!.SceneObject.ActiveInHierarchy, "the voice with its lines", 60 * 30);
            BalloonLines = list.Balloon!.MessageText?.Text;

            Step = "the conversations";
            var tab = list.Tabs[IdolVoiceListDM.CategoryToTabIndex(IdolVoiceListCategory.Combination)].GetComponent<Tolvane.Extends.SimpleButton>()!;
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(tab), "the conversation tab", 60 * 10);
            yield return player.Click(tab, "the conversation tab");
            yield return WindowPlayer.Until(() => list.CurrentCategory == IdolVoiceListCategory.Combination && list.ListState == IdolVoiceList.VoiceListState.Idle && ShowcaseLogin.Settled()
                && Scene()!.Live2DView is { IsPlayingAnyMotion: false, TapEventEnabled: true } && (cell = FirstUnlocked<IdolVoiceListDM.CombinationInfo>(list)) is { Button: { } button } && WindowPlayer.IsTopHit(button), Step, 60 * 30);
            yield return player.Click(cell!.Button!, "the conversation with the partner");

            Step = "the conversation in the two-idol home";
            CombinationHome? home = null;
            yield return WindowPlayer.Until(() => (home = TwoIdolHome()) is { IsAutoPlay: true, Live2DManager.ReactionState.Value: Reaction.Combination or Reaction.NextCombination }, Step, 60 * 40);
            ConversationIdols.AddRange(home!.Live2DManager!.Idols.Select(static entity => entity.Live2D.CurrentIdolId));

            Step = "back to the voice list";
            yield return WindowPlayer.Until(() => Active() == "IdolVoiceList" && ShowcaseLogin.Settled() && Scene()!.VoiceList!.ListState == IdolVoiceList.VoiceListState.Idle, Step, 60 * 60);
            ReturnedTo = (Scene()!.CurrentIdol!.IdolId, Scene()!.VoiceList!.CurrentCategory);

            Step = "back to the top page again";
            yield return ClickBack(player);
            yield return WindowPlayer.Until(() => Active() == "IdolTop" && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(Board().StillButton!), Step, 60 * 30);
            yield return player.Click(Board().StillButton!, "the board's still button");

            Step = "the stills";
            var gallery = Scene()!.Still!;
            yield return WindowPlayer.Until(() => Active() == "IdolStill" && ShowcaseLogin.Settled()
                && gallery.TileView!.SceneObject.GetComponentsInChildren<StillThumbnail>().Count(tile => tile.Adaptor is not null && tile.SceneObject.ActiveInHierarchy) == gallery.FilterStillList.Count, Step, 60 * 30);
            OwnedStills = gallery.OwnedCount!.Text;

            Step = "the viewer";
            var signed = gallery.TileView!.SceneObject.GetComponentsInChildren<StillThumbnail>().Single(tile => tile.Adaptor?.ValueObject is { Sign: not null });
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(signed.Button!), "the signed still's tile", 60 * 10);
            yield return player.Click(signed.Button!, "the signed still's tile");
            var viewer = Scene()!.StillViewer!;
            yield return WindowPlayer.Until(() => Active() == "StillViewer" && ShowcaseLogin.Settled() && viewer.Alpha >= 1f && viewer.SignImage!.SceneObject.ActiveInHierarchy, Step, 60 * 30);
            ViewerShowedSign = viewer.SignImage!.Texture is not null;
            ViewerAlpha = viewer.Alpha;
            StillHeightOverViewerWidth = ((Engine.UI.RectTransform)viewer.StillImage!.Transform).Rect.Height / ((Engine.UI.RectTransform)viewer.Transform).Rect.Width;
            SignGrowth = ((Engine.UI.RectTransform)viewer.SignImage.Transform).SizeDelta.X / viewer.SignImage.Texture!.Width;

            Step = "the viewer's full screen";
            // A tap on the still reaches the viewer's gesture area and hides the parts around the still.
            yield return player.Click(viewer.ClickUmpire!, "the still's gesture area");
            yield return WindowPlayer.Until(() => !viewer.FullScreenOutObject!.ActiveSelf, Step, 60 * 5);
            FullScreenByTap = true;
            Engine.Application.Quit();
        }

        private static IdolVoiceListCell? FirstUnlocked<TInfo>(IdolVoiceList list)
            where TInfo : IdolVoiceListDM.IListItemVoiceMotionInfo =>
            list.ListView?.SceneObject.GetComponentsInChildren<IdolVoiceListCell>().FirstOrDefault(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor?.ValueObject is { Enabled: true, VoiceMotionInfo: TInfo });

        private static CombinationHome? TwoIdolHome() =>
            Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.CombinationHome.Name && ShowcaseLogin.Settled() ? Engine.Scenes.ComponentSearch.FindFirst<CombinationHome>() : null;

        private static SelectBoard Board() => Scene()!.Info!.SelectBoard!;

        // The worn card's sign is earned, so its last still carries it.
        private static StoredRow SignedCard()
        {
            var row = PlayerSeed.CardKind(WornCard, 0);
            row.Row["has_sign"] = true;
            return row;
        }

    }
}

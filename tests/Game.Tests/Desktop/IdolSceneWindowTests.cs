using System.Collections;
using ContentBuilder.Master;
using Game.Tests.Title.Accounts;
using LocalServer;
using LocalServer.Storage;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Idol;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;
using static Game.Tests.Desktop.IdolSceneRoad;

namespace Game.Tests.Desktop;

/// <summary>
/// The idol scene in the real window at 1136 x 640 against the local server with the showcase player, whose favourite
/// is the first idol and who owns her two card suits: the global menu's Idol button opens the list of both groups, her
/// tile her top page with her model and love gauge, the closet changes her suit with its download, the arrow walks to
/// the second idol, the favourite button makes that one the favourite, and back leads to the list. Every click a press
/// and release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class IdolSceneWindowTests
{
    private const int IdolId = 1;
    private const int WornCard = 100001;
    private const int NewCard = 101007;
    private const int NextIdolId = 2;
    private const int NextIdolCard = 100002;

    [SkippableFact]
    public void TheIdolButtonLeadsThroughTheListTopPageAndClosetToASuitChangeAndAFavourite()
    {
        Display.Require();
        var road = WindowHarness.Play(
            "idol-scene-window-",
            new WindowHarnessOptions { DictionaryTags = [.. WindowHarnessOptions.HomeTags, IdolSample.DictionaryTag, IdolTopDM.FullNameTag, CardSample.DictionaryTag], Prepare = IdolEntryPoint.RegisterScene },
            server => new Road(server));

        Assert.Equal([IdolSample.GroupSize(Tolvane.DM.Dbapi.IdolGroup.Group1), IdolSample.GroupSize(Tolvane.DM.Dbapi.IdolGroup.Group2)], road.TilesPerGroup);
        Assert.Equal(IdolId, road.GaugeOf);
        Assert.Equal(NewCard, road.WornAfterChange);
        Assert.Equal(NextIdolCard, road.NextModelCard);
        Assert.True(road.FavouriteAfter, "The favourite button did not make the second idol the favourite.");
        Assert.True(road.BackOnList, "Back did not lead from the top page to the list.");
    }

    /// <summary>The script: log in, download, enter the home, take the menu to the idol list and walk the road.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public List<int> TilesPerGroup { get; } = [];

        /// <summary>The idol whose gauge the top page shows.</summary>
        public int GaugeOf { get; private set; }

        public int WornAfterChange { get; private set; }

        /// <summary>The card of the model the arrow walked to.</summary>
        public int NextModelCard { get; private set; }

        public bool FavouriteAfter { get; private set; }

        public bool BackOnList { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            var now = Game.Tests.Net.SampleMasterContent.Now.ToUnixTimeSeconds();
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(IdolId, selectedCardId: WornCard), OwnedSuit(WornCard, now), OwnedSuit(NewCard, now),
                PlayerSeed.Idol(NextIdolId, selectedCardId: NextIdolCard));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(IdolId);

            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "IdolButton", "the menu's Idol button");

            Step = "the idol list";
            yield return WindowPlayer.Until(() => Active() == "IdolSelect" && ShowcaseLogin.Settled() && Tile(IdolId) is { } tile && WindowPlayer.IsTopHit(tile.Button!), Step, 60 * 30);
            var select = Scene()!.Select!;
            TilesPerGroup.AddRange(select.SceneObject.Children.Select(group => group.GetComponentsInChildren<Tolvane.View.Common.Card.IdolThumbnailMedium>().Count(tile => tile.Idol is not null)));
            yield return player.Click(Tile(IdolId)!.Button!, "the first idol's tile");

            Step = "the top page";
            yield return WindowPlayer.Until(() => Active() == "IdolTop" && ShowcaseLogin.Settled() && Scene()!.Live2DView is { ExistsIdolModel: true, CurrentCardId: WornCard }, Step, 60 * 30);
            var top = Scene()!.Info!;
            GaugeOf = Array.FindIndex(top.GaugeImage, gauge => gauge is { SceneObject.ActiveSelf: true }) + 1;
            yield return player.Click(top.SelectBoard!.SuitButton!, "the board's suit button");

            Step = "the closet";
            IdolSuitCell? cell = null;
            yield return WindowPlayer.Until(() => Active() == "IdolSuit" && ShowcaseLogin.Settled() && (cell = SuitCell(NewCard)) is { Card: not null, CardButton: { } button } && WindowPlayer.IsTopHit(button), Step, 60 * 30);
            yield return player.Click(cell!.CardButton!, "the new suit");
            yield return WindowPlayer.Until(() => Scene()!.CurrentIdol?.SelectedCardId == NewCard && Scene()!.Live2DView!.CurrentCardId == NewCard && ShowcaseLogin.Settled(), "the suit change", 60 * 60);
            WornAfterChange = UserDM.UserIdolByIdolId[IdolId]!.SelectedCardId;

            Step = "back to the top page";
            yield return ClickBack(player);
            yield return WindowPlayer.Until(() => Active() == "IdolTop" && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(top.NextButton!), Step, 60 * 30);
            yield return player.Click(top.NextButton!, "the next arrow");

            Step = "the next idol";
            yield return WindowPlayer.Until(() => !top.IsIdolChanging && Scene()!.CurrentIdol?.IdolId == NextIdolId && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(top.SelectBoard!.FavoriteButton!), Step, 60 * 30);
            NextModelCard = Scene()!.Live2DView!.CurrentCardId;
            yield return player.Click(top.SelectBoard!.FavoriteButton!, "the favourite button");
            yield return WindowPlayer.Until(() => UserDM.FavoriteIdol?.IdolId == NextIdolId && Scene()!.CurrentIdol is { IsFavorite: true } && ShowcaseLogin.Settled(), "the favourite change", 60 * 30);
            FavouriteAfter = true;

            Step = "back to the list";
            yield return ClickBack(player);
            yield return WindowPlayer.Until(() => Active() == "IdolSelect" && ShowcaseLogin.Settled(), Step, 60 * 30);
            BackOnList = true;
            Engine.Application.Quit();
        }

        private static StoredRow OwnedSuit(int cardId, long now)
        {
            var row = PlayerSeed.CardKind(cardId, now);
            row.Row["has_suit"] = true;
            return row;
        }


        private static IdolSuitCell? SuitCell(int cardId) =>
            Scene()?.Suit?.BromideView?.SceneObject.GetComponentsInChildren<IdolSuitCell>().FirstOrDefault(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor?.ValueObject.Card.CardId == cardId);
    }
}

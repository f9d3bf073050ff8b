/*
 * Plays a single scripted session and checks afterwards what it recorded. The test method starts
 * the nested road through the harness; the road's steps run as one coroutine, each yielding until
 * the screen is ready, and store their findings in properties that the test asserts on once the
 * road has ended. The steps depend on their order: the ranking is seeded and opened from the song
 * select, the sized stickers are laid over it and destroyed again, and the reward dialog comes
 * last before the quit. The two small predicates for a finished and a decorated sticker are shared
 * by the three drawing steps.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Engine.UI;
using Game.Tests.Title.Accounts;
using LocalServer;
using LocalServer.Storage;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using Tolvane.View.Sticker;
using static Tolvane.DM.RewardEffectDM;
using UserRankingView = Tolvane.View.Common.UserRanking.UserRanking;
using LivePrepareEntryPoint = Tolvane.View.LivePrepare.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// Stickers in the real window at 1136 x 640 against the local server with the showcase player: the song ranking's
/// rows draw the rivals' stickers with their left- and right-aligned decorations, the same stickers stand at three
/// sizes, and a sticker reward shows in the reward dialog.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StickerWindowTests
{
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;

    // Sticker 4 carries a right-aligned decoration of its own pictures, sticker 1 a left-aligned one, sticker 2 none.
    private static readonly int[] RivalStickers = [4, 1, 2];
    /// <summary>
    /// The expected scales follow from these widths against the 224 wide design: 112 gives 0.5, 224
    /// gives 1 and 448 gives 2. The largest must stay last, because the ink is measured on the last
    /// view.
    /// </summary>
    private static readonly float[] Widths = [112f, 224f, 448f];

    [SkippableFact]
    public void TheRankingRowsTheSizesAndTheRewardDialogDrawTheStickersWithTheirDecorations()
    {
        Display.Require();
        // The road passes through the song select, so the live dictionary and the live preparation
        // scene are added to what the home needs.
        var road = WindowHarness.Play("sticker-window-", new WindowHarnessOptions { DictionaryTags = [.. WindowHarnessOptions.HomeTags, LiveSample.DictionaryTag], Prepare = LivePrepareEntryPoint.RegisterScene }, server => new Road(server));

        // Both sides are sorted, so this checks which stickers were shown and not their order on
        // the ranking.
        Assert.Equal(RivalStickers.Order(), road.RankedStickers.Order());
        // The values stand in the order of RivalStickers: 4 and 1 are decorated, 2 is not.
        Assert.Equal([true, true, false], road.RowDecorations);
        // An empty list would pass here; the three scales expected next, read from the same views,
        // rule that out.
        Assert.All(road.SizedParts, part => Assert.True(part, "a sized sticker's decoration is hidden"));
        Assert.Equal([new Vector3(0.5f, 0.5f, 1f), Vector3.One, new Vector3(2f, 2f, 1f)], road.SizedScales);
        Assert.True(road.RightAlignedInk > 40, $"the right-aligned decoration's pictures at the sticker's right end ({road.RightAlignedInk} pixels)");
        Assert.True(road.RewardShown, "the reward dialog's sticker did not come with its decoration");
    }

    /// <summary>The script: log in, download, take the menu to the song select, open the ranking, then stand the stickers at three sizes and open a sticker reward.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Names the current stage, and also serves as the description of several waits.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public List<int> RankedStickers { get; private set; } = [];

        public List<bool> RowDecorations { get; private set; } = [];

        public List<bool> SizedParts { get; } = [];

        public List<Vector3> SizedScales { get; } = [];

        /// <summary>
        /// Counts samples, not pixels: the scan takes every second pixel in both directions, so one
        /// sample stands for about four pixels.
        /// </summary>
        public int RightAlignedInk { get; private set; }

        public bool RewardShown { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);
            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "LiveButton", "the menu's Live button");
            Step = "the song select";
            // Waits for a focused song too, since the ranking step reads the current song and its
            // difficulty straight away.
            yield return WindowPlayer.Until(() => LivePrepareScreens.ActiveScreen() == "LiveMusicSelect" && ShowcaseLogin.Settled() && LivePrepareScreens.Focus() is { Music: not null }, Step, 60 * 30);
            yield return Ranking(player, LivePrepareScreens.Scene()!.MusicSelect!);
            yield return Sizes(player);
            yield return Reward();
            Application.Quit();
        }

        private IEnumerator Ranking(WindowPlayer player, LiveMusicSelect select)
        {
            Step = "the ranking";
            var music = select.MusicList[select.CurrentLiveIndex];
            // The id is the live id with the difficulty as its last digit, so live 12 at
            // difficulty 3 gives 123. It must match the selection on screen, or the seeded scores
            // would belong to another ranking.
            var difficultyId = (music.LiveId * 10) + (int)select.DifficultyToggle!.GetSelectingDifficulty();
            // Each rival is a player of its own, so all can use row id 1 for their sticker;
            // user_sticker_id points to that row, which names the master sticker. The scores fall
            // by 1000 from 300000, which keeps them distinct. Seeding comes before the ranking is
            // opened.
            foreach (var (sticker, k) in RivalStickers.Select((sticker, k) => (sticker, k)))
            {
                var record = new JsonObject { ["live_difficulty_id"] = difficultyId, ["max_score"] = 300000 - (k * 1000), ["max_combo"] = 10, ["play_count"] = 1, ["clear_count"] = 1 };
                server.Controls.SeedPlayer(new PlayerSeed
                {
                    Status = new Dictionary<string, JsonNode?> { ["name"] = $"ステッカー{sticker}", ["user_sticker_id"] = 1 },
                    Rows =
                    [
                        new StoredRow("user_live_difficulty_permanent_by_id", difficultyId, record),
                        new StoredRow("user_sticker_by_id", 1, new JsonObject { ["id"] = 1, ["sticker_master_id"] = sticker, ["acquired_at"] = 0 }),
                    ],
                });
            }

            yield return LivePrepareScreens.OpenRanking(player, select);

            var ranking = LivePrepareScreens.Scene()!.MusicRanking!;
            // The rivals' rows; the showcase player's own row shows its own sticker.
            List<StickerView> Stickers() => [.. ranking.ListView!.SceneObject.GetComponentsInChildren<UserRankingView>().Where(row => row.Ranking is { IsMe: false }).Select(row => row.StickerView).OfType<StickerView>().Where(view => view.Sticker is not null)];
            // The rows are looked up afresh on each poll, so views created or filled later are
            // counted. The count is tested first because All would pass on an empty list.
            yield return WindowPlayer.Until(() => Stickers().Count == RivalStickers.Length && Stickers().All(Complete), "the ranking rows' stickers", 60 * 30);
            var shown = Stickers().OrderBy(view => Array.IndexOf(RivalStickers, view.Sticker!.Id)).ToList();
            RankedStickers = [.. shown.Select(view => view.Sticker!.Id)];
            RowDecorations = [.. shown.Select(PartShown)];
            yield return WindowPlayer.Frames(40);
        }

        // The rivals' decorated stickers again, side by side at half, once and twice the design size, over the ranking.
        private IEnumerator Sizes(WindowPlayer player)
        {
            Step = "the three sizes";
            var views = new List<StickerView>();
            // The left edge of the next sticker, with a gap of 24 between them. The centres come
            // out at -444, -252 and 108.
            var x = -500f;
            foreach (var width in Widths)
            {
                var holder = new SceneObject($"Sticker{width}", ForefrontCanvas.Instance.Canvas.SceneObject);
                var rect = holder.AddComponent<RectTransform>();
                rect.SizeDelta = new Vector2(width, width * StickerView.DefaultSize.Y / StickerView.DefaultSize.X);
                rect.AnchoredPosition = new Vector2(x + (width / 2f), 150f);
                x += width + 24f;
                var view = StickerView.Create(rect);
                // The count is read before the view is added, so the stickers are 4, 1 and 4.
                // Sticker 2 is left out as it has no decoration to measure, and the largest view
                // gets the right-aligned one.
                view.UpdateView(new Sticker(StickerMaster.Get(RivalStickers[views.Count % 2])!, null, false));
                views.Add(view);
            }

            yield return WindowPlayer.Until(() => views.All(Complete), Step, 60 * 20);
            yield return WindowPlayer.Frames(40);
            SizedParts.AddRange(views.Select(PartShown));
            SizedScales.AddRange(views.Select(view => view.ExtraPart!.Transform.LocalScale));
            var large = (RectTransform)views[^1].Transform;
            yield return player.Capture(shot => RightAlignedInk = InkAtRightEnd(shot, large));
            foreach (var view in views)
            {
                // Destroys the holder, which takes the view with it, so the forefront canvas is
                // clear before the reward dialog opens.
                view.Transform.Parent!.SceneObject.Destroy();
            }
        }

        private IEnumerator Reward()
        {
            Step = "the sticker reward";
            // Uses the first rival sticker because it is decorated; an undecorated one could not
            // pass PartShown.
            var dialog = RewardDialog.Open(new RewardEffectInfo("ステッカーを獲得しました", GetRewardUI(ItemType.Sticker, RivalStickers[0], null, 1, false)), null);
            StickerView? View() => dialog.SceneObject.GetComponentsInChildren<StickerView>().FirstOrDefault();
            yield return WindowPlayer.Until(() => View() is { } view && Complete(view), Step, 60 * 20);
            yield return WindowPlayer.Frames(60);
            RewardShown = PartShown(View()!);
        }

        /// <summary>
        /// A decorated sticker is finished at a count of three, a plain one at one. Reading the
        /// decoration earlier could find it not yet filled.
        /// </summary>
        private static bool Complete(StickerView view) => view.CompleteCount == (view.Sticker?.ExtraPart is null ? 1 : 3);

        private static bool PartShown(StickerView view) =>
            view.ExtraPart is StickerExtraPartScoreBattle part && view.Sticker?.ExtraPart is not null && part.TitleImage!.Enabled && part.RankImage!.Enabled;

        /// <summary>Pixels of the decoration's title and rank colours in the right end of the view, where its contents stand when right-aligned.</summary>
        private static int InkAtRightEnd(Screenshot shot, RectTransform view)
        {
            var screen = RectTransformUtility.ScreenRect(view);
            var (right, bottom, top) = (screen.XMax, screen.Y, screen.YMax);
            // Width times design height over design width is the view's height at its design
            // proportions, so the scan covers a square at the right end.
            var end = right - (screen.Width * StickerView.DefaultSize.Y / StickerView.DefaultSize.X);
            var ink = 0;
            // The margin of 8 pixels keeps the samples off the view's right, top and bottom edges.
            for (var px = (int)end; px < (int)right - 8; px += 2)
            {
                for (var py = (int)bottom + 8; py < (int)top - 8; py += 2)
                {
                    ink += shot.At(px, py) is { B: > 200 } ? 1 : 0;
                }
            }

            return ink;
        }
    }
}

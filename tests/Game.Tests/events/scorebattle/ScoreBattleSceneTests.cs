/*
 * Checks the layout arithmetic of the bonus panel on plain numbers, then walks the battle's scene
 * through its top, rewards, deck select and matching. A scene test logs in with arranged rows,
 * replaces a master table if it needs to, and then calls EnterTop, since the screens take their
 * content from that state. EnterRewards and EnterDeckSelect both start from the top it returns and
 * leave their own screen standing. Scene and Shown look the objects up at each read, so the waits
 * can poll them while scenes change.
 */
using System.Numerics;
using Game.Tests.View.Dialog;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using Tolvane.View.LiveScoreBattle;
using ScoreBattleEntryPoint = Tolvane.View.LiveScoreBattle.EntryPoint;

namespace Game.Tests.Events.ScoreBattle;

/// <summary>
/// The score-battle screens: the deck bonus panel's sizes and where its background moves; then the battle's scene
/// itself over the local server, from its template, whose ways out to other scenes are recorded, not built.
/// </summary>
public sealed class ScoreBattleSceneTests : ScoreBattleTest
{
    /// <summary>
    /// Receives the home scene's name whenever it is asked for, through the loader registered in
    /// EnterTop.
    /// </summary>
    private readonly List<string> _loaded = [];

    private static readonly Vector2 Description = new(160f, 30f);
    private static readonly Vector2 Background = new(210f, 34f);
    private static readonly Vector2 BackgroundAt = new(15f, -2f);

    /// <summary>
    /// The description is the larger of 160 and the text; the background is the larger of 210 and
    /// the description plus padding. Its x is 15 plus half the difference between its width and 210
    /// plus padding: 15 + (210 - 260) / 2 = -10 for the short text, and 15 + (350 - 260) / 2 = 60
    /// for the long one.
    /// </summary>
    public static TheoryData<float, float, float, float, float?> Bonuses => new()
    {
        // The text's width, the padding; the description's and the background's widths and the background's x (none: kept).
        // A short text keeps the laid-out sizes; the background, wider than the description, still moves.
        { 100f, 50f, 160f, 210f, -10f },
        // A long text widens both; the background moves right by half its growth past the padded default.
        { 300f, 50f, 300f, 350f, 60f },
        // Without padding a text as wide as the description leaves the background at its own width.
        { 160f, 0f, 160f, 210f, 15f },
    };

    private static ScoreBattleEntryPoint? Scene => Engine.Scenes.ComponentSearch.FindFirst<ScoreBattleEntryPoint>();

    /// <summary>
    /// Null as long as the scene, its controller or an active sub-scene is missing, so a wait can
    /// compare it from the first frame on.
    /// </summary>
    private static string? Shown => Scene?.SubSceneController?.GetActiveSubScene()?.Info?.SubSceneName;

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void TheBonusDescriptionWidensToItsTextAndTheBackgroundFollows(float textWidth, float padding, float descriptionWidth, float backgroundWidth, float? backgroundX)
    {
        var layout = BonusLayout.Of(Description, Background, BackgroundAt, textWidth, padding);

        Assert.Equal(new Vector2(descriptionWidth, Description.Y), layout.DescriptionSize);
        Assert.Equal(new Vector2(backgroundWidth, Background.Y), layout.BackgroundSize);
        Assert.Equal(backgroundX, layout.BackgroundPosition?.X);
        // A missing position means that the background is not moved at all; when there is one, its
        // y must be the laid-out one.
        Assert.Equal(BackgroundAt.Y, layout.BackgroundPosition?.Y ?? BackgroundAt.Y);
    }

    [Fact]
    public void ABackgroundNoWiderThanTheLaidOutDescriptionStaysWhereItIs()
    {
        var layout = BonusLayout.Of(new Vector2(300f, 30f), new Vector2(200f, 34f), BackgroundAt, 100f, 0f);

        // The width of 200 still grows to cover the description's 300, but a background that
        // started out no wider than the description gets no new position.
        Assert.Equal(new Vector2(300f, 34f), layout.BackgroundSize);
        Assert.Null(layout.BackgroundPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClosedBattleShowsTheClosedNoticeOnArrivalOrAtStartThenGoesHome(bool closedOnArrival)
    {
        LogIn(Progress(round: 1, stickerIdol: 1), SetList());
        if (closedOnArrival)
        {
            // The clock passes the close before the scene loads, so the notice comes up on arrival
            // and not at the start button.
            At(CloseAt + 3600);
        }

        // In the arrival case a notice is expected over the top, so the wait must not insist on a
        // top free of dialogs.
        var top = EnterTop(idle: !closedOnArrival);
        if (!closedOnArrival)
        {
            // Shows that the open battle raised no notice by itself, so the one found later comes
            // from the start button.
            Assert.Null(DialogDriver.Top);
            At(CloseAt + 3600);
            top.OnClickStart();
        }

        ScoreBattleErrorDialogInfo? closed = null;
        // Asking for the failure directly gives the expected title and message, which spares the
        // test a copy of the texts.
        ScoreBattleDM.CheckClosed(null, failure => closed = failure);
        var notice = AwaitWithServer(() => DialogDriver.Top is { IdleState: true } found ? found : null, "the closed notice");
        Assert.Equal((closed!.Title, closed.Message), (notice.Title(), notice.Message()));
        // Nothing may leave the scene until the notice is answered.
        Assert.Empty(_loaded);

        Host.Press(notice, CommonDialog.ButtonType.Yes);
        RunUntilWithServer(() => _loaded.Count > 0, "the way home");
        Assert.Equal([SceneInfo.Home.Name], _loaded);
    }

    [Fact]
    public void TheTopComesBackFromTheRewardsWithTheDefaultTransitionAndFromTheDeckSelectWithTheClearFade()
    {
        LogIn(Progress(round: 1, stickerIdol: 1), SetList());
        var top = EnterTop();

        EnterRewards(top);
        // The path is read once the rewards stand, since it describes the way back to the top and
        // depends on the screen that was opened last.
        Assert.Equal(AssetPath.DefaultTransitionPath, top.TransitionAssetPath);
        Scene!.OnEscapeEvent();
        RunUntilWithServer(() => Shown == SubSceneInfo.LiveScoreBattleTop.SubSceneName && !SceneTransitionManager.Instance.IsTransition, "the top after the rewards");

        EnterDeckSelect(top);
        // The same property of the same top now gives another path, because the deck select was
        // opened after the rewards.
        Assert.Equal(AssetPath.ClearFadeTransitionPath, top.TransitionAssetPath);
    }

    [Fact]
    public void ATapOnTheOwnCellDoesNothingOnAComputersShowsItsProfileAndOnAnotherPlayersOpensTheirDetail()
    {
        // Another player in the same battle, whom the matching may draw.
        var other = Server.Controls.SeedPlayer(new LocalServer.Testing.PlayerSeed { Rows = [Progress(round: 1, stickerIdol: 1)] }).UserId;
        // The other player is already on the server by now, so that the matching started further
        // down can find them.
        LogIn(Progress(round: 1, stickerIdol: 1), SetList());
        var deckSelect = EnterDeckSelect(EnterTop());
        deckSelect.OnClickStartButton();
        // Also waits for the dialogs to rest, because the taps below must reach the cells.
        RunUntilWithServer(() => Shown == SubSceneInfo.LiveScoreBattleMatching.SubSceneName && !SceneTransitionManager.Instance.IsTransition && Base.TopDialogIdleState, "the matching");
        var cells = Scene!.LiveScoreBattleMatching!.UserCells.Select(cell => cell!).ToList();
        Assert.All(cells, cell => Assert.NotNull(cell.Info));

        cells.Single(cell => cell.Info!.IsMe).OnClickCell();
        // A few frames give a dialog the time to open, so that its absence means something.
        Host.StepFrames(10);
        Assert.Null(DialogDriver.TopDialog);

        // Several computer players may be drawn, so the first will do; a cell without a user id is
        // one of them.
        cells.First(cell => cell.Info is { IsMe: false, UserId: null }).OnClickCell();
        var profile = AwaitWithServer(() => DialogDriver.Top is { IdleState: true } found ? found : null, "the computer's profile");
        Assert.Equal((ScoreBattleDM.GetMatchingCpuProfileTitle(), ScoreBattleDM.GetMatchingCpuProfileMessage()), (profile.Title(), profile.Message()));
        profile.Close(CommonDialog.ButtonType.Close, forced: true);
        // The profile has to be gone before the next tap, or it would still be the dialog on top.
        Host.StepWhileClosing(profile);

        // Single also demands that the other player was drawn, and only once.
        cells.Single(cell => cell.Info!.UserId == other).OnClickCell();
        var detail = AwaitWithServer(() => Base.VisibleDialogs.OfType<FullScreenDialog>().FirstOrDefault(dialog => dialog.IdleState), "the other player's detail");
        // Which detail view opens depends on a setting, so the expected type follows it.
        Assert.IsType(UserDetailDM.IsOpenSelectRentalCards ? typeof(UserDetailViewDialogItem) : typeof(UserDetailDialogItem), detail.ItemBase);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(6500, true)]
    public void OnlyARankThatPaysIsMarkedAndJumpedToAndWithoutOneTheRewardsStayAtTheirTop(int points, bool ranked)
    {
        LogIn(Progress(round: 1, points: points, stickerIdol: 1), SetList());
        var rewards = EnterRewards(EnterTop());
        var cells = rewards.RewardInfo!.CellList;

        // At 0 points the player's rank has no cell among the rewards, so none is marked and the
        // jump index stays -1. At 6500 points one is.
        Assert.Equal(ranked, cells.Any(cell => cell.IsYou));
        Assert.Equal(ranked ? Array.FindIndex(cells, cell => cell.IsYou) : -1, rewards.JumpedIndex);
        // Ranked, the player's cell stands mid-viewport as far as the list's length allows.
        var list = rewards.RewardList!.ListView;
        // The cell's position less half the viewport puts it in the middle. The clamp keeps the
        // list from scrolling above its start or beyond the content's end.
        var expected = ranked
            ? Math.Clamp(list.Model.CellPosition(rewards.JumpedIndex) - (list.Viewport.Rect.Height / 2f), 0f, list.Content.Rect.Height - list.Viewport.Rect.Height)
            : 0f;
        Assert.Equal(expected, list.ScrollPosition.Y, 1);
        // If the expected position were 0, a list that never scrolled would pass the comparison
        // above, so the ranked case must need a real scroll.
        Assert.True(!ranked || expected > 0f, "The player's rank needs no scroll in this list.");
    }

    [Fact]
    public void APlayerWithoutAStickerIdolOrAFavouriteSeesTheStickersOfTheIdolTheChoiceOpensOn()
    {
        LogIn(Progress(round: 1, points: 6500), SetList());
        // These two checks secure the starting point: with either value set, the stickers would
        // come from that idol and not from the fallback.
        Assert.Null(Held().StickerIdolId);
        Assert.Null(Tolvane.DM.WendrelDM.UserDM.FavoriteIdolId);

        var rewards = EnterRewards(EnterTop());

        var info = rewards.RewardInfo!;
        // The rewards' stickers and the choice dialog must agree on the same fallback idol, which
        // is the first cell's.
        var first = info.StickerSelectDialogInfo.CellInfoArray[0].IdolId;
        Assert.Equal(first, info.StickerSelectDialogInfo.SelectedIdolOnOpen);
        Assert.NotEmpty(info.CellList);
        Assert.All(info.CellList, cell => Assert.Equal(first, cell.Sticker.IdolId));
        Assert.Equal(Array.FindIndex(info.CellList, cell => cell.IsYou), rewards.JumpedIndex);
        // FindIndex gives -1 when no cell is marked, and the jump index is -1 too without a jump,
        // so their equality alone could hide a missing rank.
        Assert.True(rewards.JumpedIndex >= 0, "The player's rank is not among the rewards.");
    }

    [Fact]
    public void ChoosingAnotherStickerRebuildsTheRewardsWithHerStickersAtThePlayersRank()
    {
        LogIn(Progress(round: 1, points: 6500, stickerIdol: 1), SetList());
        var rewards = EnterRewards(EnterTop());
        var before = rewards.RewardInfo!;

        rewards.ResetButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        var dialog = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: ScoreBattleStickerSelectDialogItem } found ? found : null, "the sticker choice");
        var choice = (ScoreBattleStickerSelectDialogItem)dialog.ItemBase!;
        // The player starts with idol 1, so any other idol makes the choice a real change.
        var other = Array.FindIndex(choice.Info!.CellInfoArray, cell => cell.IdolId != 1);
        choice.Select(other);
        // The idol is noted before yes is pressed, while the dialog is still open.
        var idol = choice.Info.CellInfoArray[other].IdolId;
        Host.Press(dialog, CommonDialog.ButtonType.Yes);
        // A changed RewardInfo is the sign that the new choice was stored and the rewards were
        // built again.
        RunUntilWithServer(() => rewards.RewardInfo != before, "the rewards rebuilt");

        var after = rewards.RewardInfo!;
        Assert.Equal(idol, Held().StickerIdolId);
        Assert.All(after.CellList, cell => Assert.Equal(idol, cell.Sticker.IdolId));
        // The list itself must hold the new cells in the new order; checking the record alone
        // would miss a view still bound to the old ones.
        Assert.Equal(after.CellList, rewards.RewardList!.Adaptors.Select(adaptor => ((Tolvane.View.Common.Scroll.CellAdaptor<ScoreBattleRewardCellInfo>)adaptor).ValueObject));
        Assert.Equal(Array.FindIndex(after.CellList, cell => cell.IsYou), rewards.JumpedIndex);
        Assert.True(rewards.JumpedIndex >= 0, "The rebuilt rewards lost the player's rank.");
    }

    /// <summary>
    /// Home lets the music play on. Another scene stops it, unless the deck select has asked to
    /// keep it.
    /// </summary>
    [Theory]
    [InlineData("Home", false, true)]
    [InlineData("LivePerformance", false, false)]
    [InlineData("LivePerformance", true, true)]
    public void LeavingForAnySceneButHomeStopsTheMusicUnlessTheDeckSelectKeptIt(string destination, bool kept, bool plays)
    {
        LogIn(Progress(round: 1, stickerIdol: 1), SetList());
        var (music, sheet) = EventSceneMusic.Home();
        // The sheet is handed to the screens' content, so that the music whose playing is checked
        // exists there.
        EnterTop(sheets: [sheet]);

        Assert.Equal(plays, EventSceneMusic.PlaysAfterLeaving(Host, Scene!, music, destination, kept));
    }

    /// <summary>Opens the rewards from the top and waits for them to stand.</summary>
    private LiveScoreBattleReward EnterRewards(LiveScoreBattleTop top)
    {
        top.RewardButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        RunUntilWithServer(() => Shown == SubSceneInfo.LiveScoreBattleReward.SubSceneName && !SceneTransitionManager.Instance.IsTransition, "the rewards");
        return Scene!.LiveScoreBattleReward!;
    }

    /// <summary>
    /// The case that is not plain is the counterpart: it proves that both panels show with the
    /// sample's data, so their absence comes from the replaced table.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABattleWithoutBonusOrRegulationHidesTheirPanelsOnTheDeckSelect(bool plain)
    {
        LogIn(Progress(round: 1, stickerIdol: 1), SetList());
        if (plain)
        {
            // The table is replaced after the login and before the scene loads, so the deck select
            // is built from the plain battle.
            OpenSampleMasterWith(PlainBattle());
        }

        var deckSelect = EnterDeckSelect(EnterTop());

        Assert.Equal((!plain, !plain), (deckSelect.BonusPanel!.ActiveSelf, deckSelect.RegulationPanel!.ActiveSelf));
        if (plain)
        {
            Assert.False(deckSelect.FoulPanel!.ActiveSelf, "The foul panel showed without a regulation.");
        }
    }

    // Whether the bonus is named with a long text (its own detail line) or a short one (a rank's name).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShortBonusKeepsTheLaidOutDescriptionAndALongOneWidensItAndItsBackgroundOnTheDeckSelect(bool wide)
    {
        // The template's description and background, and where the background stands.
        var (descriptionSize, backgroundSize, backgroundX) = (new Vector2(160f, 30f), new Vector2(210f, 34f), 15f);
        var texts = ContentBuilder.Master.EventSample.Texts();
        // The detail line is the long text and a rank's name the short one. Keys ending in _small
        // or _large are left out, as they are variants of the rank's text and not its plain name.
        var key = wide ? texts.Keys.First(key => key.StartsWith("bonus_", StringComparison.Ordinal) && key.EndsWith("_detail", StringComparison.Ordinal)) : texts.Keys.First(key => key.StartsWith("rank_", StringComparison.Ordinal) && !key.EndsWith("_small", StringComparison.Ordinal) && !key.EndsWith("_large", StringComparison.Ordinal));
        LogIn(Progress(round: 1, stickerIdol: 1), SetList());
        // Every bonus gets the same name, so the text is known whichever bonus the current battle
        // has.
        OpenSampleMasterWith(BonusesNamed($"{ContentBuilder.Master.EventSample.DictionaryTag}.{key}"));

        var deckSelect = EnterDeckSelect(EnterTop());

        var text = deckSelect.BonusDescriptionText!;
        var (description, background, padding) = (text.RectTransform, deckSelect.BonusDescriptionBg!.RectTransform, deckSelect.BonusBgPadding);
        Assert.Equal(texts[key], text.Text);
        // Confirms that the chosen text falls on the intended side of the description's 160. A
        // change to the sample texts would otherwise turn one case into the other unnoticed.
        Assert.Equal(wide, text.PreferredWidth > descriptionSize.X);
        var width = MathF.Max(descriptionSize.X, text.PreferredWidth);
        Assert.Equal(new Vector2(width, descriptionSize.Y), description.Rect.Size);
        // The padding is read from the screen and not assumed, so the expected width follows the
        // template's value.
        var backgroundWidth = MathF.Max(backgroundSize.X, width + padding);
        Assert.Equal(new Vector2(backgroundWidth, backgroundSize.Y), background.Rect.Size);
        // Even the short one's background, wider than the description's default, moves by half its width past the padded default.
        Assert.Equal(backgroundX + ((backgroundWidth - (backgroundSize.X + padding)) * 0.5f), background.LocalPosition.X, 2);
    }

    /// <summary>The sample's bonus settings, every bonus named by the text <paramref name="name"/>.</summary>
    private static ContentBuilder.Master.MasterTable BonusesNamed(string name)
    {
        var bonuses = ContentBuilder.Master.EventSample.Tables().Single(table => table.Name == "m_event_score_battle_bonus_type_setting");
        // Only the second column is exchanged; the id before it and the columns after it stay as
        // they are.
        return bonuses with { Rows = [.. bonuses.Rows.Select(row => (object?[])[row[0], name, .. row[2..]])] };
    }

    /// <summary>The sample's battles with the current one's bonus and regulation taken away.</summary>
    private static ContentBuilder.Master.MasterTable PlainBattle()
    {
        var battles = ContentBuilder.Master.EventSample.Tables().Single(table => table.Name == "m_event_score_battle_client");
        // Columns 10 and 11 hold the bonus and the regulation. The bonus becomes null, while the
        // regulation gets its explicit value for none. The slices on both sides keep the column
        // order, and rows of other battles pass through unchanged.
        var rows = battles.Rows.Select(row => (int)row[0]! != Battle ? row : [.. row[..10], null, Tolvane.DM.Dbapi.EventScoreBattleRegulationType.NonRegulation, .. row[12..]]).ToList();
        return battles with { Rows = rows };
    }

    /// <summary>Starts from the top: the difficulty's yes, then the deck select standing.</summary>
    private LiveScoreBattleDeckSelect EnterDeckSelect(LiveScoreBattleTop top)
    {
        // The start button only opens the difficulty choice; the deck select follows once that is
        // confirmed. The wait for the idle state keeps the press from coming while the dialog is
        // still opening.
        top.OnClickStart();
        var difficulty = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: ScoreBattleDifficultySelectDialogItem } found ? found : null, "the difficulty");
        Host.Press(difficulty, CommonDialog.ButtonType.Yes);
        RunUntilWithServer(() => Shown == SubSceneInfo.LiveScoreBattleDeckSelect.SubSceneName && !SceneTransitionManager.Instance.IsTransition, "the deck select");
        return Engine.Scenes.ComponentSearch.FindFirst<LiveScoreBattleDeckSelect>()!;
    }

    /// <summary>Loads the battle's scene from its template at its top and waits for it to stand, with no dialog over it unless asked not to.</summary>
    private LiveScoreBattleTop EnterTop(bool idle = true, IReadOnlyList<ContentBuilder.Sound.SoundSheet>? sheets = null)
    {
        // The content is written first, because the scene loaded below draws its pictures and
        // sounds from it.
        PrepareScreens(
            sheets,
            ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds,
            ContentBuilder.Packs.DemoAssets.WriteCardPictures,
            ContentBuilder.Packs.DemoAssets.WriteItemPictures,
            ContentBuilder.Packs.DemoAssets.WriteCardDetailPictures,
            ContentBuilder.Packs.DemoAssets.WriteIdolThumbnails);
        ScoreBattleEntryPoint.RegisterScene();
        // Takes the place of the real home scene, so a request for it adds a name and builds
        // nothing.
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.Home.Name, _ => _loaded.Add(SceneInfo.Home.Name));
        Wendrel.MasterData.IsLatestAssetDb = true;
        Intro.LoadIntroScene(SceneInfo.LiveScoreBattle);
        // With idle false the wait ends as soon as the top is shown and the transition is over,
        // even if a dialog is just opening above it.
        RunUntilWithServer(
            () => Shown == SubSceneInfo.LiveScoreBattleTop.SubSceneName && !SceneTransitionManager.Instance.IsTransition && (!idle || Base.TopDialogIdleState),
            "the battle's top");
        return Scene!.LiveScoreBattleTop!;
    }
}

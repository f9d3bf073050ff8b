using System.Collections;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Effect;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// The lesson and the medal exchange in the real window at 1136 x 640 against the local server with the showcase
/// player: the card top's Lesson button, a base card, a material picked turning the level after pink, both
/// confirmations and the level-up effect seen while it plays; then the Medal Exchange button, its first-visit guide
/// answered, and its preview lines, one of them lit by a pick. Every click a press and release at the target's middle,
/// which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LessonScreensWindowTests
{
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;

    [SkippableFact]
    public void ALessonPicksAMaterialPlaysItsEffectAndTheMedalExchangePreviewsAPick()
    {
        Display.Require();
        var road = WindowHarness.Play("lesson-screens-window-", new WindowHarnessOptions { DictionaryTags = [.. WindowHarnessOptions.HomeTags, CardSample.DictionaryTag], Prepare = CardEntryPoint.RegisterScene }, server => new Road(server));

        Assert.True(road.PreviewPink, "The picked material did not turn the level after pink.");
        Assert.True(road.EffectPlaying, "The level-up effect was not seen while it played.");
        Assert.True(road.LevelRaised, "The lesson did not raise the base card's level.");
        Assert.Equal(road.LayoutLines, road.MedalLines);
        Assert.True(road.MedalLines > 0, "The medal exchange showed no preview line.");
        Assert.True(road.LineLit, "A pick did not lift the grey cover of a medal line.");
    }

    /// <summary>The script: log in, download, enter the home, take the menu to the card top, run a lesson, then open the medal exchange.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public bool PreviewPink { get; private set; }

        public bool EffectPlaying { get; private set; }

        public bool LevelRaised { get; private set; }

        public int MedalLines { get; private set; }

        /// <summary>The lines of the layout the medal rule picks.</summary>
        public int LayoutLines { get; private set; }

        public bool LineLit { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);
            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "CardButton", "the menu's Card button");
            yield return TopAgain();
            yield return Lesson(player);
            // What follows a lesson (a reward, the mission popups) opens a moment after the effect: each is closed, then the hub's back button leads on.
            yield return WindowPlayer.Until(() => ActiveScreen() == "CompoundLessonBaseCardSelect" && ShowcaseLogin.Settled(), "the base list again", 60 * 30, () => LeaveTheHub(player));
            yield return WindowPlayer.Frames(10);
            yield return player.Click(Scene()!.BackButton!.Button!, "the back button on the base list");
            yield return TopAgain();
            yield return Medals(player);
            Application.Quit();
        }

        private static IEnumerator? LeaveTheHub(WindowPlayer player) =>
            ShowcaseLogin.CloseTopDialog(player)
            ?? (ActiveScreen() == "CompoundLessonCardSelect" && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(Scene()!.BackButton!.Button!) ? player.Click(Scene()!.BackButton!.Button!, "the back button on the hub") : null);

        private IEnumerator TopAgain()
        {
            Step = "the card top";
            yield return WindowPlayer.Until(() => ActiveScreen() == "Top" && ShowcaseLogin.Settled(), Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
        }

        // A base card, a card material picked, both confirmations and the effect while it plays.
        private IEnumerator Lesson(WindowPlayer player)
        {
            Step = "the lesson base list";
            // A card of level 1, which any material raises.
            yield return player.Click(Scene()!.CardTop!.PowerupButton!, "the card top's lesson button");
            CardThumbnailView? baseCell = null;
            yield return WindowPlayer.Until(
                () => ActiveScreen() == "CompoundLessonBaseCardSelect" && ShowcaseLogin.Settled() && (baseCell = Tappable(Scene()!.CompoundLessonBaseCardSelect!.CardList, cell => CompoundLessonBaseCardSelect.Accepts(LessonType.Lesson, UserCardId(cell)) && UserDM.UserCardById[UserCardId(cell)]!.Level == 1)) is not null,
                Step,
                60 * 30);
            yield return WindowPlayer.Frames(10);
            var baseId = UserCardId(baseCell!);
            var level = UserDM.UserCardById[baseId]!.Level;
            yield return player.Click(baseCell!.Button!, "a base card");

            Step = "a material";
            var panel = Scene()!.CompoundLessonCardSelect!.Lesson!;
            PowerupItemCell? material = null;
            yield return WindowPlayer.Until(
                () => ActiveScreen() == "CompoundLessonCardSelect" && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null
                    && (material = panel.SceneObject.GetComponentsInChildren<PowerupItemCell>().FirstOrDefault(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor is { GrayOut: false, ValueObject.Card: not null } && WindowPlayer.IsTopHit(cell.Button!))) is not null,
                Step,
                60 * 30,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(10);
            yield return player.Click(material!.Button!, "a card material");
            yield return WindowPlayer.Frames(5);
            PreviewPink = panel.LevelAfterText!.Color == UIColor.ColorType.PosiPink.GetColor();
            yield return player.Click(panel.CardListExecuteButton!.ExecuteButton!, "the lesson's execute button");
            yield return ShowcaseLogin.ClickYes(player, "the materials' confirmation");
            yield return ShowcaseLogin.ClickYes(player, "the last confirmation");

            Step = "the level-up effect";
            PowerupEffect? effect = null;
            yield return WindowPlayer.Until(() => (effect = DialogDriver.TopDialog is UISimpleEffectDialog { IdleState: true, ItemBase: PowerupEffect shown } ? shown : null) is not null, Step, 60 * 20);
            yield return WindowPlayer.Frames(20);
            EffectPlaying = DialogDriver.TopDialog is UISimpleEffectDialog && effect!.Effects.Any(each => each.ActiveInHierarchy);
            yield return WindowPlayer.Until(() => DialogDriver.TopDialog is null && ShowcaseLogin.Settled(), "the effect and the reward closed", 60 * 30, () => ShowcaseLogin.CloseTopDialog(player));
            LevelRaised = UserDM.UserCardById[baseId]!.Level > level;
            yield return WindowPlayer.Frames(10);
        }

        // The exchange's guide answered, its preview lines, and a pick that lights one.
        private IEnumerator Medals(WindowPlayer player)
        {
            Step = "the medal exchange";
            yield return player.Click(Scene()!.CardTop!.MedalExchangeButton!, "the card top's Medal Exchange button");
            var screen = Scene()!.MedalExchange!;
            var list = MedalExchange.IsNewLayout ? screen.SelectableList : screen.OldSelectableList;
            CardThumbnailView? pick = null;
            yield return WindowPlayer.Until(
                () => ActiveScreen() == "MedalExchange" && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null
                    && (pick = Tappable(list, cell => cell.Adaptor is { GrayOut: false })) is not null,
                Step,
                60 * 30,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(10);
            var lines = MedalExchange.IsNewLayout ? screen.MedalItems : screen.OldMedalItems;
            LayoutLines = MedalExchange.IsNewLayout ? ContentBuilder.BuiltIn.Card.MedalExchangeFamily.LineCount : ContentBuilder.BuiltIn.Card.MedalExchangeFamily.OldLineCount;
            MedalLines = lines.Count(line => line.SceneObject.ActiveInHierarchy && line.Element?.Item is not null);
            yield return player.Click(pick!.Button!, "a card to exchange");
            yield return WindowPlayer.Frames(10);
            LineLit = lines.Any(line => !line.GrayCover!.ActiveSelf);
        }

        private static CardEntryPoint? Scene() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>();

        private static string? ActiveScreen() => EngineScenes.ActiveScene.Name == SceneInfo.Card.Name ? Scene()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name : null;

        // The first thumbnail of a list a tap reaches that the filter takes.
        private static CardThumbnailView? Tappable(Component? list, Func<CardThumbnailView, bool> takes) =>
            list?.SceneObject.GetComponentsInChildren<CardThumbnailView>().FirstOrDefault(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor is not null && WindowPlayer.IsTopHit(cell.Button!) && takes(cell));

        private static int UserCardId(CardThumbnailView cell) => ((Tolvane.DM.CardThumbnail)cell.Adaptor!.ValueObject.Data!).UserCardId;
    }
}

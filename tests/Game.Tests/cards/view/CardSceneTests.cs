/*
 * Drives the whole card scene against the local server: each scene test enters through the intro,
 * waits for the card top, presses buttons and waits for the screen that should follow. The
 * constructor prepares dictionaries, login, pictures and the scene's registration, all of which
 * must be in place before Enter loads the scene. Screens change over several frames and server
 * answers, so the tests poll with RunUntilWithServer for the active sub-scene's name and for the
 * end of the transition before they assert. The lesson title test is the exception and calls the
 * title lookup without entering the scene.
 */
using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Menu;
using Tolvane.View.Intro;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;

namespace Game.Tests.Cards.View;

/// <summary>The card scene from its template for the showcase player: the card top, the screens its buttons open, and back.</summary>
public sealed class CardSceneTests : SampleMasterServerTest
{
    public CardSceneTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
        CardSceneContent.Install();
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        // The value is discarded; the access itself is wanted, so that the manager exists before
        // the scene is registered.
        _ = StackableSceneManager.Instance;
        CardEntryPoint.RegisterScene();
        Host.StepFrame();
    }

    /// <summary>
    /// The screens the card top's buttons open, with the titles the bar shows on them, for the showcase player, whose
    /// drawn crown waits for a decision, and for a player with none waiting: the crown button asks first when one waits
    /// and then opens the lesson hub, which, given no card, goes on to the base list.
    /// </summary>
    public static TheoryData<string, string, LessonType?, bool> Buttons => new()
    {
        { nameof(CardTop.CardListButton), "UserCardList", null, true },
        { nameof(CardTop.DeckEditButton), "DeckEdit", null, true },
        { nameof(CardTop.PowerupButton), "CompoundLessonBaseCardSelect", LessonType.Lesson, true },
        { nameof(CardTop.LuckupButton), "CompoundLessonBaseCardSelect", LessonType.SpecialLesson, true },
        { nameof(CardTop.CrownChallengeButton), "CompoundLessonCardSelect", LessonType.CrownChallenge, true },
        { nameof(CardTop.CrownChallengeButton), "CompoundLessonBaseCardSelect", LessonType.CrownChallenge, false },
        { nameof(CardTop.ContentBoardButton), "ContentBoardSelect", null, true },
        { nameof(CardTop.MedalExchangeButton), "MedalExchange", null, true },
    };

    /// <summary>
    /// Looked up afresh at each use and throws when the root is missing, so use it after Enter; a
    /// reference kept across a scene change would belong to the scene left behind.
    /// </summary>
    private static CardEntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<CardEntryPoint>()!;

    [Fact]
    public void TheSceneOpensOnTheCardTopWithTheStatusPanelAndTheOpenMenuAndNoBackButton()
    {
        Enter();

        // The pair checks two things at once: the bar shows the title the data layer gives, and
        // that title is the expected literal.
        Assert.Equal((CardTopDM.GetCardTopTitle(), "カード"), (Scene.Title!.TitleText!.Text, CardTopDM.GetCardTopTitle()));
        Assert.Equal((false, true), (Scene.BackButton!.SceneObject.ActiveSelf, Scene.UserStatus!.ActiveSelf));
        Assert.Equal((true, true), (GlobalMenuHandler.IsActive(), GlobalMenuHandler.IsDefaultOpen()));
        // A missing common node counts as hidden here.
        Assert.Equal((false, false), (Scene.CardListCommonNode?.ActiveSelf ?? false, Scene.CardSelectCommonNode?.ActiveSelf ?? false));
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButtonOpensItsScreenWithItsTitleAndBackLeadsToTheTop(string button, string screen, LessonType? lesson, bool crownWaits)
    {
        Enter();
        // Any value other than 0 would do: it makes the reset to 0 visible when the walk returns
        // to the top.
        CompoundLessonDM.CurrentBaseUserCardId = 7;
        // Guards the precondition of the rows with a waiting crown; without one they would skip
        // the question and test nothing of it.
        Assert.NotNull(CrownChallengeDM.GetUnselectedCrownUserCardId());
        if (!crownWaits)
        {
            // Turns the showcase player into one with no decision waiting, so the crown button
            // must go straight on without a dialog.
            UserDM.UserCardCrownById.Remove(CrownDM.GetUnselectedCrown().Key);
        }

        // The row names the button's property, because theory data is built before any scene
        // exists to take a button from.
        Press((SimpleButton)typeof(CardTop).GetProperty(button)!.GetValue(Scene.CardTop)!);
        if (button == nameof(CardTop.CrownChallengeButton) && crownWaits)
        {
            var dialog = WaitForDialog();
            Assert.Equal(CrownChallengeDM.GetUnselectedCrownDialogParam().Title, dialog.Title());
            // The screen must not change until the question is answered; Yes is what sets the move
            // going.
            Assert.Equal("Top", ActiveScreen());
            Host.Press(dialog, CommonDialog.ButtonType.Yes);
        }

        RunUntilWithServer(() => ActiveScreen() == screen && !SceneTransitionManager.Instance.IsTransition, "the screen " + screen);

        var info = SubSceneInfo.GetSubSceneInfo(SceneInfo.Card.Name, screen)!;
        Assert.Equal(CardEntryPoint.TitleOf(info).Title, Scene.Title!.TitleText!.Text);
        // TitleOf gives an empty title for some screens, so the comparison above could pass with
        // both sides empty.
        Assert.NotEqual(string.Empty, Scene.Title.TitleText.Text);
        Assert.Equal((true, false, false), (Scene.BackButton!.SceneObject.ActiveSelf, Scene.UserStatus!.ActiveSelf, GlobalMenuHandler.IsDefaultOpen()));
        if (lesson is { } type)
        {
            Assert.Equal(type, CompoundLessonDM.CurrentLessonType);
        }

        // The waiting draw's roulette plays over the hub; it is not what this test walks.
        Tolvane.View.Common.Dialog.Base.CloseAll();
        Press(Scene.BackButton.Button!);
        RunUntilWithServer(() => ActiveScreen() == "Top" && !SceneTransitionManager.Instance.IsTransition, "the card top again");
        // Coming back to the top clears the 7 set at the start, so a later lesson does not begin
        // on an old base card.
        Assert.Equal(0, CompoundLessonDM.CurrentBaseUserCardId);
        Assert.False(Scene.BackButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void LeavingTheSceneLetsItsParticleCamerasTargetGoWithoutFailing()
    {
        Enter();
        // Taken before leaving, because Scene looks up the current root and could not reach this
        // camera afterwards.
        var camera = Scene.UiParticleCamera!;
        Assert.NotNull(camera.TargetTexture);

        Tolvane.View.Transition.LoadSceneRemoveStack(SceneInfo.Home);
        RunUntilWithServer(() => camera.TargetTexture is null, "the particle camera let go");
        // One more frame after the texture is released, so that an update still relying on it
        // would fail inside this test.
        Host.StepFrame();
    }

    /// <summary>The item shop's medal exchange button inside the card scene: pushed over the content-board select, else the shop steps back.</summary>
    [Theory]
    [InlineData(nameof(CardTop.ContentBoardButton), "ContentBoardSelect", "MedalExchange")]
    [InlineData(null, "Top", "Top")]
    public void TheItemShopsExchangeButtonInTheCardSceneOpensTheExchangeOnlyFromTheContentBoards(string? button, string from, string to)
    {
        // The exchange's first-visit guide would stay over it.
        GuideSceneDM.SetAlreadyRead([GuideScene.MedalExchangeFirstVisitV1, GuideScene.MedalExchangeFirstVisitV2]);
        Enter();
        // The row without a button stays on the card top and opens the shop from there.
        if (button is not null)
        {
            Press((SimpleButton)typeof(CardTop).GetProperty(button)!.GetValue(Scene.CardTop)!);
            RunUntilWithServer(() => ActiveScreen() == from && !SceneTransitionManager.Instance.IsTransition, "the screen " + from);
        }

        Tolvane.View.ItemShop.ItemShopDialog.Open(MedalProductCategory.Background, null, null);
        Tolvane.View.ItemShop.MedalShopDialogItem? shop = null;
        // The condition also stores the shop item it finds, so the variable is set once the wait
        // ends. Waiting for the idle state as well keeps the press below from coming while the
        // dialog is still opening.
        RunUntilWithServer(() => (shop = Base.VisibleDialogs.OfType<FullScreenDialog>().Select(dialog => dialog.ItemBase).OfType<Tolvane.View.ItemShop.MedalShopDialogItem>().FirstOrDefault()) is not null && Base.TopDialogIdleState, "the item shop");

        Press(shop!.MedalExchangePlaceButton!);
        // The dialog check matters for the "Top" row: that screen is already active under the
        // shop, so without it the wait would end at once and prove nothing.
        RunUntilWithServer(() => !Base.ExistAnyDialog && ActiveScreen() == to && !SceneTransitionManager.Instance.IsTransition, "the screen " + to);
    }

    [Fact]
    public void AOneTimeBackActionAsksFirstAndItsContinuationGoesBackOnce()
    {
        Enter();
        Press(Scene.CardTop!.CardListButton!);
        RunUntilWithServer(() => ActiveScreen() == "UserCardList" && !SceneTransitionManager.Instance.IsTransition, "the card list");
        Action? continuation = null;
        // Stores the continuation instead of running it, which lets the test look at the scene
        // between the question and the answer.
        Scene.OnBackOneTimeAction = next => continuation = next;

        Scene.OnEscapeEvent();
        Host.StepFrame();
        // Escape handed control to the action, and nothing moves until the continuation is called.
        Assert.Equal("UserCardList", ActiveScreen());

        continuation!();
        RunUntilWithServer(() => ActiveScreen() == "Top" && !SceneTransitionManager.Instance.IsTransition, "the card top");
        // The action is cleared once used, so the next back press is not intercepted again.
        Assert.Null(Scene.OnBackOneTimeAction);
    }

    [Fact]
    public void ALessonScreenTitleNeedsAKnownLessonType()
    {
        // A value the title lookup has no case for. A lesson screen's title depends on the lesson
        // type and so throws, while the crown challenge sub-scene yields an empty pair whatever
        // the type is set to here.
        CompoundLessonDM.CurrentLessonType = (LessonType)4;

        Assert.Throws<ArgumentOutOfRangeException>(() => CardEntryPoint.TitleOf(SubSceneInfo.CompoundLessonCardSelect));
        Assert.Equal((string.Empty, string.Empty), CardEntryPoint.TitleOf(SubSceneInfo.CrownChallenge));
    }

    /// <summary>
    /// Waits until the top dialog is idle and then reads it again; no frame runs in between, so it
    /// is the same dialog.
    /// </summary>
    private CommonDialog WaitForDialog()
    {
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the dialog open");
        return DialogDriver.Top!;
    }

    private static string? ActiveScreen() => Scene.SubSceneController!.GetActiveSubScene()?.SceneObject.Name;

    /// <summary>
    /// Fires the click on the component itself, without a pointer position, so layout and anything
    /// drawn over the button play no part.
    /// </summary>
    private static void Press(SimpleButton button) => button.Execute(InputEventType.OnClick);

    private void Enter()
    {
        Intro.LoadIntroScene(SceneInfo.Card);
        // The lookups tolerate null because the root, its controller and the sub-scene appear one
        // after another during loading. The scene's name is checked too, so that another scene's
        // root cannot end the wait.
        RunUntilWithServer(
            () => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.Card.Name && SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>() is { } scene
                && scene.SubSceneController?.GetActiveSubScene()?.SceneObject.Name == "Top" && !SceneTransitionManager.Instance.IsTransition,
            "the card top");
    }
}

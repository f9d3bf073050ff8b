/*
 * Brings the showcase player to the deck edit screen before each test and supplies the helpers the
 * tests share. The constructor installs texts and content, logs in, registers the card scene and
 * walks from the card top to deck edit. The helpers press buttons directly and then step frames,
 * since screens, dialogs and the carousel change over frames rather than within the call.
 */
using ContentBuilder.Master;
using Engine;
using Sulvex.Components;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;

namespace Game.Tests.Cards.View;

public sealed partial class DeckEditSceneTests : SampleMasterServerTest
{
    public DeckEditSceneTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        OpenDictionary(SampleFacts.DeckFacts.TextCategory);
        LogInAsShowcase();
        CardSceneContent.Install();
        // Replaces the service check before the intro loads the scene, so that the check gets the
        // test's own answer.
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        CardEntryPoint.RegisterScene();
        Host.StepFrame();
        // Marks the guides of the three screens as read before any of them opens; a screen without
        // guide contents adds none.
        GuideSceneDM.SetAlreadyRead([.. new[] { "DeckEdit", "DeckCardSelect", "DeckBulkEdit" }
            .SelectMany(screen => GuideSceneDM.GetSceneTutorialContents(screen, default, Constant.EventBannerDefaultId) ?? []).Select(page => page.Guide).Distinct()]);
        Intro.LoadIntroScene(SceneInfo.Card);
        WaitForScreen("Top");
        Scene.CardTop!.DeckEditButton!.Execute(InputEventType.OnClick);
        WaitForScreen("DeckEdit");
        Host.StepFrames(10);
    }

    private static CardEntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<CardEntryPoint>()!;

    private static DeckEdit Screen => Scene.DeckEdit!;

    /// <summary>
    /// Gives null while the root or a screen does not exist yet, so WaitForScreen can poll it
    /// during a load.
    /// </summary>
    private static string? ActiveScreen() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    private static string N(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int?[] SlotCards(DeckGroup page) => [.. page.Slots.Select(slot => slot.CardThumbnail?.UserCardId)];

    /// <summary>The carousel page of the deck edit screen's current deck.</summary>
    private static DeckGroup Page() =>
        Screen.DeckComponent!.Carousel!.GetVisibleCells().Values.Select(cell => cell.GetComponent<DeckGroup>()!)
            .First(page => page.SceneObject.ActiveInHierarchy && page.Deck?.UserDeckId == Screen.CurrentDeckIndex + 1);

    /// <summary>
    /// The name alone is not enough: the new screen may be active while the transition still runs.
    /// </summary>
    private void WaitForScreen(string name) =>
        RunUntilWithServer(() => ActiveScreen() == name && !SceneTransitionManager.Instance.IsTransition, "the screen " + name);

    /// <summary>The top dialog once it stands open and idle.</summary>
    private CommonDialog Settled()
    {
        // The frames let a dialog requested by the preceding tap reach the top before it is read.
        Host.StepFrames(2);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Host.StepFrames(4);
        return dialog;
    }

    /// <summary>
    /// Takes a page index from 0, so 3 means deck 4, and steps 60 frames for the carousel to
    /// arrive.
    /// </summary>
    private void MoveTo(int page)
    {
        Screen.DeckComponent!.MoveToDeck(page);
        Host.StepFrames(60);
    }

    private void Tap(SimpleButton button) => Raise(button, InputEventType.OnClick);

    /// <summary>
    /// Runs the button's event directly, without a pointer position, then steps two frames for its
    /// effects.
    /// </summary>
    private void Raise(SimpleButton button, InputEventType type)
    {
        button.Execute(type);
        Host.StepFrames(2);
    }
}

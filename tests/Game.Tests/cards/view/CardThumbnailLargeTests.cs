/*
 * Puts deck slots into the large card thumbnail and checks which of its two labels, level or
 * bonus, is on after a number of stepped frames. The constructor opens the dictionaries, logs in
 * and installs the card scene content before it instantiates the view. The tests then apply a
 * slot, step the host and read the view's nodes. The test runner builds a new instance for each
 * case, so no swap carries over.
 */
using ContentBuilder.Master;
using Engine.Bundles;
using Game.Tests.Net;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using CardThumbnail = Tolvane.DM.CardThumbnail;

namespace Game.Tests.Cards.View;

/// <summary>The built-in large thumbnail over the showcase player's user card 1 (level 50): the level and bonus labels' turns, frame by frame.</summary>
public sealed class CardThumbnailLargeTests : SampleMasterServerTest
{
    private readonly CardThumbnailLarge _view;

    public CardThumbnailLargeTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
        CardSceneContent.Install();
        _view = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailLargePath).Instantiate().GetComponent<CardThumbnailLarge>()!;
        Host.StepFrame();
    }

    /// <summary>Frames stepped after a bonus slot is drawn, and whether the bonus label (else the level label) has its turn then.</summary>
    public static TheoryData<int, bool> Turns => new()
    {
        { 0, false },
        { 39, false },
        { 40, true },
        { 79, true },
        { 80, false },
        { 125, true },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void ABonusSlotSwapsTheLabelsEveryFortyFramesFadingEachTurnIn(int frames, bool bonusTurn)
    {
        _view.ApplyValueObject(Slot(showBonus: true), null, null, false, false);

        Host.StepFrames(frames);

        Assert.True(_view.IsSwapping);
        // Exactly one label is on: the level label up to frame 39, the bonus label from 40, the
        // level label again from 80.
        Assert.Equal((bonusTurn, !bonusTurn), (_view.BonusLabel!.ActiveSelf, _view.Info!.SceneObject.ActiveSelf));
        // The fade restarts with the turn, hence the remainder: 125 frames are three full turns
        // plus 5, so the curve is read at 5 / 40 = 0.125.
        Assert.Equal(_view.FadeCurve!.Evaluate(frames % CardThumbnailLarge.SwapFrames / (float)CardThumbnailLarge.SwapFrames), _view.SwappingCanvasGroup!.Alpha);
    }

    [Fact]
    public void ASlotWithoutBonusShowsTheLevelAloneAtFullAlpha()
    {
        _view.ApplyValueObject(Slot(showBonus: true), null, null, false, false);
        Host.StepFrames(50);

        // After 50 frames the bonus label has its turn, so this slot must switch it off as well as
        // stop the swap.
        _view.ApplyValueObject(Slot(showBonus: false), null, null, true, false);
        Host.StepFrames(50);

        Assert.False(_view.IsSwapping);
        Assert.Equal((false, true, 1f), (_view.BonusLabel!.ActiveSelf, _view.Info!.SceneObject.ActiveSelf, _view.SwappingCanvasGroup!.Alpha));
        Assert.Equal("Lv.50", _view.Info.Text);
        Assert.True(_view.MissionIdolEffect!.ActiveSelf);
    }

    [Fact]
    public void AnEmptySlotShowsTheBlankWithoutTurnsAndTheStopHaltsThem()
    {
        // The slot asks for the bonus and the mission effect, but without a card neither may
        // start.
        _view.ApplyValueObject(new DeckCard(1, 0, null, true, false), null, null, true, false);
        Assert.Equal((false, false), (_view.IsSwapping, _view.MissionIdolEffect!.ActiveSelf));

        _view.ApplyValueObject(Slot(showBonus: true), null, null, false, false);
        _view.StopAnimationCorountines();
        // Frame 45 falls in the bonus turn (40 to 79), so a swap still running would show the
        // label.
        Host.StepFrames(45);
        Assert.Equal((false, false), (_view.IsSwapping, _view.BonusLabel!.ActiveSelf));
    }

    [Fact]
    public void TapsReportTheSlotAndAPlainCardNeedsAUserCardThumbnail()
    {
        var slot = Slot(showBonus: false);
        var reported = new List<DeckCard>();
        _view.ApplyValueObject(slot, reported.Add, reported.Add, false, false);

        _view.Button!.Execute(Sulvex.Components.InputEventType.OnClick);
        _view.Button.Execute(Sulvex.Components.InputEventType.OnLongPress);
        Assert.Equal([slot, slot], reported);

        _view.SetLevelText(7);
        Assert.Equal("Lv.7", _view.Info!.Text);
        // This overload casts its argument to the user card type, which a light thumbnail is not.
        Assert.Throws<InvalidCastException>(() => _view.ApplyValueObject(new CardThumbnailLite(100001, 10, CardImageStep.Step1, 1, null)));
    }

    private static DeckCard Slot(bool showBonus) => new(1, 0, new CardThumbnail(1), showBonus, false);
}

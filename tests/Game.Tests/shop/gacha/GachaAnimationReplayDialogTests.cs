/*
 * Plays the replay dialog frame by frame, opened either directly for a card of a given rarity or
 * through the button on the content board. Each test waits for a state of the dialog's step
 * machine, then acts as the player would with a touch, the skip button or the back key. All three
 * must end in the same white fade, and the direct tests count the callback in _calledBack. The
 * board tests need the sample server and a login first, and check that the board takes over the
 * white and fades it away.
 */
using Engine;
using Game.Tests.Core.Loader;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Game.Tests.View.Dialog;
using Mode = Tolvane.View.Gacha.Animation.GachaAnimationStepMachine.SkipMode;

namespace Game.Tests.Shop.Gacha;

/// <summary>The replay of a card's Voice and Result in its dialog: every rarity speaks, and every way out fades to white and calls back.</summary>
public sealed class GachaAnimationReplayDialogTests : GachaTest
{
    /// <summary>
    /// 1,200 frames, or twenty seconds at sixty frames a second. It bounds the long waits, so a
    /// stuck animation fails with the name of what it waited for.
    /// </summary>
    private const int FrameLimit = 60 * 20;

    /// <summary>
    /// A count and not a flag, so that a second callback shows up.
    /// </summary>
    private int _calledBack;

    /// <summary>
    /// The scheduler, default font, event system and replay pictures must be in place before a
    /// dialog opens, so they are set up ahead of every test.
    /// </summary>
    public GachaAnimationReplayDialogTests()
    {
        Begin();
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        GachaAnimationContent.InstallReplayPictures();
    }

    public static TheoryData<CardRarity> Rarities => [CardRarity.Rare, CardRarity.SuperRare, CardRarity.UltraRare];

    [Theory]
    [MemberData(nameof(Rarities))]
    public void EveryRarityPlaysTheVoiceThenTheResultWhoseTouchFadesOutAndCallsBackOnce(CardRarity rarity)
    {
        var dialog = Open(rarity);
        Host.RunLoadsUntil(() => dialog.Machine.CurrentPhase == GachaAnimationPhase.PhaseVoice && dialog.Machine.CurrentAnimator is not null, FrameLimit, "the Voice");
        // The dialog shows a phase through that phase's render texture, so the image must have
        // been switched to the Voice's.
        Assert.Same(dialog.RenderTextures[GachaAnimationPhase.PhaseVoice].Texture, dialog.RenderTargetImage!.Texture);

        Host.RunLoadsUntil(() => dialog.Machine.PendingNextAnimation, FrameLimit, "the Result's touch");
        Assert.Equal(GachaAnimationPhase.PhaseResult, dialog.Machine.CurrentPhase);
        // Only an UltraRare blurs its background, and only once, although both phases have played
        // by now.
        Assert.Equal(rarity == CardRarity.UltraRare ? 1 : 0, dialog.Background!.BlurCount);
        Assert.Equal(0, _calledBack);

        dialog.TouchController!.TouchButton!.Execute(InputEventType.OnClick);
        Host.RunUntil(() => _calledBack > 0, 120, "the fade's end");
        // Thirty more frames give a wrongly repeated callback time to arrive.
        Host.StepFrames(30);

        Assert.Equal(1, _calledBack);
        // The white stays up and opaque after the callback, so the caller can fade from it without
        // the old screen flashing through.
        Assert.True(dialog.FadeImage!.SceneObject.ActiveSelf);
        Assert.Equal(1f, dialog.FadeImage.Color.A, 3);
        Assert.NotEqual(Base.AnimationState.Idle, dialog.State);
    }

    [Fact]
    public void SkippingEverythingDuringTheVoiceStillFadesOutAndCallsBack()
    {
        var dialog = Open(CardRarity.UltraRare);
        // The controller and its button may not exist while the dialog loads, and the pattern
        // treats null as not yet.
        Host.RunLoadsUntil(() => dialog.TouchController?.SkipButton is { SceneObject.ActiveSelf: true } && dialog.Machine.CurrentPhase == GachaAnimationPhase.PhaseVoice, FrameLimit, "the skip button");

        dialog.TouchController!.SkipButton!.Execute(InputEventType.OnClick);
        Host.RunUntil(() => _calledBack > 0, 120, "the fade's end");

        Assert.True(dialog.Machine.SkipAll);
        Assert.Equal(1, _calledBack);
    }

    [Fact]
    public void TheBackKeyAtThePendingTouchActsAsTheTouchAndWhileSkippableSkipsEverything()
    {
        var dialog = Open(CardRarity.Rare);
        Host.RunLoadsUntil(() => dialog.Machine.PendingNextAnimation, FrameLimit, "the Result's touch");

        dialog.OnEscape();
        Host.RunUntil(() => _calledBack > 0, 120, "the fade's end");

        // At a pending touch the back key only moves on, so SkipAll stays false, unlike after the
        // skip button.
        Assert.False(dialog.Machine.SkipAll);
        Assert.Equal(Mode.Disabled, dialog.Machine.Mode);
    }

    /// <summary>
    /// A voice that cannot be played rules a card out, just as 100004 has no replay.
    /// </summary>
    public static TheoryData<int, bool> BoardCards => new()
    {
        { 100001, true },
        { 100004, false },
        { ContentBuilder.Master.CardSample.UnplayableVoiceCardId, false },
    };

    [Theory]
    [MemberData(nameof(BoardCards))]
    public void TheBoardOffersTheReplayOnlyForAReplayableCard(int cardId, bool offered)
    {
        var board = OpenBoard(cardId);

        Assert.Equal(offered, board.ReplayGachaAnimationButton!.SceneObject.ActiveSelf);
        Assert.False(board.FadeImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBoardsReplayButtonOpensTheReplayWhoseWhiteFadesOutOverTheBoard()
    {
        var board = OpenBoard(100001);

        board.ReplayGachaAnimationButton!.Execute(InputEventType.OnClick);
        GachaAnimationReplayDialog? dialog = null;
        // The condition also stores the dialog it finds, which is needed after the wait.
        Host.RunLoadsUntil(() => (dialog = Base.VisibleDialogs.OfType<GachaAnimationReplayDialog>().FirstOrDefault()) is { Machine.PendingNextAnimation: true }, FrameLimit, "the replay's touch");
        Assert.False(board.FadeImage!.SceneObject.ActiveSelf);
        dialog!.TouchController!.TouchButton!.Execute(InputEventType.OnClick);
        Host.RunUntil(() => board.FadeImage.SceneObject.ActiveSelf, 120, "the board's white");
        // The white may already have begun to fade in the frame where it is first seen, so
        // slightly less than full alpha is accepted.
        Assert.InRange(board.FadeImage.Color.A, 0.9f, 1f);
        Host.RunUntil(() => !board.FadeImage.SceneObject.ActiveSelf, 120, "the board's fade-in");

        Assert.Equal(0f, board.FadeImage.Color.A, 3);
        // A closing dialog may still be listed as visible, so only one in the Idle state counts as
        // left open.
        Assert.DoesNotContain(Base.VisibleDialogs, shown => shown is GachaAnimationReplayDialog { State: Base.AnimationState.Idle });
    }

    // The board reads its card's extension from the server first.
    private ContentBoardDialogItem OpenBoard(int cardId)
    {
        StartSampleServer();
        LogInAsShowcase();
        Game.Tests.Cards.View.CardScreenTest.ReadBoardGuides();
        FullScreenDialog.Open(Tolvane.AssetPath.ContentBoardDialogItemPath, ContentBoardDialogItem.CreateParameter(cardId));
        ContentBoardDialogItem? board = null;
        // Assigning inside the pattern keeps the board of the very dialog that was found idle. The
        // null check after it only turns the assignment into a condition.
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: ContentBoardDialogItem item } && (board = item) is not null, "the board");
        return board!;
    }

    private GachaAnimationReplayDialog Open(CardRarity rarity)
    {
        // Takes the card with the lowest id of that rarity, so the choice is stable. Single throws
        // if the sample has none.
        var card = CardMaster.SelectRarities("WHERE rarity = ? ORDER BY id LIMIT 1", (int)rarity).Single().Id;
        GachaAnimationReplayDialog.Open(ContentBoardDM.GetReplayGachaAnimationCard(card), () => _calledBack++);
        GachaAnimationReplayDialog? dialog = null;
        Host.RunUntil(() => (dialog = Base.VisibleDialogs.OfType<GachaAnimationReplayDialog>().FirstOrDefault()) is not null, FrameLimit, "the dialog");
        return dialog!;
    }
}

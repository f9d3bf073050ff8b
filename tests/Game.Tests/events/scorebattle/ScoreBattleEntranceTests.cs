using Engine;
using Engine.UI;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Home;
using Tolvane.View.LiveScoreBattle;

namespace Game.Tests.Events.ScoreBattle;

/// <summary>
/// The home's score-battle entrance against the local server: where its tap leads without tickets or after the close,
/// the set list's presentation and the sticker on the way to the battle's top, and its ticket line while hidden. The
/// battle's scene is never built here: the screen asked of it shows on the transition's stack.
/// </summary>
public sealed class ScoreBattleEntranceTests : ScoreBattleTest
{
    // All five tickets spent, the first back in an hour.
    private const long NoTicketsFor = 5 * 3600;
    private const int DialogFrames = 60 * 10;

    public ScoreBattleEntranceTests()
    {
        PrepareScreens();
        Host.StepFrame();
    }

    private string? TopScreen => Transition.GetTopSubScene(SceneInfo.LiveScoreBattle)?.Info.SubSceneName;

    [Fact]
    public void TheWholeChainFromTheEntranceSpendsATicketPresentsTheSetListAndTakesTheStickerToTheTop()
    {
        LogIn(Progress(round: null));
        var tickets = ScoreBattleDM.GetBattleTicket(null);

        ScoreBattleEntryDialogItem.OnTapEntrance();
        var entry = Await<ScoreBattleEntryDialogItem>("the entry question");
        Host.Press(entry, CommonDialog.ButtonType.Yes);
        var presentation = AwaitEffect("the set list's presentation");
        Assert.Equal(tickets - 1, ScoreBattleDM.GetBattleTicket(null));
        Assert.Equal(3, presentation.Info!.JacketPath.Length);

        var setList = Await<ScoreBattleMusicListDialogItem>("the set list");
        Assert.True(((ScoreBattleMusicListDialogItem)setList.ItemBase!).DescriptionObject!.ActiveSelf, "the home's set list shows its description");
        Host.Press(setList, CommonDialog.ButtonType.Yes);
        var sticker = Await<ScoreBattleStickerSelectDialogItem>("the sticker choice");
        Host.Press(sticker, CommonDialog.ButtonType.Yes);

        RunUntilWithServer(() => TopScreen is not null, "the battle's scene");
        Assert.Equal("LiveScoreBattleTop", TopScreen);
        Assert.NotNull(Held().StickerIdolId);
    }

    [Fact]
    public void ATapBeforeTheLoopSkipsTheComingInAndOneAfterItLeavesTheHold()
    {
        LogIn(Progress(round: null));
        ScoreBattleEntryDialogItem.OnTapEntrance();
        Host.Press(Await<ScoreBattleEntryDialogItem>("the entry question"), CommonDialog.ButtonType.Yes);
        var presentation = AwaitEffect("the set list's presentation");
        var frame = (EffectDialog)presentation.DialogBase;
        Host.StepFrames(2);

        var tapped = Host.ElapsedMilliseconds;
        frame.TapScreenCallback!.Invoke();
        Host.RunUntil(() => frame.TapScreenCallback is null, DialogFrames, "the loop after the skip");
        Assert.InRange(Host.ElapsedMilliseconds - tapped, 0, 500);
        Assert.Equal(ScoreBattleMusicListEffectDialogItem.AnimatorLoopStateName, presentation.Animator!.GetCurrentAnimatorStateInfo(0).Name);

        // In the loop the tap has nothing to skip: the hold runs its second before the fade-out.
        Host.Advance((int)(ScoreBattleMusicListEffectDialogItem.LoopHoldSeconds * 1000) - 100);
        Assert.True(frame.IsOpen(), "The presentation closed before its hold ended.");
        Await<ScoreBattleMusicListDialogItem>("the set list after the fade-out");
    }

    [Fact]
    public void TheStickerChoiceRefusesTheBackKeyWithItsNoticeAndStaysOpen()
    {
        LogIn(Progress(round: 1), SetList());
        ScoreBattleEntryDialogItem.OnTapEntrance();
        var sticker = Await<ScoreBattleStickerSelectDialogItem>("the sticker choice");

        Host.BackKey();

        var notice = Assert.IsType<CommonDialog>(DialogDriver.TopDialog);
        Assert.Equal(DialogDM.GetNoBackKeyDialogTitle(), notice.Title());
        Assert.True(sticker.IsOpen(), "The back key closed the sticker choice.");
        Assert.Null(TopScreen);
    }

    [Fact]
    public void AfterTheCloseTheClosedNoticeStillOpensTheRankRewards()
    {
        LogIn(Progress(round: null));
        At(CloseAt + 3600);

        ScoreBattleEntryDialogItem.OnTapEntrance();
        var closed = Await<ScoreBattleEntryClosedDialogItem>("the closed notice");
        ((ScoreBattleEntryClosedDialogItem)closed.ItemBase!).RewardButton!.Execute(Sulvex.Components.InputEventType.OnClick);

        RunUntilWithServer(() => TopScreen is not null, "the rank rewards");
        Assert.Equal("LiveScoreBattleReward", TopScreen);
    }

    /// <summary>Without tickets a new battle cannot start, but one in progress goes on to its sticker choice.</summary>
    [Theory]
    [InlineData(false, typeof(ScoreBattleShortageTicketDialogItem))]
    [InlineData(true, typeof(ScoreBattleStickerSelectDialogItem))]
    public void ATapWithoutTicketsOffersThemUnlessABattleIsInProgress(bool inProgress, Type dialog)
    {
        LogIn(inProgress ? [Progress(round: 1, fullAt: Start + NoTicketsFor), SetList()] : [Progress(round: null, fullAt: Start + NoTicketsFor)]);
        Assert.Equal(0, ScoreBattleDM.GetBattleTicket(null));

        ScoreBattleEntryDialogItem.OnTapEntrance();

        var top = AwaitWithServer(() => Game.Tests.View.Dialog.DialogDriver.Top is { IdleState: true, ItemBase: not null } found ? found : null, "the entrance's dialog");
        Assert.IsType(dialog, top.ItemBase);
    }

    [Fact]
    public void TheTicketLineStandsWhileTheEntranceIsHiddenAndFollowsOnceShown()
    {
        LogIn(Progress(round: null, fullAt: Start + NoTicketsFor));
        var root = new SceneObject("Entrance");
        var entrance = root.AddComponent<ScoreBattleEntrance>();
        entrance.TicketStateText = new SceneObject("Tickets", root).AddComponent<Label>();
        Host.StepFrame();
        entrance.Setup();
        var shown = entrance.TicketStateText.Text;

        root.SetActive(false);
        Held().BattleTicketFullAt = Start;
        entrance.UpdateTicketText();
        var hidden = entrance.TicketStateText.Text;
        root.SetActive(true);
        entrance.UpdateTicketText();

        Assert.Equal(shown, hidden);
        Assert.NotEqual(shown, entrance.TicketStateText.Text);
        Assert.Equal(ScoreBattleDM.GetTicketStateText(), entrance.TicketStateText.Text);
    }

    /// <summary>Waits for the dialog of the item's kind to stand idle on top and returns its frame.</summary>
    private CommonDialog Await<TItem>(string description)
        where TItem : CommonDialogItemBase =>
        AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: TItem } found ? found : null, description);

    /// <summary>Waits for the set list's presentation to play and returns it.</summary>
    private ScoreBattleMusicListEffectDialogItem AwaitEffect(string description) =>
        AwaitWithServer(() => Engine.Scenes.ComponentSearch.FindFirst<ScoreBattleMusicListEffectDialogItem>() is { Animator.SceneObject.ActiveSelf: true } found ? found : null, description);
}

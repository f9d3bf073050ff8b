using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Home;
using Tolvane.View.LiveScoreBattle;

namespace Game.Tests.Events.ScoreBattle;

/// <summary>The home's score-battle entrance against the local server: where its tap leads without tickets, and its ticket line while hidden.</summary>
public sealed class ScoreBattleEntranceTests : ScoreBattleTest
{
    // All five tickets spent, the first back in an hour.
    private const long NoTicketsFor = 5 * 3600;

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
}

using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Idol;

namespace Game.Tests.Idol.Menu;

/// <summary>The closet's marks on the sample's first idol: her card 100001 worn in its alternate colour, and her suit item 120002.</summary>
public sealed class ClosetTests : SampleMasterServerTest
{
    [Fact]
    public void ATicketChosenWhileAnAlternateColourIsWornClearsTheCardsMarkButNotItsColourIcon()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        var closet = new SceneObject("IdolSuit").AddComponent<IdolSuit>();
        var card = new IdolSuitSelectableAdaptor<IdolSuitDM.CardSuit>(0, new IdolSuitDM.CardSuit(new CardImage(100001, CardImageStep.Step1), true, true, string.Empty));
        var ticket = new SelectableAdaptor<IdolSuitDM.TicketSuit>(0, new IdolSuitDM.TicketSuit(new CardImage(CardSuitItemMaster.Get(120002)!), true, string.Empty));
        closet.SelectCard(card, true);

        closet.OnClickTicket(ticket);

        Assert.Equal((false, true), (card.SelectedMark, card.SelectedAnotherColorSuit));
        Assert.True(ticket.SelectedMark);
    }

    [Fact]
    public void ANewCardMarkTakesTheOldOnesMarkAndColourIconAway()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        var closet = new SceneObject("IdolSuit").AddComponent<IdolSuit>();
        var worn = new IdolSuitSelectableAdaptor<IdolSuitDM.CardSuit>(0, new IdolSuitDM.CardSuit(new CardImage(100001, CardImageStep.Step1), true, true, string.Empty));
        var next = new IdolSuitSelectableAdaptor<IdolSuitDM.CardSuit>(1, new IdolSuitDM.CardSuit(new CardImage(101007, CardImageStep.Step1), true, false, string.Empty));
        closet.SelectCard(worn, true);

        closet.SelectCard(next, false);

        Assert.Equal((false, false), (worn.SelectedMark, worn.SelectedAnotherColorSuit));
        Assert.Equal((true, false), (next.SelectedMark, next.SelectedAnotherColorSuit));
    }
}

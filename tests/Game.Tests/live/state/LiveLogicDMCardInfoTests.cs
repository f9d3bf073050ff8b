/*
 * Checks how a card's display data is built for a live, from a thumbnail through CardInfo and from
 * the selected deck through MonitorIdolCards. The sample's card master ids are 100 plus the deck
 * position, so card 4 shows as idol/104, and the number after the underscore is the picture step.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

public sealed class LiveLogicDMCardInfoTests : LiveStateTest
{
    [Fact]
    public void ACardInfoTakesTheShownPictureOnlyForACardKindTheUserHolds()
    {
        // User card 8 shares its card kind with position 5 and is set to Step2, so idol/105_2 can
        // only come from the user's own picture choice.
        Model.UserCardById![8] = new UserCard { Id = 8, CardMasterId = DeckCardId(5), CurrentCardImageStep = CardImageStep.Step2 };
        Open();
        var thumbnail = new CardThumbnail(4);
        // Removed after the thumbnail is built, so only CardInfo meets the missing entry. It falls
        // back to Step1 and still fills in rarity and idol.
        Tolvane.DM.WendrelDM.UserDM.UserCardUniqueByCardId.Remove(DeckCardId(4));

        var notHeld = new CardInfo(thumbnail);
        var held = new CardInfo(new CardThumbnail(8));

        Assert.Equal((CardImageStep.Step1, "idol/104_1", CardRarity.UltraRare, 4, "vessin"), (notHeld.CardImageStep, notHeld.IdolAssetPath, notHeld.Rarity, notHeld.IdolId, notHeld.IdolName));
        Assert.Equal((CardImageStep.Step2, "idol/105_2", 1.25f, -0.3f, 1f, 180f), (held.CardImageStep, held.IdolAssetPath, held.OffsetXToFix, held.OffsetYToFix, held.ScaleToFix, held.DegreeToFix));
    }

    [Fact]
    public void CardInfosOfOneUserCardAreEqual()
    {
        Open();

        // Identity is the user card id alone, which is also the hash code: naming the card
        // explicitly changes nothing, while user card 9 of the same kind is a different card.
        Assert.Equal(new CardInfo(new CardThumbnail(3)), new CardInfo(new CardThumbnail(3, DeckCardId(3))));
        Assert.Equal(3, new CardInfo(new CardThumbnail(3)).GetHashCode());
        Assert.NotEqual(new CardInfo(new CardThumbnail(9, DeckCardId(3))), new CardInfo(new CardThumbnail(3)));
        Assert.False(new CardInfo(new CardThumbnail(3)).Equals("3"));
    }

    [Fact]
    public void ACardWithoutItsPictureRowsCannotPlay()
    {
        // Only the cut-in table is emptied, so the message must name that table along with the
        // card and the step.
        Tables["m_card_image_live_cutin"] = Tables["m_card_image_live_cutin"] with { Rows = [] };
        Open();

        var error = Assert.Throws<InvalidOperationException>(() => new CardInfo(new CardThumbnail(2)));

        Assert.Equal("The live's card cannot be built: the table m_card_image_live_cutin has no row for card 102 at Step1.", error.Message);
    }

    [Fact]
    public void TheMonitorsShowEachFilledSlotsCardAtItsPicture()
    {
        Model.UserDeckById![1] = new UserDeck { DeckId = 1, UserCardId1 = 1, UserCardId4 = 4 };
        var state = Start();
        Wendrel.State.Inst!.LivePerformanceState = state;

        var monitors = MonitorIdolCards;

        Assert.Equal(7, monitors.Length);
        // Slots 1 and 4 are filled, which are indexes 0 and 3. After Skip(1) the latter has index
        // 2, so the filter leaves the five empty slots, which must be null and not left out.
        Assert.All(monitors.Skip(1).Where((_, index) => index != 2), Assert.Null);
        var centre = monitors[3]!;
        Assert.Equal((DeckCardId(4), "idol/104_2", "vessin", 0.5f, 0f, 2f, -0.25f), (centre.CardId, centre.IdolAssetPath, centre.IdolName, centre.OffsetXToFix, centre.OffsetYToFix, centre.ScaleToFix, centre.DegreeToFix));
        Assert.Equal("idol/101_1", monitors[0]!.IdolAssetPath);
    }
}

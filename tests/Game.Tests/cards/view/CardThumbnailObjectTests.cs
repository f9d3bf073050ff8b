/*
 * Checks which layout flags CardThumbnailObject.Generate gives for a pattern, and that the Show
 * properties read those flags bit by bit. Some patterns are worked out from the static
 * DefaultLayout at the time of the call, others have a fixed layout. The card is null throughout,
 * since the layout depends on the pattern and the default alone.
 */
using Game.Tests.Foundation;
using Tolvane.View.Common.Card;
using static Game.Tests.Foundation.CrashReports;
using L = Tolvane.View.Common.Card.CardThumbnailLayout;

namespace Game.Tests.Cards.View;

/// <summary>The layouts the thumbnail patterns give, over the default layout as the program starts and as a screen changes it.</summary>
public sealed class CardThumbnailObjectTests : FoundationHostTest
{
    /// <summary>
    /// Rows written as numbers are sums of flags. DeckEdit's 127 is the default layout's 63 plus 64
    /// for CompareArrow, and Expend's 319 is 63 plus 256 for DeckOnlyExpendable.
    /// </summary>
    public static TheoryData<CardThumbnailPattern, CardThumbnailLayout> Patterns => new()
    {
        { CardThumbnailPattern.Default, L.Rarity | L.Attribute | L.Info | L.Rank | L.Lock | L.Deck },
        { CardThumbnailPattern.Basic, L.Rarity | L.Attribute | L.Info | L.Rank },
        { CardThumbnailPattern.Deck, L.Rarity | L.Attribute | L.Info | L.Rank },
        { CardThumbnailPattern.ContentBoardSelect, L.Rarity },
        { CardThumbnailPattern.SideStory, L.Rarity | L.Attribute },
        { CardThumbnailPattern.DeckEdit, (CardThumbnailLayout)127 },
        { CardThumbnailPattern.Consume, (CardThumbnailLayout)15 },
        { CardThumbnailPattern.PresentBox, (CardThumbnailLayout)15 },
        { CardThumbnailPattern.BulkDeckEdit, (CardThumbnailLayout)223 },
        { CardThumbnailPattern.Expend, (CardThumbnailLayout)319 },
        { CardThumbnailPattern.Shop, (CardThumbnailLayout)15 },
        { CardThumbnailPattern.ExpeditionBulkDeckEdit, (CardThumbnailLayout)223 },
        { CardThumbnailPattern.ExpeditionDetail, (CardThumbnailLayout)79 },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void EachPatternGivesItsLayoutAndTheFlagsReadItsBits(CardThumbnailPattern pattern, CardThumbnailLayout layout)
    {
        var shown = CardThumbnailObject.Generate(null, pattern)!;

        Assert.Equal(layout, shown.Layout);
        // Both lists keep the same order, so a property that reads a wrong bit shows up at its own
        // position.
        Assert.Equal(
            [(layout & L.Rarity) != 0, (layout & L.Attribute) != 0, (layout & L.Info) != 0, (layout & L.Rank) != 0, (layout & L.Lock) != 0, (layout & L.Deck) != 0,
                (layout & L.CompareArrow) != 0, (layout & L.DeckCardIndex) != 0, (layout & L.DeckOnlyExpendable) != 0],
            [shown.ShowRarity, shown.ShowAttribute, shown.ShowInfo, shown.ShowRank, shown.ShowLock, shown.ShowDeck, shown.ShowCompareArrow, shown.ShowDeckCardIndex,
                shown.ShowDeckOnlyExpendable]);
    }

    [Fact]
    public void TheDefaultFollowingPatternsReadTheDefaultLayoutWhenGeneratedAndTheOthersDoNot()
    {
        // The default has to change before Generate is called, because the layout is worked out
        // there. Attribute, Rank and Deck are left out to tell the following patterns from the
        // fixed ones.
        CardThumbnailObject.DefaultLayout = L.Rarity | L.Info | L.Lock;

        Assert.Equal(L.Rarity | L.Info | L.Lock, CardThumbnailObject.Generate(null, CardThumbnailPattern.Default)!.Layout);
        // Basic takes the default without Lock and Deck, so only Rarity and Info remain here.
        Assert.Equal(L.Rarity | L.Info, CardThumbnailObject.Generate(null, CardThumbnailPattern.Basic)!.Layout);
        Assert.Equal(L.Rarity | L.Info | L.Lock | L.CompareArrow, CardThumbnailObject.Generate(null, CardThumbnailPattern.DeckEdit)!.Layout);
        Assert.Equal(L.Rarity | L.Info | L.Lock | L.DeckOnlyExpendable, CardThumbnailObject.Generate(null, CardThumbnailPattern.Expend)!.Layout);
        // Deck keeps its four flags, 15, although the default now lacks Attribute and Rank.
        Assert.Equal((CardThumbnailLayout)15, CardThumbnailObject.Generate(null, CardThumbnailPattern.Deck)!.Layout);
    }

    [Fact]
    public void AnUnknownPatternIsLoggedAndGivesNone()
    {
        // Collecting starts before the call, as the message is logged during Generate.
        var reports = StartCrashReports();

        Assert.Null(CardThumbnailObject.Generate(null, (CardThumbnailPattern)13));

        Assert.Equal(["Unrecgonized CardThumbnailObject Type: 13"], CrashMessages(reports));
    }
}

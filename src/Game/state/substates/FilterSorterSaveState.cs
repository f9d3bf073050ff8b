/*
 * Holds one string per list screen, each null until something is stored for that screen. The
 * values are independent and are kept exactly as given, with no parsing or checking here, so
 * whoever reads a string must handle null and know its format.
 */
namespace Wendrel;

/// <summary>The filter-and-sort choices of the list screens that keep them for the login only.</summary>
public sealed class FilterSorterSaveState
{
    public string? StillList { get; set; }

    public string? DeckCardSelect { get; set; }

    public string? DeckCardBulkSelect { get; set; }

    public string? BaseCardPowerUp { get; set; }

    public string? CardPowerUp { get; set; }

    public string? BaseCardGradeUp { get; set; }

    public string? CrownChallenge { get; set; }

    public string? MedalExchange { get; set; }

    public string? LivePrepare { get; set; }

    public string? StickerList { get; set; }

    public string? SideStorySelect { get; set; }

    public string? EventStorySelect { get; set; }

    public string? FavoriteCardSelect { get; set; }

    public string? RentalCardSelect { get; set; }

    public string? ExpeditionDeckBulkEdit { get; set; }

    public string? PresentBox { get; set; }
}

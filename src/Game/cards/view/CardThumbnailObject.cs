using Engine;
using Engine.Rendering;
using Tolvane.DM;

namespace Tolvane.View.Common.Card;

/// <summary>The display values of one card thumbnail: the card (none for a blank slot) and the marks it is shown with.</summary>
/// <remarks>The layout is fixed when the object is made; only the card and the particle texture change later.</remarks>
public sealed class CardThumbnailObject(ICardThumbnail? data, CardThumbnailLayout layout)
{
    /// <summary>The layout of the patterns that follow the default: rarity, attribute, info, grade, lock and deck.</summary>
    public const CardThumbnailLayout InitialDefaultLayout =
        CardThumbnailLayout.Rarity | CardThumbnailLayout.Attribute | CardThumbnailLayout.Info | CardThumbnailLayout.Rank | CardThumbnailLayout.Lock | CardThumbnailLayout.Deck;

    private const CardThumbnailLayout Basic = CardThumbnailLayout.Rarity | CardThumbnailLayout.Attribute | CardThumbnailLayout.Info | CardThumbnailLayout.Rank;
    private const CardThumbnailLayout BulkEdit = Basic | CardThumbnailLayout.Lock | CardThumbnailLayout.CompareArrow | CardThumbnailLayout.DeckCardIndex;

    private static readonly LoopValue<CardThumbnailLayout> DefaultLayoutValue = new(LoopScope.Application, InitialDefaultLayout);

    private RenderTexture? _particleTexture;

    /// <summary>The layout the default, basic, deck-edit and expend patterns start from when an object is generated.</summary>
    public static CardThumbnailLayout DefaultLayout
    {
        get => DefaultLayoutValue.Value;
        set => DefaultLayoutValue.Value = value;
    }

    /// <summary>The card drawn; none shows the blank slot.</summary>
    public ICardThumbnail? Data { get; set; } = data;

    public CardThumbnailLayout Layout { get; } = layout;

    public bool ShowRarity => Has(CardThumbnailLayout.Rarity);

    public bool ShowAttribute => Has(CardThumbnailLayout.Attribute);

    public bool ShowInfo => Has(CardThumbnailLayout.Info);

    public bool ShowRank => Has(CardThumbnailLayout.Rank);

    public bool ShowLock => Has(CardThumbnailLayout.Lock);

    public bool ShowDeck => Has(CardThumbnailLayout.Deck);

    public bool ShowCompareArrow => Has(CardThumbnailLayout.CompareArrow);

    public bool ShowDeckCardIndex => Has(CardThumbnailLayout.DeckCardIndex);

    public bool ShowDeckOnlyExpendable => Has(CardThumbnailLayout.DeckOnlyExpendable);

    /// <summary>A new object with the pattern's layout; a pattern the game does not know is logged and gives none.</summary>
    public static CardThumbnailObject? Generate(ICardThumbnail? data, CardThumbnailPattern type)
    {
        if (LayoutOf(type) is not { } layout)
        {
            TnLogger.Error("Unrecgonized CardThumbnailObject Type: " + type);
            return null;
        }

        return new CardThumbnailObject(data, layout);
    }

    /// <summary>The texture shown over a maximum-level card; none shows no particle.</summary>
    public void SetParticleTexture(RenderTexture? texture) => _particleTexture = texture;

    public RenderTexture? GetParticleTexture() => _particleTexture;

    private static CardThumbnailLayout? LayoutOf(CardThumbnailPattern type) => type switch
    {
        CardThumbnailPattern.Default => DefaultLayout,
        CardThumbnailPattern.Basic => DefaultLayout & ~(CardThumbnailLayout.Lock | CardThumbnailLayout.Deck),
        CardThumbnailPattern.Deck or CardThumbnailPattern.Consume or CardThumbnailPattern.PresentBox or CardThumbnailPattern.Shop => Basic,
        CardThumbnailPattern.ContentBoardSelect => CardThumbnailLayout.Rarity,
        CardThumbnailPattern.SideStory => CardThumbnailLayout.Rarity | CardThumbnailLayout.Attribute,
        CardThumbnailPattern.DeckEdit => DefaultLayout | CardThumbnailLayout.CompareArrow,
        CardThumbnailPattern.BulkDeckEdit or CardThumbnailPattern.ExpeditionBulkDeckEdit => BulkEdit,
        CardThumbnailPattern.Expend => DefaultLayout | CardThumbnailLayout.DeckOnlyExpendable,
        CardThumbnailPattern.ExpeditionDetail => Basic | CardThumbnailLayout.CompareArrow,
        _ => null,
    };

    private bool Has(CardThumbnailLayout flag) => (Layout & flag) != 0;
}

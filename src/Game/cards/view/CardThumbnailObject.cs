using Tolvane.DM;

namespace Tolvane.View.Common.Card;

/// <summary>The display values of one card thumbnail: the card and the pattern it is shown in.</summary>
public sealed class CardThumbnailObject
{
    private CardThumbnailObject(ICardThumbnail data, CardThumbnailPattern pattern)
    {
        Data = data;
        Pattern = pattern;
    }

    public ICardThumbnail Data { get; }

    public CardThumbnailPattern Pattern { get; }

    public static CardThumbnailObject Generate(ICardThumbnail data, CardThumbnailPattern type)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new CardThumbnailObject(data, type);
    }
}

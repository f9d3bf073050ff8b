using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;

namespace Tolvane.View.Common.Card;

/// <summary>The thumbnail of one card: the card's small thumbnail picture, greyed out when asked.</summary>
/// <remarks>
/// Main thread only. The picture loads from the card's image row at the step shown; a card without a row is
/// logged and left blank. Selection marks and blank-slot texts come with the card lists that show them.
/// </remarks>
public sealed class CardThumbnail : ViewBase
{
    /// <summary>The size of a large thumbnail in reference units.</summary>
    public static readonly Vector2 LargeSize = new(120f, 120f);

    /// <summary>The tint of a greyed-out picture.</summary>
    public static readonly Color GrayOutColor = new(0.5f, 0.5f, 0.5f, 1f);

#pragma warning disable CS0649 // Set by the template.
    private Image? _picture;
#pragma warning restore CS0649

    [NonSerialized]
    private CardThumbnailObject? _shown;

    /// <summary>The picture the card's thumbnail shows in.</summary>
    public Image? Picture => _picture;

    /// <summary>The display values shown last.</summary>
    public CardThumbnailObject? Shown => _shown;

    /// <summary>Shows a card; the picture arrives on a later frame.</summary>
    public void ApplyValueObject(CardThumbnailObject valueObject, bool grayOut, bool selected, string? blankNodeText, bool editSelected)
    {
        ArgumentNullException.ThrowIfNull(valueObject);
        _shown = valueObject;
        if (_picture is not { } picture)
        {
            return;
        }

        picture.Color = grayOut ? GrayOutColor : Color.White;
        var card = valueObject.Data;
        if (CardImageMaster.Get(card.CardId, card.Image.CardImageStep) is not { } row)
        {
            TnLogger.Error("The card thumbnail has no picture row for card {0} at {1}; it stays blank.", card.CardId, card.Image.CardImageStep);
            return;
        }

        AssetLoader.LoadAsync<Sprite>(row.ThumbnailSmallAssetPath, sprite =>
        {
            // Only the card shown last takes its picture, and only while the thumbnail lives.
            if (!IsDestroyed && ReferenceEquals(_shown, valueObject))
            {
                picture.Sprite = sprite;
            }
        });
    }
}

using System.Globalization;
using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Card;
using CardThumbnail = Tolvane.View.Common.Card.CardThumbnail;
using StoryCard = Tolvane.DM.StorySelectSideDM.SideStoryCard;

namespace Tolvane.View.StorySelect;

/// <summary>A card of the side story's card list: its thumbnail, title and "new" badge; only an owned card takes a tap.</summary>
/// <remarks>Main thread only. The cell object is named after the card id.</remarks>
public sealed class SideStoryCardCell : StoryListCell<StoryCard>
{
    private CardThumbnail? _cardImage;

    /// <summary>Where the thumbnail goes.</summary>
    public SceneObject? CardRoot { get; set; }

    public LocalizedText? Text { get; set; }

    /// <summary>The card shown; none before the first.</summary>
    public StoryCard? SideStoryCard { get; private set; }

    /// <summary>The thumbnail made under <see cref="CardRoot"/>.</summary>
    public CardThumbnail? CardImage => _cardImage;

    /// <inheritdoc/>
    protected override void Show(StoryCard value)
    {
        SideStoryCard = value;
        Text?.Text = value.Title;
        NewIcon?.SetActive(value.IsNew);
        if (_cardImage is { } thumbnail && CardThumbnailObject.Generate(value.CardImage, CardThumbnailPattern.SideStory) is { } shown)
        {
            thumbnail.ApplyValueObject(shown, false, false, null, false);
        }

        CellButton?.Clickable = value.Owned;
        SceneObject.Name = value.CardId.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc/>
    protected override void OnClick()
    {
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonIdolCardSelect));
        base.OnClick();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        _cardImage = DisplayCardThumbnail.Create(CardRoot?.GetComponent<Engine.UI.RectTransform>(), CardRoot?.Transform ?? Transform);
    }
}

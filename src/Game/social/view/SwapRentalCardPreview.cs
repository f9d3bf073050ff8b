using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Card;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View;

/// <summary>One side of the rental card swap: the card, or the blank frame with its text, and its leader skill.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class SwapRentalCardPreview : ViewBase
{
    public RectTransform? ThumbnailContainer { get; set; }

    public TextView? MainSkillDetail { get; set; }

    public CardThumbnailView? Thumbnail { get; private set; }

    /// <summary>Shows a side; <paramref name="beforeCardInfo"/> is the current side when this is the replacement.</summary>
    public void SetValueObject(CardSwapInfo info, CardSwapInfo? beforeCardInfo)
    {
        ArgumentNullException.ThrowIfNull(info);
        Thumbnail?.ApplyValueObject(CardThumbnailObject.Generate(info.Thumbnail, CardThumbnailPattern.Basic)!, false, false, SwapDeckCardPreviewDM.GetBlankNodeText(info, beforeCardInfo), false);
        MainSkillDetail?.Text = info.LeaderSkillDetail ?? string.Empty;
    }

    /// <inheritdoc/>
    protected override void OnAwake() => Thumbnail = DisplayCardThumbnail.Create(ThumbnailContainer, Transform);
}

using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Card;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;
using RentalCard = Tolvane.DM.UserDetailDM.RentalCard;

namespace Tolvane.View;

/// <summary>One lent card of a profile with its leader skill, or the blank frame while none is lent; on the own edit a change button.</summary>
/// <remarks>
/// Main thread only. The skill text reaches its view from the per-frame update, written only when it differs, so a
/// steady frame allocates nothing; a disabled widget empties the view and the next enabled frame fills it again.
/// </remarks>
public sealed class RentalCardInfo : ViewBase
{
    private Action? _onClickCallback;
    private string _mainSkillText = string.Empty;

    public RectTransform? ThumbnailContainer { get; set; }

    public Engine.SceneObject? BlankContainer { get; set; }

    public TextView? MainSkillDetail { get; set; }

    /// <summary>Absent where the widget only shows.</summary>
    public SimpleButton? ChangeButton { get; set; }

    public CardThumbnailView? Thumbnail { get; private set; }

    /// <summary>The text <see cref="MainSkillDetail"/> is brought to.</summary>
    public string MainSkillText => _mainSkillText;

    /// <summary>Shows the card, or the blank frame for none; the change action counts only where the change button exists.</summary>
    public void Setup(RentalCard? card, Action? onClickCallback)
    {
        if (card is not null)
        {
            Thumbnail?.ApplyValueObject(CardThumbnailObject.Generate(card.CardThumbnail, CardThumbnailPattern.Basic)!, false, false, null, false);
            _mainSkillText = card.MainSkillDescription ?? string.Empty;
        }
        else
        {
            _mainSkillText = string.Empty;
        }

        Thumbnail?.SceneObject.SetActive(card is not null);
        BlankContainer?.SetActive(card is null);
        if (ChangeButton is { } button)
        {
            _onClickCallback = onClickCallback;
            button.Clickable = onClickCallback is not null;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Thumbnail = DisplayCardThumbnail.Create(ThumbnailContainer, Transform);
        ChangeButton?.AddEvent(InputEventType.OnClick, () => _onClickCallback?.Invoke());
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (MainSkillDetail is { } view && !string.Equals(view.Text, _mainSkillText, StringComparison.Ordinal))
        {
            view.Text = _mainSkillText;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => MainSkillDetail?.Text = string.Empty;
}

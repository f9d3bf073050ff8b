using System.Numerics;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Story;

/// <summary>The unlock confirmation of a main or event episode: the price in story keys beside the key's picture, the keys held and a caution.</summary>
/// <remarks>Main thread only. The opener handles the buttons through the dialog's callback.</remarks>
public sealed class StoryConfirmReplayDialogItem : CommonDialogItemBase
{
    public const string DialogValueObjectKey = "DialogValueObjectKey";

    /// <summary>The parameter key of whether Yes can be pressed: not while the player holds too few keys.</summary>
    public const string YesClickableKey = "YesClickableKey";

    /// <summary>The side of the key's picture, whatever the thumbnail template's own size.</summary>
    public const int TicketThumbnailSize = 74;

    private StoryDM.StoryConfirmReplayDialogInfo? _info;
    private bool _isYesClickable = true;

    /// <summary>Where the key's picture is placed.</summary>
    public RectTransform? ThumbnailParent { get; set; }

    public TextView? MessageText { get; set; }

    public TextView? TicketNumText { get; set; }

    public TextView? EpisodeNumNameText { get; set; }

    public TextView? AlertText { get; set; }

    /// <summary>The record shown, from the parameter.</summary>
    public StoryDM.StoryConfirmReplayDialogInfo? Info => _info;

    /// <summary>The key's picture; none before the set-up.</summary>
    public ItemElement? Thumbnail { get; private set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.WhiteCustomButton | Attr.HorizonLarge | Attr.NoButton | Attr.YesButton;

    /// <inheritdoc/>
    public override string? Title => _info?.Title;

    /// <inheritdoc/>
    public override string? WhiteCustomButtonText => _info?.WhiteCustomButtonText;

    public static Memory CreateParameter(StoryDM.StoryConfirmReplayDialogInfo info) => CreateParameter(info, true);

    public static Memory CreateParameter(StoryDM.StoryConfirmReplayDialogInfo info, bool isYesClickable)
    {
        var bag = new Memory();
        bag.Set(DialogValueObjectKey, info);
        bag.Set(YesClickableKey, isYesClickable);
        return bag;
    }

    /// <inheritdoc/>
    public override void OnOpen() => DialogBase.SetYesButtonClickable(_isYesClickable);

    /// <inheritdoc/>
    /// <remarks>An empty caution stays shown as an empty line, so the lines keep their places.</remarks>
    public override void Setup(IMemory? parameter)
    {
        _info = parameter?.Get<StoryDM.StoryConfirmReplayDialogInfo?>(DialogValueObjectKey);
        _isYesClickable = parameter?.Get(YesClickableKey, true) ?? true;
        if (_info is not { } info)
        {
            TnLogger.Warn("The story unlock confirmation opened without its record.");
            return;
        }

        MessageText?.Text = info.Message;
        TicketNumText?.Text = info.TicketConsumptionNum;
        EpisodeNumNameText?.Text = info.EpisodeNumNameText;
        AlertText?.Text = info.AlertText;
        SetUpTicketThumbnail(info.TicketThumbnailAssetPath);
    }

    /// <summary>Shows the story key's picture, without name or amount, at <see cref="TicketThumbnailSize"/> under <see cref="ThumbnailParent"/>.</summary>
    public void SetUpTicketThumbnail(string ticketThumbnailPath)
    {
        var item = new RewardItem(string.Empty, ticketThumbnailPath, string.Empty, 0, string.Empty, null);
        var element = ItemElement.Create(ThumbnailParent);
        ((RectTransform)element.Transform).SizeDelta = new Vector2(TicketThumbnailSize, TicketThumbnailSize);
        element.ApplyItem(item);
        Thumbnail = element;
    }
}

using Engine;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Item;
using Tolvane.View.Graphic;

namespace Tolvane.View.Common;

/// <summary>A reward of a reward list: the item thumbnail with the drop-rate label over it.</summary>
public class RewardItemThumbnail : ViewBase
{
    private ItemElement? _thumbnail;

    /// <summary>Where the item thumbnail is made.</summary>
    public Transform? ThumbnailContainer { get; set; }

    /// <summary>The drop-rate label, drawn with a full outline.</summary>
    public LocalizedText? DropRate { get; set; }

    public ItemElement? Thumbnail => _thumbnail;

    /// <summary>Shows the reward and its drop rate; an HTML colour code recolours the label's outline, anything else leaves it.</summary>
    public void Setup(IItem reward, string dropRate, string colorCode)
    {
        ArgumentNullException.ThrowIfNull(reward);
        _thumbnail?.ApplyItem(reward);
        if (DropRate is not { } label)
        {
            return;
        }

        label.Text = dropRate;
        if (ColorUtility.TryParseHtmlString(colorCode, out var color) && label.GetComponent<FullOutline>() is { } outline)
        {
            outline.EffectColor = color;
        }
    }

    /// <exception cref="InvalidOperationException">The built-in item thumbnail is missing.</exception>
    protected override void OnAwake() => _thumbnail = ItemElement.Create(ThumbnailContainer);
}

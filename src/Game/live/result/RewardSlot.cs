using Engine.Animation;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LiveResult;

/// <summary>One slot of the reward panel: the reward's name and amount, and the rarity effect started by the rarity's trigger.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class RewardSlot : ViewBase
{
    public Label? ItemName { get; set; }

    public Label? Amount { get; set; }

    public Animator? Effect { get; set; }

    /// <summary>The trigger the rarity effect was started with; null until it was.</summary>
    public string? PlayedTrigger { get; private set; }

    /// <summary>Shows the reward, at its amount before the boost when it was boosted.</summary>
    public void Setup(LiveResultDM.RewardItem reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        PlayedTrigger = null;
        ItemName?.Text = reward.Item.Name;
        ShowAmount(reward.BaseAmount ?? reward.Item.Amount);
    }

    /// <summary>Starts the rarity effect: the trigger is the rarity's name in lower case.</summary>
    public void PlayEffect(ItemRarity rarity)
    {
        PlayedTrigger = rarity.ToString().ToLowerInvariant();
        Effect?.SetTrigger(PlayedTrigger);
    }

    /// <summary>Shows the boosted amount.</summary>
    public void ShowAmount(int? amount) => Amount?.Text = amount is { } value ? LocaleDM.GetText("common", "ui_View_Common_Dialog_Item_2", value) ?? string.Empty : string.Empty;
}

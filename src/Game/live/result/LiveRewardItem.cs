using Engine;
using Engine.Animation;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Item;

namespace Tolvane.View.LiveResult;

/// <summary>
/// One slot of the reward panel: the reward's name and its item icon, the rarity effect started by the rarity's
/// trigger, and for a boosted reward the amount before the boost until the boost shows the final one.
/// </summary>
/// <remarks>Main thread only. The item icon is made from the item thumbnail template on the first reward.</remarks>
public sealed class LiveRewardItem : ViewBase
{
    public Label? ItemName { get; set; }

    /// <summary>Where the item icon goes.</summary>
    public Transform? ItemContainer { get; set; }

    /// <summary>The boosted amount, shown by the boost in place of the icon's own amount.</summary>
    public Label? Amount { get; set; }

    public Animator? Effect { get; set; }

    public ItemElement? Item { get; private set; }

    /// <summary>The trigger the rarity effect was started with; null until it was.</summary>
    public string? PlayedTrigger { get; private set; }

    /// <summary>Whether the boost changes the amount shown.</summary>
    public bool HasAmountAnimation { get; private set; }

    /// <summary>Shows the reward, at its amount before the boost when the boost changed it.</summary>
    public void Setup(LiveResultDM.RewardItem reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        PlayedTrigger = null;
        ItemName?.Text = reward.Item.Name;
        if (ItemContainer is { } container)
        {
            Item ??= ItemElement.Create(container);
        }

        Amount?.SceneObject.SetActive(false);
        HasAmountAnimation = false;
        if (reward.Item.Amount is not { } amount)
        {
            return;
        }

        Item?.ApplyItem(reward.Item);
        if (reward.BaseAmount is not { } baseAmount || baseAmount == amount)
        {
            return;
        }

        HasAmountAnimation = true;
        Item?.ChangeAmount(baseAmount);
        Amount?.Text = LocaleDM.GetText("common", "ui_View_Common_Dialog_Item_2", amount) ?? string.Empty;
    }

    /// <summary>Starts the rarity effect: the trigger is the rarity's name in lower case.</summary>
    public void PlayEffect(ItemRarity rarity)
    {
        PlayedTrigger = rarity.ToString().ToLowerInvariant();
        Effect?.SetTrigger(PlayedTrigger);
    }

    /// <summary>Shows the boosted amount in place of the one before the boost; a reward the boost did not change keeps its amount.</summary>
    public void PlayAnim()
    {
        if (!HasAmountAnimation)
        {
            return;
        }

        Item?.HideAmountText();
        Amount?.SceneObject.SetActive(true);
    }
}

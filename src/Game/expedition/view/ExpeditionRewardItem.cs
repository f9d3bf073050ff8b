using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Item;

namespace Tolvane.View.Expedition;

/// <summary>One reward line in its slot: the item with its amount, and for a line with a bonus the base amount until the bonus effect shows the full one.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ExpeditionRewardItem : ViewBase
{
    public Transform? Container { get; set; }

    /// <summary>The amount animation's template; a text view among its children shows the full amount.</summary>
    public SceneObject? AmountPrefab { get; set; }

    /// <summary>The amount animation made for a line with a bonus; none otherwise.</summary>
    public SceneObject? AmountAnimObj { get; private set; }

    public ItemElement? Item { get; private set; }

    /// <summary>Shows the line; a line with a bonus shows its base amount and keeps the full one for <see cref="PlayAnim"/>.</summary>
    public void Setup(ExpeditionDM.RewardItem line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (line.Item.Amount is not { } amount || Item is not { } element)
        {
            return;
        }

        element.ApplyItem(line.Item);
        if (line.BaseAmount is not { } baseAmount || baseAmount == amount)
        {
            return;
        }

        element.ChangeAmount(baseAmount);
        if (AmountPrefab is { } template)
        {
            var made = SceneObject.Instantiate(template, element.SceneObject);
            made.SetActive(false);
            made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            made.GetComponentInChildren<TextView>(true)?.Text = ExpeditionDM.GetAmountText(amount);
            AmountAnimObj = made;
        }
    }

    /// <summary>Switches a line with a bonus from its base amount to the amount animation.</summary>
    public void PlayAnim()
    {
        if (AmountAnimObj is { } made)
        {
            Item?.AmountText?.SceneObject.SetActive(false);
            made.SetActive(true);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Item = ItemElement.Create(Container ?? Transform);
        Container?.SceneObject.SetActive(true);
    }
}

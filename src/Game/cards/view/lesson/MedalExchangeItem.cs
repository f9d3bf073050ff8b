using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Item;

namespace Tolvane.View.Card;

/// <summary>One line of the medal exchange's preview: the medal or item, what is held now and what the pick would make of it.</summary>
/// <remarks>Main thread only. The icon is made under <see cref="ItemContainer"/> when the line wakes.</remarks>
public sealed class MedalExchangeItem : ViewBase
{
    public Transform? ItemContainer { get; set; }

    public Label? BeforeValue { get; set; }

    public Label? AfterValue { get; set; }

    /// <summary>Dims a line the pick leaves unchanged.</summary>
    public SceneObject? GrayCover { get; set; }

    /// <summary>The medal's name, shown by the layout without the medal rule only.</summary>
    public Label? Title { get; set; }

    public ItemElement? Element { get; private set; }

    /// <summary>Shows the line; under the medal rule only the amount that tells something (the held one when unchanged, else the result) shows.</summary>
    public void UpdateMedal(MedalItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Element?.ApplyItem(item);
        BeforeValue?.Text = item.BeforeAmount;
        AfterValue?.Text = item.AfterAmount;
        var unchanged = item.BeforeAmount == item.AfterAmount;
        if (MedalDM.IsOpenMedalLessonSpeciallesson)
        {
            BeforeValue?.SceneObject.SetActive(unchanged);
            AfterValue?.SceneObject.SetActive(!unchanged);
        }
        else
        {
            Title?.Text = item.Name;
        }

        GrayCover?.SetActive(unchanged);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        if (ItemContainer is { } container)
        {
            Element = ItemElement.Create(container);
        }
    }
}

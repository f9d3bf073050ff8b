using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>Lists what a medal exchange gave, one item icon each, in the layout of the medal rule in force.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class MedalExchangeResultDialogItem : CommonDialogItemBase
{
    /// <summary>The bag key of the acquired items.</summary>
    public const string AcquiredItemsKey = "AcquiredItems";

    /// <summary>The top inset that moves a grid of two rows down to stay inside the content.</summary>
    public const int TopInTwoRows = 68;

    private readonly List<ItemElement> _thumbnails = [];
    private IMemory? _initialParameter;

    /// <summary>The grid of the layout without the medal rule.</summary>
    public GridLayoutGroup? OldThumbnailGrid { get; set; }

    public Label? OldText { get; set; }

    public GridLayoutGroup? ThumbnailGrid { get; set; }

    /// <summary>Holds <see cref="ThumbnailGrid"/>; its top inset follows the grid's rows.</summary>
    public VerticalLayoutGroup? VerticalLayoutGroup { get; set; }

    /// <summary>The icons made, in the order of the items.</summary>
    public IReadOnlyList<ItemElement> Thumbnails => _thumbnails;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton;

    /// <inheritdoc/>
    public override string? Title => LocaleDM.GetText("card", "ui_View_Card_DialogItem_MedalExchangeResultDialogItem_1");

    /// <summary>A bag of the items an exchange gave.</summary>
    public static Memory CreateParameter(IReadOnlyList<IItem> acquiredItems)
    {
        ArgumentNullException.ThrowIfNull(acquiredItems);
        var bag = new Memory();
        bag.Set(AcquiredItemsKey, acquiredItems);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _initialParameter = parameter;
        Parameter = parameter;
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        var items = _initialParameter?.Get<IReadOnlyList<IItem>>(AcquiredItemsKey, []) ?? [];
        var withItems = MedalDM.IsOpenMedalLessonSpeciallesson;
        OldThumbnailGrid?.SceneObject.SetActive(!withItems);
        OldText?.SceneObject.SetActive(!withItems);
        ThumbnailGrid?.SceneObject.SetActive(withItems);
        VerticalLayoutGroup?.SceneObject.SetActive(withItems);
        var grid = withItems ? ThumbnailGrid : OldThumbnailGrid;
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemThumbnailPath);
        foreach (var item in items)
        {
            var thumbnail = template.Instantiate(grid?.Transform ?? Transform).GetComponent<ItemElement>()
                ?? throw new InvalidOperationException($"The template '{AssetPath.ItemThumbnailPath}' has no item icon on its root.");
            thumbnail.ApplyItem(item);
            _thumbnails.Add(thumbnail);
        }

        if (withItems && VerticalLayoutGroup is { } group && ThumbnailGrid is { Constraint: GridConstraint.FixedColumnCount } itemGrid && items.Count > itemGrid.ConstraintCount)
        {
            group.Padding = group.Padding with { Top = TopInTwoRows };
        }
    }
}

using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>Picks the crown set item to spend: a cell per item, which may be picked when one is held and it is not the re-challenged slot's own.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CrownItemSelectDialogItem : CommonDialogItemBase
{
    public const string DialogValueObjectKey = "DialogValueObjectKey";

    public const string OnCrownItemSelectKey = "OnCrownItemSelectKey";

    private readonly List<CrownItemSelectCell> _cells = [];
    private CrownChallengeDM.CrownItemSelectDialogParam? _param;

    public override Attr Attribute => Attr.NoButton;

    public override string? Title => _param?.Title;

    public override string? NoButtonText => _param?.NoButtonText;

    public TextView? MessageText { get; set; }

    /// <summary>The inactive cell copied for each item.</summary>
    public CrownItemSelectCell? CellTemplate { get; set; }

    public Transform? CellContainer { get; set; }

    /// <summary>The cells made, in the record's order.</summary>
    public IReadOnlyList<CrownItemSelectCell> Cells => _cells;

    public static CommonDialog Open(CrownChallengeDM.CrownItemSelectDialogParam param, Action<int>? onCrownItemSelect)
    {
        var bag = new Memory();
        bag.Set(DialogValueObjectKey, param ?? throw new ArgumentNullException(nameof(param)));
        bag.Set(OnCrownItemSelectKey, onCrownItemSelect);
        return CommonDialog.Open(AssetPath.CrownItemSelectDialogItemDialogItemPath, bag, null);
    }

    /// <summary>Whether the item may be picked: one is held and it is not the item the record keeps out.</summary>
    public static bool IsSelectable(CrownChallengeDM.RequiredItem item, int? unSelectableItemId)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item.HoldingAmount >= 1 && item.ItemId != unSelectableItemId;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _param = parameter?.Get<CrownChallengeDM.CrownItemSelectDialogParam?>(DialogValueObjectKey);
        var onSelect = parameter?.Get<Action<int>?>(OnCrownItemSelectKey);
        MessageText?.Text = _param?.Message ?? string.Empty;
        if (_param is not { } param || CellTemplate is not { } template)
        {
            return;
        }

        foreach (var item in param.CrownItemArray)
        {
            // A copy of the template's object holds its own cell.
            var cell = SceneObject.Instantiate(template.SceneObject, (CellContainer ?? Transform).SceneObject).GetComponent<CrownItemSelectCell>()!;
            cell.SceneObject.SetActive(true);
            cell.Setup(item, IsSelectable(item, param.UnSelectableItemId), onSelect);
            _cells.Add(cell);
        }
    }
}

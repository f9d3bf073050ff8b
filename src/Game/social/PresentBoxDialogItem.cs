using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.PresentBox;

/// <summary>The present box in its least form: it names the filter it was opened with and lists no presents yet.</summary>
public sealed class PresentBoxDialogItem : CommonDialogItemBase
{
    public const string OpenFilterKey = "OpenFilterKey";

    private const string PresentTag = "present";

#pragma warning disable CS0649 // Set by the template.
    private TextView? _filterLabel;
    private TextView? _emptyLabel;
#pragma warning restore CS0649

    public override Attr Attribute => Attr.HorizonExLarge | Attr.CloseButton;

    public override string? Title => LocaleDM.GetText(PresentTag, "ui_View_PresentBox_PresentBoxDialogItem_1");

    /// <summary>The query the box was opened with; null when it was opened without one.</summary>
    public FilterSorterQuery? Query { get; private set; }

    public TextView? FilterLabel => _filterLabel;

    public TextView? EmptyLabel => _emptyLabel;

    /// <summary>The bag that opens the box narrowed by <paramref name="query"/>.</summary>
    public static Memory CreateParameter(FilterSorterQuery? query)
    {
        var bag = new Memory();
        bag.Set(OpenFilterKey, query);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        Query = parameter?.Get<FilterSorterQuery?>(OpenFilterKey);
        var kinds = Query?.Filters.GetValueOrDefault(FilterCondType.PresentBox)?.OfType<IFilterSorter>().Select(choice => choice.Name) ?? [];
        _filterLabel?.Text = string.Join(" / ", kinds);

        // Nothing is listed yet, so a narrowed box says the filter hides everything and a plain one that it is empty.
        var empty = Query is null ? "ui_View_PresentBox_PresentBoxDialogItem_2" : "ui_View_PresentBox_PresentBoxDialogItem_3";
        _emptyLabel?.Text = LocaleDM.GetText(PresentTag, empty) ?? string.Empty;
    }
}

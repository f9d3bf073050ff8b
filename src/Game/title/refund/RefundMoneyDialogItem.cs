using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.RefundTitleDM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using CellType = Tolvane.DM.RefundTitleDM.RefundItemCellVO.CellType;

namespace Tolvane.View.RefundTitle;

/// <summary>The refund notice: the player's refundable balance as a list of paragraphs, headings and tables, with the button that opens the refund form.</summary>
/// <remarks>Main thread only. The apply button leaves the notice open; the close button and the back key close it.</remarks>
public sealed class RefundMoneyDialogItem : CommonDialogItemBase
{
    /// <summary>The key of the balance in the dialog's parameter.</summary>
    public const string RefundParamKey = "refundParamKey";

    /// <summary>The indent of a paragraph.</summary>
    public const float TextPadding = 35f;

    private UserRefundInfo? _info;

    public VariableListCell? RefundItemCell { get; set; }

    public VariableListCell? TitleObject { get; set; }

    public VariableListCell? TextObject { get; set; }

    public VariableListCell? SpaceObject { get; set; }

    public VariableListVertical? VariableListVertical { get; set; }

    /// <summary>The balance shown, from the parameter.</summary>
    public UserRefundInfo? Info => _info;

    public override Attr Attribute => Attr.YesButton | Attr.WhiteCustomButton | Attr.MaxLarge;

    public override string? Title => GetRefundMoneyDialogTitle();

    public override string? YesButtonText => GetRefundMoneyDialogYesButtonText();

    public override string? WhiteCustomButtonText => DialogDM.GetCommonCloseButtonText();

    public override float ButtonsLayoutSpacing => 600f;

    public override Action? PriorityBackKeyCallback => OnWhiteCustom;

    /// <summary>The dialog's parameter holding the balance.</summary>
    public static Memory CreateParameter(UserRefundInfo info)
    {
        var parameter = new Memory();
        parameter.Set(RefundParamKey, info);
        return parameter;
    }

    /// <summary>Reads the balance and lists its rows; a frame later the rows are laid out again from the top.</summary>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _info = parameter?.Get<UserRefundInfo?>(RefundParamKey, null);
        if (VariableListVertical is not { } list || _info is not { } info)
        {
            return;
        }

        list.ClearAllCells();
        foreach (var row in info.RefundItemList)
        {
            if (Template(row.Type) is { } template)
            {
                list.AddCell(template);
            }
        }

        list.FillCells();
        Scheduler.DelayFrame(() =>
        {
            list.RefreshCells(false);
            list.JumpByRate(0f);
        });
    }

    /// <summary>With nothing to refund, says so; otherwise asks for the refund form and opens it in the browser. The notice stays.</summary>
    public override void OnYes()
    {
        if (_info is not { } info)
        {
            return;
        }

        if (info.IsEmptyRefund)
        {
            MessageDialog.Open(GetRefundMoneyDialogEmptyMessage());
            return;
        }

        GetRefundURL(Platform.OpenURL);
    }

    public override void OnWhiteCustom()
    {
        base.OnWhiteCustom();
        VariableListVertical?.ClearAllCells();
    }

    public override void OnClose() => VariableListVertical?.ClearAllCells();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (VariableListVertical is { } list)
        {
            list.AddUpdateCellEvent(OnUpdateCell);
            list.AddUpdateCellSizeEvent(OnUpdateCellSize);
        }
    }

    private VariableListCell? Template(CellType type) => type switch
    {
        CellType.Item => RefundItemCell,
        CellType.Title => TitleObject,
        CellType.Text => TextObject,
        _ => SpaceObject,
    };

    private RefundItemCellVO? Row(int index) =>
        _info is { RefundItemList: var rows } && index >= 0 && index < rows.Count ? rows[index] : null;

    // A paragraph is as tall as its lines; every other row keeps its template's length.
    private void OnUpdateCellSize(VariableListCell cell)
    {
        if (Row(cell.Index) is { Type: CellType.Text } row && cell.GetComponent<RefundTextCell>() is { } text)
        {
            cell.CellSize = text.SetText(row.Title);
        }
    }

    private void OnUpdateCell(VariableListCell cell)
    {
        if (Row(cell.Index) is not { } row)
        {
            return;
        }

        switch (row.Type)
        {
            case CellType.Item:
                cell.GetComponent<RefundItemCell>()?.SetUp(row.Title, row.Amount, !IsItem(cell.Index - 1), !IsItem(cell.Index + 1), cell.Index % 2 == 1);
                break;
            case CellType.Text when cell.GetComponent<RefundTextCell>() is { } text:
                text.SetText(row.Title);
                text.SetPadding(TextPadding);
                break;
            case CellType.Title:
                cell.GetComponent<RefundTitleCell>()?.SetTitle(row.Title);
                break;
        }
    }

    // A missing neighbour counts as an item, so the list's own ends draw no corners.
    private bool IsItem(int index) => Row(index) is not { } row || row.Type == CellType.Item;
}

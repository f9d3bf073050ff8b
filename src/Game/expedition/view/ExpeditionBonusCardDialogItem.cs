using Engine;
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using CellType = Tolvane.DM.ExpeditionDM.BonusCardListCellInfo.CellType;

namespace Tolvane.View.Expedition;

/// <summary>The cards that earn a bonus on the current expedition, by rarity, one row each.</summary>
/// <remarks>Main thread only. The rows are read once at loading; the closing space row gets no cell of its own.</remarks>
public sealed class ExpeditionBonusCardDialogItem : CommonDialogItemBase
{
    public const string BonusInfoParamKey = "BonusInfoKey";

    private ExpeditionDM.ExpeditionBonusInfo? _bonusInfo;
    private ExpeditionDM.BonusCardDialogItemInfo? _dialogItemInfo;

    public Tolvane.Extends.FixedAreaListViewVertical? FixedAreaListViewVertical { get; set; }

    /// <summary>The row object the cells copy, carrying <see cref="ExpeditionBonusCardListCell"/>.</summary>
    public SceneObject? CellTemplate { get; set; }

    /// <summary>The rows shown.</summary>
    public IReadOnlyList<ExpeditionDM.BonusCardListCellInfo> Rows => _dialogItemInfo?.CellInfoList ?? [];

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => ExpeditionDM.GetBonusCardDialogTitle();

    public static Memory CreateParameter(ExpeditionDM.ExpeditionBonusInfo bonusInfo)
    {
        var bag = new Memory();
        bag.Set(BonusInfoParamKey, bonusInfo);
        return bag;
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => new Completer(done =>
    {
        if (_bonusInfo is { } bonusInfo)
        {
            _dialogItemInfo = ExpeditionDM.FetchBonusCardDialogItemInfo(bonusInfo);
        }

        done();
    });

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _bonusInfo = parameter?.Get<ExpeditionDM.ExpeditionBonusInfo?>(BonusInfoParamKey);
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        if (FixedAreaListViewVertical is { } list)
        {
            list.VirtualCellCount = Math.Max(0, Rows.Count - 1);
            list.RefreshAllCells(GenerateCellObject, false);
        }
    }

    /// <inheritdoc/>
    public override void OnClose() => FixedAreaListViewVertical?.ClearAllCells();

    /// <summary>Bound by name to the list's cell update.</summary>
    public void OnUpdateCell(object cellObject, int index)
    {
        if (cellObject is SceneObject cell && index >= 0 && index < Rows.Count && cell.GetComponentInChildren<ExpeditionBonusCardListCell>(true) is { } row)
        {
            var isNextCellSpace = index + 1 < Rows.Count && Rows[index + 1].Type == CellType.Space;
            row.Setup(Rows[index], isNextCellSpace, index % 2 == 1);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        FixedAreaListViewVertical?.OnUpdateCellDelegates.Add(this, nameof(OnUpdateCell), null, 0);
    }

    private SceneObject GenerateCellObject()
    {
        var cell = SceneObject.Instantiate(CellTemplate!);
        cell.SetActive(true);
        return cell;
    }
}

using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Gacha;

/// <summary>The choice of the idol an idol-select draw picks up: one cell per idol; OK is offered once an active idol is tapped.</summary>
/// <remarks>Main thread only. The cells are made when the dialog opens and destroyed when it closes.</remarks>
public sealed class GachaIdolSelectDialogItem : FullScreenDialogItemBase
{
    /// <summary>The key of the choice record in the dialog's parameter.</summary>
    public const string GachaSelectIdolConfirmParamKey = "GachaSelectIdolConfirmKey";

    /// <summary>The key of the chosen idol; none when the player cancelled.</summary>
    public const string GachaSelectIdolParamKey = "GachaSelectIdolKey";

    private readonly List<GachaIdolSelectCell> _cellList = [];
    private GachaTopDM.GachaSelectIdolConfirm? _gachaSelectIdolConfirm;
    private GachaSelectIdol? _currentSelectedIdol;

    public TextView? InfoText { get; set; }

    public SimpleButton? CancelButton { get; set; }

    public SimpleButton? OkButton { get; set; }

    /// <summary>The inactive cell the idol cells are copied from.</summary>
    public GachaIdolSelectCell? IdolTemplate { get; set; }

    /// <summary>Where the idol cells go.</summary>
    public Transform? CellParent { get; set; }

    /// <summary>The idol cells, in the record's order.</summary>
    public IReadOnlyList<GachaIdolSelectCell> Cells => _cellList;

    /// <inheritdoc/>
    public override string Title => _gachaSelectIdolConfirm?.Title ?? string.Empty;

    /// <inheritdoc/>
    public override bool HasBackButton => false;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _gachaSelectIdolConfirm = parameter?.Get<GachaTopDM.GachaSelectIdolConfirm?>(GachaSelectIdolConfirmParamKey);
        Parameter = parameter;
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        if (IdolTemplate is { } template)
        {
            foreach (var idol in _gachaSelectIdolConfirm?.IdolList ?? [])
            {
                var cell = SceneObject.Instantiate(template.SceneObject, CellParent?.SceneObject ?? template.SceneObject.Parent).GetComponent<GachaIdolSelectCell>()!;
                cell.SceneObject.SetActive(true);
                cell.Setup(idol, OnIdolClick);
                _cellList.Add(cell);
            }
        }

        InfoText?.Text = _gachaSelectIdolConfirm?.Description ?? string.Empty;
        _currentSelectedIdol = null;
        OkButton?.Clickable = false;
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        foreach (var cell in _cellList)
        {
            cell.SceneObject.Destroy();
        }

        _cellList.Clear();
        base.OnClose();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        CancelButton?.AddEvent(InputEventType.OnClick, () => Choose(null));
        OkButton?.AddEvent(InputEventType.OnClick, () => Choose(_currentSelectedIdol));
    }

    private void OnIdolClick(GachaSelectIdol idol)
    {
        if (!idol.IsActive)
        {
            return;
        }

        foreach (var cell in _cellList)
        {
            cell.SelectCell(cell.Idol?.Id == idol.Id);
        }

        _currentSelectedIdol = idol;
        OkButton?.Clickable = true;
    }

    private void Choose(GachaSelectIdol? idol)
    {
        Parameter?.Set(GachaSelectIdolParamKey, idol);
        DialogBase.Close(false);
    }
}

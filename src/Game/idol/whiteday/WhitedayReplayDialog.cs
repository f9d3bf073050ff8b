using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Whiteday;

/// <summary>
/// The replay list of the White Day event: one cell per idol, and a button that performs them all in turn; with no
/// idol it says so and the button cannot be pressed. Every action checks that the event still runs.
/// </summary>
/// <remarks>Main thread only. The bag holds the event's performances under <see cref="WhitedayInfoKey"/>.</remarks>
public sealed class WhitedayReplayDialog : CommonDialogItemBase
{
    public const string WhitedayInfoKey = "whitedayInfoKey";

    private WhiteDayDM.WhiteDayInfo? _info;

    public ListViewVertical? ListView { get; set; }

    /// <summary>The cell template the list recycles.</summary>
    public Engine.SceneObject? CellBase { get; set; }

    public SimpleButton? ReplayAllButton { get; set; }

    /// <summary>The line shown when no idol is listed.</summary>
    public TextView? MessageText { get; set; }

    /// <summary>The performances listed; none before the set-up.</summary>
    public WhiteDayDM.WhiteDayInfo? Info => _info;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.CloseButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => WhiteDayDM.WhitedayReplayDialogTitle;

    /// <summary>The bag that opens the list of the event.</summary>
    public static Memory CreateParameter(WhiteDayDM.WhiteDayInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var bag = new Memory();
        bag.Set(WhitedayInfoKey, info);
        return bag;
    }

    /// <summary>Says the event is over; its button goes back to the title once the dialog has closed.</summary>
    public static void ShowNotAvailable() =>
        SystemMessageDialog.Open(WhiteDayDM.WhitedayNotAvaliableErrorTitle, WhiteDayDM.WhitedayNotAvaliableErrorMessage, static (_, _) => Transition.BackToTitle(false));

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _info = parameter?.Get<WhiteDayDM.WhiteDayInfo?>(WhitedayInfoKey, null);
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        var count = _info?.IdolDataList.Count ?? 0;
        if (ListView is { } list)
        {
            list.VirtualCellCount = count;
            list.RefreshAllCells(CellBase, false);
        }

        ReplayAllButton?.Clickable = count > 0;
        MessageText?.Text = WhiteDayDM.WhitedayNotReplayMovieMessage;
        MessageText?.SceneObject.SetActive(count == 0);
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        ListView?.ClearAllCells();
        base.OnClose();
    }

    /// <inheritdoc/>
    public override void OnCloseButton()
    {
        if (!WhiteDayDM.CheckWhiteday())
        {
            ShowNotAvailable();
            return;
        }

        base.OnCloseButton();
    }

    /// <summary>Performs every idol of the list in turn, then closes the list; after the event, says so.</summary>
    public void OnClickReplayAll()
    {
        if (_info is not { } info)
        {
            return;
        }

        if (!WhiteDayDM.CheckWhiteday())
        {
            ShowNotAvailable();
            return;
        }

        EffectDialog.Open<WhitedayHomeDialogItem>(AssetPath.WhitedayHomeDialogItemPath, WhitedayHomeDialogItem.CreateParameter(info.IdolDataList), null);
        CloseList();
    }

    /// <summary>Bound to the list's cell update: the cell shows the idol of its index.</summary>
    public void OnUpdateCell(object item, int index)
    {
        if (item is Engine.SceneObject cell && _info is { } info && index >= 0 && index < info.IdolDataList.Count)
        {
            cell.GetComponentInChildren<WhitedayReplayCell>(true)?.Setup(info.IdolDataList[index], CloseList);
        }
    }

    private void CloseList() => base.OnCloseButton();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ReplayAllButton?.AddEvent(InputEventType.OnClick, OnClickReplayAll);
        ListView?.OnUpdateCellDelegates.Add(this, nameof(OnUpdateCell), null, 0);
    }
}

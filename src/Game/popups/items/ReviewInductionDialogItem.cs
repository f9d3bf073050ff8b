using Mirrane;
using Sulvex.Components;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using ButtonType = Tolvane.View.Common.Dialog.CommonDialog.ButtonType;

namespace Tolvane.View.InfoTrigger;

/// <summary>
/// The request to review the game, a dialog of the queue with its own two answers. Each answer is told the server
/// first; the dialog closes only once the server has taken it, and a yes then opens the store page.
/// </summary>
/// <remarks>Main thread only. A failed report is the request layer's: it retries or returns to the title.</remarks>
public sealed class ReviewInductionDialogItem : CommonDialogItemBase
{
    public const string InfoParamKey = "InfoParamKey";
    public const string OnOpenKey = "OnOpenKey";

    [NonSerialized]
    private ReviewInduction? _info;

    [NonSerialized]
    private Action? _onOpen;

    [NonSerialized]
    private bool _isAnswered;

    /// <summary>The message label.</summary>
    public TextView? TextView { get; set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    /// <inheritdoc/>
    public override string? Title => _info?.Title;

    /// <inheritdoc/>
    public override string? YesButtonText => _info?.YesButtonText;

    /// <inheritdoc/>
    public override string? NoButtonText => _info?.NoButtonText;

    /// <summary>Queues the request; <paramref name="onOpen"/> runs as it opens, <paramref name="onClose"/> once it has closed by either answer.</summary>
    public static void SuspendOrOpen(ReviewInduction reviewInduction, Action? onOpen, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(reviewInduction);
        var bag = new Memory();
        bag.Set(InfoParamKey, reviewInduction);
        bag.Set(OnOpenKey, onOpen);
        CommonDialog.SuspendOrOpen(AssetPath.ReviewInductionDialogItemPath, bag, (_, _) => onClose?.Invoke());
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _info = parameter?.Get<ReviewInduction?>(InfoParamKey);
        _onOpen = parameter?.Get<Action?>(OnOpenKey);
        TextView?.Text = _info?.Message ?? string.Empty;
    }

    /// <inheritdoc/>
    public override void OnOpen() => _onOpen?.Invoke();

    /// <inheritdoc/>
    public override void OnYes() => Answer(true, () =>
    {
        DialogBase.Close(ButtonType.Yes, false);
        Platform.OpenURL(_info?.ReviewUrl);
    });

    /// <inheritdoc/>
    public override void OnNo() => Answer(false, () => DialogBase.Close(ButtonType.No, false));

    /// <summary>Reports the answer once; a second press while the report is out is ignored.</summary>
    private void Answer(bool reviewed, Action onAnswered)
    {
        if (_isAnswered)
        {
            return;
        }

        _isAnswered = true;
        LogAppReview(reviewed, onAnswered);
    }
}

using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.InfoTrigger;

/// <summary>An invisible full-screen item that holds the dialog queue while its task runs, and closes when the task completes.</summary>
/// <remarks>
/// The back key is ignored while the task runs: closing early would let the next popup show before the task's answer.
/// A task that completes before the item has finished opening closes it once it is idle.
/// </remarks>
public sealed class WaitForTaskDialogItem : FullScreenDialogItemBase
{
    public const string TaskKey = "TaskKey";

    [NonSerialized]
    private Action<Action>? _task;

    [NonSerialized]
    private bool _isTaskDone;

    public override bool HasTitle => false;

    public override bool HasBackButton => false;

    public override SoundCueInfo? OnOpenSE => null;

    public override SoundCueInfo? OnCloseSE => null;

    public override bool UseBackground => false;

    /// <summary>Opens the item in its turn of the dialog queue; <paramref name="task"/> runs once it is shown and calls its completion when done.</summary>
    public static void Open(Action<Action> task)
    {
        var bag = new Memory();
        bag.Set(TaskKey, task);
        FullScreenDialog.SuspendOrOpen(AssetPath.WaitForTaskDialogItemPath, bag);
    }

    public override void Setup(IMemory? parameter) => _task = parameter?.Get<Action<Action>?>(TaskKey);

    public override void OnOpen()
    {
        if (_task is not { } task)
        {
            _isTaskDone = true;
            return;
        }

        task(() =>
        {
            _isTaskDone = true;
            CloseWhenIdle();
        });
    }

    /// <inheritdoc/>
    public override void OnBack()
    {
    }

    /// <inheritdoc/>
    protected override void OnUpdate() => CloseWhenIdle();

    private void CloseWhenIdle()
    {
        if (_isTaskDone && DialogBase.IdleState)
        {
            DialogBase.CloseImmediately(false);
        }
    }
}

using Engine.Bundles;
using Engine.Rendering;
using Mirrane;
using Tolvane.Loader;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common;

/// <summary>Keeps the reports of the exceptions that reached the dispatcher and opens the dialog that pages through them.</summary>
/// <remarks>Main thread only. Lives for the application, across scenes; the list is emptied when its dialog closes.</remarks>
public sealed class ErrorReporter : SingletonComponent<ErrorReporter>
{
    /// <summary>How many reports are kept; a repeating exception drops the oldest instead of growing the list for the whole run.</summary>
    public const int MaxReports = 1000;

    private readonly BindableList<LoggerReport> _reports = [];
    private bool _isShowingDialog;

    /// <summary>Raised for every report added.</summary>
    public event Action<LoggerReport>? OnReportAdded;

    /// <summary>Whether the dialog is open.</summary>
    public bool IsShowingDialog => _isShowingDialog;

    /// <summary>Makes the singleton when it does not exist.</summary>
    public void EnsureCreation()
    {
        // Reading the instance made it; nothing else to prepare.
    }

    /// <summary>Appends a report, dropping the oldest beyond <see cref="MaxReports"/>.</summary>
    public void AddReport(LoggerReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        _reports.Add(report);
        if (_reports.Count > MaxReports)
        {
            _reports.RemoveAt(0);
        }
    }

    /// <summary>A copy of the kept reports, oldest first.</summary>
    public LoggerReport[] GetAllErrorReports() => [.. _reports];

    /// <summary>Opens the report dialog unless it is open; <paramref name="report"/> is not used.</summary>
    public void OpenDebugDialog(LoggerReport? report)
    {
        if (_isShowingDialog)
        {
            return;
        }

        EnableFirstCamera(ForefrontCanvas.Instance.SceneObject);
        EnableFirstCamera(SemifrontCanvas.Instance.SceneObject);
        var bag = new Memory();
        bag.Set(ErrorReporterDialog.CallbackParamKey, (Action)OnDialogClosed);
        _isShowingDialog = true;
        Base.Open(AssetLoader.Load<SceneObjectTemplate>(AssetPath.ErrorReporterDialogPrefabPath), bag);
    }

    protected override void OnAwake()
    {
        _isShowingDialog = false;
        _reports.Bind(OnReportsChanged);
    }

    protected override void OnFinish()
    {
        _reports.UnBindAll();
        _reports.Clear();
        OnReportAdded = null;
    }

    private static void EnableFirstCamera(Engine.SceneObject canvas)
    {
        if (canvas.GetComponentsInChildren<Camera>(includeInactive: true).FirstOrDefault() is { } camera)
        {
            camera.Enabled = true;
        }
    }

    private void OnReportsChanged(object? sender, ListChangedEventArgs<LoggerReport> change)
    {
        if (change.Kind == ListChangedEventKind.Add)
        {
            OnReportAdded?.Invoke(_reports[change.Index]);
        }
    }

    private void OnDialogClosed()
    {
        _isShowingDialog = false;
        _reports.Clear();
    }
}

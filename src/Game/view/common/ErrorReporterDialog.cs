/*
 * Shows copies of the kept error reports, one page at a time. On opening it takes a snapshot from
 * ErrorReporter and then listens for additions, so its own list and page index follow the reporter
 * while it is open. Paging and each new report go through ShowCurrent, which redraws the text, the
 * counter and the button states. Closing stops the listening and runs the reporter's callback,
 * which clears the kept reports and lets the dialog open again.
 */
using System.Globalization;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Delegatable;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common;

/// <summary>Pages through the error reports, one a page; it grows while open and its close empties the reporter's list.</summary>
/// <remarks>Main thread only. Opened only by <see cref="ErrorReporter.OpenDebugDialog"/>.</remarks>
public sealed class ErrorReporterDialog : Base
{
    public const string CallbackParamKey = "CallbackKey";

    /// <summary>
    /// From this many reports on the total reads "99+": 99 reports give "1 / 99", 100 give "1 /
    /// 99+". The page number itself is not capped.
    /// </summary>
    private const int PageCountLimit = 100;

#pragma warning disable CS0649 // Set by the template.
    private ScrollRect? _scrollView;
    private SimpleButton? _prevButton;
    private SimpleButton? _restartButton;
    private SimpleButton? _exitButton;
    private SimpleButton? _nextButton;
    private SimpleButton? _clipboardCopyButton;
    private Label? _pageNumber;
    private Label? _errorText;
#pragma warning restore CS0649

    [NonSerialized]
    private readonly List<LoggerReport> _reports = [];

    [NonSerialized]
    private int _index;

    [NonSerialized]
    private Action? _onClose;

    /// <summary>The page shown, from 0.</summary>
    public int Index => _index;

    public Label? PageNumber => _pageNumber;

    public Label? ErrorText => _errorText;

    public SimpleButton? PrevButton => _prevButton;

    public SimpleButton? NextButton => _nextButton;

    public SimpleButton? RestartButton => _restartButton;

    public SimpleButton? ExitButton => _exitButton;

    public SimpleButton? ClipboardCopyButton => _clipboardCopyButton;

    public void OnPrev()
    {
        _index = Math.Max(0, _index - 1);
        ShowCurrent();
    }

    public void OnNext()
    {
        // With an empty list this would give -1, so OnOpen disables both paging buttons until a
        // report arrives.
        _index = Math.Min(_reports.Count - 1, _index + 1);
        ShowCurrent();
    }

    /// <summary>Closes every dialog, this one included, and returns to the title at once.</summary>
    public void OnRestart()
    {
        CloseAll();
        Transition.BackToTitle(true);
    }

    public void OnExit() => CloseDialog(false);

    protected override void OnAwake()
    {
        AddClick(_prevButton, OnPrev);
        AddClick(_nextButton, OnNext);
        AddClick(_restartButton, OnRestart);
        AddClick(_exitButton, OnExit);
        // The copy button gets no click handler and is hidden here.
        _clipboardCopyButton?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Null when the request carries no parameters; OnClose then calls nothing back.
    /// </summary>
    protected override void OnCreate() => _onClose = Request.Parameters?.Get<Action?>(CallbackParamKey);

    protected override void OnOpen()
    {
        var reporter = ErrorReporter.Instance;
        _reports.AddRange(reporter.GetAllErrorReports());
        reporter.OnReportAdded += OnReportAdded;
        if (_reports.Count > 0)
        {
            _index = 0;
            ShowCurrent();
            return;
        }

        _prevButton?.Clickable = false;
        _nextButton?.Clickable = false;
    }

    protected override void OnClose()
    {
        // Unsubscribes first, because the reporter outlives this dialog and its event would keep
        // calling a closed one.
        ErrorReporter.Instance.OnReportAdded -= OnReportAdded;
        _onClose?.Invoke();
    }

    private static void AddClick(SimpleButton? button, DelegatableObject.Callback handler) => button?.AddEvent(InputEventType.OnClick, handler);

    private void OnReportAdded(LoggerReport report)
    {
        _reports.Add(report);
        if (_reports.Count > ErrorReporter.MaxReports)
        {
            // The dialog's copy keeps the reporter's bound; the page stays on the report it shows.
            _reports.RemoveAt(0);
            // Removing the oldest shifts each report down by one, so page index 5 becomes 4. At
            // index 0 the shown report is the one dropped, and the next takes its place.
            _index = Math.Max(0, _index - 1);
        }

        ShowCurrent();
    }

    /// <summary>
    /// Needs a non-empty list and an index within it. A report arriving also lands here, so it
    /// resets the scroll position of the page being read.
    /// </summary>
    private void ShowCurrent()
    {
        var report = _reports[_index];
        _errorText?.Text = string.Format(CultureInfo.InvariantCulture, "[ ---------- {0} ---------- ]\n{1}", report.CallerName, report.Message);
        var total = _reports.Count >= PageCountLimit ? "99+" : _reports.Count.ToString(CultureInfo.InvariantCulture);
        _pageNumber?.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", _index + 1, total);
        _prevButton?.Clickable = _index > 0;
        _nextButton?.Clickable = _index < _reports.Count - 1;
        _scrollView?.VerticalNormalizedPosition = 1f;
    }
}

using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering.Immediate;

namespace Mirrane;

/// <summary>An on-screen log console: keeps the newest reports and shows them with a filter, toggled by touch.</summary>
/// <remarks>
/// <para>Lifting the third of three fingers toggles the console; one finger moving scrolls it while shown. It
/// receives records only after <see cref="StartLog"/>. Its scene object survives scene loads.</para>
/// <para>Any thread may hand it reports; the kept reports are guarded by their own lock.</para>
/// </remarks>
public sealed class GuiLogHandler : Component, ILoggerHandler, IImmediateGuiDrawer
{
    public const int DefaultLogSize = 1000;

    private const float ScrollTop = 80f;
    private const float RowWidth = 10000f;

    private static readonly Lock LockObject = new();
    private static GuiLogHandler? _instance;

    private Queue<LoggerReport> _reports = new();
    private int _logSize = DefaultLogSize;
    private bool _isDisplay;
    private bool _logHasBeenStarted;
    private Vector2 _scrollPosition;
    private string _searchString = string.Empty;

    /// <summary>The console, created on a scene object "GuiLogHandler" when there is none (or it was destroyed).</summary>
    public static GuiLogHandler Instance
    {
        get
        {
            lock (LockObject)
            {
                if (_instance is null || _instance.IsDestroyed)
                {
                    _instance = new SceneObject(nameof(GuiLogHandler)).AddComponent<GuiLogHandler>();
                }

                return _instance;
            }
        }
    }

    /// <summary>Whether the console is on screen.</summary>
    public bool IsDisplay => _isDisplay;

    /// <summary>The kept reports, oldest first.</summary>
    public IReadOnlyList<LoggerReport> Reports
    {
        get
        {
            lock (_reports)
            {
                return [.. _reports];
            }
        }
    }

    /// <summary>Registers the console as a log handler once, in a debug build or when told to ignore the build.</summary>
    public void StartLog(bool ignoreBuildConfiguration = false)
    {
        if ((ignoreBuildConfiguration || BuildConfiguration.IsDebug) && !_logHasBeenStarted)
        {
            Logger.AddHandler(this);
            _logHasBeenStarted = true;
        }
    }

    /// <summary>Keeps at most <paramref name="size"/> reports from now on, dropping the oldest at once.</summary>
    public void SetLogSize(int size)
    {
        lock (_reports)
        {
            _logSize = size;
            Dequeue();
        }
    }

    public void Show() => _isDisplay = true;

    public void Hide() => _isDisplay = false;

    public void HandleLog(LoggerReport report)
    {
        lock (_reports)
        {
            _reports.Enqueue(report);
            Dequeue();
        }
    }

    void IImmediateGuiDrawer.OnImmediateGui(ImmediateGui gui)
    {
        if (!_isDisplay)
        {
            return;
        }

        var lineHeight = gui.Skin.LabelFontSize + 10f;
        if (gui.Button(new Rect(10, 10, 100, 50), "Clear"))
        {
            lock (_reports)
            {
                _reports.Clear();
            }
        }

        _searchString = gui.TextField(new Rect(120, 10, 300, 50), _searchString);
        gui.Box(new Rect(0, 0, gui.ScreenWidth, gui.ScreenHeight));
        var shown = Reports;
        var view = new Rect(0, ScrollTop, gui.ScreenWidth, gui.ScreenHeight - ScrollTop);
        // The content height subtracts the top, as the console always has.
        var content = new Rect(0, ScrollTop, RowWidth, (lineHeight * shown.Count) - ScrollTop);
        _scrollPosition = gui.BeginScrollView(view, _scrollPosition, content);
        var row = 0;
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var text = shown[i].ToString();
            if (_searchString.Length == 0 || text.Contains(_searchString, StringComparison.Ordinal))
            {
                gui.Label(new Rect(0, ScrollTop + (lineHeight * row++), RowWidth, lineHeight), text);
            }
        }

        gui.EndScrollView();
    }

    protected override void Awake()
    {
        _reports = new Queue<LoggerReport>();
        _logSize = DefaultLogSize;
        _scrollPosition = Vector2.Zero;
        SceneObject.KeepAcrossSceneLoads();
    }

    protected override void OnEnable() => ImmediateGuiPass.Current.Add(this);

    protected override void OnDisable() => ImmediateGuiPass.Current.Remove(this);

    protected override void Update()
    {
        var touches = Input.Pointers;
        if (_isDisplay && touches.Count > 0 && touches[0].Phase == PointerPhase.Moved)
        {
            _scrollPosition.X -= touches[0].DeltaPosition.X;
            _scrollPosition.Y += touches[0].DeltaPosition.Y;
        }

        if (touches.Count >= 3 && touches[2].Phase == PointerPhase.Ended)
        {
            _isDisplay = !_isDisplay;
        }
    }

    private void Dequeue()
    {
        while (_reports.Count > _logSize)
        {
            _reports.Dequeue();
        }
    }
}

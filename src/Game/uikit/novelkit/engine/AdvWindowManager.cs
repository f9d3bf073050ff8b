using Engine;
using Engine.UI;

namespace Sulvex.NovelKit;

/// <summary>The message windows; the active one receives the text as the text mode says.</summary>
/// <remarks>The scene gives the windows as parallel lists (<see cref="WindowRoots"/> and the others by index); a
/// code-built UI may add them with <see cref="AddWindow"/> before the engine starts.</remarks>
public partial class AdvWindowManager : Component, IAdvManagementComponent
{
    private readonly List<Window> _windows = [];
    private Window? _activeWindow;
    private TextMode _textMode;

    /// <summary>How new lines are placed in the window.</summary>
    public enum TextMode
    {
        Normal = 0,
        Additive = 1,
        AdditiveNewLine = 2,
    }

    /// <summary>The 1-based index of the window shown at start.</summary>
    public int MainWindowIndex { get; set; } = 1;

    /// <summary>The windows' roots, in scene order.</summary>
    public SceneObject[] WindowRoots { get; set; } = [];

    public AdvWindowTextController[] WindowTextControllers { get; set; } = [];

    /// <summary>The windows' backgrounds by index; shorter lists leave the rest without one.</summary>
    public Image?[] WindowMainBgs { get; set; } = [];

    public Image?[] WindowLabelBgs { get; set; } = [];

    public AdvThumbnailViewController?[] WindowThumbnails { get; set; } = [];

    public IReadOnlyList<Window> Windows
    {
        get
        {
            CollectWindows();
            return _windows;
        }
    }

    public Window? ActiveWindow => _activeWindow;

    public TextMode CurrentTextMode => _textMode;

    /// <summary>Whether the active window shows.</summary>
    public bool IsShow => _activeWindow?.RootObject.ActiveSelf ?? false;

    /// <summary>The active window's line is complete; true without a window.</summary>
    public virtual bool IsEndShowText => _activeWindow is not { } window || window.TextController.IsEndShow;

    public void AddWindow(Window window)
    {
        ArgumentNullException.ThrowIfNull(window);
        CollectWindows();
        _windows.Add(window);
    }

    public virtual void Init(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CollectWindows();
        var setting = engine.Settings.EngineSetting;
        _textMode = setting.DefaultTextMode;
        foreach (var window in _windows)
        {
            window.TextController.Init(engine.UIManager.OnEndShowText, setting.AutoAdditiveNewLineTag);
        }

        for (var i = 0; i < _windows.Count; i++)
        {
            _windows[i].RootObject.SetActive(i == MainWindowIndex - 1);
        }

        if (MainWindowIndex >= 1 && MainWindowIndex <= _windows.Count)
        {
            _activeWindow = _windows[MainWindowIndex - 1];
        }
    }

    public virtual void Uninit()
    {
        if (MainWindowIndex >= 1 && MainWindowIndex <= _windows.Count)
        {
            _activeWindow = _windows[MainWindowIndex - 1];
        }

        _textMode = TextMode.Normal;
        foreach (var window in _windows)
        {
            window.TextController.UnInit();
        }
    }

    /// <summary>Shows the line in the active window as the text mode places it.</summary>
    public void SetText(AdvWindowTextController.TextInfo info)
    {
        if (_activeWindow is not { } window)
        {
            return;
        }

        switch (_textMode)
        {
            case TextMode.Additive:
                window.TextController.AddText(info, false);
                break;
            case TextMode.AdditiveNewLine:
                window.TextController.AddText(info, true);
                break;
            default:
                window.TextController.SetText(info);
                break;
        }
    }

    /// <summary>Makes the window at the 1-based index the active one; an index outside the windows is ignored.</summary>
    public void ChangeActive(int index)
    {
        if (index < 1 || index > _windows.Count)
        {
            return;
        }

        _activeWindow?.RootObject.SetActive(false);
        _activeWindow = _windows[index - 1];
        _activeWindow.RootObject.SetActive(true);
    }

    public void SetTextMode(TextMode mode) => _textMode = mode;

    public void SetTextCaptionSpeed(float speed)
    {
        foreach (var window in _windows)
        {
            window.TextController.SetCaptionSpeed(speed);
        }
    }

    // The scene's lists become windows once; windows added in code follow them.
    private void CollectWindows()
    {
        if (_windows.Count > 0 || WindowRoots.Length == 0)
        {
            return;
        }

        for (var i = 0; i < WindowRoots.Length && i < WindowTextControllers.Length; i++)
        {
            _windows.Add(new Window(WindowRoots[i], WindowTextControllers[i])
            {
                MainBg = i < WindowMainBgs.Length ? WindowMainBgs[i] : null,
                LabelBg = i < WindowLabelBgs.Length ? WindowLabelBgs[i] : null,
                ThumbnailViewController = i < WindowThumbnails.Length ? WindowThumbnails[i] : null,
            });
        }
    }
}

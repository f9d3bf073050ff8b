using Engine;

namespace Sulvex.NovelKit;

/// <summary>The typewriter of one message window: reveals a line character by character and reports when it is complete.</summary>
/// <remarks>The reveal only moves the text view's visible length, so a frame of it lays nothing out again.</remarks>
public partial class AdvWindowTextController : Component
{
    private Func<bool>? _onEndShowText;
    private float _captionSpeed;
    private int _currentIndex;
    private int _textLength;
    private float _totalViewTime;
    private float _deltaTime;
    private string _newLineTag = string.Empty;

    /// <summary>The line's text view.</summary>
    public Components.TextView MainText { get; set; } = null!;

    /// <summary>The speaker's text view; may be absent.</summary>
    public Components.TextView? LabelText { get; set; }

    /// <summary>Shown while a complete line waits for a click; may be absent.</summary>
    public SceneObject? ClickMarker { get; set; }

    /// <summary>Hide <see cref="LabelRoot"/> while the label is empty.</summary>
    public bool IsAutoHideLabel { get; set; }

    public SceneObject? LabelRoot { get; set; }

    /// <summary>Seconds per character.</summary>
    public float CaptionSpeed => _captionSpeed;

    /// <summary>The characters shown.</summary>
    public int CurrentIndex => _currentIndex;

    /// <summary>The characters of the laid-out text.</summary>
    public int TextLength => _textLength;

    public bool IsEndShow => _currentIndex == _textLength;

    public virtual void Init(Func<bool>? onEndShowText, string newLineTag)
    {
        _onEndShowText = onEndShowText;
        _newLineTag = newLineTag ?? string.Empty;
        ResetViews();
    }

    public virtual void UnInit()
    {
        _onEndShowText = null;
        _deltaTime = 0f;
        _captionSpeed = 0f;
        _currentIndex = 0;
        _textLength = 0;
        _totalViewTime = 0f;
        _newLineTag = string.Empty;
        ResetViews();
    }

    /// <summary>Replaces the window's text with the line and starts revealing it.</summary>
    public virtual void SetText(TextInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        MainText.Text = info.Text;
        Measure();
        _deltaTime = 0f;
        _currentIndex = 0;
        if (!SetTextA(info))
        {
            MainText.VisibleLength = 0;
        }
    }

    /// <summary>Appends the line (after the new-line tag when asked and the window holds text) and goes on revealing from the end of the earlier text.</summary>
    public virtual void AddText(TextInfo info, bool isNewLine)
    {
        ArgumentNullException.ThrowIfNull(info);
        var previous = _textLength;
        var old = MainText.Text;
        if (isNewLine && old.Length > 0)
        {
            MainText.Text = old + _newLineTag + info.Text;
            previous++;
        }
        else
        {
            MainText.Text = old + info.Text;
        }

        Measure();
        _deltaTime = _captionSpeed * previous;
        if (!SetTextA(info) && _currentIndex == 0)
        {
            MainText.VisibleLength = 0;
        }
    }

    public virtual void ClearText()
    {
        MainText.VisibleLength = 0;
        MainText.Text = string.Empty;
        if (LabelText is not null)
        {
            LabelText.Text = string.Empty;
        }

        if (IsAutoHideLabel)
        {
            LabelRoot?.SetActive(false);
        }

        ClickMarker?.SetActive(false);
        _currentIndex = 0;
        _textLength = 0;
        _totalViewTime = 0f;
    }

    /// <summary>Sets the label; true when the whole line shows at once (a speed of 0).</summary>
    public virtual bool SetTextA(TextInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        ApplyLabel(info);
        if (_captionSpeed <= 0f)
        {
            RevealAll();
            return true;
        }

        ClickMarker?.SetActive(false);
        return false;
    }

    /// <summary>Shows the whole line, asks the owner whether it waits for a click, and then shows the click marker.</summary>
    public virtual void EndShowText()
    {
        MainText.VisibleLength = _textLength;
        if (NotifyEndShowText())
        {
            ClickMarker?.SetActive(true);
        }
    }

    /// <summary>Completes a line that is still revealing.</summary>
    public void ShowTextAll()
    {
        if (!IsEndShow)
        {
            RevealAll();
        }
    }

    public void SetCaptionSpeed(float speed) => _captionSpeed = Math.Max(speed, 0f);

    /// <summary>Shows the line's label, hiding its root for an empty label when the window hides empty labels.</summary>
    protected void ApplyLabel(TextInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (LabelText is null || string.Equals(LabelText.Text, info.Label, StringComparison.Ordinal))
        {
            return;
        }

        LabelText.Text = info.Label;
        if (IsAutoHideLabel && info.Label.Length == 0)
        {
            LabelRoot?.SetActive(false);
        }
        else if (LabelRoot is { ActiveSelf: false } root)
        {
            root.SetActive(true);
        }
    }

    /// <summary>Ends the reveal at the last character and runs <see cref="EndShowText"/>.</summary>
    protected void RevealAll()
    {
        _currentIndex = _textLength;
        _deltaTime = 0f;
        EndShowText();
    }

    /// <summary>Runs the owner's end-of-line callback; true (the line waits for a click) without one.</summary>
    protected bool NotifyEndShowText() => _onEndShowText?.Invoke() ?? true;

    protected override void Update()
    {
        if (_currentIndex == _textLength)
        {
            return;
        }

        _deltaTime += Time.DeltaTime;
        var total = _totalViewTime > 0f ? _totalViewTime : 1f;
        var ratio = Math.Min(_deltaTime / total, 1f);
        var index = (int)(ratio * _textLength);
        if (index == _currentIndex)
        {
            return;
        }

        _currentIndex = index;
        MainText.VisibleLength = index;
        if (_currentIndex == _textLength)
        {
            EndShowText();
        }
    }

    private void Measure()
    {
        _textLength = MainText.MaxIndex + 1;
        _totalViewTime = _captionSpeed * _textLength;
    }

    private void ResetViews()
    {
        if (MainText is not null)
        {
            MainText.Text = string.Empty;
            MainText.VisibleLength = 0;
            MainText.RaycastTarget = false;
        }

        if (LabelText is null)
        {
            return;
        }

        LabelText.Text = string.Empty;
        LabelText.VisibleLength = Components.TextView.UnlimitedVisibleLength;
        LabelText.RaycastTarget = false;
        if (IsAutoHideLabel)
        {
            LabelRoot?.SetActive(false);
        }
    }
}

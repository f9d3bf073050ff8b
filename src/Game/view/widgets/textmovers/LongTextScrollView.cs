using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Tolvane.View.Common;

/// <summary>A very long text in a scroll view, as a column of text views each filled only when it is about to come into view.</summary>
/// <remarks>
/// The text is cut at newlines into chunks of a little over <see cref="ChunkLength"/> characters. An empty text is one
/// empty chunk, as the rest after the last cut always is.
/// </remarks>
public class LongTextScrollView : ViewBase
{
    /// <summary>A chunk ends at the first newline past this many characters.</summary>
    public const int ChunkLength = 500;

    private readonly List<string> _textList = [];
    private readonly List<TextView> _textViewList = [];
    private int _currentIndex;

    /// <summary>The object instantiated for each chunk; it holds a text view.</summary>
    public SceneObject? TextTemplate { get; set; }

    /// <summary>The content rectangle the chunks stack in.</summary>
    public RectTransform? TextParent { get; set; }

    /// <summary>The viewport.</summary>
    public RectTransform? Mask { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    /// <summary>Whether vertical scrolling stays off while the text fits the view.</summary>
    public bool IsAutoScrollDisable { get; set; } = true;

    /// <summary>The chunks, in order.</summary>
    public IReadOnlyList<string> TextList => _textList;

    public void SetTextString(string text)
    {
        Clear();
        AddTextString(text);
    }

    /// <summary>Appends the text's chunks, making a hidden text view for each chunk beyond the views there are.</summary>
    public void AddTextString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        AddChunks(text);
        while (_textViewList.Count < _textList.Count && TextTemplate is { } template && TextParent is { } parent)
        {
            var made = SceneObject.Instantiate(template, parent.SceneObject);
            made.SetActive(true);
            var view = made.GetComponent<TextView>() ?? throw new InvalidOperationException($"The text template '{template.Name}' holds no text view.");
            view.Text = string.Empty;
            view.Enabled = false;
            _textViewList.Add(view);
        }

        UpdateVerticalScroll();
    }

    /// <summary>Scrolls to the top and empties every view, keeping the views for the next text.</summary>
    public void Clear()
    {
        ScrollRect?.VerticalNormalizedPosition = 1f;
        _textList.Clear();
        foreach (var view in _textViewList)
        {
            view.Text = string.Empty;
            view.Enabled = false;
        }

        _currentIndex = 0;
    }

    /// <summary>Takes the parent rectangle's size.</summary>
    public void SetParentSize()
    {
        if (Transform is RectTransform own && Transform.Parent is RectTransform parent)
        {
            own.SizeDelta = parent.Rect.Size;
        }
    }

    protected override void OnUpdate()
    {
        while (_currentIndex < _textViewList.Count && _currentIndex < _textList.Count && _textViewList[_currentIndex].Enabled)
        {
            _currentIndex++;
        }

        if (_currentIndex < _textViewList.Count && _currentIndex < _textList.Count && TextParent is { } parent && Mask is { } mask)
        {
            var view = _textViewList[_currentIndex];
            if (parent.LocalPosition.Y > MathF.Abs(view.Transform.LocalPosition.Y) - mask.Rect.Height)
            {
                view.Enabled = true;
                view.Text = _textList[_currentIndex];
                _currentIndex++;
            }
        }

        if (ScrollRect is { Vertical: false })
        {
            UpdateVerticalScroll();
        }
    }

    private void AddChunks(string text)
    {
        var start = 0;
        for (var i = text.Length > 0 ? text.IndexOf('\n', 1) : -1; i >= 0; i = text.IndexOf('\n', i + 1))
        {
            if (i - start > ChunkLength)
            {
                _textList.Add(text[start..i]);
                start = i + 1;
            }
        }

        _textList.Add(text[start..]);
    }

    private void UpdateVerticalScroll()
    {
        if (ScrollRect is { } scroll && Transform is RectTransform own && TextParent is { } parent)
        {
            scroll.Vertical = !IsAutoScrollDisable || own.Rect.Height < parent.Rect.Height;
        }
    }
}

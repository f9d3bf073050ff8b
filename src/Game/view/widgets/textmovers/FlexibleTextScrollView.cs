using Engine;
using Engine.UI;
using Tolvane.Extends;

namespace Tolvane.View.Common;

/// <summary>Shows a text in a fixed-width frame or in a frame that follows the text's width, whichever is narrower.</summary>
public class FlexibleTextScrollView : ViewBase
{
    private RectTransform? _fixedRect;
    private RectTransform? _flexibleRect;

    public SceneObject? FixedFrame { get; set; }

    public LocalizedText? FixedWidthText { get; set; }

    public SceneObject? FlexibleFrame { get; set; }

    public LocalizedText? FlexibleWidthText { get; set; }

    /// <summary>Gives both frames' labels the text.</summary>
    public void SetTextString(string text)
    {
        FixedWidthText?.Text = text;
        FlexibleWidthText?.Text = text;
    }

    protected override void OnAwake()
    {
        _fixedRect = FixedFrame?.GetComponent<RectTransform>();
        _flexibleRect = FlexibleFrame?.GetComponent<RectTransform>();
    }

    protected override void OnUpdate()
    {
        if (_fixedRect is null || _flexibleRect is null)
        {
            return;
        }

        var showsFixed = _fixedRect.Rect.Width < _flexibleRect.Rect.Width;
        FixedFrame!.SetActive(showsFixed);
        FlexibleFrame!.SetActive(!showsFixed);
    }
}

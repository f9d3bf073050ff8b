using System.Numerics;
using System.Text;
using Engine;
using Engine.Text;
using Engine.UI;
using Sulvex.UIControl;

namespace Sulvex.NovelKit;

/// <summary>The debug box: a semi-transparent panel listing the data of its status lines, in the order their tags were first set.</summary>
/// <remarks>The text is rebuilt in the late step of a frame in which a line changed, so a steady frame builds nothing.</remarks>
public class AdvDebugStatusView : Component, IAdvDebugStatusHandler
{
    public const int FontSizeMax = 18;
    public const int FontSizeMin = 10;
    public const float TextMargin = 4f;

    public static readonly Color BgColor = new(0f, 0f, 0f, 0.25f);

    private readonly OrderedDictionary<string, string> _status = new(StringComparer.Ordinal);
    private readonly StringBuilder _stringBuilder = new();
    private bool _isDarty;

    public Label? Text { get; set; }

    public bool IsShowFps { get; set; }

    public bool IsShowTimecode { get; set; }

    /// <summary>The data lines by tag, in the order added.</summary>
    public IReadOnlyDictionary<string, string> Status => _status;

    /// <summary>Makes the box under the parent, as its last child, anchored and filled as the order says.</summary>
    public static AdvDebugStatusView CreateDefaultView(SceneObject parent, AdvDebugStatusViewOrder order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(order);
        var window = new SceneObject("DebugStatusWindow", parent);
        window.AddComponent<RectTransform>();
        var view = window.AddComponent<AdvDebugStatusView>();
        view.SetAnchor(order);
        view.CreateGraphic();
        view.IsShowFps = order.IsShowFps;
        view.IsShowTimecode = order.IsShowTimecode;
        return view;
    }

    public virtual void Set(string tag, string data)
    {
        _status[tag] = data;
        _isDarty = true;
    }

    public virtual void Remove(string tag)
    {
        if (_status.Remove(tag))
        {
            _isDarty = true;
        }
    }

    public virtual void StartDebug() => SceneObject.SetActive(true);

    /// <summary>Empties the status and hides the box.</summary>
    public virtual void EndDebug()
    {
        _status.Clear();
        _isDarty = true;
        SceneObject.SetActive(false);
    }

    /// <summary>Anchors the box to the order's corner, a margin away from both edges.</summary>
    public virtual void SetAnchor(AdvDebugStatusViewOrder order)
    {
        ArgumentNullException.ThrowIfNull(order);
        var rect = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        float m = order.Margin, w = order.Width, h = order.Height;
        var (anchor, min, max) = order.Position switch
        {
            AdvDebugStatusViewOrder.ViewPosition.TopRight => (RectTransformUtils.AnchorPoint.TopRight, new Vector2(-(m + w), -(m + h)), new Vector2(-m, -m)),
            AdvDebugStatusViewOrder.ViewPosition.BottomLeft => (RectTransformUtils.AnchorPoint.BottomLeft, new Vector2(m, m), new Vector2(m + w, m + h)),
            AdvDebugStatusViewOrder.ViewPosition.BottomRight => (RectTransformUtils.AnchorPoint.BottomRight, new Vector2(-(m + w), m), new Vector2(-m, m + h)),
            _ => (RectTransformUtils.AnchorPoint.TopLeft, new Vector2(m, -(m + h)), new Vector2(m + w, -m)),
        };
        RectTransformUtils.SetAnchor(rect, anchor);
        rect.OffsetMin = min;
        rect.OffsetMax = max;
    }

    /// <summary>The background and the white text, which shrinks to fit between its smallest and largest sizes.</summary>
    public virtual void CreateGraphic()
    {
        var background = new SceneObject("Bg", SceneObject);
        Stretch(background.AddComponent<RectTransform>(), 0f);
        var image = background.AddComponent<Image>();
        image.Color = BgColor;
        image.RaycastTarget = false;

        var textObject = new SceneObject("Text", SceneObject);
        Stretch(textObject.AddComponent<RectTransform>(), TextMargin);
        var text = textObject.AddComponent<Label>();
        text.Font = Resources.Load<Font>(Resources.BuiltInSansSerifFontName) ?? text.Font;
        text.SupportRichText = false;
        text.Color = Color.White;
        text.FontSize = FontSizeMax;
        text.BestFit = true;
        text.BestFitMinSize = FontSizeMin;
        text.BestFitMaxSize = FontSizeMax;
        text.RaycastTarget = false;
        Text = text;
    }

    protected override void LateUpdate()
    {
        if (!_isDarty)
        {
            return;
        }

        _stringBuilder.Clear();
        foreach (var data in _status.Values)
        {
            if (_stringBuilder.Length > 0)
            {
                _stringBuilder.Append('\n');
            }

            _stringBuilder.Append(data);
        }

        if (Text is not null)
        {
            Text.Text = _stringBuilder.ToString();
        }

        _isDarty = false;
    }

    private static void Stretch(RectTransform rect, float margin)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(margin, margin);
        rect.OffsetMax = new Vector2(-margin, -margin);
    }
}

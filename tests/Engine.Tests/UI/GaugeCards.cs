using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A result screen's cards as the refill tests draw them: above, a column of cards, each a picture holding a panel with
/// a gauge's frame and a gauge (the last card's reaching past the screen's right edge), the gauge holding a tip;
/// below, a viewport clipping a row of the same. The changes every such test makes are here too.
/// </summary>
internal sealed class GaugeCards : IDisposable
{
    private const int Cards = 3;

    private readonly RectTransform _column;
    private readonly RectTransform _content;
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);

    public GaugeCards()
    {
        _column = UiScene.Child(Ui.CanvasObject, "Column", new Vector2(0, 300.5f), new Vector2(800, 250)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Cards; i++)
        {
            AddCard(_column.SceneObject, $"{i}", new Vector2(20.5f + (i * 260), 10.25f), i == Cards - 1 ? 330 : 200);
        }

        var viewport = UiScene.Child(Ui.CanvasObject, "Viewport", new Vector2(30.5f, 20.75f), new Vector2(400, 240)).AddComponent<RectMask>().SceneObject;
        _content = UiScene.Child(viewport, "Content", Vector2.Zero, new Vector2(400, 240)).GetComponent<RectTransform>()!;
        AddCard(_content.SceneObject, "Row", new Vector2(150.5f, 15.5f), 300);
    }

    public UiScene Ui { get; } = new();

    /// <summary>Where a fresh walk of the same tree is drawn.</summary>
    public SceneObject Rewalk { get; } = new("Rewalk");

    public List<Graphic> Graphics { get; } = [];

    public IEnumerable<Image> Gauges => Graphics.OfType<Image>();

    /// <summary>Moves a gauge on by an uneven step, back to nearly empty past nearly full.</summary>
    public static void Fill(Image gauge) => gauge.FillAmount = gauge.FillAmount >= 0.95f ? 0.1f : gauge.FillAmount + 0.0731f;

    public void AddCard(SceneObject parent, string name, Vector2 at, float gaugeWidth)
    {
        var card = DrawnFrame.Picture(parent, $"Card{name}", at, new Vector2(240, 220), _texture, Graphics).SceneObject;
        var panel = UiScene.Child(card, $"Panel{name}", new Vector2(10.5f, 20.25f), new Vector2(220, 60));
        Gauge(panel, $"Frame{name}", gaugeWidth);
        var gauge = Gauge(panel, $"Gauge{name}", gaugeWidth);
        DrawnFrame.Picture(gauge.SceneObject, $"Tip{name}", new Vector2(5.5f, 2.5f), new Vector2(12, 12), _texture, Graphics);
    }

    public Graphic Find(string name) => Graphics.Single(g => g.Name == name);

    /// <summary>Makes one of the changes every refill test knows; false when <paramref name="change"/> is none of them.</summary>
    public bool TryApply(string change)
    {
        switch (change)
        {
            case "still":
                break;
            case "move":
                _column.AnchoredPosition += new Vector2(3.5f, -2.25f);
                break;
            case "back":
                _column.AnchoredPosition -= new Vector2(3.5f, -2.25f);
                break;
            case "far":
                _column.AnchoredPosition += new Vector2(0, 2000.5f);
                break;
            case "back far":
                _column.AnchoredPosition -= new Vector2(0, 2000.5f);
                break;
            case "scroll":
                _content.AnchoredPosition += new Vector2(-41.5f, 7.25f);
                break;
            case "scroll back":
                _content.AnchoredPosition -= new Vector2(-41.5f, 7.25f);
                break;
            case "scroll far":
                _content.AnchoredPosition += new Vector2(-900.5f, 0);
                break;
            case "scroll back far":
                _content.AnchoredPosition -= new Vector2(-900.5f, 0);
                break;
            case "resize":
                Find("Gauge1").RectTransform.SizeDelta += new Vector2(40.5f, 3f);
                break;
            case "switch tip":
                Find("Tip0").SceneObject.SetActive(!Find("Tip0").SceneObject.ActiveSelf);
                break;
            case "move tip":
                Find("TipRow").RectTransform.AnchoredPosition += new Vector2(60.5f, 1.5f);
                break;
            case "raycast":
                EventSystem.RaycastAll(new Vector2(120, 340), []);
                break;
            default:
                return false;
        }

        return true;
    }

    public void Dispose()
    {
        Ui.Dispose();
        _texture.Dispose();
    }

    private Image Gauge(SceneObject parent, string name, float width)
    {
        var gauge = UiScene.Child(parent, name, new Vector2(0, 10.5f), new Vector2(width, 14)).AddComponent<Image>();
        (gauge.Type, gauge.FillMethod, gauge.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0.2f);
        Graphics.Add(gauge);
        return gauge;
    }
}

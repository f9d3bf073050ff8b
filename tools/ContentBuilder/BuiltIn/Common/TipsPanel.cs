using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The tips panel of the loading indicator and the tips fade: a dark band low on the screen with one tip.</summary>
internal static class TipsPanel
{
    /// <summary>The tip text's size in reference pixels.</summary>
    public const int TextSize = 26;

    public static readonly Vector2 Anchor = new(0.5f, 0f);
    public static readonly Vector2 Position = new(0f, 120f);
    public static readonly Vector2 Size = new(960f, 120f);

    /// <summary>Three quarters black, to darken what lies under the panel.</summary>
    public static readonly Color Translucent = new(0f, 0f, 0f, 0.75f);

    /// <summary>Adds the panel under <paramref name="parent"/>; taps on <paramref name="tapArea"/>, else on the panel itself, switch the tip.</summary>
    public static TemplateObject Add(TemplateObject parent, Color color, TemplateComponent? tapArea)
    {
        var panel = parent.AddChild("Tips");
        Place(panel, Anchor, Position, Size);
        panel.AddComponent<Image>()
            .Set(nameof(Image.Color), TemplateValue.Of(color))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var text = panel.AddChild("Text");
        Stretch(text);
        var label = text.AddComponent<LocalizedText>()
            .Set(nameof(Label.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Label.FontSize), TemplateValue.Of(TextSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Label.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Wrap))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        if (tapArea is null)
        {
            var own = panel.AddChild("TapArea");
            Stretch(own);
            tapArea = own.AddComponent<SimpleButton>();
        }

        panel.AddComponent<Tips>()
            .Set("_text", TemplateValue.Reference(label))
            .Set("_tapArea", TemplateValue.Reference(tapArea));
        return panel;
    }

    /// <summary>A clear button over the panel's place that switches the tip.</summary>
    public static TemplateComponent TapArea(TemplateObject parent)
    {
        var area = parent.AddChild("TapArea");
        Place(area, Anchor, Position, Size);
        return area.AddComponent<SimpleButton>();
    }
}

using System.Numerics;
using Engine;
using Engine.Bundles;
using Tolvane;
using Tolvane.View.PresentBox;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The least present box content of the common dialog: the line naming its filter over the line saying it lists nothing.</summary>
/// <remarks>Laid out inside the common frame's extra-large width.</remarks>
public sealed class PresentBoxFamily : IBuiltInFamily
{
    private const float Width = 1000f;

    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color FilterInk = new(0.85f, 0.4f, 0.1f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.PresentBoxDialogItemPath, Box);
    }

    private static void Box(TemplateObject root)
    {
        root.Active = false;
        Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, 360f));
        var filter = Line(root, "Filter", 130f, FilterInk);
        var empty = Line(root, "Empty", 0f, Ink);
        root.AddComponent<PresentBoxDialogItem>()
            .Set("_filterLabel", TemplateValue.Reference(filter))
            .Set("_emptyLabel", TemplateValue.Reference(empty));
    }

    private static TemplateComponent Line(TemplateObject root, string name, float y, Color ink)
    {
        var node = root.AddChild(name);
        Place(node, new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(Width - 40f, 60f));
        return DialogFamily.TextView(node, DialogFamily.LabelSize, ink);
    }
}

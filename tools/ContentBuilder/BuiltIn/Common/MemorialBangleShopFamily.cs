using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.MemorialBangleShop;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The least bangle shop content of the full-screen dialog: a titled page.</summary>
public sealed class MemorialBangleShopFamily : IBuiltInFamily
{
    private static readonly Color Panel = new(0.97f, 0.97f, 0.99f, 0.9f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.MemorialBangleShopDialogItemPath, root => Page(root, "バングルショップ"));
    }

    private static void Page(TemplateObject root, string shopName)
    {
        root.Active = false;
        Stretch(root);
        var panel = root.AddChild("Panel");
        Place(panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(760f, 360f));
        panel.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Panel));
        var label = panel.AddChild("Name");
        Stretch(label);
        label.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of(shopName))
            .Set(nameof(Label.FontSize), TemplateValue.Of(36))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<MemorialBangleShopDialogItem>().Set("_shopName", TemplateValue.Of(shopName));
    }
}

using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.View.LivePerformance;
using Rect = Engine.Rect;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>The automatic player: the player's template with the automatic-mode label, which the player moves into the HUD's footer.</summary>
public sealed class AutoPlayerFamily : IBuiltInFamily
{
    /// <summary>Where the label sits in the HUD: the bottom right corner of the play field.</summary>
    public static readonly Vector2 LabelPosition = new(7.3f, -4.4f);

    private const string LabelArt = LivePerformancePlayerFamily.Root + "Art/AutoModeLabel";
    private const int LabelWidth = 160;
    private const int LabelHeight = 48;

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTexture(LabelArt, StageArt.AutoModeLabel(LabelWidth, LabelHeight))
            .AddSprite(LabelArt + "Sprite", LabelArt, new Rect(0, 0, LabelWidth, LabelHeight), new Vector2(0.5f, 0.5f), pixelsPerUnit: 64f)
            .AddTemplate(Tolvane.View.LivePerformance.EntryPoint.AutoPlayerPrefabPath, Template);
    }

    private static void Template(TemplateObject root)
    {
        var label = root.AddChild("AutoModeLabel");
        label.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(LabelPosition, 0f)));
        label.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(LabelArt + "Sprite"))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(100));
        LivePerformancePlayerFamily.PlayerTemplate(root, typeof(AutoPlayer))
            .Set(nameof(AutoPlayer.AutoModeLabel), TemplateValue.Reference(label));
    }
}

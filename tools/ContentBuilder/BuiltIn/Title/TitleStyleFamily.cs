using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Title;

/// <summary>
/// The looks the title styles of the demo master name: each style's background picture, its logo, the layer behind
/// the logo and the sparkles over the title. The title takes a style only when all its assets are in the packs.
/// </summary>
/// <remarks>Stand-ins: gradients for the pictures, the name in a style's ink for the logo, a soft band behind it and a few white dots.</remarks>
public sealed class TitleStyleFamily : IBuiltInFamily
{
    /// <summary>The logo of the styles valid through the demo's window, and of the style made for the favourite idol.</summary>
    public static readonly IReadOnlyList<(string Path, Color Ink)> Logos =
    [
        ("title/logo_0001", new Color(1f, 0.95f, 0.8f)),
        ("title/logo_0002", new Color(0.8f, 0.95f, 1f)),
    ];

    /// <summary>The layer behind the logo.</summary>
    public const string LogoBackPath = "title/logo_back_0001";

    /// <summary>The sparkles of the styles that have them.</summary>
    public static readonly IReadOnlyList<string> ParticlePaths = ["title/particle_0001", "title/particle_0002"];

    /// <summary>The background pictures, each in a hue of its own.</summary>
    public static readonly IReadOnlyList<(string Path, byte Red, byte Green, byte Blue)> Backgrounds =
    [
        ("title/bg_0001", 90, 70, 200),
        ($"title/bg_idol_{Master.SystemSample.FavoriteTitleIdolId:00}", 220, 120, 170),
        ("title/bg_0003", 60, 150, 200),
        ("title/bg_0004", 120, 120, 120),
        ("title/bg_0005", 200, 140, 60),
    ];

    /// <summary>Every path the family writes.</summary>
    public static IEnumerable<string> Paths =>
        Backgrounds.Select(background => background.Path).Concat(Logos.Select(logo => logo.Path)).Append(LogoBackPath).Concat(ParticlePaths);

    public void AddTo(AssetBundleWriter writer)
    {
        foreach (var (path, red, green, blue) in Backgrounds)
        {
            writer.AddTexture(path, Packs.DemoPicture.Png(568, 320, red, green, blue));
        }

        foreach (var (path, ink) in Logos)
        {
            writer.AddTemplate(path, root =>
            {
                Stretch(root);
                TitleSceneFamily.Text(root, TitleSceneFamily.LogoText, 120, ink, TextAnchor.MiddleCenter);
            });
        }

        writer.AddTemplate(LogoBackPath, root =>
        {
            Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 170));
            root.AddComponent<Image>()
                .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0.35f)))
                .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        });
        foreach (var path in ParticlePaths)
        {
            writer.AddTemplate(path, AuthorSparkles);
        }
    }

    // A few still dots round the logo.
    private static void AuthorSparkles(TemplateObject root)
    {
        Stretch(root);
        Vector2[] places = [new(-380, 90), new(-240, -80), new(300, 100), new(420, -60), new(60, 120)];
        foreach (var (place, k) in places.Select((place, k) => (place, k)))
        {
            var dot = root.AddChild($"Sparkle{k}");
            Place(dot, new Vector2(0.5f, 0.5f), place, new Vector2(10, 10));
            dot.AddComponent<Image>()
                .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.9f)))
                .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        }
    }
}

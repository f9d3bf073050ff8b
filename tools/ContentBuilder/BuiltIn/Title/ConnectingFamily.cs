/*
 * Builds two separate templates, the full-screen barrier and the dots, each authored by its own
 * callback that AddTo registers under a path held by Connecting.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.Title;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Title;

/// <summary>The connecting overlay: a clear touch barrier over the screen, and its effect, three dots in the lower right corner.</summary>
/// <remarks>The dots start transparent; the overlay fades them in.</remarks>
public sealed class ConnectingFamily : IBuiltInFamily
{
    private const int DotCount = 3;
    private const float DotSize = 16;
    private const float DotGap = 28;

    private static readonly Color DotColor = new(1f, 1f, 1f, 0f);

    public void AddTo(AssetBundleWriter writer) => writer
        .AddTemplate(Connecting.PrefabPath, AuthorOverlay)
        .AddTemplate(Connecting.EffectPrefabPath, AuthorEffect);

    private static void AuthorOverlay(TemplateObject root)
    {
        Stretch(root);
        var barrier = root.AddChild("Barrier");
        Stretch(barrier);
        // The image is invisible but present to catch touches; unlike the dots, it does not turn
        // RaycastTarget off.
        var barrierImage = barrier.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(Color.Clear));
        root.AddComponent<Connecting>().Set(nameof(Connecting.Barrier), TemplateValue.Reference(barrierImage));
    }

    private static void AuthorEffect(TemplateObject root)
    {
        // The root is 3 * 28 = 84 units wide, its lower right corner 40 units in from both parent
        // edges.
        Place(root, new Vector2(1, 0), new Vector2(-40, 40), new Vector2(DotGap * DotCount, DotSize));
        for (var i = 0; i < DotCount; i++)
        {
            var dot = root.AddChild("Dot" + i);
            // Left edges fall at 0, 28 and 56; the last dot ends at 72, leaving 12 units empty on
            // the right.
            Place(dot, new Vector2(0, 0.5f), new Vector2(i * DotGap, 0), new Vector2(DotSize, DotSize));
            dot.AddComponent<Image>()
                .Set(nameof(Image.Color), TemplateValue.Of(DotColor))
                .Set(nameof(Image.RaycastTarget), TemplateValue.Of(false));
        }
    }
}

/*
 * Builds the loading indicator's template and registers it under its asset path. Author lays out
 * the barrier, the corner effect and the tips panel as children of the root, then adds the Loading
 * component last, since its fields refer to those children. The root stays active while the effect
 * and the tips start hidden, so a copy shows no animation until the effect is switched on.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The loading indicator: a clear barrier over the screen, a "Now Loading..." animation in the corner and an inactive tips panel to copy.</summary>
/// <remarks>Laid out on the 1136 x 640 reference; the indicator stretches over the forefront layer's loading canvas.</remarks>
public sealed class LoadingFamily : IBuiltInFamily
{
    public const string LoadingText = "Now Loading...";

    /// <summary>
    /// White at zero alpha, so raising the alpha alone brings the mark up untinted.
    /// </summary>
    private static readonly Color EffectColor = new(1f, 1f, 1f, 0f);

    public void AddTo(AssetBundleWriter writer) => writer.AddTemplate(AssetPath.LoadingPrefabPath, Author);

    private static void Author(TemplateObject root)
    {
        Stretch(root);
        var barrier = root.AddChild("Barrier");
        Stretch(barrier);
        // The first child, so the effect and the tips draw over it. The colour hides the picture
        // while the component still covers the whole screen, and the reference is kept for
        // Loading.Barrier.
        var barrierImage = barrier.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(Color.Clear));

        var effect = root.AddChild("Effect");
        effect.Active = false;
        Place(effect, new Vector2(1, 0), new Vector2(-24, 24), new Vector2(360, 64));
        effect.AddComponent<Animator>();
        var mark = effect.AddChild("Mark");
        Place(mark, new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(40, 40));
        mark.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(EffectColor));
        var text = effect.AddChild("Text");
        Place(text, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(300, 48));
        text.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of(LoadingText))
            .Set(nameof(Label.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Label.FontSize), TemplateValue.Of(28))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleRight))
            .Set(nameof(Label.RaycastTarget), TemplateValue.Of(false));

        var tips = TipsPanel.Add(root, TipsPanel.Translucent, tapArea: null);
        tips.Active = false;

        root.AddComponent<Loading>()
            .Set(nameof(Loading.Barrier), TemplateValue.Reference(barrierImage))
            .Set(nameof(Loading.Effect), TemplateValue.Reference(effect))
            .Set(nameof(Loading.TipsPrefab), TemplateValue.Reference(tips));
    }
}

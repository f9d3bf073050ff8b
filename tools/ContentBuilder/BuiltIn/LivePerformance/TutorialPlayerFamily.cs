using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using SkiaSharp;
using Tolvane.View.Common.Effect;
using Tolvane.View.LivePerformance;
using Rect = Engine.Rect;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The tutorial live's player: the player's template with its clear presentation, whose white-out and logo the
/// presentation moves under the HUD, the three title logos, the blur material and the glow shown with the logo.
/// </summary>
public sealed class TutorialPlayerFamily : IBuiltInFamily
{
    public const string AfterEffectPath = LivePerformancePlayerFamily.Root + "TutorialAfterEffect";
    public const string LogoGlowPath = LivePerformancePlayerFamily.Root + "TutorialLogoGlow";

    /// <summary>The title logo's text per language, as the title screen names the game.</summary>
    public static readonly (string Language, string Text)[] Logos = [("Ja", "トルヴェイン"), ("En", "Tolvane"), ("Zh", "托尔瓦内")];

    private const string Art = LivePerformancePlayerFamily.Root + "Art/Tutorial";
    private const string BlurMaterial = Art + "Blur";
    private const string LogoMaterial = Art + "Logo";
    private const string GlowTexture = Art + "Glow";
    private const int LogoHeight = 120;
    private const int GlowSize = 256;
    private static readonly SKColor LogoInk = new(255, 120, 170);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        foreach (var (language, text) in Logos)
        {
            writer.AddTexture(LogoName(language), HudArt.Word(text, LogoHeight, LogoInk));
        }

        writer.AddMaterial(BlurMaterial, GaussianBlurShader.Name, Color.White)
            .AddMaterial(LogoMaterial, "Sprites/Default", Color.White)
            .AddTexture(GlowTexture, HudArt.Flash(GlowSize, GlowSize))
            .AddSprite(GlowTexture + "Sprite", GlowTexture, new Rect(0, 0, GlowSize, GlowSize), new Vector2(0.5f, 0.5f), pixelsPerUnit: GlowSize / 8f)
            .AddTemplate(LogoGlowPath, Glow)
            .AddTemplate(AfterEffectPath, AfterEffect)
            .AddTemplate(Tolvane.View.LivePerformance.EntryPoint.TutorialPlayerPrefabPath, root =>
                LivePerformancePlayerFamily.PlayerTemplate(root, typeof(TutorialPlayer))
                    .Set(nameof(TutorialPlayer.TutorialAfterEffectPrefab), TemplateValue.Asset(AfterEffectPath)));
    }

    private static string LogoName(string language) => Art + "Logo" + language;

    /// <summary>The white-out and the logo under one root; both draw in the logo's sorting layer, the glow and then the logo over the white.</summary>
    private static void AfterEffect(TemplateObject root)
    {
        var logoRoot = root.AddChild("LogoRoot");
        var fade = logoRoot.AddChild("FadeImage").AddComponent<SpriteRenderer>()
            .Set(nameof(Renderer.SortingLayerName), TemplateValue.Of(TutorialAfterEffect.LogoSortingLayer))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(0));
        var logoNode = logoRoot.AddChild("LogoImage");
        logoNode.AddComponent<MeshFilter>();
        var logo = logoNode.AddComponent<MeshRenderer>().Set(nameof(Renderer.SharedMaterial), TemplateValue.Asset(LogoMaterial));
        var effect = root.AddComponent<TutorialAfterEffect>()
            .Set(nameof(TutorialAfterEffect.LogoRootObject), TemplateValue.Reference(logoRoot))
            .Set(nameof(TutorialAfterEffect.FadeImage), TemplateValue.Reference(fade))
            .Set(nameof(TutorialAfterEffect.LogoImage), TemplateValue.Reference(logo))
            .Set(nameof(TutorialAfterEffect.BlurMat), TemplateValue.Asset(BlurMaterial))
            .Set(nameof(TutorialAfterEffect.EffectPrefab), TemplateValue.Asset(LogoGlowPath));
        foreach (var (language, _) in Logos)
        {
            effect.Set("LogoTexture" + language, TemplateValue.Asset(LogoName(language)));
        }
    }

    /// <summary>A warm glow behind the logo, over the white-out.</summary>
    private static void Glow(TemplateObject root) =>
        root.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(GlowTexture + "Sprite"))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(new Color(1f, 0.8f, 0.55f, 0.8f)))
            .Set(nameof(Renderer.SortingLayerName), TemplateValue.Of(TutorialAfterEffect.LogoSortingLayer))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(1));
}

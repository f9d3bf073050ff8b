using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using ContentBuilder.Packs;
using Tolvane.DM.Dbapi;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.Novel;

/// <summary>The objects of the story prologue: a background as large as a phone's, a still, an emotion mark and an animated sparkle, each under its story folder.</summary>
/// <remarks>The script names each by its name in its folder; the story loads them while it plays.</remarks>
public static class StoryDemoObjects
{
    public const string Background = "bg_room";

    public const string Still = "cg_stage";

    public const string Mark = "em_heart";

    public const string Effect = "ef_sparkle";

    public const int BackgroundWidth = 2048;

    public const int BackgroundHeight = 1536;

    public const string BackgroundPath = Constant.NovelKitBgPathPrefix + Background;

    public const string StillPath = Constant.NovelKitCgPathPrefix + Still;

    public const string MarkPath = Constant.NovelKitEmotionalPathPrefix + Mark;

    public const string EffectPath = Constant.NovelKitEffectPathPrefix + Effect;

    private const string EffectMachinePath = EffectPath + "_machine";

    /// <summary>Every asset, by path.</summary>
    public static IReadOnlyList<string> All { get; } = [BackgroundPath, StillPath, MarkPath, EffectPath];

    /// <summary>Writes the pictures and the effect's bundle below <paramref name="sourceDir"/>.</summary>
    public static void Write(string sourceDir)
    {
        WritePng(sourceDir, BackgroundPath, DemoPicture.Png(BackgroundWidth, BackgroundHeight, 230, 170, 120));
        WritePng(sourceDir, StillPath, DemoPicture.Png(1136, 852, 90, 120, 230));
        WritePng(sourceDir, MarkPath, DemoPicture.Flat(64, 64, new Color(1f, 0.4f, 0.7f)));
        var template = new SceneObjectTemplate(Effect);
        Sparkle(template.Root);
        var bytes = new AssetBundleWriter().AddAnimationStateMachine(SparkleMachine()).AddTemplate(EffectPath, template).ToArray();
        var bundle = Path.Combine(sourceDir, EffectPath + ".bundle");
        Directory.CreateDirectory(Path.GetDirectoryName(bundle)!);
        File.WriteAllBytes(bundle, bytes);
    }

    private static void WritePng(string sourceDir, string picture, byte[] png)
    {
        var path = Path.Combine(sourceDir, picture + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png);
    }

    // A light square that swells in on "on" and shrinks away on "off".
    private static void Sparkle(TemplateObject root)
    {
        Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 160f));
        root.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 0.8f, 0.7f)))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(EffectMachinePath));
    }

    private static AnimationStateMachine SparkleMachine() => BuiltIn.Common.OnOffScaleMachine.Create(
        EffectMachinePath,
        "sparkle",
        new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 0f)),
        new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.4f, 1f)),
        new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.4f, 0f)));
}

using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using SkiaSharp;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Rect = Engine.Rect;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The card cut-ins: the cut-in manager and one cut-in per idol, each a band in the idol's colour across the stage
/// with the card's picture sliding over it; the rarer cards add a large picture that swells behind it.
/// </summary>
/// <remarks>
/// Every cut-in shares one state machine: it rests unseen in "off" and plays one pass on a rarity trigger ("n",
/// "r", "sr", "ur"), then goes back to "off". The picture renderers are placed by the card's own placement, so
/// the pass moves their parents.
/// </remarks>
public sealed class CutInFamily : IBuiltInFamily
{
    /// <summary>The length of one pass in seconds.</summary>
    public const float PassSeconds = 1.6f;

    private const string Art = LivePerformancePlayerFamily.Root + "CutIn/";
    private const string Animation = Art + "Animation";
    private const string BandSprite = Art + "BandSprite";
    private const int BandWidth = 512;
    private const int BandHeight = 96;
    private const float Depth = 20f;
    private const int SortingOrder = 400;

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTexture(Art + "Band", StageArt.Banner(BandWidth, BandHeight, SKColors.White))
            .AddSprite(BandSprite, Art + "Band", new Rect(0, 0, BandWidth, BandHeight), new Vector2(0.5f, 0.5f), pixelsPerUnit: BandWidth / 20f)
            .AddAnimationStateMachine(StateMachine())
            .AddTemplate(LivePerformancePlayerFamily.CutInManagerPath, root => root.AddComponent<CutInManager>());
        var hue = 0f;
        foreach (var id in CutInManager.IdMap.Values)
        {
            var tint = SKColor.FromHsv(hue, 55f, 100f);
            writer.AddTemplate(LiveLogicDM.GetEffectPrefabAssetPath(id), root => CutIn(root, new Color(tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f, 0.85f)));
            hue += 360f / CutInManager.IdMap.Count;
        }
    }

    /// <summary>One idol's cut-in: the band, the sliding picture and the large picture, all unseen until a trigger.</summary>
    private static void CutIn(TemplateObject root, Color tint)
    {
        root.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, Depth)));
        var band = Hidden(root, "Band");
        band.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(BandSprite))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(tint))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(SortingOrder));
        var max = Picture(Hidden(root, "Max"), "MaxPicture", SortingOrder + 1);
        var picture = Picture(Hidden(root, "Slide"), "Picture", SortingOrder + 2);
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(Animation));
        root.AddComponent<AnimatorController>();
        root.AddComponent<CutIn>()
            .Set(nameof(Tolvane.View.LivePerformance.CutIn.SpriteRenderer), TemplateValue.Reference(picture))
            .Set(nameof(Tolvane.View.LivePerformance.CutIn.MaxSpriteRenderer), TemplateValue.Reference(max));
    }

    private static TemplateObject Hidden(TemplateObject root, string name)
    {
        var node = root.AddChild(name);
        node.Active = false;
        return node;
    }

    private static TemplateComponent Picture(TemplateObject holder, string name, int sortingOrder) =>
        holder.AddChild(name).AddComponent<SpriteRenderer>().Set(nameof(Renderer.SortingOrder), TemplateValue.Of(sortingOrder));

    private static AnimationStateMachine StateMachine()
    {
        var machine = new AnimationStateMachine(Animation);
        var layer = machine.AddLayer("Base");
        layer.AddState("off", Unseen());
        foreach (var rarity in Enum.GetValues<CardRarity>())
        {
            var trigger = CutInManager.TriggerName(rarity);
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            layer.AddState(trigger, Pass(trigger, rarity >= CardRarity.SuperRare)).Transitions.Add(new AnimatorStateTransition("off") { HasExitTime = true });
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = "off";
        return machine;
    }

    private static AnimationClip Unseen()
    {
        var clip = new AnimationClip("cutin-off");
        foreach (var node in new[] { "Band", "Slide", "Max" })
        {
            clip.SetCurve(node, typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 0f, 0.01f, 0f));
        }

        return clip;
    }

    /// <summary>One pass: the band widens in, the picture slides from the right to the centre, holds, and leaves to the left.</summary>
    private static AnimationClip Pass(string trigger, bool withMax)
    {
        var clip = new AnimationClip("cutin-" + trigger)
            .SetCurve("Band", typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 1f, PassSeconds, 1f))
            .SetCurve("Band", typeof(Transform), "LocalScale.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(PassSeconds - 0.15f, 1f), new Keyframe(PassSeconds, 0f)))
            .SetCurve("Slide", typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 1f, PassSeconds, 1f))
            .SetCurve("Slide", typeof(Transform), "LocalPosition.x", new AnimationCurve(new Keyframe(0f, 12f), new Keyframe(0.3f, 1f), new Keyframe(PassSeconds - 0.3f, -1f), new Keyframe(PassSeconds, -12f)))
            .SetCurve("Max", typeof(SceneObject), "Active", AnimationCurve.Linear(0f, withMax ? 1f : 0f, PassSeconds, withMax ? 1f : 0f));
        if (withMax)
        {
            var swell = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(PassSeconds, 1.4f));
            clip.SetCurve("Max", typeof(Transform), "LocalScale.x", swell).SetCurve("Max", typeof(Transform), "LocalScale.y", swell);
        }

        return clip;
    }
}

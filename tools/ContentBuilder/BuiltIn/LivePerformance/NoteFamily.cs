using System.Collections.Immutable;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using SkiaSharp;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Shape = ContentBuilder.BuiltIn.LivePerformance.PlayFieldArt.Shape;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The 20 note templates: the five kinds (normal, synchro, long head, long tail, slide) in each of the four note
/// designs, each a body sprite with a centre dot, its approach curves and its note.
/// </summary>
/// <remarks>
/// Kinds differ by colour (pink, blue, amber, hollow amber, green; slides and tails carry a slide icon) and designs by shape (round, ring,
/// rounded square, lozenge), so they read apart at 1136 x 640: a note at full scale is <see cref="NoteWorldSize"/>
/// world units, about 85 pixels under the play camera.
/// </remarks>
public sealed class NoteFamily : IBuiltInFamily
{
    /// <summary>The folder of the note templates; a design's templates are in its subfolder.</summary>
    public const string Root = "Default/Prefabs/2DGUI/LivePerformance/Note";

    /// <summary>The side of a note at full scale, in world units.</summary>
    public const float NoteWorldSize = 1.33f;

    /// <summary>The kinds in template index order, with their looks.</summary>
    public static ImmutableArray<(string Name, SKColor Fill, bool Hollow)> Kinds { get; } =
    [
        ("NormalNote", new SKColor(255, 92, 154), false),
        ("SynchroNote", new SKColor(64, 190, 255), false),
        ("LongHeadNote", new SKColor(255, 194, 61), false),
        ("LongTailNote", new SKColor(255, 194, 61), true),
        ("SlideNote", new SKColor(76, 217, 123), false),
    ];

    /// <summary>Share of the lane covered over the approach: slow at first, quickening into the button.</summary>
    public static AnimationCurve PositionCurve => new(new Keyframe(0f, 0f, 0f, 0.7f), new Keyframe(1f, 1f, 1.3f, 0f));

    /// <summary>Share of the full scale over the approach: quick to grow, settling at full size.</summary>
    public static AnimationCurve ScaleCurve => new(new Keyframe(0f, 0f, 0f, 2.2f), new Keyframe(1f, 1f, 0.2f, 0f));

    /// <summary>The template path of a kind in a design, as the live asks for it.</summary>
    public static string PathOf(NoteDesignType design, string kind) => Root + "/" + design + "/" + kind;

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        var dot = Root + "/CentreDot";
        writer.AddTexture(dot + ".png", PlayFieldArt.CentreDot()).AddSprite(dot, dot + ".png", FullImage, Centre, pixelsPerUnit: PixelsPerUnit);
        foreach (var (icon, up) in (ReadOnlySpan<(string, bool)>)[(RightIcon, false), (CentreIcon, true)])
        {
            writer.AddTexture(icon + ".png", PlayFieldArt.Chevron(up)).AddSprite(icon, icon + ".png", FullImage, Centre, pixelsPerUnit: PixelsPerUnit * 1.6f);
        }

        foreach (var design in Enum.GetValues<NoteDesignType>())
        {
            foreach (var kind in Kinds)
            {
                var path = PathOf(design, kind.Name);
                writer.AddTexture(path + ".png", PlayFieldArt.Note(ShapeOf(design), kind.Fill, kind.Hollow))
                    .AddSprite(path + "/Body", path + ".png", FullImage, Centre, pixelsPerUnit: PixelsPerUnit)
                    .AddTemplate(path, root => Author(root, path + "/Body", dot, kind.Name is "SlideNote" or "LongTailNote"));
            }
        }
    }

    private static string RightIcon => Root + "/SlideIconRight";

    private static string CentreIcon => Root + "/SlideIconCentre";

    private static Rect FullImage => new(0f, 0f, PlayFieldArt.Size, PlayFieldArt.Size);

    private static Vector2 Centre => new(0.5f, 0.5f);

    private static float PixelsPerUnit => PlayFieldArt.Size / NoteWorldSize;

    private static Shape ShapeOf(NoteDesignType design) => design switch
    {
        NoteDesignType.Type2 => Shape.Ring,
        NoteDesignType.Type3 => Shape.Square,
        NoteDesignType.Type4 => Shape.Lozenge,
        _ => Shape.Round,
    };

    private static void Author(TemplateObject root, string sprite, string dot, bool slideIcon)
    {
        root.AddComponent<SpriteRenderer>().Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(sprite));
        var centre = root.AddChild("Center");
        var centreImage = centre.AddComponent<SpriteRenderer>().Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(dot));
        var curves = root.AddComponent<NoteAnimationCurves>()
            .Set(nameof(NoteAnimationCurves.PositionCurve), TemplateValue.Of(PositionCurve))
            .Set(nameof(NoteAnimationCurves.ScaleCurve), TemplateValue.Of(ScaleCurve));
        root.AddComponent<Note>()
            .Set(nameof(Note.AnimationCurves), TemplateValue.Reference(curves))
            .Set(nameof(Note.AppearanceScaleRatio), TemplateValue.Of(1f))
            .Set(nameof(Note.CenterImage), TemplateValue.Reference(centreImage));
        if (slideIcon)
        {
            var icon = root.AddChild("SlideIcon").AddComponent<SpriteRenderer>().Set(nameof(Renderer.SortingOrder), TemplateValue.Of(1));
            root.AddComponent<SlideNoteIcon>()
                .Set(nameof(SlideNoteIcon.IconSprite), TemplateValue.Reference(icon))
                .Set(nameof(SlideNoteIcon.HeadRightIconImage), TemplateValue.Asset(RightIcon))
                .Set(nameof(SlideNoteIcon.HeadCenterIconImage), TemplateValue.Asset(CentreIcon))
                .Set(nameof(SlideNoteIcon.TailRightIconImage), TemplateValue.Asset(RightIcon))
                .Set(nameof(SlideNoteIcon.TailCenterIconImage), TemplateValue.Asset(CentreIcon));
        }
    }
}

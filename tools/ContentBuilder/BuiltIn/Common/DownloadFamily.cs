/*
 * Writes two templates into an asset bundle, the download panel and a stand-alone progress bar,
 * together with the idol pictures the panel refers to. AddTo stores the pictures and gives the
 * writer one authoring method per template. Each of those methods builds its object tree from the
 * root down and ends by adding the view component, Download or ProgressBar, and pointing it at the
 * parts. The small Add helpers return the component they made so that the caller can wire it.
 * IdolCellCount and PictureName tie the stored pictures, the cells and the texture list together
 * by index.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The download panel (idol list of eleven cells, idol detail page, gauge and percentage) and the progress bar on its own.</summary>
/// <remarks>Laid out on the 1136 x 640 reference; the panel stretches over the semifront canvas's content.</remarks>
public sealed class DownloadFamily : IBuiltInFamily
{
    /// <summary>
    /// The pictures, the cells and the texture list are each built from this count, so they stay
    /// matched by index. The colour sums in AddTo limit it: with eleven idols the red byte peaks at
    /// 80 + 10 * 16 = 240, while a twelfth would reach 256, which no longer fits a byte.
    /// </summary>
    public const int IdolCellCount = 11;

    private const int CellsPerRow = 6;
    private const int DetailLabelCount = 10;

    private static readonly Vector2 BarSize = new(800, 24);
    private static readonly Color Backdrop = new(0.08f, 0.08f, 0.14f, 1f);
    private static readonly Color BarFrame = new(0.2f, 0.2f, 0.25f, 1f);
    private static readonly Color BarFill = new(1f, 0.55f, 0.75f, 1f);
    private static readonly Color Cell = new(0.3f, 0.3f, 0.45f, 1f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        for (var index = 0; index < IdolCellCount; index++)
        {
            // One stand-in picture per idol, each of its own colour.
            writer.AddBytes(PictureName(index), Packs.DemoPicture.Png(180, 210, (byte)(80 + (index * 16)), (byte)(200 - (index * 12)), (byte)(120 + (index * 9))));
        }

        writer.AddTemplate(AssetPath.DownloadPrefabPath, AuthorPanel);
        writer.AddTemplate(AssetPath.ProgressBarPrefabPath, AuthorProgressBar);
    }

    private static void AuthorPanel(TemplateObject root)
    {
        Stretch(root);
        root.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(Backdrop));

        var list = root.AddChild("IdolList");
        Stretch(list);
        var cells = new TemplateValue[IdolCellCount];
        for (var index = 0; index < IdolCellCount; index++)
        {
            var cell = list.AddChild("Idol" + (index + 1));
            // Cells fill rows of six from the left, and integer division picks the row.
            // Subtracting 2.5 centres a full row, with x running from -375 to 375 in steps of 150.
            // Index 0 lands at (-375, 150) and index 10 at (225, -20), so the second row holds
            // five cells that keep the first row's columns instead of being centred.
            Place(cell, new Vector2(0.5f, 0.5f), new Vector2(((index % CellsPerRow) - 2.5f) * 150, 150 - ((index / CellsPerRow) * 170)), new Vector2(130, 150));
            // C# evaluates the receiver of Set before its argument, so the cell component is added
            // first and AddButton then puts the face and the button on the same object.
            cells[index] = TemplateValue.Reference(cell.AddComponent<IdolSelectCell>().Set(nameof(IdolSelectCell.Button), TemplateValue.Reference(AddButton(cell))));
        }

        var detail = root.AddChild("IdolDetail");
        Stretch(detail);
        var picture = detail.AddChild("Idol");
        Place(picture, new Vector2(0.25f, 0.55f), Vector2.Zero, new Vector2(360, 420));
        var image = picture.AddComponent<RawImage>();
        // It waits inactive for the detector the screen gives it.
        picture.Active = false;
        // Both gesture components share the picture's object, so they stay inactive along with it.
        var tap = picture.AddComponent<PointingGestureUmpire>();
        var swipe = picture.AddComponent<SwipeGestureUmpire>();
        var details = new TemplateValue[DetailLabelCount];
        for (var line = 0; line < DetailLabelCount; line++)
        {
            var text = detail.AddChild("DetailText" + line);
            // The lines hang from the top edge, and their step equals their height, so they touch
            // without overlapping: the first is at -60 and the tenth at -60 - 34 * 9 = -366.
            Place(text, new Vector2(0.7f, 1f), new Vector2(0, -60 - (34 * line)), new Vector2(480, 34));
            details[line] = TemplateValue.Reference(AddLabel(text, TextAnchor.MiddleLeft));
        }

        var profile = detail.AddChild("Profile");
        Place(profile, new Vector2(0.7f, 0.3f), Vector2.Zero, new Vector2(480, 96));
        var profileLabel = AddLabel(profile, TextAnchor.UpperLeft);
        var left = detail.AddChild("LeftButton");
        Place(left, new Vector2(0.04f, 0.55f), Vector2.Zero, new Vector2(60, 120));
        // The two arrows' anchors, 0.04 and 0.46, lie evenly about the picture's 0.25; move the
        // three together.
        var right = detail.AddChild("RightButton");
        Place(right, new Vector2(0.46f, 0.55f), Vector2.Zero, new Vector2(60, 120));

        // The back button's parent shows only with the detail page.
        var backRoot = root.AddChild("BackButtonRoot");
        Stretch(backRoot);
        backRoot.Active = false;
        var back = backRoot.AddChild("BackButton");
        Place(back, new Vector2(0, 1), new Vector2(80, -50), new Vector2(120, 60));

        var bar = root.AddChild("ProgressBar");
        // The gauge kept here is the fill inside the bar, which the view drives, and not the
        // frame. The frame is placed by the caller because the two templates set it at different
        // heights, 70 here and 40 on its own.
        var gauge = AddBar(bar);
        Place(bar, new Vector2(0.5f, 0), new Vector2(0, 70), BarSize);
        var percent = root.AddChild("Percentage");
        Place(percent, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(400, 36));
        var percentLabel = AddLabel(percent, TextAnchor.MiddleCenter);

        var tips = TipsPanel.Add(root, TipsPanel.Translucent, tapArea: null);
        // The tips sit in this panel's own tree, hidden, although the view receives them through a
        // member called TipsPrefab.
        tips.Active = false;

        // The view comes last because its references need the parts above; the left, right and
        // back buttons are created while they are being wired. The texture entries are asset
        // names, so they must come from the same PictureName that AddTo stored the pictures under.
        root.AddComponent<Download>()
            .Set(nameof(Download.IdolListObj), TemplateValue.Reference(list))
            .Set(nameof(Download.IdolDetailObj), TemplateValue.Reference(detail))
            .Set(nameof(Download.TipsPrefab), TemplateValue.Reference(tips))
            .Set(nameof(Download.ProgressGauge), TemplateValue.Reference(gauge))
            .Set(nameof(Download.ProgressLabel), TemplateValue.Reference(percentLabel))
            .Set(nameof(Download.IdolButtons), TemplateValue.Array(cells))
            .Set(nameof(Download.Idol), TemplateValue.Reference(image))
            .Set(nameof(Download.IdolDetailPointUmpire), TemplateValue.Reference(tap))
            .Set(nameof(Download.IdolDetailSwipeUmpire), TemplateValue.Reference(swipe))
            .Set(nameof(Download.IdolDetailText), TemplateValue.Array(details))
            .Set(nameof(Download.ProfileText), TemplateValue.Reference(profileLabel))
            .Set(nameof(Download.LeftButton), TemplateValue.Reference(AddButton(left)))
            .Set(nameof(Download.RightButton), TemplateValue.Reference(AddButton(right)))
            .Set(nameof(Download.BackButton), TemplateValue.Reference(AddButton(back)))
            .Set(nameof(Download.IdolTextureBytes), TemplateValue.Array([.. Enumerable.Range(0, IdolCellCount).Select(index => TemplateValue.Asset(PictureName(index)))]));
    }

    /// <summary>The bar on its own, low on the screen, fading in as a whole.</summary>
    private static void AuthorProgressBar(TemplateObject root)
    {
        Stretch(root);
        var bar = root.AddChild("BarRoot");
        Place(bar, new Vector2(0.5f, 0), new Vector2(0, 40), BarSize);
        // The tween below is set to work on a canvas group, so the group has to be on the same
        // object. It covers the frame and the fill together.
        bar.AddComponent<CanvasGroup>();
        var fade = bar.AddComponent<TweenAlpha>().Set(nameof(TweenAlpha.Type), TemplateValue.Of(TweenAlpha.TargetType.CanvasGroup));
        var gauge = AddBar(bar);
        root.AddComponent<ProgressBar>()
            .Set(nameof(ProgressBar.Gauge), TemplateValue.Reference(gauge))
            .Set(nameof(ProgressBar.BarRoot), TemplateValue.Reference(bar))
            .Set(nameof(ProgressBar.TweenAlpha), TemplateValue.Reference(fade));
    }

    /// <summary>
    /// Numbers are one-based and padded to two digits: index 0 gives DownloadIdol01 and index 10
    /// gives DownloadIdol11.
    /// </summary>
    private static string PictureName(int index) => $"DownloadIdol{index + 1:D2}";

    /// <summary>A face that is a button.</summary>
    private static TemplateComponent AddButton(TemplateObject target)
    {
        target.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(Cell));
        target.AddComponent<SimpleButtonTransition>();
        return target.AddComponent<SimpleButton>();
    }

    /// <summary>A framed bar whose fill is a gauge image that draws up to its value.</summary>
    private static TemplateComponent AddBar(TemplateObject bar)
    {
        bar.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(BarFrame));
        var fill = bar.AddChild("Gauge");
        Stretch(fill);
        return fill.AddComponent<GaugeImage>()
            .Set(nameof(Image.Color), TemplateValue.Of(BarFill))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    /// <summary>
    /// The text is left unset for the view to supply. Raycasts are off so that a label does not
    /// take the taps meant for what lies behind it.
    /// </summary>
    private static TemplateComponent AddLabel(TemplateObject target, TextAnchor alignment) =>
        target.AddComponent<Label>()
            .Set(nameof(Label.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Label.FontSize), TemplateValue.Of(24))
            .Set(nameof(Label.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
}

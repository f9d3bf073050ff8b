/*
 * Lays out the controls of the background change screen on a node the caller provides and returns
 * the view component with its references set. The fade image and the background's rectangle come
 * in from the caller and are only passed on. Controls are placed in two rows, at y 245 and y 195,
 * with the grid below; the switches and the cell size come from BackgroundChangeFamily, so the
 * grid matches the cells it is to hold.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.Idol;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Localized = ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;

namespace ContentBuilder.BuiltIn.Idol;

/// <summary>
/// The background change screen: the kind button, the effect switch and help along the top right, the random panel,
/// filter and sorter below them, and the grid of thumbnails across the screen; the cross-fade's image is the scene's.
/// </summary>
internal static class BackgroundChangeLayout
{
    /// <summary>
    /// Centred at y -30, the grid reaches up to 160, which leaves 11 units below the random panel's
    /// lower edge at 171.
    /// </summary>
    private static readonly Vector2 ListSize = new(1000f, 380f);

    public static TemplateComponent Author(TemplateObject node, TemplateComponent fadeImage, TemplateComponent backgroundRect)
    {
        // The button's own label is empty because its caption is the separate text added inside
        // it, which the view gets as BackgroundTypeButtonText. The sorter button below is built
        // the same way.
        var typeButton = Button(node, "BackgroundTypeButton", new Vector2(70f, 245f), new Vector2(190f, 44f), string.Empty);
        var typeText = Localized.Localized(typeButton.Owner, "TypeName", Vector2.Zero, new Vector2(180f, 40f), 20, Paper);
        var (_, effect) = BackgroundChangeFamily.Switch(node, "EffectSwitch", new Vector2(270f, 245f), new Vector2(180f, 44f), "エフェクト", isAutoUpdate: true);
        var help = Button(node, "HelpButton", new Vector2(500f, 245f), new Vector2(60f, 44f), "?");

        // Select-all and apply are children of this panel, so the fade component put on it acts on
        // both at once.
        var panel = Holder(node, "RandomPanel", new Vector2(-250f, 195f), new Vector2(380f, 48f)).Owner;
        var transition = IdolSceneFamily.Fade(panel);
        // Does not flip on a tap, so the view gets both parts: the button to react to and the
        // toggle to set. The effect switch above flips itself and hands over only its toggle.
        var (allCheck, allCheckToggle) = BackgroundChangeFamily.Switch(panel, "AllCheckButton", new Vector2(-95f, 0f), new Vector2(180f, 44f), "すべて選択", isAutoUpdate: false);
        // The apply button's tint tells an empty set, so its colour does not follow its clickability.
        var apply = Button(panel, "ApplyRandomButton", new Vector2(95f, 0f), new Vector2(180f, 44f), "決定").Set(nameof(Sulvex.Components.BasicButton.IsSyncColor), TemplateValue.Of(false));

        // Filter, sorter and arrow share the panel's row but are children of the screen node, so
        // they stay when the panel fades.
        var (filter, filterToggle) = IdolSceneFamily.FilterButton(node, "FilterButton", new Vector2(200f, 195f));
        var sorter = Button(node, "SorterButton", new Vector2(350f, 195f), new Vector2(160f, 44f), string.Empty);
        var sortText = Localized.Localized(sorter.Owner, "SortText", Vector2.Zero, new Vector2(150f, 40f), 18, Paper);
        // The view receives the arrow's transform instead of its text, so it can turn or move the
        // sign but is not given its characters.
        var sortIcon = Text(node, "SortOrderIcon", new Vector2(455f, 195f), new Vector2(36f, 36f), 22, TextAnchor.MiddleCenter, "▶").Owner.Transform;
        // Each tile is 6 units larger than the thumbnail in both directions, which leaves a margin
        // around the cell in addition to the 12-unit gaps.
        var tiles = TileList(node, "TileView", new Vector2(-30f, -30f), ListSize, BackgroundChangeFamily.CellSize + new Vector2(6f, 6f), new Vector2(12f, 12f));
        return node.AddComponent<BackgroundChange>()
            .Set(nameof(BackgroundChange.TileView), TemplateValue.Reference(tiles))
            .Set(nameof(BackgroundChange.FadeImage), TemplateValue.Reference(fadeImage))
            .Set(nameof(BackgroundChange.BgRectTransform), TemplateValue.Reference(backgroundRect))
            .Set(nameof(BackgroundChange.ToggleButton), TemplateValue.Reference(effect))
            .Set(nameof(BackgroundChange.BackgroundTypeButton), TemplateValue.Reference(typeButton))
            .Set(nameof(BackgroundChange.RandomUITransition), TemplateValue.Reference(transition))
            .Set(nameof(BackgroundChange.AllCheckButton), TemplateValue.Reference(allCheck))
            .Set(nameof(BackgroundChange.AllCheckToggle), TemplateValue.Reference(allCheckToggle))
            .Set(nameof(BackgroundChange.ApplyRandomButton), TemplateValue.Reference(apply))
            .Set(nameof(BackgroundChange.BackgroundTypeButtonText), TemplateValue.Reference(typeText))
            .Set(nameof(BackgroundChange.HelpButton), TemplateValue.Reference(help))
            .Set(nameof(BackgroundChange.FilterButton), TemplateValue.Reference(filter))
            .Set(nameof(BackgroundChange.SorterButton), TemplateValue.Reference(sorter))
            .Set(nameof(BackgroundChange.FilterToggle), TemplateValue.Reference(filterToggle))
            .Set(nameof(BackgroundChange.SortOrderIcon), TemplateValue.Reference(sortIcon))
            .Set(nameof(BackgroundChange.SortText), TemplateValue.Reference(sortText));
    }
}

/*
 * Registers two popup templates, one for the event and one for the comeback login bonus, each
 * built by a callback on an empty root object. Both callbacks follow the same path: Page lays the
 * background, the callback adds its heading and rows, Cell builds one hidden day cell, and
 * PageParts.Finish adds the overlays and the page component. CellParts.Component then puts the
 * matching day script on the cell. The order of these calls matters, because later siblings draw
 * over earlier ones and Finish needs the finished cell to reference it.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.InfoTrigger;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Notice;

/// <summary>
/// The event and comeback login-bonus popups: the page's background, its heading (the event's date or the comeback's
/// period and description), the rows of day cells (three for the event, two for the comeback), the shared stamp's
/// holder, the own tap button with its prompt and the white cover over the page.
/// </summary>
/// <remarks>Laid out in the 1136 x 640 reference; a day cell is 110 x 130, a row holds seven.</remarks>
public sealed class LoginBonusPagesFamily : IBuiltInFamily
{
    /// <summary>
    /// Must stay above RowSize: static initialisers run in textual order, so RowSize would
    /// otherwise read a zero height.
    /// </summary>
    public static readonly Vector2 CellSize = new(110f, 130f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 PageSize = new(1040f, 600f);
    /// <summary>
    /// Seven cells take 7 x 110 = 770 of the 980 units, leaving 210 for spacing and margins.
    /// </summary>
    private static readonly Vector2 RowSize = new(980f, CellSize.Y);
    private static readonly Color Ink = new(0.2f, 0.15f, 0.25f);
    private static readonly Color CellFace = new(1f, 1f, 1f, 0.9f);
    private static readonly Color ChanceFace = new(1f, 0.85f, 0.3f, 0.95f);
    private static readonly Color Band = new(1f, 1f, 1f, 0.85f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.EventLoginBonusDialogItemPath, EventPopup)
            .AddTemplate(AssetPath.ComebackLoginBonusDialogItemPath, ComebackPopup);
    }

    private static void EventPopup(TemplateObject root)
    {
        // Called before anything else is added, so that the background is the first child and
        // stays behind the heading and rows.
        var page = Page(root);
        var date = root.AddChild("EventDate");
        Place(date, Centre, new Vector2(0f, 250f), new Vector2(420f, 44f));
        date.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Band)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var dateText = date.AddChild("Text");
        Stretch(dateText);
        // Rows sit 140 apart and are 130 high, which leaves 10 between them: they span 65 to 195,
        // -75 to 55 and -215 to -85. The date band above starts at 228.
        var top = Row(root, "TopContainer", 130f);
        var middle = Row(root, "MiddleContainer", -10f);
        var bottom = Row(root, "BottomContainer", -150f);
        // Built before Finish, which stores a reference to the cell as the template for the days.
        var cell = Cell(root, includeStampContainer: true);
        var item = page.Finish<EventLoginBonusDialogItem>(cell.Template);
        // These fields are named by strings, so the compiler won't catch a rename in the item
        // class. The Text call also creates the label at this point; until then dateText is only
        // an empty, stretched node.
        item.Set("_eventDate", TemplateValue.Reference(date))
            .Set("_eventDateText", TemplateValue.Reference(Text(dateText, 24)))
            .Set("_topContainer", TemplateValue.Reference(top.Transform))
            .Set("_middleContainer", TemplateValue.Reference(middle.Transform))
            .Set("_bottomContainer", TemplateValue.Reference(bottom.Transform));
        // Adds the event's day script to the cell; without this call the references collected in
        // Cell would never be written.
        cell.Component<EventLoginBonusItem>();
    }

    private static void ComebackPopup(TemplateObject root)
    {
        var page = Page(root);
        var period = root.AddChild("PeriodLabel");
        Place(period, Centre, new Vector2(0f, 250f), new Vector2(420f, 44f));
        period.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Band)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var periodText = period.AddChild("Text");
        Stretch(periodText);
        var description = root.AddChild("DescriptionLabel");
        Place(description, Centre, Vector2.Zero, new Vector2(800f, 40f));
        // The wording is stored in the template. The item receives this label's transform, whereas
        // for the period it receives the text component itself.
        Text(description, 24).Set(nameof(Sulvex.Components.TextView.Text), TemplateValue.Of("ログインするたびに報酬を受け取れます"));
        var top = Row(root, "TopContainer", -60f);
        var bottom = Row(root, "BottomContainer", -200f);
        // The StampContainer node is still created for this cell; false only leaves its reference
        // out of the list given to the day script.
        var cell = Cell(root, includeStampContainer: false);
        page.Finish<ComebackLoginBonusDialogItem>(cell.Template)
            .Set("_periodLabel", TemplateValue.Reference(Text(periodText, 24)))
            .Set("_descriptionLabel", TemplateValue.Reference(description.Transform))
            .Set("_topContainer", TemplateValue.Reference(top.Transform))
            .Set("_bottomContainer", TemplateValue.Reference(bottom.Transform));
        cell.Component<ComebackLoginBonusItem>();
    }

    /// <summary>The page's background and the shared stamp's holder; the tap button, its prompt and the cover are added last, over the rows.</summary>
    private static PageParts Page(TemplateObject root)
    {
        // The template is stored inactive, so an instance shows nothing until it is activated.
        root.Active = false;
        Stretch(root);
        var background = root.AddChild("Background");
        Place(background, Centre, Vector2.Zero, PageSize);
        // No texture is set here; Finish passes this image to the page component as its
        // background.
        var image = background.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return new PageParts(root, image);
    }

    private static TemplateObject Row(TemplateObject root, string name, float y)
    {
        var row = root.AddChild(name);
        Place(row, Centre, new Vector2(0f, y), RowSize);
        // The row stays empty in the template; its transform goes to the page component as a
        // container.
        StampCardFamily.CellRow(row);
        return row;
    }

    /// <summary>A day: its label at the top, the reward or the chance mark in the middle, the stamp over it.</summary>
    private static CellParts Cell(TemplateObject root, bool includeStampContainer)
    {
        var cell = root.AddChild("BonusCell");
        cell.Active = false;
        Place(cell, Centre, Vector2.Zero, CellSize);
        // The size is given twice: Place sets the cell's own rectangle, and the LayoutElement
        // states the same 110 x 130 to a parent layout group.
        cell.AddComponent<LayoutElement>()
            .Set(nameof(LayoutElement.PreferredWidth), TemplateValue.Of(CellSize.X))
            .Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(CellSize.Y));
        // Both frames are created and handed to the day script, the chance frame second and so
        // above the normal one. The spelling "Nomal" recurs in the field name below and must match
        // the script's field.
        var normal = StampCardFamily.Frame(cell, "NomalFrame", CellFace);
        var chance = StampCardFamily.Frame(cell, "ChanceFrame", ChanceFace);
        var mark = chance.AddChild("Mark");
        Stretch(mark);
        Text(mark, 22).Set(nameof(Sulvex.Components.TextView.Text), TemplateValue.Of("チャンス"));
        var date = cell.AddChild("Date");
        Place(date, new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(CellSize.X, 28f));
        var dateText = Text(date, 20);
        var items = cell.AddChild("ItemContainer");
        // Lowered by 8, the 80-unit slot spans -48 to 32 in a cell running from -65 to 65: 33
        // units stay free above for the date and 17 below.
        Place(items, Centre, new Vector2(0f, -8f), new Vector2(80f, 80f));
        // Added after the reward slot so that the stamp covers the reward. The effect holder
        // nested inside has the same centre and size.
        var stamps = cell.AddChild("StampContainer");
        Place(stamps, Centre, Vector2.Zero, new Vector2(EventLoginBonusItem.StampSize, EventLoginBonusItem.StampSize));
        var stampEffects = stamps.AddChild("StampEffectContainer");
        Place(stampEffects, Centre, Vector2.Zero, new Vector2(EventLoginBonusItem.StampSize, EventLoginBonusItem.StampSize));
        // The references are only collected here, since the script's type isn't known yet;
        // CellParts.Component writes them once the caller names it.
        return new CellParts(cell, [
            ("_date", TemplateValue.Reference(dateText)),
            ("_stampEffectContainer", TemplateValue.Reference(stampEffects.Transform)),
            ("_itemContainer", TemplateValue.Reference(items.Transform)),
            ("_nomalFrame", TemplateValue.Reference(normal)),
            ("_chanceFrame", TemplateValue.Reference(chance)),
            .. includeStampContainer ? [("_stampContainer", TemplateValue.Reference(stamps.Transform))] : Array.Empty<(string, TemplateValue)>(),
        ]);
    }

    private static TemplateComponent Text(TemplateObject holder, int size) => StampCardFamily.Text(holder, size, Ink);

    /// <summary>
    /// Carries the root and background from Page to Finish, so that the caller can add its own
    /// heading, rows and cell in between.
    /// </summary>
    private sealed record PageParts(TemplateObject Root, TemplateComponent Background)
    {
        /// <summary>The shared stamp's holder, the tap button with its prompt and the white cover, then the item over the page.</summary>
        public TemplateComponent Finish<TItem>(TemplateObject cellTemplate)
            where TItem : LoginBonusPagesDialogItemBase
        {
            // Distinct from the node of the same name inside each cell: this one belongs to the
            // page and lies over the rows.
            var stamp = Root.AddChild("StampEffectContainer");
            Place(stamp, Centre, Vector2.Zero, new Vector2(EventLoginBonusItem.StampSize, EventLoginBonusItem.StampSize));
            var tap = Root.AddChild("TapScreenButton");
            Stretch(tap);
            // A fully transparent image still receives pointer hits, which gives the button a
            // pressable area as large as the page.
            tap.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
            var button = tap.AddComponent<SimpleButton>();
            var hint = Root.AddChild("TapScreenRoot");
            Place(hint, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(72f, 72f));
            var fade = Root.AddChild("Fade");
            Stretch(fade);
            // Last child, so it covers the whole page in opaque white until its alpha is lowered.
            // With RaycastTarget off, taps pass through it to the button below.
            var cover = fade.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.White)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
            // The prompt's animator is given as an asset path, unlike the other values, which
            // reference nodes and components in this template; the hint node is passed with it as
            // its root.
            return Root.AddComponent<TItem>()
                .Set("_background", TemplateValue.Reference(Background))
                .Set("_bonusCellTemplate", TemplateValue.Reference(cellTemplate))
                .Set("_tapScreenButton", TemplateValue.Reference(button))
                .Set("_tapScreenAnimatorObj", TemplateValue.Asset(UIEffectsFamily.TapScreenPath))
                .Set("_tapScreenAnimatorRoot", TemplateValue.Reference(hint.Transform))
                .Set("_stampEffectContainer", TemplateValue.Reference(stamp.Transform))
                .Set("_fade", TemplateValue.Reference(cover));
        }
    }

    private sealed record CellParts(TemplateObject Template, IReadOnlyList<(string Field, TemplateValue Value)> References)
    {
        /// <summary>
        /// Call once per cell, as each call adds another component. Every collected field name must
        /// exist on TCell.
        /// </summary>
        public void Component<TCell>()
            where TCell : LoginBonusDayItem
        {
            var component = Template.AddComponent<TCell>();
            foreach (var (field, value) in References)
            {
                component.Set(field, value);
            }
        }
    }
}

/*
 * Authors the deck edit and deck card select screens on nodes supplied by the caller. Each method
 * lays out its children with the shared item helpers, then adds one screen component and fills its
 * fields with references to them. AuthorDeckEdit gets its upper half from AuthorCarousel, which in
 * turn calls AuthorBullets for the page bullets. Page dimensions come from
 * DeckTemplatesFamily.PageSize, so the carousel's view, its cell and the page template keep one
 * size. Parts that belong to a particular state, such as the swap hint or the main deck marks, are
 * authored inactive.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Bullets;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The deck screens of the card scene: deck edit with the carousel of deck pages between its arrows, the page bullets
/// under it and the deck's name, totals and buttons along the bottom; deck card select as a grid of candidates.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference under the scene's title bar.</remarks>
internal static class DeckScreensLayout
{
    /// <summary>The gap between two page bullets.</summary>
    public const int BulletSpacing = 12;

    /// <summary>
    /// With pages 250 high, the carousel spans y -35 to 215 and its bullets lie at -50, which
    /// leaves them clear of the info bar, whose top edge is at -95.
    /// </summary>
    private static readonly Vector2 CarouselPosition = new(0f, 90f);
    private static readonly Color Panel = new(0.1f, 0.12f, 0.22f, 0.7f);
    private static readonly Color Mark = new(0.98f, 0.75f, 0.2f);
    private static readonly Color BulletOff = new(0.5f, 0.5f, 0.6f);

    /// <summary>Authors deck edit on <paramref name="node"/>.</summary>
    public static TemplateComponent AuthorDeckEdit(TemplateObject node)
    {
        var carousel = AuthorCarousel(node, CarouselPosition);
        // The coordinates of the parts below are relative to this bar's centre, so y runs from -85
        // to 85 and x from -550 to 550.
        var bar = Box(node, "DeckInfo", new Vector2(0f, -180f), new Vector2(1100f, 170f), Panel).Owner;
        // The reference is to the node, not to its image, so switching it on or off takes the
        // label along.
        var mainMark = Box(bar, "MainDeckMark", new Vector2(-480f, 55f), new Vector2(110f, 32f), Mark, active: false).Owner;
        Text(mainMark, "Label", Vector2.Zero, new Vector2(110f, 32f), 20, TextAnchor.MiddleCenter, "メイン", Color.White);
        var name = Text(bar, "DeckNameText", new Vector2(-250f, 55f), new Vector2(330f, 36f), 26, TextAnchor.MiddleLeft, ink: Color.White);
        var rename = Button(bar, "RenameButton", new Vector2(-20f, 55f), new Vector2(110f, 40f), "名前変更");
        var total = Text(bar, "TotalText", new Vector2(-380f, 10f), new Vector2(300f, 34f), 24, TextAnchor.MiddleLeft, ink: Color.White);
        // The three texts step by 170 from x -430, giving -430, -260 and -90. The strings only
        // name the nodes; the fields are bound by index further down, so the order of the array
        // must match AttributeText1 to AttributeText3.
        var abilities = new[] { "AttributeText1", "AttributeText2", "AttributeText3" }
            .Select((field, i) => Text(bar, field, new Vector2(-430f + (i * 170f), -30f), new Vector2(150f, 32f), 22, TextAnchor.MiddleRight, ink: Color.White)).ToArray();
        // The frame repeats the third text's place and size, x -90 and 150 by 32. If the start or
        // step of the texts changes, this position has to change too.
        var frame = Box(bar, "Attribute3Label", new Vector2(-90f, -30f), new Vector2(150f, 32f), Color.White).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var skill = Text(bar, "SkillDetailText", new Vector2(-230f, -68f), new Vector2(600f, 30f), 18, TextAnchor.MiddleLeft, ink: Color.White);
        var setMain = Button(bar, "SetMainDeckButton", new Vector2(300f, 40f), new Vector2(220f, 56f), "メインに設定");
        // The mark has the exact place and size of the set-main button. The button starts active
        // and the mark hidden, so a new screen shows just the button.
        var buttonMark = Box(bar, "MainDeckButtonMark", new Vector2(300f, 40f), new Vector2(220f, 56f), Mark, active: false).Owner;
        Text(buttonMark, "Label", Vector2.Zero, new Vector2(220f, 56f), 22, TextAnchor.MiddleCenter, "メインデッキ", Color.White);
        var menu = Button(bar, "EditMenuButton", new Vector2(300f, -35f), new Vector2(220f, 56f), "編成メニュー");
        // Shares the place of the edit menu button and starts inactive; the two are meant to
        // alternate there, not to show together.
        var endSwap = Button(bar, "EndSwapCardButton", new Vector2(300f, -35f), new Vector2(220f, 56f), "入れ替え終了", active: false);
        return node.AddComponent<DeckEdit>()
            .Set(nameof(DeckEdit.DeckComponent), TemplateValue.Reference(carousel))
            .Set(nameof(DeckEdit.MainDeckMark), TemplateValue.Reference(mainMark))
            .Set(nameof(DeckEdit.MainDeckButtonMark), TemplateValue.Reference(buttonMark))
            .Set(nameof(DeckEdit.RenameButton), TemplateValue.Reference(rename))
            .Set(nameof(DeckEdit.SetMainDeckButton), TemplateValue.Reference(setMain))
            .Set(nameof(DeckEdit.EditMenuButton), TemplateValue.Reference(menu))
            .Set(nameof(DeckEdit.EndSwapCardButton), TemplateValue.Reference(endSwap))
            .Set(nameof(DeckEdit.DeckNameText), TemplateValue.Reference(name))
            .Set(nameof(DeckEdit.TotalText), TemplateValue.Reference(total))
            .Set(nameof(DeckEdit.AttributeText1), TemplateValue.Reference(abilities[0]))
            .Set(nameof(DeckEdit.AttributeText2), TemplateValue.Reference(abilities[1]))
            .Set(nameof(DeckEdit.AttributeText3), TemplateValue.Reference(abilities[2]))
            .Set(nameof(DeckEdit.Attribute3Label), TemplateValue.Reference(frame))
            .Set(nameof(DeckEdit.SkillDetailText), TemplateValue.Reference(skill));
    }

    /// <summary>Authors deck card select on <paramref name="node"/>: the sort and filter pair over the grid of candidates.</summary>
    public static TemplateComponent AuthorDeckCardSelect(TemplateObject node, TemplateObject common)
    {
        // At y 195 the control sits above the grid, which is 420 high around -40 and so reaches up
        // to 170.
        var control = UserCardListLayout.ControlButton(node, new Vector2(340f, 195f));
        var list = TileList(node, "CardList", new Vector2(0f, -40f), new Vector2(1000f, 420f), Tolvane.View.Common.Card.CardThumbnail.DefaultSize, new Vector2(12f, 12f));
        // Centred on the grid and switched off below, so the text appears only once something
        // activates it.
        var message = Text(node, "MessageText", new Vector2(0f, -40f), new Vector2(600f, 40f), 22, TextAnchor.MiddleCenter, ink: Color.White);
        message.Owner.Active = false;
        // Here the screen takes the tile list directly, while bulk edit wraps its list in a
        // selectable one. The common node is only referred to; nothing is added to it.
        return node.AddComponent<DeckCardSelect>()
            .Set(nameof(DeckCardSelect.CommonListNode), TemplateValue.Reference(common))
            .Set(nameof(DeckCardSelect.TileList), TemplateValue.Reference(list))
            .Set(nameof(DeckCardSelect.CardListControlButton), TemplateValue.Reference(control))
            .Set(nameof(DeckCardSelect.MessageText), TemplateValue.Reference(message));
    }

    // The paged carousel between the left and right arrows, the bullets under it and the swap hint over it.
    internal static TemplateComponent AuthorCarousel(TemplateObject node, Vector2 position)
    {
        // The holder is exactly one page in size, and the arrows, hint and bullets are placed
        // outside its edges, relative to its centre.
        var holder = Holder(node, "DeckComponent", position, DeckTemplatesFamily.PageSize).Owner;
        var area = holder.AddChild("Carousel");
        // The pivot is moved to the left middle, so the position names the left edge: x -500 in a
        // 1000 wide holder makes the view cover it from -500 to 500. With a centred pivot the view
        // would sit half a page too far left.
        Dialog.Rect(area, Centre, Centre, new Vector2(-DeckTemplatesFamily.PageSize.X / 2f, 0f), DeckTemplatesFamily.PageSize)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        // The clear image draws nothing but gives the view a graphic over its whole area, so a
        // drag can also begin between the cards.
        area.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        // Clips the pages to the view; without it the neighbouring pages would show behind the
        // arrows.
        area.AddComponent<RectMask>();
        var content = area.AddChild("Content");
        // Anchors from zero to one with no extra size stretch the content over the view. The left
        // pivot makes its position count from the same edge as the view's.
        var contentRect = Dialog.Rect(content, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        // Paging runs sideways only. Unrestricted movement means the scroll rect itself does not
        // stop or pull back the content at its ends, and inertia keeps it moving after release.
        var scroll = area.AddComponent<OperationScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Vertical), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Unrestricted))
            .Set(nameof(ScrollRect.Inertia), TemplateValue.Of(true));
        // A cell is as wide as the view, 1000 units, so one page at rest fills it exactly. The
        // carousel shares the node with the scroll rect.
        var carousel = area.AddComponent<CarouselListViewHorizontal>()
            .Set(nameof(CarouselListViewHorizontal.CellSize), TemplateValue.Of(DeckTemplatesFamily.PageSize.X));
        // Each arrow is 44 wide and centred 530 from the middle, so it spans 508 to 552: outside
        // the page's edge at 500 and inside the screen's at 568.
        var left = Button(holder, "LeftButton", new Vector2(-530f, 0f), new Vector2(44f, 90f), "<");
        var right = Button(holder, "RightButton", new Vector2(530f, 0f), new Vector2(44f, 90f), ">");
        // The hint's lower edge is at 133, 8 units above the page's top at 125, so it covers no
        // card when shown.
        var hint = Box(holder, "SwapGuideLine", new Vector2(0f, 150f), new Vector2(520f, 34f), Panel, active: false).Owner;
        Text(hint, "Label", Vector2.Zero, new Vector2(520f, 34f), 20, TextAnchor.MiddleCenter, "入れ替えるカードを2枚選んでください", Color.White);
        // A row 400 wide has room for 14 bullets of 16 with gaps of 12, as 14 x 28 - 12 is 380; a
        // fifteenth would need 408.
        var (bullet, bullets) = AuthorBullets<CarouselBulletController>(holder, new Vector2(0f, -140f), 400f);
        return holder.AddComponent<DeckComponent>()
            .Set(nameof(DeckComponent.Carousel), TemplateValue.Reference(carousel))
            .Set(nameof(DeckComponent.OpeScrollRect), TemplateValue.Reference(scroll))
            .Set(nameof(DeckComponent.LeftButton), TemplateValue.Reference(left))
            .Set(nameof(DeckComponent.RightButton), TemplateValue.Reference(right))
            .Set(nameof(DeckComponent.SwapGuideLine), TemplateValue.Reference(hint))
            .Set(nameof(DeckComponent.BulletItemObject), TemplateValue.Reference(bullet))
            .Set(nameof(DeckComponent.Bulletcontroller), TemplateValue.Reference(bullets));
    }

    /// <summary>A row of bullets under a controller of type <typeparamref name="T"/>, one lit; the inactive template sits beside the row.</summary>
    internal static (TemplateObject Bullet, TemplateComponent Controller) AuthorBullets<T>(TemplateObject holder, Vector2 position, float width)
        where T : Sulvex.Components.BulletControllerBase
    {
        // The row is kept as its component and not as a node, because the controller's
        // ContentTransform refers to it directly.
        var row = Holder(holder, "Bullets", position, new Vector2(width, 20f));
        // The group centres the bullets, so the row stays balanced whatever the number of pages.
        // The spacing constant is an int and is cast because the field takes a float.
        row.Owner.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of((float)BulletSpacing))
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter));
        var controller = row.Owner.AddComponent<T>()
            .Set(nameof(Sulvex.Components.BulletControllerBase.ContentTransform), TemplateValue.Reference(row));
        // The template is a child of the holder and not of the row, which keeps it from counting
        // as one of the row's bullets.
        var bullet = Holder(holder, "BulletTemplate", position, new Vector2(16f, 16f)).Owner;
        bullet.Active = false;
        // On starts hidden and Off visible, so a fresh copy is unlit until its icons are switched.
        var on = Box(bullet, "On", Vector2.Zero, new Vector2(16f, 16f), Mark, active: false).Owner;
        var off = Box(bullet, "Off", Vector2.Zero, new Vector2(16f, 16f), BulletOff).Owner;
        var button = bullet.AddComponent<SimpleButton>();
        bullet.AddComponent<Bullet>()
            .Set(nameof(Bullet.EnabledIcon), TemplateValue.Reference(on))
            .Set(nameof(Bullet.DisabledIcon), TemplateValue.Reference(off))
            .Set(nameof(Bullet.BulletButton), TemplateValue.Reference(button));
        // The caller needs both: the template node to copy and the controller that owns the row.
        return (bullet, controller);
    }
}

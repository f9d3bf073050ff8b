/*
 * Builds the scene templates for the help, related sites and FAQ dialogs, which AddTo puts in the
 * bundle. Each builder lays out its nodes first, then adds the dialog's own component and sets its
 * fields to those parts, so a part must exist before it is referenced. Root, List and Row hold the
 * shared layout: a centred inactive item, a clipped vertical list and a row that works as a
 * button. The help list carries its row as an inactive cell, while the sites list has a separate
 * row template.
 */
using System.Numerics;
using Sulvex.Components;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Settings;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Settings;

/// <summary>
/// The help list and page, the related sites list with its row template and the FAQ text: lists of rows that are
/// buttons, a long-text scroll view made once the page is loaded, a wrapping text.
/// </summary>
/// <remarks>Laid out for the large dialog width of the 1136 x 640 reference.</remarks>
public sealed class HelpDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Used for the row's own rectangle and for the list's CellSize; if the two differed, rows
    /// would overlap or leave gaps.
    /// </summary>
    public const float RowHeight = 64f;
    public const float RowSpacing = 10f;

    private const float Margin = 24f;
    private const float PageHeight = 400f;
    /// <summary>
    /// Room for five full rows, 5 * 64 + 4 * 10 = 360, with 20 units left over.
    /// </summary>
    private const float ListHeight = 380f;

    private static readonly float Width = Frame.LargeWidth - (2 * Margin);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.HelpDetailDialogItemPath, DetailItem())
            .AddTemplate(AssetPath.HelpListDialogItemPath, HelpListItem())
            .AddTemplate(AssetPath.RelatedSitesListDialogItemPath, SitesItem())
            .AddTemplate(AssetPath.RelatedSitesListDialogItemCellPath, SiteRow())
            .AddTemplate(AssetPath.FaqDialogItemPath, FaqItem());
    }

    private static SceneObjectTemplate DetailItem()
    {
        var template = new SceneObjectTemplate(nameof(HelpDetailDialogItem));
        var root = Root(template, PageHeight);
        // TextArea is stretched over the whole item and left empty; the component receives it as
        // the parent for the scroll view made from the prefab.
        var area = root.AddChild("TextArea");
        var areaRect = Dialog.Rect(area, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        root.AddComponent<HelpDetailDialogItem>()
            .Set(nameof(HelpDetailDialogItem.LongTextScrollViewPrefab), TemplateValue.Reference(Title.TitleDialogFamily.LongTextScrollView(root)))
            .Set(nameof(HelpDetailDialogItem.LongTextScrollViewParent), TemplateValue.Reference(areaRect));
        return template;
    }

    private static SceneObjectTemplate HelpListItem()
    {
        var template = new SceneObjectTemplate(nameof(HelpListDialogItem));
        var root = Root(template, ListHeight);
        var list = List(root);
        var cell = root.AddChild("HelpItem");
        // The cell is the pattern that CellPrefab points at, so it is kept inactive and does not
        // show as a row of its own.
        cell.Active = false;
        var (title, button) = Row(cell);
        cell.AddComponent<HelpItem>()
            .Set(nameof(HelpItem.TitleLabel), TemplateValue.Reference(title))
            .Set(nameof(HelpItem.Button), TemplateValue.Reference(button));
        root.AddComponent<HelpListDialogItem>()
            .Set(nameof(HelpListDialogItem.ListView), TemplateValue.Reference(list))
            .Set(nameof(HelpListDialogItem.CellPrefab), TemplateValue.Reference(cell));
        return template;
    }

    private static SceneObjectTemplate SitesItem()
    {
        var template = new SceneObjectTemplate(nameof(RelatedSitesListDialogItem));
        var root = Root(template, ListHeight);
        root.AddComponent<RelatedSitesListDialogItem>().Set(nameof(RelatedSitesListDialogItem.ListView), TemplateValue.Reference(List(root)));
        return template;
    }

    /// <summary>
    /// Unlike the help list's cell, this row is the root of its own template, registered under its
    /// own path, and is not switched off. SitesItem therefore sets ListView but no cell.
    /// </summary>
    private static SceneObjectTemplate SiteRow()
    {
        var template = new SceneObjectTemplate(nameof(RelatedSitesItem));
        var (title, button) = Row(template.Root);
        template.Root.AddComponent<RelatedSitesItem>()
            .Set(nameof(RelatedSitesItem.TitleLabel), TemplateValue.Reference(title))
            .Set(nameof(RelatedSitesItem.Button), TemplateValue.Reference(button));
        return template;
    }

    private static SceneObjectTemplate FaqItem()
    {
        var template = new SceneObjectTemplate(nameof(FaqDialogItem));
        var root = template.Root;
        root.Active = false;
        // Root is not used here because it takes a fixed height: this item starts 0 high and gets
        // a column layout with the message inside it.
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, 0f));
        Dialog.Column(root);
        root.AddComponent<FaqDialogItem>().Set(nameof(FaqDialogItem.DescriptionView), TemplateValue.Reference(Dialog.Message(root)));
        return template;
    }

    /// <summary>
    /// Only the height differs between callers: PageHeight for the detail page, ListHeight for both
    /// lists.
    /// </summary>
    private static TemplateObject Root(SceneObjectTemplate template, float height)
    {
        var root = template.Root;
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, height));
        return root;
    }

    /// <summary>A vertical list over the whole item, rows from the top.</summary>
    private static TemplateComponent List(TemplateObject root)
    {
        var list = root.AddChild("ListView");
        Dialog.Rect(list, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -ListHeight / 2f), new Vector2(0f, ListHeight))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)));
        // Content is what the ScrollRect moves. Its pivot is at the top centre, so a change of
        // height extends it downwards and the first row stays at the top.
        var content = list.AddChild("Content");
        var contentRect = Dialog.Rect(content, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)));
        list.AddComponent<RectMask>();
        list.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Clamped));
        list.AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(RowHeight))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(RowSpacing));
        // The TolvaneScrollList is handed back, so it is what ListView on both list items refers
        // to, not the ScrollRect or ListViewVertical beside it.
        return list.AddComponent<TolvaneScrollList>();
    }

    /// <summary>A row that is a button with its label.</summary>
    private static (TemplateComponent Title, TemplateComponent Button) Row(TemplateObject cell)
    {
        // Row builds the look and the button; the caller adds its own item component and connects
        // the returned parts to it.
        Dialog.Rect(cell, Centre, Centre, Vector2.Zero, new Vector2(Width, RowHeight));
        cell.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face));
        cell.AddComponent<SimpleButtonTransition>();
        var button = cell.AddComponent<SimpleButton>();
        var title = Text(cell, "TitleLabel", Vector2.Zero, new Vector2(Width - (2 * Margin), RowHeight), Dialog.LabelSize, TextAnchor.MiddleLeft, ink: Paper);
        return (title, button);
    }
}

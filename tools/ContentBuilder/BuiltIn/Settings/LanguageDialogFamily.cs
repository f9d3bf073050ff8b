/*
 * Builds two templates for choosing a language: the dialog item with its scroll list, and the row
 * for one language. AddTo registers them under separate paths, and the item holds no reference to
 * the row. Item is public and takes the component type, so another dialog can reuse the layout
 * with a component of its own.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Friend;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Settings;

/// <summary>The settings' language choice: a list of language rows in the middle of the item, and the row template with its two frames.</summary>
public sealed class LanguageDialogFamily : IBuiltInFamily
{
    public const float RowHeight = 80f;
    public const float RowSpacing = 10f;

    private const float Margin = 24f;
    private static readonly float Width = Frame.SmallWidth - (2 * Margin);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.LanguageDialogItemPath, Item(typeof(LanguageDialogItem)))
            .AddTemplate(AssetPath.LanguageDialogItemCellPath, Row());
    }

    /// <summary>The choice as an item of type <paramref name="itemType"/>; its height is set when it opens.</summary>
    public static SceneObjectTemplate Item(Type itemType)
    {
        var template = new SceneObjectTemplate(nameof(LanguageDialogItem));
        var root = template.Root;
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, LanguageDialogItem.MaxItemHeight));
        // The root starts at the tallest the item may be, while the list starts just one row high.
        var list = ScrollList(root, Vector2.Zero, new Vector2(Width, RowHeight), RowHeight, RowSpacing);
        // The field is set by name whatever the type, so itemType must have a ListView field like
        // the one of LanguageDialogItem.
        root.AddComponent(itemType).Set(nameof(LanguageDialogItem.ListView), TemplateValue.Reference(list));
        return template;
    }

    private static SceneObjectTemplate Row()
    {
        var template = new SceneObjectTemplate(nameof(LanguageItem));
        var cell = template.Root;
        Dialog.Rect(cell, Centre, Centre, Vector2.Zero, new Vector2(Width, RowHeight));
        cell.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        // Both frames cover the whole cell, with SelectedFrame starting switched off. They are
        // added before the title because later siblings are drawn on top.
        var other = Box(cell, "DefaultFrame", Vector2.Zero, new Vector2(Width, RowHeight), Face);
        var chosen = Box(cell, "SelectedFrame", Vector2.Zero, new Vector2(Width, RowHeight), new Color(0.95f, 0.45f, 0.6f), active: false);
        cell.AddComponent<SimpleButtonTransition>();
        var button = cell.AddComponent<SimpleButton>();
        var title = Text(cell, "TitleLabel", Vector2.Zero, new Vector2(Width - (2 * Margin), RowHeight), Dialog.LabelSize, TextAnchor.MiddleCenter, ink: Paper);
        // The frame fields take the owner objects, not the images, so a whole frame can be
        // switched on or off.
        cell.AddComponent<LanguageItem>()
            .Set(nameof(LanguageItem.TitleLabel), TemplateValue.Reference(title))
            .Set(nameof(LanguageItem.DefaultFrame), TemplateValue.Reference(other.Owner))
            .Set(nameof(LanguageItem.SelectedFrame), TemplateValue.Reference(chosen.Owner))
            .Set(nameof(LanguageItem.Button), TemplateValue.Reference(button));
        return template;
    }
}

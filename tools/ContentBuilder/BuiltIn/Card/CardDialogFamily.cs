using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Card;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>The dialogs that ask before cards move or are used up.</summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public sealed class CardDialogFamily : IBuiltInFamily
{
    /// <summary>The grid's columns.</summary>
    public const int Columns = 4;

    /// <summary>The side of a grid cell and the gap between cells.</summary>
    public const float Cell = 100f;

    public const float Gap = 10f;

    /// <summary>The height of the scroll area, which holds four lines.</summary>
    public const float ScrollHeight = 440f;

    /// <summary>The dialog's height before it fits its lines.</summary>
    public const float DialogHeight = 480f;

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.CardMovementConfirmDialogItemPath, root => Confirm<CardMovementConfirmDialogItem>(root))
            .AddTemplate(CardConsumeConfirmDialogItem.Path, root => Confirm<CardConsumeConfirmDialogItem>(root));
    }

    // A grid of four columns of thumbnails in a masked scroll area that holds four lines, its content one line tall until laid out.
    internal static void Confirm<TItem>(TemplateObject root)
        where TItem : ThumbnailGridDialogItemBase
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(560f, DialogHeight));
        var area = root.AddChild("ScrollArea");
        Place(area, Centre, Vector2.Zero, new Vector2(520f, ScrollHeight));
        area.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0.94f, 0.95f, 0.97f)));
        var mask = area.AddComponent<Mask>();
        var content = area.AddChild("Content");
        var contentRect = Place(content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(520f, Cell + Gap));
        var grid = content.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(new Vector2(Cell, Cell)))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(Gap, Gap)))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedColumnCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(Columns));
        content.AddComponent<ContentSizeFitter>().Set(nameof(ContentSizeFitter.VerticalFit), TemplateValue.Of(FitMode.PreferredSize));
        var scroll = area.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Clamped));
        root.AddComponent<TItem>()
            .Set(nameof(ThumbnailGridDialogItemBase.ThumbnailGrid), TemplateValue.Reference(grid))
            .Set(nameof(ThumbnailGridDialogItemBase.ScrollRect), TemplateValue.Reference(scroll))
            .Set(nameof(ThumbnailGridDialogItemBase.ContentRect), TemplateValue.Reference(contentRect))
            .Set(nameof(ThumbnailGridDialogItemBase.AutoHideMask), TemplateValue.Reference(mask));
    }
}

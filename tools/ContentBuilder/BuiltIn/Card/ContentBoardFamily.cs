/*
 * Describes four UI templates in code and registers each under the asset path it is loaded by.
 * AddTo is the entry point: it adds the dialog's switch animation first, then pairs each path with
 * a method that fills in a root object. Those methods follow one pattern: size the root, add
 * children in back-to-front order, then attach the view component and point its fields at the
 * children. Hence the order of the Box, Holder, Text and Mark calls decides what covers what. The
 * board page is the exception, handing its root to ContentBoardDialogLayout. The instance holds no
 * state; sizes and colours are shared through static fields.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Card;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The content board's templates: the select screen's card cell, the board page with its carousel and stage pane, a
/// stage's flow cell and a required item's cell.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference. The page leaves the top 80 for the title bar.</remarks>
public sealed class ContentBoardFamily : IBuiltInFamily
{
    /// <summary>A card cell of the select grid.</summary>
    public static readonly Vector2 CellSize = new(130f, 180f);

    /// <summary>A flow cell of the carousel, as wide as a stage picture and room for the rank beneath.</summary>
    public const float FlowCellWidth = 150f;

    /// <summary>Where the board's gacha replay button sits, below the card.</summary>
    public static readonly Vector2 ReplayButtonPosition = new(-400f, -255f);

    /// <summary>
    /// At 140 high and raised by 14 in CardCell, the container spans -56 to 84, which leaves 3
    /// units above the progress line's top edge at -59. A taller card needs that line moved too.
    /// </summary>
    private static readonly Vector2 CardContainerSize = new(100f, 140f);
    /// <summary>
    /// Shared by the attribute pictures, the card cell's marks and the flow cell's rank icons.
    /// Their spacing is written separately as 22 and 24, so a size above 22 makes the card cell's
    /// marks overlap.
    /// </summary>
    private static readonly Vector2 IconSize = new(18f, 18f);
    private static readonly Color Empty = new(0.8f, 0.8f, 0.84f);
    /// <summary>
    /// Colours the MAX rank badge as well as the COMPLETE mark, so a change here shows in both.
    /// </summary>
    private static readonly Color Complete = new(0.95f, 0.7f, 0.2f);
    private static readonly Color Extension = new(0.55f, 0.35f, 0.9f);
    private static readonly Color Unlocked = new(0.98f, 0.62f, 0.2f);
    /// <summary>
    /// Serves the card cell's locked icons and all four locked lines of the flow cell. Extension
    /// lines differ in colour from plain ones only when unlocked.
    /// </summary>
    private static readonly Color Locked = new(0.55f, 0.55f, 0.6f);
    private static readonly Color Panel = new(0.97f, 0.97f, 0.99f, 0.92f);
    private static readonly Color Glow = new(1f, 0.9f, 0.3f, 0.6f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(ContentBoardDialogLayout.SwitchStates())
            .AddTemplate(AssetPath.ContentBoardCardCellPath, CardCell)
            .AddTemplate(AssetPath.ContentBoardFlowCellPath, FlowCell)
            .AddTemplate(AssetPath.ContentBoardRequiredItemCellPath, RequiredItemCell)
            .AddTemplate(AssetPath.ContentBoardDialogItemPath, Board);
    }

    // The small card over the progress, the grade at the upper left, the attribute at the upper right, the three mark pairs down the left edge.
    private static void CardCell(TemplateObject root)
    {
        // The cell is stored inactive, so whatever puts it on show has to activate it.
        root.Active = false;
        Place(root, Centre, Vector2.Zero, CellSize);
        var button = Button(root, "Button", Vector2.Zero, CellSize, string.Empty);
        // Parent of everything that belongs to a present card: hiding this one object also hides
        // the progress, marks, badges and icons. The button, EmptyImage and ExtensionEffect hang
        // on the root instead and keep their own visibility.
        var cardImage = Holder(root, "CardImage", Vector2.Zero, CellSize).Owner;
        var container = Holder(cardImage, "CardContainer", new Vector2(0f, 14f), CardContainerSize);
        var empty = Box(root, "EmptyImage", Vector2.Zero, CellSize - new Vector2(10f, 10f), Empty).Owner;
        var progress = Text(cardImage, "ProgressText", new Vector2(0f, -72f), new Vector2(120f, 26f), 18, TextAnchor.MiddleCenter, string.Empty, Paper);
        // Both marks take Mark's default place, which is exactly the progress text's place and
        // size, so an active mark covers the progress.
        var complete = Mark(cardImage, "CompleteImage", "COMPLETE", Complete);
        var extensionComplete = Mark(cardImage, "ExtensionCompleteImage", "EX COMPLETE", Extension);
        var effects = Holder(cardImage, "EffectContainer", Vector2.Zero, CellSize).Owner;
        // Kept as an inactive child and handed to the cell as ExtensionEffectPrefab, a reference
        // inside this template rather than an asset path as in FlowCell.
        var extensionEffect = Box(root, "ExtensionEffect", Vector2.Zero, CellSize, new Color(0.6f, 0.4f, 1f, 0.35f), active: false);
        extensionEffect.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var attributes = Holder(cardImage, "AttributeContainer", new Vector2(52f, 76f), IconSize).Owner;
        // The attribute pictures are stacked on one spot and named by their index, Attribute0
        // onwards. The order of AttributeColors therefore decides which colour each number gets.
        foreach (var (color, i) in CardThumbnailFamily.AttributeColors.Select((color, i) => (color, i)))
        {
            Box(attributes, "Attribute" + i, Vector2.Zero, IconSize, color);
        }

        // Rank and MaxRank share one place, and MaxRank is added later, so it covers the number
        // when both are active. Each label is a child of its box and is hidden along with it.
        var rank = Box(cardImage, "Rank", new Vector2(-46f, 76f), new Vector2(34f, 22f), Ink).Owner;
        var rankText = Text(rank, "RankText", Vector2.Zero, new Vector2(34f, 22f), 16, TextAnchor.MiddleCenter, string.Empty, Paper);
        var maxRank = Box(cardImage, "MaxRank", new Vector2(-46f, 76f), new Vector2(34f, 22f), Complete).Owner;
        Text(maxRank, "Label", Vector2.Zero, new Vector2(34f, 22f), 14, TextAnchor.MiddleCenter, "MAX", Paper);
        // Yields unlocked then locked for each name, so name k lands at indexes 2k and 2k + 1:
        // Sign is k = 1, giving icons[2] and icons[3] at y = 44 - 22 = 22. The assignments below
        // rely on that order. ToArray also makes the boxes be created here, once, since Box adds
        // children as it runs.
        var icons = new[] { "AnotherSuit", "Sign", "Comment" }.SelectMany((name, k) => new[]
        {
            Box(cardImage, name + "UnlockedIcon", new Vector2(-54f, 44f - (k * 22f)), IconSize, Unlocked),
            Box(cardImage, name + "LockedIcon", new Vector2(-54f, 44f - (k * 22f)), IconSize, Locked),
        }).ToArray();
        // Some fields receive the component a helper returned, others its Owner, the object that
        // carries it. Swapping the two changes what the view gets.
        root.AddComponent<ContentBoardCardCell>()
            .Set(nameof(ContentBoardCardCell.CardImageObject), TemplateValue.Reference(cardImage))
            .Set(nameof(ContentBoardCardCell.EmptyImageObject), TemplateValue.Reference(empty))
            .Set(nameof(ContentBoardCardCell.CardContainer), TemplateValue.Reference(container))
            .Set(nameof(ContentBoardCardCell.Button), TemplateValue.Reference(button))
            .Set(nameof(ContentBoardCardCell.ProgressText), TemplateValue.Reference(progress))
            .Set(nameof(ContentBoardCardCell.CompleteImage), TemplateValue.Reference(complete))
            .Set(nameof(ContentBoardCardCell.ExtensionCompleteImage), TemplateValue.Reference(extensionComplete))
            .Set(nameof(ContentBoardCardCell.EffectContainer), TemplateValue.Reference(effects))
            .Set(nameof(ContentBoardCardCell.ExtensionEffectPrefab), TemplateValue.Reference(extensionEffect.Owner))
            .Set(nameof(ContentBoardCardCell.AttributeContainer), TemplateValue.Reference(attributes))
            .Set(nameof(ContentBoardCardCell.Rank), TemplateValue.Reference(rank))
            .Set(nameof(ContentBoardCardCell.RankText), TemplateValue.Reference(rankText))
            .Set(nameof(ContentBoardCardCell.MaxRank), TemplateValue.Reference(maxRank))
            .Set(nameof(ContentBoardCardCell.AnotherSuitUnlockedIcon), TemplateValue.Reference(icons[0]))
            .Set(nameof(ContentBoardCardCell.AnotherSuitLockedIcon), TemplateValue.Reference(icons[1]))
            .Set(nameof(ContentBoardCardCell.SignUnlockedIcon), TemplateValue.Reference(icons[2]))
            .Set(nameof(ContentBoardCardCell.SignLockedIcon), TemplateValue.Reference(icons[3]))
            .Set(nameof(ContentBoardCardCell.CommentUnlockedIcon), TemplateValue.Reference(icons[4]))
            .Set(nameof(ContentBoardCardCell.CommentLockedIcon), TemplateValue.Reference(icons[5]));
    }

    // The stage picture in the middle, the lines to each side, the lock at its lower right, the rank beneath; the effects on their own layer.
    private static void FlowCell(TemplateObject root)
    {
        root.Active = false;
        var side = Packs.ContentBoardPictures.Side;
        Place(root, Centre, Vector2.Zero, new Vector2(FlowCellWidth, 200f));
        var lines = new Dictionary<string, TemplateObject>();
        // Each name is also the name of the ContentBoardFlowCell field that receives the line at
        // the end of this method. The four lines of a side share one spot and start inactive. At x
        // = 60 and 30 wide, a line spans 45 to 75 and ends on the cell's edge (150 / 2), so lines
        // of cells set edge to edge meet.
        foreach (var (name, x, color) in new[]
        {
            ("PrevLockedLine", -1f, Locked), ("PrevUnlockedLine", -1f, Unlocked), ("PrevExtensionUnlockedLine", -1f, Extension), ("PrevExtensionLockedLine", -1f, Locked),
            ("NextLockedLine", 1f, Locked), ("NextUnlockedLine", 1f, Unlocked), ("NextExtensionUnlockedLine", 1f, Extension), ("NextExtensionLockedLine", 1f, Locked),
        })
        {
            lines[name] = Box(root, name, new Vector2(x * 60f, 20f), new Vector2(30f, 6f), color, active: false).Owner;
        }

        // Added before the picture so that it lies behind it; the extra 12 in height shows as 6
        // above and 6 below.
        var selected = Box(root, "SelectedEffect", new Vector2(0f, 20f), new Vector2(70f, side + 12f), Glow, active: false);
        selected.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var button = Button(root, "Button", new Vector2(0f, 20f), new Vector2(side, side), string.Empty);
        var imageNode = Holder(root, "Image", new Vector2(0f, 20f), new Vector2(side, side)).Owner;
        // The picture lies over the button at the same size, so it must not be a raycast target,
        // or it would take the button's taps. The same holds for the gray cover.
        var image = imageNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var cover = Box(root, "GrayCover", new Vector2(0f, 20f), new Vector2(side, side), new Color(0.2f, 0.2f, 0.25f, 0.77f), active: false);
        cover.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Spans x from 31 to 81, so it reaches 6 past the cell's right edge.
        var lockImage = Mark(root, "LockImage", "LOCK", Ink, new Vector2(56f, -33f), new Vector2(50f, 22f));
        var requiredRank = Text(root, "RequiredRank", new Vector2(0f, -70f), new Vector2(140f, 28f), 18, TextAnchor.MiddleCenter, string.Empty, Paper);
        // k - 1 centres the three icons at x = -24, 0 and 24. They share the row at y = -92 with
        // SwitchButtonContainer, which is added later and lies above them.
        var rankIcons = new[] { "AnotherSuitIcon", "SignIcon", "CommentIcon" }.Select((name, k) => Box(root, name, new Vector2((k - 1) * 24f, -92f), IconSize, Unlocked, active: false)).ToArray();
        // Matches the picture's place and size because the effects' roots stretch to their parent:
        // this holder sets how large an effect placed in it appears.
        var effects = Holder(root, "EffectContainer", new Vector2(0f, 20f), new Vector2(side, side)).Owner;
        effects.AddComponent<Engine.UI.Canvas>();
        var startHolder = Holder(root, "StartCellContainer", new Vector2(0f, 95f), new Vector2(80f, 24f)).Owner;
        var switchHolder = Holder(root, "SwitchButtonContainer", new Vector2(0f, -92f), new Vector2(140f, 32f)).Owner;
        // The four effects are named by asset path, not referenced as children. The paths must
        // stay those that ContentBoardFlowEffectsFamily registers its templates under.
        var cell = root.AddComponent<ContentBoardFlowCell>()
            .Set(nameof(ContentBoardFlowCell.Image), TemplateValue.Reference(image))
            .Set(nameof(ContentBoardFlowCell.Button), TemplateValue.Reference(button))
            .Set(nameof(ContentBoardFlowCell.SelectedEffect), TemplateValue.Reference(selected.Owner))
            .Set(nameof(ContentBoardFlowCell.EffectContainer), TemplateValue.Reference(effects))
            .Set(nameof(ContentBoardFlowCell.UnlockEffectPrefab), TemplateValue.Asset(Tolvane.DM.ContentBoardDM.ContentsUnlockEffectPath))
            .Set(nameof(ContentBoardFlowCell.AbilityUpEffectPrefab), TemplateValue.Asset(Tolvane.DM.ContentBoardDM.AbilityUpEffectPath))
            .Set(nameof(ContentBoardFlowCell.ExtensionEffectPrefab), TemplateValue.Asset(ContentBoardFlowEffectsFamily.ExtensionEffectPath))
            .Set(nameof(ContentBoardFlowCell.ExtensionWhiteoutEffectPrefab), TemplateValue.Asset(ContentBoardFlowEffectsFamily.ExtensionWhiteoutEffectPath))
            .Set(nameof(ContentBoardFlowCell.LockImage), TemplateValue.Reference(lockImage))
            .Set(nameof(ContentBoardFlowCell.RequiredRank), TemplateValue.Reference(requiredRank))
            .Set(nameof(ContentBoardFlowCell.GrayCover), TemplateValue.Reference(cover))
            .Set(nameof(ContentBoardFlowCell.AnotherSuitIcon), TemplateValue.Reference(rankIcons[0]))
            .Set(nameof(ContentBoardFlowCell.SignIcon), TemplateValue.Reference(rankIcons[1]))
            .Set(nameof(ContentBoardFlowCell.CommentIcon), TemplateValue.Reference(rankIcons[2]))
            .Set(nameof(ContentBoardFlowCell.StartCellContainer), TemplateValue.Reference(startHolder))
            .Set(nameof(ContentBoardFlowCell.SwitchButtonContainer), TemplateValue.Reference(switchHolder));
        // The field name is a plain string here, not nameof, so renaming a line field on the cell
        // raises no compile error; the table above must be changed by hand.
        foreach (var (name, line) in lines)
        {
            cell.Set(name, TemplateValue.Reference(line));
        }
    }

    // The item's icon with the amount needed over the amount held.
    private static void RequiredItemCell(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, new Vector2(110f, 130f));
        var button = Button(root, "ItemButton", new Vector2(0f, 15f), new Vector2(96f, 96f), string.Empty);
        // Same place as the button but added after it, so its content is drawn over the button.
        // Both end at y = -33, 4 above the amount text's top edge at -37.
        var container = Holder(root, "ItemContainer", new Vector2(0f, 15f), new Vector2(96f, 96f));
        var holding = Text(root, "HoldingAmountText", new Vector2(0f, -50f), new Vector2(110f, 26f), 18, TextAnchor.MiddleCenter);
        root.AddComponent<ContentBoardRequiredItemCell>()
            .Set(nameof(ContentBoardRequiredItemCell.ItemButton), TemplateValue.Reference(button))
            .Set(nameof(ContentBoardRequiredItemCell.ItemContainer), TemplateValue.Reference(container))
            .Set(nameof(ContentBoardRequiredItemCell.HoldingAmountText), TemplateValue.Reference(holding));
    }

    /// <summary>
    /// Makes an inactive badge with a centred label and returns its object, so the view can switch
    /// both together. Position and size default independently; the label uses the same size as the
    /// box, and neither the box's place nor its size affects taps, as the box is no raycast target.
    /// </summary>
    private static TemplateObject Mark(TemplateObject parent, string name, string text, Color color, Vector2? position = null, Vector2? size = null)
    {
        var box = Box(parent, name, position ?? new Vector2(0f, -72f), size ?? new Vector2(120f, 26f), color, active: false);
        box.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        Text(box.Owner, "Label", Vector2.Zero, size ?? new Vector2(120f, 26f), 14, TextAnchor.MiddleCenter, text, Paper);
        return box.Owner;
    }

    /// <summary>
    /// Passing FlowCellWidth keeps the board's layout on the same width FlowCell gives its root, so
    /// both follow one constant.
    /// </summary>
    private static void Board(TemplateObject root) => ContentBoardDialogLayout.Author(root, Panel, FlowCellWidth);
}

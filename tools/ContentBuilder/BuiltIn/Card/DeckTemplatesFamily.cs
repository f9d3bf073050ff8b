/*
 * Builds the deck screens' reusable templates and registers them, with the highlight's state
 * machine, in the asset bundle. AddTo hands the writer one authoring method per asset path; each
 * method shapes the root it is given and ends with a component whose fields point at the children.
 * Templates refer to other assets by path: the page names the highlight, and the highlight names
 * its state machine, so those path constants must match what AddTo registers. AddSwapParts is
 * separate from that path and is called with a slot widget to give it the parts used in swap mode.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.CardList;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The deck screens' templates: the carousel page of seven slots with the leader mark, the slot highlight, the edit
/// menu, the rename dialog and the swap dialog with its two halves.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference; the dialogs fit their frames' widths.</remarks>
public sealed class DeckTemplatesFamily : IBuiltInFamily
{
    /// <summary>The highlight put over a selected slot in swap mode.</summary>
    public const string SelectableEffectPath = "Default/Prefabs/2DGUI/Common/Card/DeckSelectableEffect";

    /// <summary>The size of a carousel page.</summary>
    public static readonly Vector2 PageSize = new(1000f, 250f);

    /// <summary>The menu's buttons by the field each fills, with their labels.</summary>
    public static readonly (string Field, string Label)[] MenuButtons =
    [
        (nameof(DeckEditMenuDialogItem.RecommandButton), "おまかせ編成"),
        (nameof(DeckEditMenuDialogItem.BulkEditButton), "一括編成"),
        (nameof(DeckEditMenuDialogItem.BulkResetButton), "一括解除"),
        (nameof(DeckEditMenuDialogItem.SwapCardButton), "カード入れ替え"),
    ];

    /// <summary>
    /// Derived from the template's path so that the two assets have separate keys. Both the machine
    /// and the animator use this constant, which keeps the reference valid.
    /// </summary>
    private const string HighlightMachinePath = SelectableEffectPath + "_machine";
    private const float SlotGap = 14f;
    /// <summary>
    /// Two halves, the 48 gap between them and 48 of margin add up to the large frame. As this is a
    /// const, the frame's width must remain a compile-time constant.
    /// </summary>
    private const float PreviewWidth = (Frame.LargeWidth - 96f) / 2f;
    private const float PreviewHeight = 360f;

    private static readonly Color Highlight = new(1f, 0.85f, 0.3f, 0.8f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.5f);
    private static readonly Color Leader = new(0.98f, 0.75f, 0.2f);
    private static readonly Color FieldFace = new(1f, 1f, 1f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The state machine is built at once and passed as an object, while the templates are
        // passed as methods for the writer to run.
        writer.AddAnimationStateMachine(HighlightMachine())
            .AddTemplate(SelectableEffectPath, SelectableEffect)
            .AddTemplate(AssetPath.DeckGroupPath, Page)
            .AddTemplate(AssetPath.DeckEditMenuDialogItem, Menu)
            .AddTemplate(AssetPath.DeckNameChangeDialogItem, Rename)
            .AddTemplate(AssetPath.SwapDeckCardDialogItemPath, Swap);
    }

    // Seven slots side by side, the leader mark over the middle one; the swap controls sit on the page.
    private static void Page(TemplateObject root)
    {
        Place(root, Item.ItemTemplates.Centre, Vector2.Zero, PageSize);
        var size = CardThumbnail.LargeSize;
        // Room for seven large thumbnails and six gaps. The container stays empty here; the page
        // template carries no slots of its own, only the place that DeckGroup is given for them.
        var container = Holder(root, "CardGroup", new Vector2(0f, -10f), new Vector2((size.X * 7f) + (SlotGap * 6f), size.Y));
        // The group spaces the slots with the same gap that went into the container's width, so
        // seven slots of the large size fill it edge to edge.
        container.Owner.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(SlotGap))
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter));
        // The slots sit 10 units below the page's centre, so the mark's lower edge, at half a slot
        // plus 5, is 15 units above their tops.
        var icon = Box(root, "CenterIcon", new Vector2(0f, (size.Y / 2f) + 16f), new Vector2(40f, 22f), Leader);
        // The controller is added before DeckGroup because the group refers to it. The highlight
        // is given as an asset path, since it is a template of its own and not a child of this
        // page.
        var swap = root.AddComponent<DeckCardSwapController>()
            .Set(nameof(DeckCardSwapController.SelectableEffectPrefab), TemplateValue.Asset(SelectableEffectPath));
        root.AddComponent<DeckGroup>()
            .Set(nameof(DeckGroup.CardGroupContainer), TemplateValue.Reference(container))
            .Set(nameof(DeckGroup.CenterIcon), TemplateValue.Reference(icon))
            .Set(nameof(DeckGroup.SwapController), TemplateValue.Reference(swap));
    }

    // A golden frame that swells in on "on" and shrinks away on "off".
    private static void SelectableEffect(TemplateObject root)
    {
        // Stretching lets the highlight take the size of whatever slot it is put in.
        Stretch(root);
        // The frame lies over a slot that has to stay selectable, so it must let pointer hits
        // through.
        root.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Highlight))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(HighlightMachinePath));
    }

    /// <summary>
    /// Three scale curves: a steady 1, a swell from 0.8 past full size to 1.08 at 0.2 and back to 1
    /// at 0.3, and a shrink from 1 to 0 within 0.2. The swell ends and the shrink begins at 1, so
    /// the change from one to the other has no jump.
    /// </summary>
    private static AnimationStateMachine HighlightMachine() => Common.OnOffScaleMachine.Create(
        HighlightMachinePath,
        "highlight",
        new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.1f, 1f)),
        new AnimationCurve(new Keyframe(0f, 0.8f), new Keyframe(0.2f, 1.08f), new Keyframe(0.3f, 1f)),
        new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 0f)));

    // The four menu buttons in a column.
    private static void Menu(TemplateObject root)
    {
        root.Active = false;
        var width = Frame.SmallWidth - 96f;
        // The height follows the table: four buttons at 72 each plus 16 make 304, so another entry
        // makes the dialog taller by itself.
        Place(root, Item.ItemTemplates.Centre, Vector2.Zero, new Vector2(width, (MenuButtons.Length * 72f) + 16f));
        // Added before the loop, which fills one of its fields for each button.
        var item = root.AddComponent<DeckEditMenuDialogItem>();
        for (var i = 0; i < MenuButtons.Length; i++)
        {
            var (field, label) = MenuButtons[i];
            // The node takes the field's name without "Button", as in BulkEditButton to BulkEdit.
            // The centres fall at y 108, 36, -36 and -108; with buttons 60 high that leaves gaps
            // of 12. The 2f keeps the half step that centres an even number of buttons.
            var button = Button(root, field.Replace("Button", string.Empty, StringComparison.Ordinal), new Vector2(0f, ((MenuButtons.Length - 1) / 2f - i) * 72f), new Vector2(width, 60f), label);
            item.Set(field, TemplateValue.Reference(button));
        }
    }

    // One line of the engine's input field on a white face.
    private static void Rename(TemplateObject root)
    {
        root.Active = false;
        var width = Frame.MediumWidth - 96f;
        // The 64 high field is centred in 112, which leaves 24 above and below it.
        Place(root, Item.ItemTemplates.Centre, Vector2.Zero, new Vector2(width, 112f));
        var field = Box(root, "DeckNameField", Vector2.Zero, new Vector2(width, 64f), FieldFace).Owner;
        // Narrower than the face by 32, so the text keeps 16 units from either side.
        var text = Text(field, "Text", Vector2.Zero, new Vector2(width - 32f, 64f), Dialog.LabelSize, TextAnchor.MiddleLeft);
        // The input component sits on the face's own node, so the whole white box is the field,
        // and the text child is only where it writes. Single line keeps line breaks out of a deck
        // name.
        var input = field.AddComponent<InputField>()
            .Set(nameof(InputField.TextComponent), TemplateValue.Reference(text))
            .Set(nameof(InputField.LineType), TemplateValue.Of(InputLineType.SingleLine));
        root.AddComponent<DeckNameChangeDialogItem>().Set(nameof(DeckNameChangeDialogItem.DeckNameField), TemplateValue.Reference(input));
    }

    // The slot's card on the left, the chosen one on the right, an arrow between them.
    private static void Swap(TemplateObject root)
    {
        root.Active = false;
        // The root is 48 narrower than the frame, which is exactly two previews and the gap
        // between them: with a frame of 1000, 452 + 48 + 452 is 952.
        Place(root, Item.ItemTemplates.Centre, Vector2.Zero, new Vector2(Frame.LargeWidth - 48f, PreviewHeight));
        // Half a preview plus 24 puts the inner edge 24 units from the centre. The other half
        // mirrors it, and the 24 wide arrow stands in the 48 gap with 12 free on each side.
        var before = Preview(root, "BeforePreview", -(PreviewWidth / 2f) - 24f);
        var after = Preview(root, "AfterPreview", (PreviewWidth / 2f) + 24f);
        Box(root, "Arrow", Vector2.Zero, new Vector2(24f, 24f), Leader).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<SwapDeckCardDialogItem>()
            .Set(nameof(SwapDeckCardDialogItem.BeforePreview), TemplateValue.Reference(before))
            .Set(nameof(SwapDeckCardDialogItem.AfterPreview), TemplateValue.Reference(after));
    }

    /// <summary>
    /// Builds one half of the swap dialog: the thumbnail's place, four value rows and the skill
    /// texts. Both halves come from here, so they differ only in name and position, and their rows
    /// line up for comparison.
    /// </summary>
    private static TemplateComponent Preview(TemplateObject parent, string name, float x)
    {
        var node = Holder(parent, name, new Vector2(x, 0f), new Vector2(PreviewWidth, PreviewHeight)).Owner;
        var thumbnail = Holder(node, "ThumbnailContainer", new Vector2(0f, 120f), CardThumbnail.DefaultSize);
        // The component is made early because the rows below set its fields one at a time; the
        // skill texts are added to the same component at the end.
        var preview = node.AddComponent<SwapDeckCardPreview>().Set(nameof(SwapDeckCardPreview.ThumbnailContainer), TemplateValue.Reference(thumbnail));
        // Each row names its node prefix, its heading and the two preview fields it fills, one for
        // the text and one for the arrow. The third attribute must stay at index 3, where the loop
        // adds the frame.
        var rows = new[]
        {
            ("TotalAbility", "総合", nameof(SwapDeckCardPreview.TotalAbilityText), nameof(SwapDeckCardPreview.TotalArrow)),
            ("Attribute1Ability", "歌唱力", nameof(SwapDeckCardPreview.Attribute1AbilityText), nameof(SwapDeckCardPreview.Attribute1Arrow)),
            ("Attribute2Ability", "表現力", nameof(SwapDeckCardPreview.Attribute2AbilityText), nameof(SwapDeckCardPreview.Attribute2Arrow)),
            ("Attribute3Ability", "集中力", nameof(SwapDeckCardPreview.Attribute3AbilityText), nameof(SwapDeckCardPreview.Attribute3Arrow)),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            var (row, heading, textField, arrowField) = rows[i];
            // Rows go down by 32 from 50, giving y 50, 18, -14 and -46. At 30 high they leave 2
            // units between them.
            var y = 50f - (i * 32f);
            if (i == 3)
            {
                // Made before the label at the same place and of the same size, so the label is
                // the later child of the two.
                var frame = Box(node, "Attribute3Label", new Vector2(-90f, y), new Vector2(140f, 30f), Color.White).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
                preview.Set(nameof(SwapDeckCardPreview.Attribute3Label), TemplateValue.Reference(frame));
            }

            Text(node, row + "Label", new Vector2(-90f, y), new Vector2(140f, 30f), 22, TextAnchor.MiddleLeft, heading);

            var value = Text(node, row + "Text", new Vector2(50f, y), new Vector2(100f, 30f), 22, TextAnchor.MiddleRight);
            // The arrow's holder begins at x 108, just past the value, whose right edge is at 100.
            // Arrow returns the component, which is what the field refers to.
            preview.Set(textField, TemplateValue.Reference(value)).Set(arrowField, TemplateValue.Reference(Arrow(node, row + "Arrow", new Vector2(120f, y))));
        }

        var skill = Text(node, "SkillDetail", new Vector2(0f, -90f), new Vector2(PreviewWidth, 50f), 18, TextAnchor.UpperLeft);
        // The leader skill has a holder of its own, but the preview keeps a reference to the text
        // inside and not to the holder.
        var leader = Holder(node, "CenterSkill", new Vector2(0f, -140f), new Vector2(PreviewWidth, 44f)).Owner;
        var centerSkill = Text(leader, "CenterSkillDetail", Vector2.Zero, new Vector2(PreviewWidth, 44f), 18, TextAnchor.UpperLeft);
        var subSkill = Text(node, "SubSkillDetail", new Vector2(0f, -166f), new Vector2(PreviewWidth, 30f), 18, TextAnchor.UpperLeft);
        return preview
            .Set(nameof(SwapDeckCardPreview.SkillDetail), TemplateValue.Reference(skill))
            .Set(nameof(SwapDeckCardPreview.CenterSkillDetail), TemplateValue.Reference(centerSkill))
            .Set(nameof(SwapDeckCardPreview.SubSkillDetail), TemplateValue.Reference(subSkill));
    }

    /// <summary>
    /// Builds the pair of direction marks for one value, both hidden, so a new preview shows no
    /// change until one is activated.
    /// </summary>
    private static TemplateComponent Arrow(TemplateObject parent, string name, Vector2 position)
    {
        var node = Holder(parent, name, position, new Vector2(24f, 30f)).Owner;
        // The marks are 12 high and offset by 6 either way, so they meet at the holder's middle
        // without overlapping. SwapArrow is given their nodes, not their images.
        var up = Box(node, "ArrowUp", new Vector2(0f, 6f), new Vector2(16f, 12f), new Color(0.9f, 0.3f, 0.4f), active: false);
        var down = Box(node, "ArrowDown", new Vector2(0f, -6f), new Vector2(16f, 12f), new Color(0.3f, 0.5f, 0.9f), active: false);
        return node.AddComponent<SwapArrow>()
            .Set(nameof(SwapArrow.ArrowUp), TemplateValue.Reference(up.Owner))
            .Set(nameof(SwapArrow.ArrowDown), TemplateValue.Reference(down.Owner));
    }

    /// <summary>Adds the swap parts each slot widget carries: the swap button over it, the highlight's place and the dim cover, all hidden.</summary>
    public static void AddSwapParts(TemplateObject slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        // An empty place that fills the slot, for the highlight to go in. Nothing checks for parts
        // already there, so call this once per slot.
        var effect = slot.AddChild("SelectableEffect");
        Stretch(effect);
        effect.Active = false;
        // The cover has the large thumbnail size, matching the slots the page makes room for. It
        // only dims the card and is kept out of pointer hits.
        var cover = Box(slot, "UnSelectableImage", Vector2.Zero, CardThumbnail.LargeSize, Dim, active: false);
        cover.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Added last, which makes it the topmost of the three parts. Its clear image draws nothing
        // but gives the button an area to be pressed over the whole card. No reference is
        // returned, so the parts are told apart by their node names.
        var button = Box(slot, "SwapButton", Vector2.Zero, CardThumbnail.LargeSize, Color.Clear, active: false).Owner;
        button.AddComponent<Tolvane.Extends.SimpleButton>();
    }
}

/*
 * Adds the crown challenge's assets to a bundle: crown and slot sprites, three animation state
 * machines, and the templates for dialogs, an item cell, the roulette and its aura. AddTo is the
 * entry point; it writes the sprites and machines and registers one builder method per template
 * path. Templates and machines are joined by strings alone: a controller is found by its machine
 * path, and a clip finds its target by node name, so both ends must change together. The crown
 * arrays share one order, silver, gold, premier, and are paired by index. CrownIcon is also used
 * by the crown panel's slots.
 */
using System.Numerics;
using ContentBuilder.Packs;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Card;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The crown challenge's own templates: the crown sprites and the glint every crown icon shares, the five dialog
/// contents, the two item cells, and the roulette with its crown frame, three items and the crown's aura.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public sealed class CrownTemplatesFamily : IBuiltInFamily
{
    /// <summary>The crown sprites, silver, gold and premier.</summary>
    public static readonly string[] CrownSprites = ["Textures/Card/Crown/silver", "Textures/Card/Crown/gold", "Textures/Card/Crown/premier"];

    /// <summary>The bonus slots' sprites of the roulette's items, slots 1 to 3.</summary>
    public static readonly string[] SlotSprites = ["Textures/Card/Crown/slot_1", "Textures/Card/Crown/slot_2", "Textures/Card/Crown/slot_3"];

    /// <summary>The roulette's effects the game loads by their pack paths.</summary>
    public static IReadOnlyList<string> EffectPaths { get; } = [CrownChallengeRouletteEffect.RoulettePath, CrownChallengeRouletteEffect.AuraPath];

    /// <summary>Seconds of one glint over a crown.</summary>
    public const float GlintLength = 2f;

    /// <summary>
    /// These paths serve twice, as the name a machine is created under and as the controller asset
    /// the templates' Animators ask for. Keeping them as constants holds the two in step.
    /// </summary>
    private const string GlintMachinePath = "Effects/Card/Animation/CrownGlint";
    private const string RouletteMachinePath = "Effects/Card/Animation/CrownRoulette";
    private const string AuraMachinePath = "Effects/Card/Animation/CrownAura";

    /// <summary>
    /// In the order of CrownSprites and CrownNames. One entry colours the crown's sprite, its
    /// picture in CrownItemIcon and its aura, so a change here shows in all three.
    /// </summary>
    private static readonly Color[] CrownColours = [new(0.8f, 0.82f, 0.88f), new(0.98f, 0.8f, 0.25f), new(0.95f, 0.45f, 0.75f)];
    /// <summary>
    /// Paired by index with SlotSprites in AddTo, so the first colour belongs to slot_1.
    /// </summary>
    private static readonly Color[] SlotColours = [new(1f, 0.45f, 0.55f), new(0.35f, 0.6f, 1f), new(1f, 0.75f, 0.25f)];
    private static readonly string[] CrownNames = ["Silver", "Gold", "Premier"];
    /// <summary>
    /// Shared by the three dialogs that start from Confirm; the positions given there assume this
    /// size.
    /// </summary>
    private static readonly Vector2 ConfirmSize = new(640f, 300f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Zip pairs by index and stops at the shorter array, so a sprite path added without a
        // colour would be left out with no error. As it stands, three crowns and three slots give
        // six passes.
        foreach (var (path, colour) in CrownSprites.Zip(CrownColours).Concat(SlotSprites.Zip(SlotColours)))
        {
            // The texture is stored with ".png" and the sprite without it. Templates refer to the
            // sprite, so they use the bare path. The sprite takes the whole 32 by 32 picture, with
            // its pivot at the centre.
            writer.AddTexture(path + ".png", DemoPicture.Png(32, 32, Byte(colour.R), Byte(colour.G), Byte(colour.B)))
                .AddSprite(path, path + ".png", new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f));
        }

        // Builders are passed as methods that take the template's root. Cell returns a component,
        // so a lambda wraps it and picks the cell type. CrownItemSelectCell has no entry of its
        // own, because ItemSelect builds it inside its dialog.
        writer.AddAnimationStateMachine(GlintStates())
            .AddAnimationStateMachine(RouletteStates())
            .AddAnimationStateMachine(AuraStates())
            .AddTemplate(AssetPath.CrownChallengeConfirmDialogItemPath, CrownConfirm)
            .AddTemplate(AssetPath.CrownItemConsumeConfirmDialogItemPath, ItemConsumeConfirm)
            .AddTemplate(AssetPath.CrownChallengeAgainConfirmDialogItemPath, AgainConfirm)
            .AddTemplate(AssetPath.CrownChallengeConsumeItemSelectDialogItemPath, ConsumeItemSelect)
            .AddTemplate(AssetPath.CrownItemSelectDialogItemDialogItemPath, ItemSelect)
            .AddTemplate(AssetPath.CrownChallengeRequiredItemCellPath, root => Cell<CrownChallengeRequiredItemCell>(root))
            .AddTemplate(CrownChallengeRouletteEffect.RoulettePath, Roulette)
            .AddTemplate(CrownChallengeRouletteEffect.AuraPath, Aura);
    }

    /// <summary>A crown icon: the crown's picture with its glint over it, which the shared glint machine drives.</summary>
    internal static TemplateComponent CrownIcon(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        // The picture gets no sprite here; the component below receives all three, so one icon can
        // stand for any crown.
        var image = Box(parent, name, position, size, Color.White);
        // The name "Glint" is the path that the clip in GlintStates animates, relative to the
        // Animator's node. Renaming it on one side would leave the glint at its starting alpha of
        // 0.
        var glint = Quiet(Box(image.Owner, "Glint", Vector2.Zero, size, new Color(1f, 1f, 1f, 0f)));
        // The Animator has to sit on the picture's node, the glint's direct parent, for that path
        // to resolve.
        var animator = image.Owner.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(GlintMachinePath));
        // The type is written in full because this method bears the same simple name, and
        // nameof(CrownIcon.Animator) would find the method first.
        return image.Owner.AddComponent<Tolvane.View.Card.CrownIcon>()
            .Set(nameof(Tolvane.View.Card.CrownIcon.Animator), TemplateValue.Reference(animator))
            .Set(nameof(Tolvane.View.Card.CrownIcon.Image), TemplateValue.Reference(image))
            .Set(nameof(Tolvane.View.Card.CrownIcon.ImageGlint), TemplateValue.Reference(glint))
            .Set(nameof(Tolvane.View.Card.CrownIcon.SilverSprite), TemplateValue.Asset(CrownSprites[0]))
            .Set(nameof(Tolvane.View.Card.CrownIcon.GoldSprite), TemplateValue.Asset(CrownSprites[1]))
            .Set(nameof(Tolvane.View.Card.CrownIcon.PremierSprite), TemplateValue.Asset(CrownSprites[2]));
    }

    /// <summary>A crown set item's mark: one picture per crown, only the crown's shown.</summary>
    internal static TemplateComponent CrownItemIcon(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        var holder = Holder(parent, name, position, size).Owner;
        // The three pictures lie on top of one another at full size and are all built here.
        // CrownNames is read at the same index, so a fourth colour without a name would throw.
        var images = CrownColours.Select((colour, i) => Box(holder, CrownNames[i], Vector2.Zero, size, colour).Owner).ToArray();
        return holder.AddComponent<Tolvane.View.Card.CrownItemIcon>()
            .Set(nameof(Tolvane.View.Card.CrownItemIcon.SilverCrownImage), TemplateValue.Reference(images[0]))
            .Set(nameof(Tolvane.View.Card.CrownItemIcon.GoldCrownImage), TemplateValue.Reference(images[1]))
            .Set(nameof(Tolvane.View.Card.CrownItemIcon.PremierCrownImage), TemplateValue.Reference(images[2]));
    }

    /// <summary>An ability value that the dialogs may paint pink.</summary>
    internal static TemplateComponent StyledValue(TemplateObject parent, string name, Vector2 position)
    {
        var text = Text(parent, name, position, new Vector2(80f, 28f), 20, TextAnchor.MiddleCenter);
        // The style component sits on the text's own node, while the caller gets the text back to
        // wire; the style is not returned.
        text.Owner.AddComponent<TextStyle>();
        return text;
    }

    // The effects' pictures let the taps through to the tap screen under them.
    private static TemplateComponent Quiet(TemplateComponent graphic) => graphic.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

    /// <summary>
    /// Two equal keys hold the value from 0 to 0.1 seconds, so a channel is at its target from the
    /// first moment instead of fading towards it.
    /// </summary>
    private static AnimationCurve Steady(float value) => new(new Keyframe(0f, value), new Keyframe(0.1f, value));

    /// <summary>
    /// The cast cuts off the fraction: 0.45 gives 114.75 and so 114, and 1 gives 255. Channels must
    /// lie between 0 and 1, since anything larger does not fit a byte.
    /// </summary>
    private static byte Byte(float channel) => (byte)(channel * 255f);

    // The message and caution over the three abilities, each slot with its mark to the right of its value.
    private static (TemplateComponent Message, TemplateComponent Second, TemplateComponent[] Values, TemplateObject[] Rows, TemplateComponent Label) Confirm(TemplateObject root)
    {
        // Dialog contents start inactive, as in the two item selection dialogs further down; the
        // effects and the cell registered in AddTo do not.
        root.Active = false;
        Place(root, Centre, Vector2.Zero, ConfirmSize);
        var message = TextView(root, "MessageText", new Vector2(0f, 100f), new Vector2(580f, 80f), 20, Sulvex.TextView.TextAlign.Center);
        // The node is called CautionText in all three dialogs, but each caller wires it to its own
        // member: the caution, the amount or the footer.
        var second = TextView(root, "CautionText", new Vector2(0f, -115f), new Vector2(580f, 50f), 18, Sulvex.TextView.TextAlign.Center);
        // The rows stand at x -150, 0 and 150, and their width of 140 leaves 10 between them. The
        // index starts at 0 while the names start at 1.
        var rows = Enumerable.Range(0, 3).Select(i => Holder(root, "Ability" + (i + 1), new Vector2(-150f + (i * 150f), 0f), new Vector2(140f, 60f)).Owner).ToArray();
        // Shifted left by 20, an 80 wide value spans x -60 to 20 in its row, which frees the right
        // side for the mark the caller adds.
        var values = rows.Select((row, i) => StyledValue(row, "Ability" + (i + 1) + "Text", new Vector2(-20f, 0f))).ToArray();
        // The third row alone gets a picture for its label, placed above the value. It carries no
        // texture yet, so the dialog component is handed the RawImage.
        var label = rows[2].AddChild("Ability3RawImage");
        Place(label, Centre, new Vector2(-20f, 28f), new Vector2(60f, 20f));
        return (message, second, values, rows, label.AddComponent<RawImage>());
    }

    private static void CrownConfirm(TemplateObject root)
    {
        var (message, caution, values, rows, label) = Confirm(root);
        // At x 45 a 36 wide icon spans 27 to 63, clear of the value that ends at 20 and inside the
        // row's edge at 70.
        var icons = rows.Select((row, i) => CrownIcon(row, "Ability" + (i + 1) + "CrownIcon", new Vector2(45f, 0f), new Vector2(36f, 30f))).ToArray();
        // The component goes on the root after its parts exist, because the references need nodes
        // that have already been built.
        root.AddComponent<CrownChallengeConfirmDialogItem>()
            .Set(nameof(CrownChallengeConfirmDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(CrownChallengeConfirmDialogItem.CautionText), TemplateValue.Reference(caution))
            .Set(nameof(CrownChallengeConfirmDialogItem.Ability1Text), TemplateValue.Reference(values[0]))
            .Set(nameof(CrownChallengeConfirmDialogItem.Ability2Text), TemplateValue.Reference(values[1]))
            .Set(nameof(CrownChallengeConfirmDialogItem.Ability3Text), TemplateValue.Reference(values[2]))
            .Set(nameof(CrownChallengeConfirmDialogItem.Ability1CrownIcon), TemplateValue.Reference(icons[0]))
            .Set(nameof(CrownChallengeConfirmDialogItem.Ability2CrownIcon), TemplateValue.Reference(icons[1]))
            .Set(nameof(CrownChallengeConfirmDialogItem.Ability3CrownIcon), TemplateValue.Reference(icons[2]))
            .Set(nameof(CrownChallengeConfirmDialogItem.Ability3RawImage), TemplateValue.Reference(label));
    }

    private static void ItemConsumeConfirm(TemplateObject root)
    {
        // The second text that Confirm returns is the amount in this dialog, not a caution.
        var (message, amount, values, rows, label) = Confirm(root);
        // The marks here are the plain crown set pictures, without Animator or glint, and 30 wide
        // where the crown icons are 36.
        var icons = rows.Select((row, i) => CrownItemIcon(row, "Ability" + (i + 1) + "CrownItemIcon", new Vector2(45f, 0f), new Vector2(30f, 30f))).ToArray();
        root.AddComponent<CrownItemConsumeConfirmDialogItem>()
            .Set(nameof(CrownItemConsumeConfirmDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(CrownItemConsumeConfirmDialogItem.AmountText), TemplateValue.Reference(amount))
            .Set(nameof(CrownItemConsumeConfirmDialogItem.Ability1Text), TemplateValue.Reference(values[0]))
            .Set(nameof(CrownItemConsumeConfirmDialogItem.Ability2Text), TemplateValue.Reference(values[1]))
            .Set(nameof(CrownItemConsumeConfirmDialogItem.Ability3Text), TemplateValue.Reference(values[2]))
            .Set(nameof(CrownItemConsumeConfirmDialogItem.Ability1CrownItemIcon), TemplateValue.Reference(icons[0]))
            .Set(nameof(CrownItemConsumeConfirmDialogItem.Ability2CrownItemIcon), TemplateValue.Reference(icons[1]))
            .Set(nameof(CrownItemConsumeConfirmDialogItem.Ability3CrownItemIcon), TemplateValue.Reference(icons[2]))
            .Set(nameof(CrownItemConsumeConfirmDialogItem.Ability3RawImage), TemplateValue.Reference(label));
    }

    private static void AgainConfirm(TemplateObject root)
    {
        // The same two texts act as header and footer here, above and below the abilities.
        var (header, footer, values, rows, label) = Confirm(root);
        var icons = rows.Select((row, i) => CrownIcon(row, "Ability" + (i + 1) + "CrownIcon", new Vector2(45f, 0f), new Vector2(36f, 30f))).ToArray();
        // This dialog takes arrays instead of numbered members. Rows, texts and icons run in
        // parallel, so index 0 is the first ability in all three; the rows are passed as well,
        // which gives the dialog a whole ability slot to work with.
        root.AddComponent<CrownChallengeAgainConfirmDialogItem>()
            .Set(nameof(CrownChallengeAgainConfirmDialogItem.HeaderText), TemplateValue.Reference(header))
            .Set(nameof(CrownChallengeAgainConfirmDialogItem.FooterText), TemplateValue.Reference(footer))
            .Set(nameof(CrownChallengeAgainConfirmDialogItem.Abilities), TemplateValue.Array([.. rows.Select(TemplateValue.Reference)]))
            .Set(nameof(CrownChallengeAgainConfirmDialogItem.AbilityTexts), TemplateValue.Array([.. values.Select(TemplateValue.Reference)]))
            .Set(nameof(CrownChallengeAgainConfirmDialogItem.CrownIcons), TemplateValue.Array([.. icons.Select(TemplateValue.Reference)]))
            .Set(nameof(CrownChallengeAgainConfirmDialogItem.Ability3RawImage), TemplateValue.Reference(label));
    }

    private static void ConsumeItemSelect(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(560f, 220f));
        var message = TextView(root, "MessageText", new Vector2(0f, 60f), new Vector2(520f, 60f), 20, Sulvex.TextView.TextAlign.Center);
        // The two choices mirror each other about the centre, spanning x -240 to -20 and 20 to
        // 240, with 40 between them.
        var normal = Button(root, "NormalChallengeButton", new Vector2(-130f, -30f), new Vector2(220f, 56f), "通常アイテム");
        var crown = Button(root, "UseCrownItemButton", new Vector2(130f, -30f), new Vector2(220f, 56f), "クラウンアイテム");
        root.AddComponent<CrownChallengeConsumeItemSelectDialogItem>()
            .Set(nameof(CrownChallengeConsumeItemSelectDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(CrownChallengeConsumeItemSelectDialogItem.NormalChallengeButton), TemplateValue.Reference(normal))
            .Set(nameof(CrownChallengeConsumeItemSelectDialogItem.UseCrownItemButton), TemplateValue.Reference(crown));
    }

    private static void ItemSelect(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(560f, 260f));
        var message = TextView(root, "MessageText", new Vector2(0f, 95f), new Vector2(520f, 50f), 20, Sulvex.TextView.TextAlign.Center);
        // The container starts empty. At 110 a cell with gaps of 12, four cells take 476 of its
        // 520, while five would need 598.
        var containerRect = Holder(root, "CellContainer", new Vector2(0f, -20f), new Vector2(520f, 150f));
        containerRect.Owner.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(12f))
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter));
        // The template cell hangs from the root, not from CellContainer, so the horizontal layout
        // does not count it as a cell. It is inactive and so stays out of sight; the dialog is
        // given it together with the container.
        var template = root.AddChild("CellTemplate");
        template.Active = false;
        var cell = Cell<CrownItemSelectCell>(template);
        // The button is added after the cell's content and stretched over it, so the whole cell
        // can be tapped and not just the thumbnail.
        var buttonNode = template.AddChild("Button");
        Stretch(buttonNode);
        // A clear picture gives the button an area to be hit without hiding the item beneath.
        buttonNode.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        // Button is wired here because Cell is shared by both cell types and knows only the
        // members of their base class.
        cell.Set(nameof(CrownItemSelectCell.Button), TemplateValue.Reference(buttonNode.AddComponent<SimpleButton>()));
        root.AddComponent<CrownItemSelectDialogItem>()
            .Set(nameof(CrownItemSelectDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(CrownItemSelectDialogItem.CellTemplate), TemplateValue.Reference(cell))
            .Set(nameof(CrownItemSelectDialogItem.CellContainer), TemplateValue.Reference(containerRect));
    }

    // An item cell: the thumbnail's holder over the amount held.
    private static TemplateComponent Cell<TCell>(TemplateObject root)
        where TCell : CrownItemCellBase
    {
        // Within the 140 high cell the thumbnail holder spans y -35 to 65 and the amount -69 to
        // -41, so the two do not touch.
        Place(root, Centre, Vector2.Zero, new Vector2(110f, 140f));
        var container = Holder(root, "ItemContainer", new Vector2(0f, 15f), new Vector2(100f, 100f));
        var holding = Text(root, "HoldingAmountText", new Vector2(0f, -55f), new Vector2(110f, 28f), 18, TextAnchor.MiddleCenter);
        // The component added is the concrete TCell, but the members are named through
        // CrownItemCellBase, which is why the constraint is needed and one builder serves both
        // cells.
        return root.AddComponent<TCell>()
            .Set(nameof(CrownItemCellBase.ItemContainer), TemplateValue.Reference(container))
            .Set(nameof(CrownItemCellBase.HoldingAmountText), TemplateValue.Reference(holding));
    }

    // The crown frame with its glow behind, and the three items under the roulette's motion, all in the middle of the screen.
    private static void Roulette(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, new Vector2(600f, 400f));
        // Clip paths start from this node, so the children "root" and "motion_crown" have to keep
        // the names that RouletteStates uses in "root/motion_crown".
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(RouletteMachinePath));
        var motion = root.AddChild("root");
        Stretch(motion);
        // Glow, frame and inner panel share this node so that one scale curve moves them together.
        // The items hang from a sibling node and keep their size.
        var frameNode = motion.AddChild("motion_crown");
        Place(frameNode, Centre, Vector2.Zero, new Vector2(420f, 260f));
        // The pictures are added from back to front, each smaller than the last: the glow shows 10
        // beyond the frame, and the inner panel leaves a rim of 20 of the frame visible.
        var grow = Quiet(Box(frameNode, "Grow", Vector2.Zero, new Vector2(440f, 280f), new Color(1f, 1f, 1f, 0.35f)));
        var frame = Quiet(Box(frameNode, "Frame", Vector2.Zero, new Vector2(420f, 260f), Color.White));
        Quiet(Box(frameNode, "Inner", Vector2.Zero, new Vector2(380f, 220f), new Color(0.1f, 0.1f, 0.18f, 0.95f)));
        // The frame and its glow are handed over along with the three crown sprites. The inner
        // panel is not, so it keeps its dark colour whatever the crown.
        frameNode.AddComponent<CrownChallengeRouletteFrame>()
            .Set(nameof(CrownChallengeRouletteFrame.Image), TemplateValue.Reference(frame))
            .Set(nameof(CrownChallengeRouletteFrame.GrowImage), TemplateValue.Reference(grow))
            .Set(nameof(CrownChallengeRouletteFrame.SilverSprite), TemplateValue.Asset(CrownSprites[0]))
            .Set(nameof(CrownChallengeRouletteFrame.GoldSprite), TemplateValue.Asset(CrownSprites[1]))
            .Set(nameof(CrownChallengeRouletteFrame.PremierSprite), TemplateValue.Asset(CrownSprites[2]));
        var items = motion.AddChild("motion_roulette");
        Stretch(items);
        // Counting starts at 1 to give the names item_1 to item_3. The items are all centred on
        // the same spot, so their places on screen are not set apart here.
        for (var i = 1; i <= 3; i++)
        {
            var item = items.AddChild("item_" + i);
            Place(item, Centre, Vector2.Zero, new Vector2(300f, 120f));
            // The picture spans x -130 to -50 and the text -40 to 140, which fits the item's 300
            // width with 10 between them.
            var image = Quiet(Box(item, "Image", new Vector2(-90f, 0f), new Vector2(80f, 80f), Color.White));
            var text = Text(item, "Text", new Vector2(50f, 0f), new Vector2(180f, 60f), 40, TextAnchor.MiddleCenter, ink: Color.White);
            // Every item receives all three slot sprites, so which ability an item shows is not
            // tied to its number.
            item.AddComponent<CrownChallengeRouletteItem>()
                .Set(nameof(CrownChallengeRouletteItem.Image), TemplateValue.Reference(image))
                .Set(nameof(CrownChallengeRouletteItem.TextView), TemplateValue.Reference(text))
                .Set(nameof(CrownChallengeRouletteItem.Ability1Sprite), TemplateValue.Asset(SlotSprites[0]))
                .Set(nameof(CrownChallengeRouletteItem.Ability2Sprite), TemplateValue.Asset(SlotSprites[1]))
                .Set(nameof(CrownChallengeRouletteItem.Ability3Sprite), TemplateValue.Asset(SlotSprites[2]));
        }
    }

    // A ring of light that takes the drawn crown's colour at its trigger.
    private static void Aura(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, new Vector2(520f, 360f));
        // The name "glow" must match the path in AuraStates. With an alpha of 0 the picture is
        // unseen until a crown's state raises it.
        Quiet(Box(root, "glow", Vector2.Zero, new Vector2(520f, 360f), new Color(1f, 1f, 1f, 0f)));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(AuraMachinePath));
    }

    // The glint sweeps over the crown once per length, forever.
    private static AnimationStateMachine GlintStates()
    {
        var machine = new AnimationStateMachine(GlintMachinePath);
        var layer = machine.AddLayer("Base");
        // With a GlintLength of 2 the alpha stays 0 until 1.6 seconds, peaks at 0.7 at 1.8 and is
        // back at 0 at 2. First and last keys are equal, so the loop restarts without a jump.
        // Alpha is the one thing keyed: the glint fades in and out in place.
        layer.AddState("glint", new AnimationClip("crown-glint")
            .SetCurve("Glint", typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(GlintLength * 0.8f, 0f), new Keyframe(GlintLength * 0.9f, 0.7f), new Keyframe(GlintLength, 0f)))).Loop = true;
        // The single state is also the default, so the glint runs from the start without any
        // parameter.
        layer.DefaultState = "glint";
        return machine;
    }

    // The frame swells in at "on", shakes at "tap" and pulses at "result".
    private static AnimationStateMachine RouletteStates()
    {
        var machine = new AnimationStateMachine(RouletteMachinePath);
        var layer = machine.AddLayer("Base");
        // The idle clip has no curves, so the frame rests at the scale it was laid out with.
        layer.AddState("idle", new AnimationClip("crown-roulette-idle"));
        // The frame grows from 0.6 of its size to 1.05 at 0.3 seconds, then settles at 1 by 0.5.
        // Ending on 1 lets a following pulse start without a jump.
        var swell = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.3f, 1.05f), new Keyframe(0.5f, 1f));
        // Both "tap" and "result" use this curve: a growth of 8 percent at 0.15 seconds, back to
        // full size at 0.4.
        var pulse = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.08f), new Keyframe(0.4f, 1f));
        // One string names the trigger parameter, the state and the end of the clip's name, so
        // code that fires a trigger must use exactly "on", "tap" or "result".
        foreach (var (trigger, curve) in new[] { ("on", swell), ("tap", pulse), ("result", pulse) })
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            // X and y get the same curve, which keeps the frame's proportions while it swells.
            layer.AddState(trigger, new AnimationClip("crown-roulette-" + trigger)
                .SetCurve("root/motion_crown", typeof(Transform), "LocalScale.x", curve)
                .SetCurve("root/motion_crown", typeof(Transform), "LocalScale.y", curve));
            // Leaving from any state lets a trigger cut in on whatever is playing. No transition
            // leads back to idle, so the frame's last key, a scale of 1, is where it rests.
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        // Starting in idle keeps the frame still until the first trigger arrives.
        layer.DefaultState = "idle";
        return machine;
    }

    // The aura rests clear until a crown's trigger lights it in that crown's colour.
    private static AnimationStateMachine AuraStates()
    {
        var machine = new AnimationStateMachine(AuraMachinePath);
        var layer = machine.AddLayer("Base");
        layer.AddState("idle", new AnimationClip("crown-aura-idle"));
        // Zip pairs the names with CrownColours by index, so this list has to keep the order
        // silver, gold, premier. The lower-case names are the triggers to fire.
        foreach (var (trigger, colour) in new[] { "silver", "gold", "premier" }.Zip(CrownColours))
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            // Red, green and blue are held at the crown's colour from the start while alpha alone
            // moves: from 0 to 0.6 at 0.3 seconds, then down to 0.35 at 1. The glow therefore
            // flares in its final colour and dims without going out.
            layer.AddState(trigger, new AnimationClip("crown-aura-" + trigger)
                .SetCurve("glow", typeof(Image), "Color.r", Steady(colour.R))
                .SetCurve("glow", typeof(Image), "Color.g", Steady(colour.G))
                .SetCurve("glow", typeof(Image), "Color.b", Steady(colour.B))
                .SetCurve("glow", typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 0.6f), new Keyframe(1f, 0.35f))));
            // A crown's trigger takes effect from any state, so it can also replace another
            // crown's light. Nothing returns to idle, so a lit aura is not cleared by this
            // machine.
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = "idle";
        return machine;
    }
}

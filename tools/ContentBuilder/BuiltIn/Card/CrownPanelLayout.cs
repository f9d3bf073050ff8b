/*
 * Builds the crown panel's nodes and wires them into a CrownChallenge component on the panel
 * itself. Author takes the level and ability preview from LessonScreensLayout, then adds the bonus
 * texts, three slots from CrownSlot, the cost view from RequiredItems, the complete view and the
 * two buttons. Each slot yields two components, its ability display and its button, which go to
 * separate members of the view. Array order carries meaning throughout: index 0, 1, 2 stands for
 * Silver, Gold, Premier among the slots and for abilities 1 to 3 inside a slot.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Card;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The hub's crown panel: the level and abilities with the crowns' bonuses beside them and the descriptions along the
/// top, the three crown slots (each its tab) across the middle, what the challenge costs or the complete view below,
/// and the Reset and Challenge buttons on the bottom bar.
/// </summary>
/// <remarks>Laid out on the 760 x 330 panel of the 1136 x 640 reference.</remarks>
internal static class CrownPanelLayout
{
    /// <summary>
    /// Indexed by ability, in step with the containers array in CrownSlot: entry 0 labels
    /// Ability1Container. Reordering it would put the wrong name beside a value.
    /// </summary>
    private static readonly string[] AbilityNames = ["Vo", "Da", "Vi"];
    /// <summary>
    /// Slots stand 245 apart, so a width of 230 leaves 15 between neighbours, and 7 between their
    /// selection frames, which are 8 wider.
    /// </summary>
    private static readonly Vector2 SlotSize = new(230f, 96f);
    /// <summary>
    /// Inside CrownSlot the plain name Slot means this colour; the Slot of its returned tuple is
    /// the ability component.
    /// </summary>
    private static readonly Color Slot = new(0.16f, 0.18f, 0.3f, 0.9f);
    private static readonly Color Selected = new(1f, 0.55f, 0.8f, 0.9f);

    /// <summary>Authors the panel's nodes and view on <paramref name="panel"/>.</summary>
    public static TemplateComponent Author(TemplateObject panel)
    {
        // The parts are taken by position, so this list has to follow the order in which
        // LevelPreview returns them.
        var (levelAfter, levelMax, expGauge, expNext, ability1, ability2, ability3, ability3Label) = LessonScreensLayout.LevelPreview(panel);
        var total = LessonScreensLayout.Value(panel, "TotalAbilityText", new Vector2(-40f, 74f));
        // The y values come out as 140, 118 and 96, and the total bonus at 74 continues the same
        // step of 22. ToArray builds the nodes here, once, and lets the wiring below index them.
        var adds = Enumerable.Range(1, 3).Select(i => Add(panel, "AddAbility" + i + "Text", new Vector2(30f, 162f - (i * 22f)))).ToArray();
        var totalAdd = Add(panel, "TotalAddAbilityText", new Vector2(30f, 74f));
        var description = LessonScreensLayout.Small(panel, "DescriptionText", new Vector2(250f, 140f));
        var again = LessonScreensLayout.Small(panel, "ChallengeAgainDescriptionText", new Vector2(250f, 110f));
        // The x positions are -245, 0 and 245, so the row is 720 wide within the 760 panel. The
        // wiring below reads slots[0] to slots[2] as Silver, Gold and Premier, so the order of
        // this array must not change alone.
        var slots = new[] { CrownType.Silver, CrownType.Gold, CrownType.Premier }.Select((type, i) => CrownSlot(panel, type, new Vector2((i - 1) * 245f, 10f))).ToArray();
        var required = RequiredItems(panel);
        // This container overlaps the required items' band, and neither is hidden here; the view
        // receives both and so can switch between them.
        var complete = Holder(panel, "CompleteViewContainer", new Vector2(0f, -100f), new Vector2(700f, 90f)).Owner;
        var completeText = Text(complete, "CompleteText", Vector2.Zero, new Vector2(700f, 40f), 22, TextAnchor.MiddleCenter, ink: Color.White);
        var notChallengeable = Text(panel, "NotChallengeableText", new Vector2(0f, -140f), new Vector2(700f, 30f), 16, TextAnchor.MiddleCenter, ink: new Color(1f, 0.8f, 0.4f));
        // The panel reaches 165 below its centre, so y -230 puts both buttons beneath it, on the
        // bottom bar. Reset spans x 10 to 150 and Challenge 150 to 350: they meet edge to edge, so
        // widening either makes them overlap.
        var reset = Button(panel, "ResetButton", new Vector2(80f, -230f), new Vector2(140f, 52f), "リセット");
        var challenge = Button(panel, "ChallengeButton", new Vector2(250f, -230f), new Vector2(200f, 52f), "チャレンジ");
        // The view goes on last because it needs references to parts already built. nameof has the
        // compiler check the member names, but not that a reference is of the kind the member
        // takes.
        return panel.AddComponent<CrownChallenge>()
            .Set(nameof(CrownChallenge.PreviewLevelText), TemplateValue.Reference(levelAfter))
            .Set(nameof(CrownChallenge.MaxLevelText), TemplateValue.Reference(levelMax))
            .Set(nameof(CrownChallenge.AcquiredExpGauge), TemplateValue.Reference(expGauge))
            .Set(nameof(CrownChallenge.ExpUpToNextLevelText), TemplateValue.Reference(expNext))
            .Set(nameof(CrownChallenge.Ability1Text), TemplateValue.Reference(ability1))
            .Set(nameof(CrownChallenge.Ability2Text), TemplateValue.Reference(ability2))
            .Set(nameof(CrownChallenge.Ability3Text), TemplateValue.Reference(ability3))
            .Set(nameof(CrownChallenge.Ability3Image), TemplateValue.Reference(ability3Label))
            .Set(nameof(CrownChallenge.TotalAbilityText), TemplateValue.Reference(total))
            .Set(nameof(CrownChallenge.AddAbility1Text), TemplateValue.Reference(adds[0]))
            .Set(nameof(CrownChallenge.AddAbility2Text), TemplateValue.Reference(adds[1]))
            .Set(nameof(CrownChallenge.AddAbility3Text), TemplateValue.Reference(adds[2]))
            .Set(nameof(CrownChallenge.TotalAddAbilityText), TemplateValue.Reference(totalAdd))
            .Set(nameof(CrownChallenge.DescriptionText), TemplateValue.Reference(description))
            .Set(nameof(CrownChallenge.ChallengeAgainDescriptionText), TemplateValue.Reference(again))
            .Set(nameof(CrownChallenge.SilverCrownAbility), TemplateValue.Reference(slots[0].Slot))
            .Set(nameof(CrownChallenge.GoldCrownAbility), TemplateValue.Reference(slots[1].Slot))
            .Set(nameof(CrownChallenge.PremierCrownAbility), TemplateValue.Reference(slots[2].Slot))
            .Set(nameof(CrownChallenge.SilverButton), TemplateValue.Reference(slots[0].Button))
            .Set(nameof(CrownChallenge.GoldButton), TemplateValue.Reference(slots[1].Button))
            .Set(nameof(CrownChallenge.PremierButton), TemplateValue.Reference(slots[2].Button))
            .Set(nameof(CrownChallenge.RequiredItemView), TemplateValue.Reference(required))
            .Set(nameof(CrownChallenge.CompleteViewContainer), TemplateValue.Reference(complete))
            .Set(nameof(CrownChallenge.CompleteText), TemplateValue.Reference(completeText))
            .Set(nameof(CrownChallenge.NotChallengeableText), TemplateValue.Reference(notChallengeable))
            .Set(nameof(CrownChallenge.ResetButton), TemplateValue.Reference(reset))
            .Set(nameof(CrownChallenge.ChallengeButton), TemplateValue.Reference(challenge));
    }

    /// <summary>
    /// Bonus texts share the pink of the selection frame, fully opaque here, and start without
    /// wording.
    /// </summary>
    private static TemplateComponent Add(TemplateObject parent, string name, Vector2 position) =>
        Text(parent, name, position, new Vector2(60f, 22f), 16, TextAnchor.MiddleCenter, ink: new Color(1f, 0.55f, 0.8f));

    // A slot is its own tab: the whole slot is the button, the frame lights while its crown is shown.
    private static (TemplateComponent Slot, TemplateComponent Button) CrownSlot(TemplateObject panel, CrownType type, Vector2 position)
    {
        // The node name is built from the enum member, for example "SilverCrownAbility", so
        // renaming a CrownType member renames the node too.
        var face = Box(panel, type + "CrownAbility", position, SlotSize, Slot);
        var node = face.Owner;
        // Being 8 larger in both directions, the frame shows as a rim of 4 around the slot.
        var frame = Box(node, "SelectedFrame", Vector2.Zero, SlotSize + new Vector2(8f, 8f), Selected);
        // The frame covers the whole slot, so it must not catch taps meant for the button on the
        // slot's node.
        frame.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        node.AddComponent<SimpleButtonTransition>();
        var button = node.AddComponent<SimpleButton>();
        // The blank mark and the crown icon share one place and size, so they are alternatives;
        // the slot component is handed both.
        var blankIcon = Box(node, "BlankIcon", new Vector2(-85f, 0f), new Vector2(44f, 36f), new Color(1f, 1f, 1f, 0.2f)).Owner;
        // The icon names its sprites and glint machine by asset path; CrownTemplatesFamily.AddTo
        // is what writes those assets.
        var icon = CrownTemplatesFamily.CrownIcon(node, "CrownIcon", new Vector2(-85f, 0f), new Vector2(44f, 36f));
        var blankAbility = Text(node, "BlankAbility", new Vector2(30f, 0f), new Vector2(150f, 30f), 18, TextAnchor.MiddleCenter, "ー", Color.White).Owner;
        // The three containers and the blank dash share the centre (30, 0), so showing two of them
        // together would draw one over the other.
        var containers = Enumerable.Range(1, 3).Select(i => Holder(node, "Ability" + i + "Container", new Vector2(30f, 0f), new Vector2(150f, 60f)).Owner).ToArray();
        // Here i counts from 0, unlike the Range above that starts at 1, hence i + 1 to give the
        // text the same number as its container.
        var texts = containers.Select((container, i) => Text(container, "Ability" + (i + 1) + "Text", new Vector2(20f, 0f), new Vector2(100f, 30f), 22, TextAnchor.MiddleCenter, ink: Color.White)).ToArray();
        foreach (var (container, i) in containers.Select((each, i) => (each, i)))
        {
            Text(container, "Label", new Vector2(-45f, 0f), new Vector2(60f, 24f), 14, TextAnchor.MiddleCenter, AbilityNames[i], Color.White);
        }

        // The third ability also has a picture for its label. No texture is set here; the slot
        // component is given the RawImage instead.
        var labelNode = containers[2].AddChild("Ability3Image");
        Place(labelNode, Centre, new Vector2(-45f, 0f), new Vector2(60f, 20f));
        var label = labelNode.AddComponent<RawImage>();
        // The crown type is stored as a plain value, which is how three slots from one builder are
        // told apart.
        var slot = node.AddComponent<CrownChallengeCrownAbility>()
            .Set(nameof(CrownChallengeCrownAbility.CrownType), TemplateValue.Of(type))
            .Set(nameof(CrownChallengeCrownAbility.BlankIcon), TemplateValue.Reference(blankIcon))
            .Set(nameof(CrownChallengeCrownAbility.CrownIcon), TemplateValue.Reference(icon))
            .Set(nameof(CrownChallengeCrownAbility.BlankAbility), TemplateValue.Reference(blankAbility))
            .Set(nameof(CrownChallengeCrownAbility.Ability1Container), TemplateValue.Reference(containers[0]))
            .Set(nameof(CrownChallengeCrownAbility.Ability2Container), TemplateValue.Reference(containers[1]))
            .Set(nameof(CrownChallengeCrownAbility.Ability3Container), TemplateValue.Reference(containers[2]))
            .Set(nameof(CrownChallengeCrownAbility.Ability1Text), TemplateValue.Reference(texts[0]))
            .Set(nameof(CrownChallengeCrownAbility.Ability2Text), TemplateValue.Reference(texts[1]))
            .Set(nameof(CrownChallengeCrownAbility.Ability3Text), TemplateValue.Reference(texts[2]))
            .Set(nameof(CrownChallengeCrownAbility.SelectedFrame), TemplateValue.Reference(frame.Owner))
            .Set(nameof(CrownChallengeCrownAbility.Ability3Image), TemplateValue.Reference(label))
            .Set(nameof(CrownChallengeCrownAbility.SelectButton), TemplateValue.Reference(button));
        return (slot, button);
    }

    // One row of items without the eased rule; with it, the normal items on the left and the crown set items on the right.
    private static TemplateComponent RequiredItems(TemplateObject panel)
    {
        // The two layouts below fill the same 740 by 140 area and are both built here; the view
        // component receives both containers.
        var view = Holder(panel, "RequiredItemView", new Vector2(0f, -105f), new Vector2(740f, 140f)).Owner;
        var old = Holder(view, "OldViewContainer", Vector2.Zero, new Vector2(740f, 140f)).Owner;
        var oldGrid = Row(old, "OldItemGrid", Vector2.Zero, 700f);
        var eased = Holder(view, "ViewContainer", Vector2.Zero, new Vector2(740f, 140f)).Owner;
        // The halves fit exactly around the word between them: this row spans x -360 to -20, "or"
        // takes -20 to 20, and the crown row 20 to 360. Widening one part means moving the others.
        var normal = Row(eased, "NormalChallengeItemGrid", new Vector2(-190f, 0f), 340f);
        Text(eased, "Or", Vector2.Zero, new Vector2(40f, 30f), 18, TextAnchor.MiddleCenter, "or", Color.White);
        var crown = Row(eased, "CrownItemGrid", new Vector2(190f, 0f), 340f);
        return view.AddComponent<CrownChallengeRequiredItemView>()
            .Set(nameof(CrownChallengeRequiredItemView.OldViewContainer), TemplateValue.Reference(old))
            .Set(nameof(CrownChallengeRequiredItemView.OldItemGrid), TemplateValue.Reference(oldGrid))
            .Set(nameof(CrownChallengeRequiredItemView.ViewContainer), TemplateValue.Reference(eased))
            .Set(nameof(CrownChallengeRequiredItemView.NormalChallengeItemGrid), TemplateValue.Reference(normal))
            .Set(nameof(CrownChallengeRequiredItemView.CrownItemGrid), TemplateValue.Reference(crown));
    }

    /// <summary>
    /// Returns the holder's own component rather than the layout group, so the grid members wired
    /// in RequiredItems point at the rect the cells go under.
    /// </summary>
    private static TemplateComponent Row(TemplateObject parent, string name, Vector2 position, float width)
    {
        var rect = Holder(parent, name, position, new Vector2(width, 140f));
        // Centred alignment keeps a partly filled row in the middle. Six cells 110 wide with five
        // gaps of 8 come to 700, the width of the single row.
        rect.Owner.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(8f))
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter));
        return rect;
    }
}

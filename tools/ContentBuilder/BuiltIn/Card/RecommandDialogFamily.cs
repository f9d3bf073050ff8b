/*
 * Registers one template, the deck auto-organise dialog's content, with the bundle writer. The
 * writer gets a callback that fills the root: two calls to the row builder each make a heading, a
 * toggle group and one toggle per label, and return the components. A view component on the root
 * then takes both groups and both toggle arrays as references, so it has to be added after the
 * rows exist.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using Look = ContentBuilder.BuiltIn.Common.FilterDialogFamily;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>The deck auto-organise dialog: a row of four choices for the card ability, and one for the live attribute.</summary>
/// <remarks>Laid out inside the common frame's small width; every label is at least 24 reference pixels.</remarks>
public sealed class RecommandDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Leaves 24 units free on each side of the small frame; the rows and the headings share this
    /// width.
    /// </summary>
    private const float Width = CommonDialog.SmallWidth - 48f;
    private const float HeadingHeight = 36f;
    private const float ChoiceHeight = 52f;
    private const float RowGap = 16f;
    private const float ChoiceGap = 8f;
    private const int LabelSize = 24;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.RecommandDialogItemPath, Item);
    }

    private static void Item(TemplateObject root)
    {
        const float rowHeight = HeadingHeight + ChoiceHeight;
        root.Active = false;
        // Two rows of 36 + 52 = 88 with a gap of 16 make 192 units; the second row therefore
        // starts at -104.
        Place(root, Centre, Vector2.Zero, new Vector2(Width, (2 * rowHeight) + RowGap));
        var (abilityGroup, abilities) = Choices(root, "CardAbility", 0f, "アビリティ", ["指定なし", "歌唱力", "表現力", "集中力"]);
        var (attributeGroup, attributes) = Choices(root, "LiveAttribute", -(rowHeight + RowGap), "属性", ["指定なし", "キュート", "クール", "パッション"]);
        root.AddComponent<RecommandDialogItem>()
            .Set(nameof(RecommandDialogItem.CardAbilityToggleGroup), TemplateValue.Reference(abilityGroup))
            .Set(nameof(RecommandDialogItem.LiveAttributeToggleGroup), TemplateValue.Reference(attributeGroup))
            .Set(nameof(RecommandDialogItem.CardAbilityToggles), TemplateValue.Array([.. abilities.Select(TemplateValue.Reference)]))
            .Set(nameof(RecommandDialogItem.LiveAttributeToggles), TemplateValue.Array([.. attributes.Select(TemplateValue.Reference)]));
    }

    /// <summary>A heading over a toggle group of the four choices, none first, side by side.</summary>
    private static (TemplateComponent Group, List<TemplateComponent> Toggles) Choices(TemplateObject root, string name, float y, string heading, string[] choices)
    {
        var row = root.AddChild(name);
        Place(row, Top, new Vector2(0f, y), new Vector2(Width, HeadingHeight + ChoiceHeight));
        var title = row.AddChild("Heading");
        Place(title, Top, Vector2.Zero, new Vector2(Width, HeadingHeight));
        Look.Text(title, LabelSize, Look.Ink, TextAnchor.MiddleLeft).Set(nameof(Label.Text), TemplateValue.Of(heading));
        var toggles = row.AddChild("Toggles");
        Place(toggles, Top, new Vector2(0f, -HeadingHeight), new Vector2(Width, ChoiceHeight));
        var group = toggles.AddComponent<TolvaneToggleGroup>();
        var width = (Width - ((choices.Length - 1) * ChoiceGap)) / choices.Length;
        // Positions are centres measured from the middle of the row. With a width of 424, four
        // choices get (424 - 24) / 4 = 100 each and sit at -162, -54, 54 and 162. The list is
        // built at once because each pass over the query would add the toggles again.
        var made = choices.Select((text, index) => Choice(toggles, $"Toggle{index}", (-Width / 2f) + (width / 2f) + (index * (width + ChoiceGap)), width, text)).ToList();
        return (group, made);
    }

    private static TemplateComponent Choice(TemplateObject toggles, string name, float x, float width, string text)
    {
        var choice = toggles.AddChild(name);
        Place(choice, Centre, new Vector2(x, 0f), new Vector2(width, ChoiceHeight));
        choice.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Look.OffFace));
        choice.AddComponent<SimpleButtonTransition>();
        choice.AddComponent<SimpleButton>();
        var label = choice.AddChild("Label");
        Stretch(label);
        Look.Fitted(Look.Text(label, LabelSize, Look.Ink, TextAnchor.MiddleCenter)).Set(nameof(Label.Text), TemplateValue.Of(text));
        // No choice is on in the template, not even the first, so the selection has to be set on
        // the live dialog.
        return choice.AddComponent<ColorToggle>().Set(nameof(BasicToggle.IsOn), TemplateValue.Of(false));
    }
}

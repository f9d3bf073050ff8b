/*
 * Authors the deck detail dialog's content as a template instead of building it at run time. AddTo
 * registers Item with the bundle writer under the dialog's asset path, and Item fills the root
 * node it is handed: it sizes the rect, places the parts and adds the dialog component that refers
 * to them. ValueRow makes the labelled rows and returns the number's text component, so the dialog
 * component points straight at what it has to fill in.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.LivePrepare;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.LivePrepare;

/// <summary>
/// The deck detail dialog's content: the song header and singer, the deck's total beside the ability rank S needs,
/// the gauge, then the cards' abilities on the left and the bonuses on the right.
/// </summary>
public static class LiveDeckSelectDetailDialogTemplate
{
    private const float Height = 420f;
    private const float RowHeight = 36f;
    private const float IconSize = 30f;

    public static void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.LiveDeckSelectDetailDialogItemPath, Item);
    }

    private static void Item(TemplateObject root)
    {
        // The root is authored inactive, so a copy of it stays hidden until something activates
        // it.
        root.Active = false;
        var width = Frame.LargeWidth - 48f;
        // Two columns of this width leave a gap of 20 in the middle and 10 at each outer edge.
        // With a width of 800 a column is 380, and the columns run from -390 to -10 and from 10 to
        // 390.
        var column = (width / 2f) - 20f;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, Height));
        var header = LivePrepareSceneFamily.Header(root, new Vector2(0f, 175f));
        var singer = Text(root, "Singer", new Vector2(0f, 128f), new Vector2(700f, 30f), 20, TextAnchor.MiddleLeft);
        var left = -column / 2f - 10f;
        var right = (column / 2f) + 10f;
        // Creates the row at the moment its value is set, so the order of the calls below is also
        // the order of the row nodes under the root.
        TemplateValue Row(string name, float x, float y, string heading) =>
            TemplateValue.Reference(ValueRow(root, name, new Vector2(x, y), column, heading));
        var indicator = LiveAbilityIndicatorTemplate.Indicator(root, new Vector2(0f, 34f), width - 60f, Ink);
        var abilityTotal = ValueRow(root, "AbilityTotal", new Vector2(left, -22f), column, "カード総合力");
        // The text's parent is the DetailValue holder and that one's parent is the row, hence the
        // two steps up. The icon fills the 40 units ValueRow keeps free before the heading, so a
        // change to the row's nesting or that margin must be carried over here.
        var icon = Holder(abilityTotal.Owner.Parent!.Parent!, "ActAbility", new Vector2((-column / 2f) + (IconSize / 2f), 0f), new Vector2(IconSize, IconSize)).Owner
            .AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<LiveDeckSelectDetailDialogItem>()
            .Set(nameof(LiveDeckSelectDetailDialogItem.LiveInfo), TemplateValue.Reference(header))
            .Set(nameof(LiveDeckSelectDetailDialogItem.Singer), TemplateValue.Reference(singer))
            .Set(nameof(LiveDeckSelectDetailDialogItem.UnitAbilityTotal), Row("UnitAbilityTotal", left, 90f, "ユニット総合力"))
            .Set(nameof(LiveDeckSelectDetailDialogItem.TargetScore), Row("TargetScore", right, 90f, "Sランク目標"))
            .Set(nameof(LiveDeckSelectDetailDialogItem.AbilityIndicator), TemplateValue.Reference(indicator))
            .Set(nameof(LiveDeckSelectDetailDialogItem.AbilityTotal), TemplateValue.Reference(abilityTotal))
            .Set(nameof(LiveDeckSelectDetailDialogItem.Ability1), Row("Ability1", left, -62f, "歌唱力"))
            .Set(nameof(LiveDeckSelectDetailDialogItem.Ability2), Row("Ability2", left, -102f, "表現力"))
            .Set(nameof(LiveDeckSelectDetailDialogItem.Ability3), Row("Ability3", left, -142f, "集中力"))
            .Set(nameof(LiveDeckSelectDetailDialogItem.AttributeBonus), Row("AttributeBonus", right, -22f, "属性ボーナス"))
            .Set(nameof(LiveDeckSelectDetailDialogItem.IdolBonus), Row("IdolBonus", right, -62f, "アイドルボーナス"))
            .Set(nameof(LiveDeckSelectDetailDialogItem.SkillBonus), Row("SkillBonus", right, -102f, "センタースキル"))
            .Set(nameof(LiveDeckSelectDetailDialogItem.EventBonus), Row("EventBonus", right, -142f, "イベントボーナス"))
            .Set(nameof(LiveDeckSelectDetailDialogItem.ActAbility), TemplateValue.Reference(icon));
    }

    // A row: its heading on the left and its number on the right, the number two levels below the row.
    private static TemplateComponent ValueRow(TemplateObject root, string name, Vector2 position, float width, string heading)
    {
        var row = Box(root, name + "Row", position, new Vector2(width, RowHeight), new Color(0f, 0f, 0f, 0.08f)).Owner;
        // The heading takes three fifths after the icon's place, the number the rest.
        var headingWidth = (width * 0.6f) - 40f;
        // For a width of 300 the heading is 140 wide, from -110 to 30, and the number is 100 wide,
        // from 40 to 140.
        var numberWidth = (width * 0.4f) - 20f;
        Text(row, "Heading", new Vector2((-width / 2f) + 40f + (headingWidth / 2f), 0f), new Vector2(headingWidth, RowHeight), 20, TextAnchor.MiddleLeft, heading);
        var holder = Holder(row, "DetailValue", new Vector2((width / 2f) - 10f - (numberWidth / 2f), 0f), new Vector2(numberWidth, RowHeight)).Owner;
        return Text(holder, "Number", Vector2.Zero, new Vector2(numberWidth, RowHeight), 22, TextAnchor.MiddleRight);
    }
}

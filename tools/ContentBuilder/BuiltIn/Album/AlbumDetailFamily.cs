/*
 * Builds the template of the album's card detail screen and registers it with the bundle writer
 * under the dialog's asset path. Detail lays out the objects under the root from top to bottom of
 * the method, keeping the component or object that each later step needs, and ends by wiring them
 * into one AlbumDetailDialogItem. AuthorInfo does the same on a smaller scale for the text panel,
 * filling a CardInfo component that Detail then references. The page, the zoom and the switches
 * come from the card detail and filter dialog families, so changes there show up here too.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Album;
using ContentBuilder.BuiltIn.Card;
using ContentBuilder.BuiltIn.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Album;

/// <summary>
/// The album's card detail, full screen: the card large on the left between its page arrows, its album number over it,
/// the statistics and skills on the right, the another-shot and frame switches below, and the card's zoom.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference; the picture-change effect is the card detail's own.</remarks>
public sealed class AlbumDetailFamily : IBuiltInFamily
{
    /// <summary>
    /// The height of one text row. The rows in AuthorInfo step by 30 as written-out numbers, so
    /// changing this alone resizes the labels without moving them apart.
    /// </summary>
    private const float LineHeight = 30f;
    private const int FontSize = 20;
    /// <summary>
    /// The width of the caption column and of the value column. The panel is two of them plus a
    /// margin: 2 * 240 + 20 = 500.
    /// </summary>
    private const float Column = 240f;

    private static readonly Color Panel = new(0.97f, 0.97f, 0.99f, 0.92f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.AlbumDetailDialogItemPath, Detail);
    }

    private static void Detail(TemplateObject root)
    {
        var background = CardDetailFamily.Page(root);

        // Made early because later steps share it: both gesture components sit on its owner, the
        // zoom is built from it, and CardContainer points to it.
        var card = Holder(root, "CardContainer", new Vector2(-270f, 0f), new Vector2(300f, 420f));
        // It waits inactive for the detector the dialog gives it.
        card.Owner.Active = false;
        var swipe = card.Owner.AddComponent<SwipeGestureUmpire>();
        var point = card.Owner.AddComponent<PointingGestureUmpire>();
        var page = Text(root, "PageLabel", new Vector2(-270f, 232f), new Vector2(300f, 36f), 26, TextAnchor.MiddleCenter, ink: Paper);
        // The arrows lie 190 to either side of the card's centre: -270 - 190 = -460 and -270 + 190
        // = -80. The page label shares that centre, so moving the card means moving all of them.
        var left = Button(root, "LeftButton", new Vector2(-460f, 0f), new Vector2(50f, 110f), "<");
        var right = Button(root, "RightButton", new Vector2(-80f, 0f), new Vector2(50f, 110f), ">");

        var info = Box(root, "CardInfo", new Vector2(210f, 10f), new Vector2((2 * Column) + 20f, 440f), Panel);
        var cardInfo = AuthorInfo(info.Owner);
        // Sits at height 10, the same as the Attribute3StatusLabel row in AuthorInfo, at the left
        // end of its caption. The two heights are separate numbers and must change together.
        var ability3Label = Box(info.Owner, "Ability3Label", new Vector2(-Column + 2f, 10f), new Vector2(12f, LineHeight - 6f), Color.White);

        var controls = root.AddChild("Controls");
        Place(controls, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1100f, 60f));
        Text(controls, "AnotherShotLabel", new Vector2(-440f, 0f), new Vector2(140f, LineHeight), FontSize, TextAnchor.MiddleRight, "特訓後", Paper);
        var anotherShot = FilterDialogFamily.Switch(controls, "AnotherShotSwitch", new Vector2(-300f, 0f));
        // Covers the switch made just above with the same position and size, and is nearly
        // transparent so that the switch shows through. If the switch moves, this must follow.
        var anotherShotButton = Box(controls, "AnotherShotButton", new Vector2(-300f, 0f), new Vector2(FilterDialogFamily.SwitchWidth, FilterDialogFamily.ToggleHeight), new Color(1f, 1f, 1f, 0.01f))
            .Owner.AddComponent<SimpleButton>();
        Text(controls, "CardFrameLabel", new Vector2(-190f, 0f), new Vector2(120f, LineHeight), FontSize, TextAnchor.MiddleRight, "フレーム", Paper);
        var frame = FilterDialogFamily.Switch(controls, "CardFrameSwitch", new Vector2(-50f, 0f));

        // This container and the next get just a place here. Their contents are named below as
        // prefab assets by path, not as references to objects in this template.
        var titleContainer = root.AddChild("SceneTitleContainer");
        Place(titleContainer, new Vector2(0f, 1f), new Vector2(0f, -10f), new Vector2(600f, 60f));
        var statusContainer = root.AddChild("UserStatusContainer");
        Place(statusContainer, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(480f, 60f));
        var zoom = CardDetailFamily.Zoom(root, card);

        root.AddComponent<AlbumDetailDialogItem>()
            .Set(nameof(AlbumDetailDialogItem.CardContainer), TemplateValue.Reference(card.Owner))
            .Set(nameof(AlbumDetailDialogItem.SwipeUmpire), TemplateValue.Reference(swipe))
            .Set(nameof(AlbumDetailDialogItem.PointUmpire), TemplateValue.Reference(point))
            .Set(nameof(AlbumDetailDialogItem.PageLabel), TemplateValue.Reference(page))
            .Set(nameof(AlbumDetailDialogItem.LeftButton), TemplateValue.Reference(left))
            .Set(nameof(AlbumDetailDialogItem.RightButton), TemplateValue.Reference(right))
            .Set(nameof(AlbumDetailDialogItem.CardInfo), TemplateValue.Reference(cardInfo))
            .Set(nameof(AlbumDetailDialogItem.Ability3Label), TemplateValue.Reference(ability3Label))
            .Set(nameof(AlbumDetailDialogItem.AnotherShotSwitchButton), TemplateValue.Reference(anotherShot))
            .Set(nameof(AlbumDetailDialogItem.AnotherShotButton), TemplateValue.Reference(anotherShotButton))
            .Set(nameof(AlbumDetailDialogItem.CardFrameSwitchButton), TemplateValue.Reference(frame))
            .Set(nameof(AlbumDetailDialogItem.SceneTitlePrefab), TemplateValue.Asset(SceneHeaderFamily.SceneTitlePath))
            .Set(nameof(AlbumDetailDialogItem.SceneTitleContainer), TemplateValue.Reference(titleContainer))
            .Set(nameof(AlbumDetailDialogItem.UserStatusPrefab), TemplateValue.Asset(UserStatusFamily.Path))
            .Set(nameof(AlbumDetailDialogItem.UserStatusContainer), TemplateValue.Reference(statusContainer))
            .Set(nameof(AlbumDetailDialogItem.Zoom), TemplateValue.Reference(zoom))
            .Set(nameof(AlbumDetailDialogItem.BackgroundController), TemplateValue.Reference(background));
    }

    // Captions on the left of each line, the values on the right; the skill texts take two lines each under them.
    private static TemplateComponent AuthorInfo(TemplateObject info)
    {
        // Keyed by CardInfo member name, which also serves as the label object's name. Captions
        // stay out of it, as the component gets no reference to them. A repeated name would
        // silently replace the earlier label.
        var values = new Dictionary<string, TemplateComponent>();
        void Line(string caption, string name, float y)
        {
            // The columns are centred at -120 and 120, each 230 wide, which leaves a gap of 10
            // between them.
            Text(info, name + "Caption", new Vector2(-Column / 2f, y), new Vector2(Column - 10f, LineHeight), FontSize, TextAnchor.MiddleLeft, caption);
            values[name] = Text(info, name, new Vector2(Column / 2f, y), new Vector2(Column - 10f, LineHeight), FontSize, TextAnchor.MiddleRight);
        }

        // The name has no caption and spans both columns at 470 wide, so it is added by hand
        // instead of through Line.
        values[nameof(CardInfo.NameLabel)] = Text(info, nameof(CardInfo.NameLabel), new Vector2(0f, 195f), new Vector2((2 * Column) - 10f, LineHeight), 22, TextAnchor.MiddleLeft);
        Line("所持数", nameof(CardInfo.AmountLabel), 160f);
        Line("ライブ参加回数", nameof(CardInfo.LiveCountLabel), 130f);
        Line("総合力", nameof(CardInfo.AbilityTotalLabel), 100f);
        Line("ボーカル", nameof(CardInfo.Attribute1StatusLabel), 70f);
        Line("ダンス", nameof(CardInfo.Attribute2StatusLabel), 40f);
        Line("ビジュアル", nameof(CardInfo.Attribute3StatusLabel), 10f);
        void Skill(string caption, string name, float y)
        {
            Text(info, name + "Caption", new Vector2(0f, y), new Vector2((2 * Column) - 10f, LineHeight), FontSize, TextAnchor.MiddleLeft, caption);
            // The drop of 40 is half the caption's height plus half the text's: 15 + 25. The calls
            // below step by 70 for each skill.
            values[name] = Text(info, name, new Vector2(0f, y - 40f), new Vector2((2 * Column) - 10f, 2 * LineHeight - 10f), 18, TextAnchor.UpperLeft);
        }

        Skill("スキル", nameof(CardInfo.PassiveSkillInfoLabel), -25f);
        Skill("リーダースキル", nameof(CardInfo.LeaderSkillInfoLabel), -95f);
        Skill("サブスキル", nameof(CardInfo.SubSkillInfoLabel), -165f);
        var component = info.AddComponent<CardInfo>();
        // Runs after all the labels are registered. A label added to the dictionary later than
        // this would never reach the component.
        foreach (var (name, label) in values)
        {
            component.Set(name, TemplateValue.Reference(label));
        }

        return component;
    }
}

/*
 * Builds the node trees of the profile edit and the rental card choice under a node the caller
 * supplies. Each method creates its child nodes first, then adds the view component to that node
 * and fills its fields with references to them. The returned component lets the settings scene
 * refer to the finished screen from its controllers.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Settings;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using static ContentBuilder.BuiltIn.Social.ProfilePaneTemplates;
using Profiles = ContentBuilder.BuiltIn.Social.UserDetailFamily;

namespace ContentBuilder.BuiltIn.Settings;

/// <summary>
/// The profile edit (the large card on the left; the name, level, five tabs and their panes on the right, the profile
/// pane with the id, sticker, birthday, message input and the three rental cards, the other four each with its publish
/// switch in its top band) and the card choice's tile grid with its empty line.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference below the title bar.</remarks>
internal static class ProfileEditLayout
{
    /// <summary>
    /// The order matches the panes built in UserDetailEdit: Profile, HeartLink, Love, Live,
    /// UseIdolRanking. The tab row makes its toggles from this array, so reorder the two together.
    /// </summary>
    private static readonly string[] TabTexts = ["プロフィール", "ハートリンク", "親愛度", "ライブ", "使用アイドル"];
    /// <summary>
    /// Shared by all five panes, which therefore lie on top of one another. Its X also places the
    /// tab row, so moving the panes sideways takes the tabs along.
    /// </summary>
    private static readonly Vector2 PanePosition = new(170f, -100f);

    public static TemplateComponent UserDetailEdit(TemplateObject node)
    {
        var card = Holder(node, "CardParent", new Vector2(-380f, -60f), new Vector2(300f, 420f));
        var name = Field(node, "PlayerNameField", new Vector2(60f, 190f), new Vector2(420f, 44f), InputLineType.SingleLine);
        var level = Text(node, "Level", new Vector2(420f, 190f), new Vector2(200f, 44f), 24, TextAnchor.MiddleLeft, ink: Paper);
        var (tabs, tabToggles, _) = TabRow(node, "Tabs", new Vector2(PanePosition.X, 135f), TabTexts, 140f);
        var profile = Profiles.ProfilePane(Pane(node, "Profile", PanePosition, true), withOtherUser: false, editable: true);
        var heartLink = HeartLinkPane(Pane(node, "HeartLink", PanePosition, false));
        // The count comes from the enum, so a new IdolGroup value reaches this pane without an
        // edit here.
        var love = LovePane(Pane(node, "Love", PanePosition, false), Enum.GetValues<IdolGroup>().Length);
        var live = LivePane<UserLivePane, LiveClearCountRanking, LiveResultByDifficultyInfo>(Pane(node, "Live", PanePosition, false), Master.SocialSample.LiveClearRankingRows);
        // The second count is the remainder after the ranking rows, so IdolCount must not be
        // smaller than UsedIdolRankingRows or it turns negative.
        var ranking = UseIdolRankingPane(Pane(node, "UseIdolRanking", PanePosition, false), Master.SocialSample.UsedIdolRankingRows, Master.IdolSample.IdolCount - Master.SocialSample.UsedIdolRankingRows);
        var edit = node.AddComponent<UserDetailEdit>()
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.PlayerNameField), TemplateValue.Reference(name))
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.Level), TemplateValue.Reference(level))
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.Profile), TemplateValue.Reference(profile))
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.CardParent), TemplateValue.Reference(card))
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.Tabs), TemplateValue.Reference(tabs))
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.TabToggles), TemplateValue.Array([.. tabToggles.Select(TemplateValue.Reference)]));
        // The node name doubles as the field name here: the pane named Love fills the fields Love
        // and LoveToggleSwitch. Renaming a node alone would break that link. Profile has no switch
        // and was set above.
        foreach (var pane in new[] { heartLink, love, live, ranking })
        {
            var paneName = pane.Owner.Name;
            Text(pane.Owner, "SwitchLabel", new Vector2(80f, 178f), new Vector2(300f, 36f), 18, TextAnchor.MiddleRight, "ほかのプレイヤーに公開する");
            var toggle = Common.FilterDialogFamily.Switch(pane.Owner, paneName + "ToggleSwitch", new Vector2(300f, 178f));
            edit.Set(paneName, TemplateValue.Reference(pane)).Set(paneName + "ToggleSwitch", TemplateValue.Reference(toggle));
        }

        return edit;
    }

    public static TemplateComponent RentalCardSelect(TemplateObject node)
    {
        // The cell is the card thumbnail's default size with 24 units added to its height only.
        var tiles = TileList(node, "TileList", new Vector2(0f, -60f), new Vector2(900f, 440f), Tolvane.View.Common.Card.CardThumbnail.DefaultSize + new Vector2(0f, 24f), new Vector2(16f, 16f));
        var empty = Text(node, "EmptyMessageText", new Vector2(0f, -60f), new Vector2(600f, 48f), 24, TextAnchor.MiddleCenter);
        // The line shares the list's centre, so it starts hidden and would otherwise lie over the
        // tiles.
        empty.Owner.Active = false;
        return node.AddComponent<RentalCardSelect>()
            .Set(nameof(Tolvane.View.Settings.RentalCardSelect.TileList), TemplateValue.Reference(tiles))
            .Set(nameof(Tolvane.View.Settings.RentalCardSelect.EmptyMessageText), TemplateValue.Reference(empty));
    }
}

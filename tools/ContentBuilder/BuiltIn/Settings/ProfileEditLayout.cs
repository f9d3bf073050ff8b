using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Settings;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using RentalWidgets = ContentBuilder.BuiltIn.Social.RentalCardFamily;

namespace ContentBuilder.BuiltIn.Settings;

/// <summary>
/// The profile edit (the large card on the left; the name, level, five tabs and their panes on the right, the profile
/// pane with the id, the message input and the three rental cards, the other four each with its publish switch) and the
/// card choice's tile grid with its empty line.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference below the title bar.</remarks>
internal static class ProfileEditLayout
{
    private static readonly string[] TabTexts = ["プロフィール", "ハートリンク", "親愛度", "ライブ", "使用アイドル"];
    private static readonly string[] PaneNames = ["HeartLink", "Love", "Live", "UseIdolRanking"];
    private static readonly Vector2 PaneSize = new(740f, 380f);
    private static readonly Vector2 PanePosition = new(170f, -90f);
    private static readonly Color PaneFace = new(0.96f, 0.96f, 0.99f, 0.92f);

    public static TemplateComponent UserDetailEdit(TemplateObject node)
    {
        var card = Holder(node, "CardParent", new Vector2(-380f, -50f), new Vector2(300f, 420f));
        var name = Field(node, "PlayerNameField", new Vector2(60f, 180f), new Vector2(420f, 48f), InputLineType.SingleLine);
        var level = Text(node, "Level", new Vector2(420f, 180f), new Vector2(200f, 48f), 24, TextAnchor.MiddleLeft, ink: Paper);
        var tabsNode = Holder(node, "Tabs", new Vector2(170f, 124f), new Vector2(PaneSize.X, 44f)).Owner;
        var tabs = tabsNode.AddComponent<TolvaneToggleGroup>();
        var tabToggles = TabTexts.Select((text, i) => Tab(tabsNode, "Tab" + i, new Vector2(((i - 2) * 148f), 0f), text)).ToArray();
        var profile = ProfilePane(node);
        var edit = node.AddComponent<UserDetailEdit>()
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.PlayerNameField), TemplateValue.Reference(name))
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.Level), TemplateValue.Reference(level))
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.Profile), TemplateValue.Reference(profile))
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.CardParent), TemplateValue.Reference(card))
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.Tabs), TemplateValue.Reference(tabs))
            .Set(nameof(Tolvane.View.Settings.UserDetailEdit.TabToggles), TemplateValue.Array([.. tabToggles.Select(TemplateValue.Reference)]));
        foreach (var pane in PaneNames)
        {
            var paneNode = Box(node, pane, PanePosition, PaneSize, PaneFace, active: false).Owner;
            Text(paneNode, "SwitchLabel", new Vector2(-120f, 150f), new Vector2(360f, 40f), 22, TextAnchor.MiddleLeft, "ほかのプレイヤーに公開する");
            var toggle = Common.FilterDialogFamily.Switch(paneNode, pane + "ToggleSwitch", new Vector2(200f, 150f));
            edit.Set(pane, TemplateValue.Reference(paneNode)).Set(pane + "ToggleSwitch", TemplateValue.Reference(toggle));
        }

        return edit;
    }

    public static TemplateComponent RentalCardSelect(TemplateObject node)
    {
        var tiles = TileList(node, "TileList", new Vector2(0f, -60f), new Vector2(900f, 440f), Tolvane.View.Common.Card.CardThumbnail.DefaultSize + new Vector2(0f, 24f), new Vector2(16f, 16f));
        var empty = Text(node, "EmptyMessageText", new Vector2(0f, -60f), new Vector2(600f, 48f), 24, TextAnchor.MiddleCenter);
        empty.Owner.Active = false;
        return node.AddComponent<RentalCardSelect>()
            .Set(nameof(Tolvane.View.Settings.RentalCardSelect.TileList), TemplateValue.Reference(tiles))
            .Set(nameof(Tolvane.View.Settings.RentalCardSelect.EmptyMessageText), TemplateValue.Reference(empty));
    }

    /// <summary>The own profile tab: the id, the message input, and the three rental cards with their change buttons.</summary>
    private static TemplateComponent ProfilePane(TemplateObject node)
    {
        var pane = Box(node, "Profile", PanePosition, PaneSize, PaneFace).Owner;
        var mine = Holder(pane, "MineContainer", Vector2.Zero, PaneSize).Owner;
        Text(mine, "UserIdCaption", new Vector2(-280f, 160f), new Vector2(160f, 36f), 20, TextAnchor.MiddleLeft, "ユーザーID");
        var id = Text(mine, "UserId", new Vector2(-100f, 160f), new Vector2(200f, 36f), 22, TextAnchor.MiddleLeft);
        var copy = Button(mine, "UserIdCopyButton", new Vector2(80f, 160f), new Vector2(120f, 36f), "コピー");
        var message = Field(mine, "MessageInputField", new Vector2(0f, 90f), new Vector2(680f, 90f), InputLineType.MultiLine);
        var icon = Box(mine, "MessageInputIcon", new Vector2(330f, 120f), new Vector2(20f, 20f), Face);
        var widgets = Enumerable.Range(1, 3).Select(i => RentalWidgets.Widget(mine, $"Attribute{i}RentalCardInfo", new Vector2((i - 2) * 230f, -80f), withChangeButton: true)).ToArray();
        return pane.AddComponent<UserProfilePane>()
            .Set(nameof(UserProfilePane.MineContainer), TemplateValue.Reference(mine))
            .Set(nameof(UserProfilePane.UserId), TemplateValue.Reference(id))
            .Set(nameof(UserProfilePane.UserIdCopyButton), TemplateValue.Reference(copy))
            .Set(nameof(UserProfilePane.MessageInputField), TemplateValue.Reference(message))
            .Set(nameof(UserProfilePane.MessageInputIcon), TemplateValue.Reference(icon.Owner))
            .Set(nameof(UserProfilePane.Attribute1RentalCardInfo), TemplateValue.Reference(widgets[0]))
            .Set(nameof(UserProfilePane.Attribute2RentalCardInfo), TemplateValue.Reference(widgets[1]))
            .Set(nameof(UserProfilePane.Attribute3RentalCardInfo), TemplateValue.Reference(widgets[2]));
    }

    private static TemplateComponent Field(TemplateObject parent, string name, Vector2 position, Vector2 size, InputLineType lines)
    {
        var field = Box(parent, name, position, size, Color.White).Owner;
        var text = Text(field, "Text", Vector2.Zero, size - new Vector2(24f, 8f), 22, lines == InputLineType.SingleLine ? TextAnchor.MiddleLeft : TextAnchor.UpperLeft);
        return field.AddComponent<InputField>()
            .Set(nameof(InputField.TextComponent), TemplateValue.Reference(text))
            .Set(nameof(InputField.LineType), TemplateValue.Of(lines));
    }

    private static TemplateComponent Tab(TemplateObject tabs, string name, Vector2 position, string text)
    {
        var face = Box(tabs, name, position, new Vector2(140f, 44f), new Color(0.85f, 0.9f, 0.95f));
        face.Owner.AddComponent<SimpleButtonTransition>();
        face.Owner.AddComponent<SimpleButton>();
        Text(face.Owner, "Label", Vector2.Zero, new Vector2(140f, 44f), 20, TextAnchor.MiddleCenter, text);
        return face.Owner.AddComponent<ColorToggle>();
    }
}

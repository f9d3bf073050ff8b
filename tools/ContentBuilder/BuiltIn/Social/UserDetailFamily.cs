/*
 * Builds the templates of two profile dialogs and registers each with the bundle writer under its
 * asset path. Newer and Older both start with Frame, which lays out the common parts and returns
 * them in a Shared record; they then add their own name, tabs and panes, and finish with
 * Shared.Page, which puts the dialog component on the root and binds the common members. The
 * profile tab's own-player and other-player parts come from OwnPart and OtherPart as name and
 * component pairs, applied once the tab component exists. Parts are made before the component that
 * refers to them.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.UserDetail;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using static ContentBuilder.BuiltIn.Social.ProfilePaneTemplates;

namespace ContentBuilder.BuiltIn.Social;

/// <summary>
/// The two profile dialogs: the favourite card large on the left; the name, level, tab row and panes on the right. The
/// older one has four tabs and the name and message as inputs, the newer five with the rental cards on the first.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public sealed class UserDetailFamily : IBuiltInFamily
{
    /// <summary>
    /// The order is a contract: Newer picks its buttons by index, so 1 is the heart link, 2 love, 3
    /// live and 4 the idol ranking. Older takes the first four, so a text inserted before the end
    /// shifts both dialogs.
    /// </summary>
    private static readonly string[] TabTexts = ["プロフィール", "ハートリンク", "親愛度", "ライブ", "使用アイドル"];
    /// <summary>
    /// Shared by all the panes of both dialogs, and its X also places the tab row, so moving it
    /// sideways keeps tabs and panes aligned. The row's height, 178, is set apart from it.
    /// </summary>
    private static readonly Vector2 PanePosition = new(170f, -50f);

    /// <summary>
    /// The writer gets the two builder methods, each of which fills the root it is given. The heart
    /// art goes into the same writer, ahead of both.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        AddHeartArt(writer);
        writer.AddTemplate(AssetPath.UserDetailViewDialogItemPath, Newer)
            .AddTemplate(AssetPath.UserDetailDialogItemPath, Older);
    }

    /// <summary>The newer profile tab: the own id, sticker, birthday and message input, or the other player's sticker, login, message and request; the rental cards under both.</summary>
    internal static TemplateComponent ProfilePane(TemplateObject pane, bool withOtherUser, bool editable)
    {
        var mine = Holder(pane, "MineContainer", Vector2.Zero, PaneSize).Owner;
        var own = OwnPart(mine);
        var message = Field(mine, "MessageInputField", new Vector2(0f, 55f), new Vector2(700f, 60f), InputLineType.MultiLine);
        // Lies inside the field's top right corner: the field spans x -350 to 350 and y 25 to 85,
        // the icon x 332 to 348 and y 67 to 83. Moving or resizing the field means moving the icon
        // by hand.
        var icon = Box(mine, "MessageInputIcon", new Vector2(340f, 75f), new Vector2(16f, 16f), Face);
        // Counted from 1 because the number is part of the node name; (i - 2) * 230 then gives x
        // -230, 0 and 230. The cards hang on the pane, not on a player's container, so hiding
        // either container leaves them. ToArray runs the lazy query once; each further enumeration
        // would add another set of nodes.
        var widgets = Enumerable.Range(1, 3)
            .Select(i => RentalCardFamily.Widget(pane, $"Attribute{i}RentalCardInfo", new Vector2((i - 2) * 230f, -95f), withChangeButton: editable))
            .ToArray();
        var profile = pane.AddComponent<UserProfilePane>()
            .Set(nameof(UserProfilePane.MineContainer), TemplateValue.Reference(mine))
            .Set(nameof(UserProfilePane.MessageInputField), TemplateValue.Reference(message))
            .Set(nameof(UserProfilePane.MessageInputIcon), TemplateValue.Reference(icon.Owner))
            .Set(nameof(UserProfilePane.Attribute1RentalCardInfo), TemplateValue.Reference(widgets[0]))
            .Set(nameof(UserProfilePane.Attribute2RentalCardInfo), TemplateValue.Reference(widgets[1]))
            .Set(nameof(UserProfilePane.Attribute3RentalCardInfo), TemplateValue.Reference(widgets[2]));
        // The pairs can only be set now, as they need the tab component; the nodes behind them
        // were already made by OwnPart above.
        own.ApplyTo(profile);
        if (withOtherUser)
        {
            // Covers the same rectangle as MineContainer, and its message the same place as the
            // input, so the two containers are alternatives and not meant to be seen together.
            var other = Holder(pane, "OtherUserContainer", Vector2.Zero, PaneSize).Owner;
            var otherPart = OtherPart(other);
            var otherMessage = Text(other, "OtherUserMessage", new Vector2(0f, 55f), new Vector2(700f, 60f), 18, TextAnchor.UpperLeft);
            profile.Set(nameof(UserProfilePane.OtherUserContainer), TemplateValue.Reference(other))
                .Set(nameof(UserProfilePane.OtherUserMessage), TemplateValue.Reference(otherMessage));
            otherPart.ApplyTo(profile);
        }

        return profile;
    }

    /// <summary>
    /// Fills the five-tab dialog. The name is a plain text here, and the other tabs' buttons are
    /// bound along with the panes. Panes are bound by member name, so the order they are built in
    /// does not decide which tab they belong to.
    /// </summary>
    private static void Newer(TemplateObject root)
    {
        var frame = Frame(root);
        var name = Text(frame.Header, "PlayerNameLabel", new Vector2(60f, 0f), new Vector2(420f, 44f), 26, TextAnchor.MiddleLeft, ink: Paper);
        var (tabs, toggles, buttons) = TabRow(root, "Tabs", new Vector2(PanePosition.X, 178f), TabTexts, 140f);
        // The profile pane is the one built with true, matching the first tab; the other panes get
        // false.
        var profile = ProfilePane(Pane(root, "Profile", PanePosition, true), withOtherUser: true, editable: false);
        var live = LivePane<UserLivePane, LiveClearCountRanking, LiveResultByDifficultyInfo>(Pane(root, "Live", PanePosition, false), Master.SocialSample.LiveClearRankingRows);
        // The last argument is what remains after the top rows: 10 idols with 3 ranked rows would
        // give 7. The row count must therefore not exceed the idol count.
        var ranking = UseIdolRankingPane(Pane(root, "UseIdolRanking", PanePosition, false), Master.SocialSample.UsedIdolRankingRows, Master.IdolSample.IdolCount - Master.SocialSample.UsedIdolRankingRows);
        // Page returns the new component, so the members only this dialog has are chained on to
        // the common ones. The first button, the profile tab's, is not bound.
        frame.Page<UserDetailViewDialogItem>(root, tabs, toggles)
            .Set(nameof(UserDetailViewDialogItem.PlayerNameLabel), TemplateValue.Reference(name))
            .Set(nameof(UserDetailViewDialogItem.Profile), TemplateValue.Reference(profile))
            .Set(nameof(UserDetailViewDialogItem.Live), TemplateValue.Reference(live))
            .Set(nameof(UserDetailViewDialogItem.UseIdolRanking), TemplateValue.Reference(ranking))
            .Set(nameof(UserDetailViewDialogItem.HeartLinkButton), TemplateValue.Reference(buttons[1]))
            .Set(nameof(UserDetailViewDialogItem.LoveButton), TemplateValue.Reference(buttons[2]))
            .Set(nameof(UserDetailViewDialogItem.LiveButton), TemplateValue.Reference(buttons[3]))
            .Set(nameof(UserDetailViewDialogItem.UseIdolRankingButton), TemplateValue.Reference(buttons[4]));
    }

    /// <summary>
    /// Fills the four-tab dialog. It builds its profile tab itself instead of calling ProfilePane,
    /// because the component type and the lower half differ, yet shares OwnPart and OtherPart with
    /// it.
    /// </summary>
    private static void Older(TemplateObject root)
    {
        var frame = Frame(root);
        var name = Field(frame.Header, "PlayerNameField", new Vector2(40f, 0f), new Vector2(380f, 44f), InputLineType.SingleLine);
        // Follows the name field directly: the field ends at x 230 and the icon starts at 232.
        var icon = Box(frame.Header, "PlayerNameInputIcon", new Vector2(240f, 0f), new Vector2(16f, 16f), Face);
        var (tabs, toggles, _) = TabRow(root, "Tabs", new Vector2(PanePosition.X, 178f), TabTexts[..4], 170f);
        var pane = Pane(root, "Profile", PanePosition, true);
        var mine = Holder(pane, "MineContainer", Vector2.Zero, PaneSize).Owner;
        var other = Holder(pane, "OtherContainer", Vector2.Zero, PaneSize).Owner;
        // Both messages are children of the pane, beside the two containers and not inside them,
        // and share one rectangle. Switching a container does not switch its message; each has to
        // be shown or hidden on its own.
        var otherMessage = Text(pane, "OtherMessage", new Vector2(0f, 55f), new Vector2(700f, 60f), 18, TextAnchor.UpperLeft);
        var message = Field(pane, "MessageInputField", new Vector2(0f, 55f), new Vector2(700f, 60f), InputLineType.MultiLine);
        // The offset (i - 1) * 236 centres exactly three rows, at x -236, 0 and 236; a fourth
        // would land at 472, so a change of the row count needs a new offset. The array keeps the
        // rows in rank order for UseIdolRankList.
        var rows = Enumerable.Range(0, Master.SocialSample.UsedIdolRankingRows).Select(i => UseIdolRankRow(pane, "UseIdolRank" + i, new Vector2((i - 1) * 236f, -110f))).ToArray();
        var profile = pane.AddComponent<UserProfile>()
            .Set(nameof(UserProfile.MineContainer), TemplateValue.Reference(mine))
            .Set(nameof(UserProfile.OtherContainer), TemplateValue.Reference(other))
            .Set(nameof(UserProfile.OtherMessage), TemplateValue.Reference(otherMessage))
            .Set(nameof(UserProfile.MessageInputField), TemplateValue.Reference(message))
            .Set(nameof(UserProfile.UseIdolRankList), TemplateValue.Array([.. rows.Select(TemplateValue.Reference)]));
        OwnPart(mine).ApplyTo(profile);
        OtherPart(other).ApplyTo(profile);
        // Same layout helper as the newer dialog, with this dialog's own pane, ranking and
        // difficulty component types.
        var live = LivePane<UserLive, LiveClearRanking, LiveDifficultyInfo>(Pane(root, "Live", PanePosition, false), Master.SocialSample.LiveClearRankingRows);
        frame.Page<UserDetailDialogItem>(root, tabs, toggles)
            .Set(nameof(UserDetailDialogItem.PlayerNameField), TemplateValue.Reference(name))
            .Set(nameof(UserDetailDialogItem.PlayerNameInputIcon), TemplateValue.Reference(icon.Owner))
            .Set(nameof(UserDetailDialogItem.MessageField), TemplateValue.Reference(message))
            .Set(nameof(UserDetailDialogItem.Profile), TemplateValue.Reference(profile))
            .Set(nameof(UserDetailDialogItem.Live), TemplateValue.Reference(live));
    }

    /// <summary>The parts both families share: the header row with the level, the card area, and the heart-link and love panes.</summary>
    private static Shared Frame(TemplateObject root)
    {
        root.Active = false;
        Common.TemplateLayout.Stretch(root);
        var card = Holder(root, "CardParent", new Vector2(-380f, -40f), new Vector2(300f, 420f));
        var header = Holder(root, "Header", new Vector2(0f, 250f), new Vector2(1136f, 44f)).Owner;
        // Caption and value meet at x 450, the first aligned right and the second left, so they
        // read as one text whatever the number of digits. The caption is fixed and needs no
        // binding.
        Text(header, "LevelCaption", new Vector2(420f, 0f), new Vector2(60f, 44f), 22, TextAnchor.MiddleRight, "Lv.", Paper);
        var level = Text(header, "Level", new Vector2(500f, 0f), new Vector2(100f, 44f), 26, TextAnchor.MiddleLeft, ink: Paper);
        var heartLink = HeartLinkPane(Pane(root, "HeartLink", PanePosition, false));
        // Sized by the number of IdolGroup values, so a new group enlarges the love pane at the
        // next build without a change here.
        var love = LovePane(Pane(root, "Love", PanePosition, false), Enum.GetValues<IdolGroup>().Length);
        return new Shared(header, card, level, heartLink, love);
    }

    /// <summary>
    /// Builds the nodes under the given container at once, but only returns the bindings, because
    /// the caller's tab component does not exist yet or is of another type.
    /// </summary>
    private static ProfileParts OwnPart(TemplateObject mine)
    {
        var sticker = StickerContainer(mine, "StickerContainer", new Vector2(-240f, 150f));
        Text(mine, "UserIdCaption", new Vector2(-40f, 175f), new Vector2(60f, 32f), 18, TextAnchor.MiddleLeft, "ID");
        var id = Text(mine, "UserId", new Vector2(60f, 175f), new Vector2(140f, 32f), 20, TextAnchor.MiddleLeft);
        var copy = Button(mine, "UserIdCopyButton", new Vector2(200f, 175f), new Vector2(100f, 32f), "コピー");
        var change = Button(mine, "StickerChangeButton", new Vector2(0f, 125f), new Vector2(170f, 34f), "ステッカー変更");
        var birthday = Button(mine, "BirthdayButton", new Vector2(190f, 125f), new Vector2(170f, 34f), string.Empty);
        // Button returns the button component, so its text is looked up: the child named Label,
        // then that node's last component. Single throws when there is no such child or more than
        // one, and a component added after the text would be bound in its place.
        var birthdayLabel = birthday.Owner.Children.Single(child => child.Name == "Label").Components[^1];
        return new ProfileParts(
        [
            (nameof(UserProfilePane.StickerContainer), sticker),
            (nameof(UserProfilePane.UserId), id),
            (nameof(UserProfilePane.UserIdCopyButton), copy),
            (nameof(UserProfilePane.StickerChangeButton), change),
            (nameof(UserProfilePane.BirthdayButton), birthday),
            (nameof(UserProfilePane.BirthdayButtonLabel), birthdayLabel),
        ]);
    }

    private static ProfileParts OtherPart(TemplateObject other)
    {
        var sticker = StickerContainer(other, "OtherUserStickerContainer", new Vector2(-240f, 150f));
        var lastLogin = Text(other, "LastLogin", new Vector2(80f, 175f), new Vector2(300f, 32f), 18, TextAnchor.MiddleLeft);
        var request = Button(other, "FriendRequestButton", new Vector2(80f, 125f), new Vector2(200f, 36f), "フレンド申請");
        return new ProfileParts(
        [
            (nameof(UserProfilePane.OtherUserStickerContainer), sticker),
            (nameof(UserProfilePane.LastLogin), lastLogin),
            (nameof(UserProfilePane.FriendRequestButton), request),
        ]);
    }

    /// <summary>Profile tab members named by the shared base, set on either family's tab.</summary>
    private sealed class ProfileParts((string Member, TemplateComponent Part)[] parts)
    {
        public void ApplyTo(TemplateComponent tab)
        {
            foreach (var (member, part) in parts)
            {
                tab.Set(member, TemplateValue.Reference(part));
            }
        }
    }

    /// <summary>
    /// Carries the parts Frame made to the later Page call. Header is the exception: it is not
    /// bound, but is the parent to which each dialog adds its name.
    /// </summary>
    private sealed record Shared(TemplateObject Header, TemplateComponent Card, TemplateComponent Level, TemplateComponent HeartLink, TemplateComponent Love)
    {
        /// <summary>
        /// Call it once per root, after the tabs exist, as each call adds a component. The
        /// constraint to UserDetailPageItem is what makes the common names valid for TItem. Toggles
        /// are stored in tab order, the order of TabTexts.
        /// </summary>
        public TemplateComponent Page<TItem>(TemplateObject root, TemplateComponent tabs, TemplateComponent[] toggles)
            where TItem : UserDetailPageItem =>
            root.AddComponent<TItem>()
                .Set(nameof(UserDetailPageItem.CardParent), TemplateValue.Reference(Card))
                .Set(nameof(UserDetailPageItem.Level), TemplateValue.Reference(Level))
                .Set(nameof(UserDetailPageItem.HeartLink), TemplateValue.Reference(HeartLink))
                .Set(nameof(UserDetailPageItem.Love), TemplateValue.Reference(Love))
                .Set(nameof(UserDetailPageItem.Tabs), TemplateValue.Reference(tabs))
                .Set(nameof(UserDetailPageItem.TabToggles), TemplateValue.Array([.. toggles.Select(TemplateValue.Reference)]));
    }
}

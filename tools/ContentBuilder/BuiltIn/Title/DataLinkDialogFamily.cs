/*
 * Builds five inactive dialog bodies and wires their parts into the item components that drive
 * them. AddTo registers one authoring callback per asset path, and both comparison paths share the
 * generic Comparison. A callback first sizes its root through Item, then adds children through
 * ServiceButton, Text or UserDataCell, and adds the item component last, because that component
 * needs references to the children already made. Labels of either kind end in Caption, which sets
 * the font and colour but no text; a text is either set by the callback or left empty for whoever
 * holds the reference. The methods share nothing but constants, so they can be changed one at a
 * time.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Title;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Title;

/// <summary>
/// The account link dialogs: the link settings, the data recovery, the support menu and the two comparison dialogs
/// with their account summary cells, on the large dialog width of the 1136 x 640 reference.
/// </summary>
/// <remarks>
/// A button row is a coloured face with its label over it. The plain comparison stacks its cells with an arrow between
/// them; the re-link comparison sets them side by side. Cells lay their labels out by fractions of their own size.
/// </remarks>
public sealed class DataLinkDialogFamily : IBuiltInFamily
{
    // Demo texts of ours: the layout's own lines, which no getter of the game gives.
    public const string AccentText = "アカウント連携をすると、機種変更の際にデータを引き継げます。";
    /// <summary>
    /// Used as the starting text of a label that is also wired to the component, so it can be
    /// replaced through that reference.
    /// </summary>
    public const string RewardText = "はじめての連携で報酬がもらえます！";
    /// <summary>
    /// Set on a label that the link settings component gets no reference to, so the button's
    /// caption comes from here.
    /// </summary>
    public const string AchievementText = "実績";
    /// <summary>
    /// Used by the recovery dialog, whose component is given the Apple button but not its label.
    /// The link settings wire that label to their component and set no text on it.
    /// </summary>
    public const string SignInWithAppleText = "Sign in with Apple";
    public const string ContactText = "お問い合わせ";
    public const string CacheClearText = "キャッシュクリア";
    public const string DataRecoveryText = "データ引き継ぎ";

    /// <summary>
    /// Usable width inside the large frame, 24 units less on either side when centred. Item roots
    /// take it whole, and the comparison cells derive their widths from it, so a change to
    /// LargeWidth moves them too, while the button grid keeps its fixed 760 units.
    /// </summary>
    private const float Width = Frame.LargeWidth - 48f;
    private const float ButtonWidth = 360f;
    /// <summary>
    /// The grid's row step is this plus 20, that is 84. SupportTop writes the 84 out as a literal,
    /// so change both together.
    /// </summary>
    private const float ButtonHeight = 64f;
    private const float IconSide = 40f;
    private const int TextSize = 22;
    /// <summary>
    /// Starting size and also the upper limit of the best fit in CellText, so a summary label
    /// shrinks from 18 down to 10 but does not grow past 18.
    /// </summary>
    private const int CellTextSize = 18;
    private const int MinCellTextSize = 10;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    /// <summary>
    /// Colours the accent line of the link settings and the warning line of the comparisons.
    /// </summary>
    private static readonly Color Accent = new(0.85f, 0.25f, 0.35f);
    /// <summary>
    /// Colours the reward line of the link settings and the notice line of the comparisons.
    /// </summary>
    private static readonly Color Notice = new(0.16f, 0.42f, 0.78f);
    private static readonly Color TwitterFace = new(0.1f, 0.1f, 0.12f);
    private static readonly Color FacebookFace = new(0.23f, 0.35f, 0.6f);
    private static readonly Color NorvuFace = new(0.2f, 0.6f, 0.45f);
    private static readonly Color AppleFace = new(0.3f, 0.3f, 0.32f);
    private static readonly Color PlatformFace = new(0.16f, 0.55f, 0.3f);
    private static readonly Color AchievementFace = new(0.85f, 0.6f, 0.12f);
    private static readonly Color SupportFace = new(0.22f, 0.45f, 0.85f);
    private static readonly Color IconFace = new(0.98f, 0.82f, 0.2f);
    private static readonly Color CellFace = new(0.9f, 0.92f, 0.97f);
    private static readonly Color HeaderFace = new(0.3f, 0.36f, 0.55f);
    private static readonly Color ArrowFace = new(0.95f, 0.55f, 0.2f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The first three callbacks match the writer's one-argument shape directly; Comparison
        // needs its type and its arrangement fixed as well, hence the two lambdas. The type and
        // the sideBySide flag are independent, so each path must be given the pair that belongs
        // together.
        writer.AddTemplate(AssetPath.SupportDataLinkDialogItemPath, LinkSettings)
            .AddTemplate(AssetPath.SupportDataLinkRecoveryDialogItemPath, Recovery)
            .AddTemplate(AssetPath.SupportTopDialogItemPath, SupportTop)
            .AddTemplate(AssetPath.SupportDataLinkUserDataDialogItemPath, root => Comparison<SupportDataLinkUserDataDialogItem>(root, sideBySide: false))
            .AddTemplate(AssetPath.SupportDataLinkUserDataReConnectionDialogItemPath, root => Comparison<SupportDataLinkUserDataReConnectionDialogItem>(root, sideBySide: true));
    }

    /// <summary>The accent line and the reward notice over three rows of two service buttons; Sign in with Apple takes the last place.</summary>
    private static void LinkSettings(TemplateObject root)
    {
        Item(root, 400f);
        var accent = Text(root, "AccentLabel", new Vector2(0f, 170f), new Vector2(Width, 40f), TextSize, Accent).Set(nameof(Label.Text), TemplateValue.Of(AccentText));
        var reward = Text(root, "OuterServiceRewardText", new Vector2(0f, 128f), new Vector2(Width, 36f), TextSize, Notice).Set(nameof(Label.Text), TemplateValue.Of(RewardText));
        // Cell gives centres from the root's middle: columns at x -200 and 200, rows at y 60, -24
        // and -108. For example Cell(1, 2) is (0.5 * 400, 60 - 2 * 84) = (200, -108), which puts
        // the lowest button edge at -140.
        var (twitter, twitterText, _) = ServiceButton(root, "Twitter", Cell(0, 0), TwitterFace, icon: false);
        var (facebook, facebookText, _) = ServiceButton(root, "FacebookButton", Cell(1, 0), FacebookFace, icon: false);
        var (norvu, norvuText, _) = ServiceButton(root, "NorvuIdButton", Cell(0, 1), NorvuFace, icon: false);
        // The node names, this spelling included, match the component's member names used below;
        // the wiring itself goes by reference and not by node name.
        var (platform, platformText, platformIcon) = ServiceButton(root, "PlatfromButton", Cell(1, 1), PlatformFace, icon: true);
        var (achievement, achievementText, achievementIcon) = ServiceButton(root, "AchievementButton", Cell(0, 2), AchievementFace, icon: true);
        achievementText.Set(nameof(Label.Text), TemplateValue.Of(AchievementText));
        var (apple, appleText, _) = ServiceButton(root, "SignInWithAppleButton", Cell(1, 2), AppleFace, icon: false);
        // Added after the children because the references need them to exist. The icon results may
        // be asserted non-null since both of those buttons were made with icon: true; switching
        // one to false would leave a null reference here.
        root.AddComponent<SupportDataLinkDialogItem>()
            .Set(nameof(SupportDataLinkDialogItem.Twitter), TemplateValue.Reference(twitter))
            .Set(nameof(SupportDataLinkDialogItem.FacebookButton), TemplateValue.Reference(facebook))
            .Set(nameof(SupportDataLinkDialogItem.NorvuIdButton), TemplateValue.Reference(norvu))
            .Set(nameof(SupportDataLinkDialogItem.PlatfromButton), TemplateValue.Reference(platform))
            .Set(nameof(SupportDataLinkDialogItem.AchievementButton), TemplateValue.Reference(achievement))
            .Set(nameof(SupportDataLinkDialogItem.SignInWithAppleButton), TemplateValue.Reference(apple))
            .Set(nameof(SupportDataLinkDialogItem.TwitterText), TemplateValue.Reference(twitterText))
            .Set(nameof(SupportDataLinkDialogItem.FacebookText), TemplateValue.Reference(facebookText))
            .Set(nameof(SupportDataLinkDialogItem.NorvuIdText), TemplateValue.Reference(norvuText))
            .Set(nameof(SupportDataLinkDialogItem.PlatfromText), TemplateValue.Reference(platformText))
            .Set(nameof(SupportDataLinkDialogItem.SignInWithAppleText), TemplateValue.Reference(appleText))
            .Set(nameof(SupportDataLinkDialogItem.OuterServiceRewardText), TemplateValue.Reference(reward))
            .Set(nameof(SupportDataLinkDialogItem.AccentLabel), TemplateValue.Reference(accent))
            .Set(nameof(SupportDataLinkDialogItem.GooglePlayIcon), TemplateValue.Reference(platformIcon!))
            .Set(nameof(SupportDataLinkDialogItem.GooglePlayAchievementIcon), TemplateValue.Reference(achievementIcon!));
    }

    /// <summary>The description over two rows of two service buttons; Sign in with Apple takes the last place.</summary>
    private static void Recovery(TemplateObject root)
    {
        Item(root, 400f);
        // The description covers y from 85 to 195. Row 0 of the grid would reach up to 92 and
        // overlap it, so the buttons here start at row 1, whose top edge is at 8.
        var description = Text(root, "Description", new Vector2(0f, 140f), new Vector2(Width, 110f), TextSize, Ink);
        var (twitter, twitterText, _) = ServiceButton(root, "Twitter", Cell(0, 1), TwitterFace, icon: false);
        var (facebook, facebookText, _) = ServiceButton(root, "FacebookButton", Cell(1, 1), FacebookFace, icon: false);
        var (norvu, norvuText, _) = ServiceButton(root, "NorvuIdButton", Cell(0, 2), NorvuFace, icon: false);
        var (platform, platformText, platformIcon) = ServiceButton(root, "PlatfromButton", Cell(1, 2), PlatformFace, icon: true);
        var (apple, appleText, _) = ServiceButton(root, "SignInWithAppleButton", Cell(0, 3), AppleFace, icon: false);
        // The recovery component below receives no reference to this label, so its text has to be
        // set here.
        appleText.Set(nameof(Label.Text), TemplateValue.Of(SignInWithAppleText));
        // The member for the third service's label is named NorvuText here but NorvuIdText in the
        // link settings; nameof makes a mix-up of the two fail at compile time.
        root.AddComponent<SupportDataLinkRecoveryDialogItem>()
            .Set(nameof(SupportDataLinkRecoveryDialogItem.Twitter), TemplateValue.Reference(twitter))
            .Set(nameof(SupportDataLinkRecoveryDialogItem.FacebookButton), TemplateValue.Reference(facebook))
            .Set(nameof(SupportDataLinkRecoveryDialogItem.NorvuIdButton), TemplateValue.Reference(norvu))
            .Set(nameof(SupportDataLinkRecoveryDialogItem.PlatfromButton), TemplateValue.Reference(platform))
            .Set(nameof(SupportDataLinkRecoveryDialogItem.SignInWithAppleButton), TemplateValue.Reference(apple))
            .Set(nameof(SupportDataLinkRecoveryDialogItem.TwitterText), TemplateValue.Reference(twitterText))
            .Set(nameof(SupportDataLinkRecoveryDialogItem.FacebookText), TemplateValue.Reference(facebookText))
            .Set(nameof(SupportDataLinkRecoveryDialogItem.NorvuText), TemplateValue.Reference(norvuText))
            .Set(nameof(SupportDataLinkRecoveryDialogItem.PlatfromText), TemplateValue.Reference(platformText))
            .Set(nameof(SupportDataLinkRecoveryDialogItem.Description), TemplateValue.Reference(description))
            .Set(nameof(SupportDataLinkRecoveryDialogItem.GooglePlayIcon), TemplateValue.Reference(platformIcon!));
    }

    /// <summary>Three buttons one above the other.</summary>
    private static void SupportTop(TemplateObject root)
    {
        Item(root, 260f);
        // A single column does not fit the two-column grid of Cell, so the positions are written
        // out: 84 apart, which leaves 20 units between the 64 high buttons. Together they span
        // -116 to 116 within the 260 high root.
        var (contact, contactText, _) = ServiceButton(root, "ContactButton", new Vector2(0f, 84f), SupportFace, icon: false);
        var (clear, clearText, _) = ServiceButton(root, "CacheClearButton", Vector2.Zero, SupportFace, icon: false);
        var (recovery, recoveryText, _) = ServiceButton(root, "DataRecoveryButton", new Vector2(0f, -84f), SupportFace, icon: false);
        // The component gets the three buttons but none of their labels, so the captions are fixed
        // in the template.
        contactText.Set(nameof(Label.Text), TemplateValue.Of(ContactText));
        clearText.Set(nameof(Label.Text), TemplateValue.Of(CacheClearText));
        recoveryText.Set(nameof(Label.Text), TemplateValue.Of(DataRecoveryText));
        root.AddComponent<SupportTopDialogItem>()
            .Set(nameof(SupportTopDialogItem.ContactButton), TemplateValue.Reference(contact))
            .Set(nameof(SupportTopDialogItem.CacheClearButton), TemplateValue.Reference(clear))
            .Set(nameof(SupportTopDialogItem.DataRecoveryButton), TemplateValue.Reference(recovery));
    }

    /// <summary>The message on top, the two cells with the arrow between them, then the notice and the warning lines.</summary>
    private static void Comparison<TItem>(TemplateObject root, bool sideBySide)
        where TItem : DataLinkUserDataDialogItemBase
    {
        // The root spans -218 to 218 and the message takes 152 to 216. The notice ends at -176 and
        // the warning runs from -180 to -212, so the height has little room to shrink.
        Item(root, 436f);
        var message = Text(root, "MessageText", new Vector2(0f, 184f), new Vector2(Width, 64f), TextSize, Ink);
        // Side by side, the two cells share what is left after an 80 unit gap; stacked, a cell is
        // 60 units narrower than the root on either side.
        var cellSize = sideBySide ? new Vector2((Width - 80f) / 2f, 220f) : new Vector2(Width - 120f, 120f);
        // Side by side, the centres lie half a cell plus half the gap from the middle, so the
        // outer edges land exactly on the root's edges. With a width of 680, a cell is 300 wide,
        // the centres are at -190 and 190, and the edges at -340 and 340. Stacked, the cells cover
        // 24 to 144 and -136 to -16, leaving 40 units between them for the arrow centred at 4.
        var (currentAt, arrowAt, nextAt) = sideBySide
            ? (new Vector2(-(cellSize.X + 80f) / 2f, 20f), new Vector2(0f, 20f), new Vector2((cellSize.X + 80f) / 2f, 20f))
            : (new Vector2(0f, 84f), new Vector2(0f, 4f), new Vector2(0f, -76f));
        var current = UserDataCell(root, "CurrentData", currentAt, cellSize);
        var arrow = root.AddChild("TransImage");
        // The arrow must stay smaller than the gap: 48 of 80 units across when side by side, 28 of
        // 40 units high when stacked.
        Common.TemplateLayout.Place(arrow, Centre, arrowAt, sideBySide ? new Vector2(48f, 36f) : new Vector2(36f, 28f));
        arrow.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(ArrowFace));
        var next = UserDataCell(root, "NextData", nextAt, cellSize);
        var notice = Text(root, "NoticeMessageText", new Vector2(0f, -160f), new Vector2(Width, 32f), TextSize, Notice);
        var warning = Text(root, "WarningMessageText", new Vector2(0f, -196f), new Vector2(Width, 32f), TextSize, Accent);
        // The members are named through the base class, which the constraint on TItem guarantees,
        // so one chain serves both item types. TransImage is handed the arrow object itself, not
        // its Image component, unlike the other references here.
        root.AddComponent<TItem>()
            .Set(nameof(DataLinkUserDataDialogItemBase.MessageText), TemplateValue.Reference(message))
            .Set(nameof(DataLinkUserDataDialogItemBase.NoticeMessageText), TemplateValue.Reference(notice))
            .Set(nameof(DataLinkUserDataDialogItemBase.WarningMessageText), TemplateValue.Reference(warning))
            .Set(nameof(DataLinkUserDataDialogItemBase.CurrentData), TemplateValue.Reference(current))
            .Set(nameof(DataLinkUserDataDialogItemBase.NextData), TemplateValue.Reference(next))
            .Set(nameof(DataLinkUserDataDialogItemBase.TransImage), TemplateValue.Reference(arrow));
    }

    /// <summary>A summary: a header band over rows of the id and level, the name, the last login, and the currency with its free and paid parts.</summary>
    private static TemplateComponent UserDataCell(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        // Returns the cell component rather than the object, since that is what CurrentData and
        // NextData refer to.
        var cell = parent.AddChild(name);
        Common.TemplateLayout.Place(cell, Centre, position, size);
        cell.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(CellFace));
        var band = cell.AddChild("HeaderBand");
        // The band takes the top fifth, and four text rows of a fifth each follow below. In a 120
        // high stacked cell a row is 24 units, in a 220 high one it is 44.
        Area(band, 0f, 0.8f, 1f, 1f);
        band.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(HeaderFace));
        // This label is a child of the band, so its fractions are of the band and not of the whole
        // cell; 0 to 1 in height therefore fills the band.
        var header = CellText(band, "HeaderText", 0.03f, 0f, 0.97f, 1f, Color.White);
        // The four numbers are left, bottom, right and top, measured from the lower left corner.
        // Neighbours on a row share a border: the id ends at 0.6 where the level starts, and the
        // bottom row is cut at 0.4, 0.52, 0.68 and 0.8. Widening one label means moving the next
        // one's left edge too.
        return cell.AddComponent<DataLinkUserDataCell>()
            .Set(nameof(DataLinkUserDataCell.HeaderText), TemplateValue.Reference(header))
            .Set(nameof(DataLinkUserDataCell.UserIdText), TemplateValue.Reference(CellText(cell, "UserIdText", 0.03f, 0.6f, 0.6f, 0.8f, Ink)))
            .Set(nameof(DataLinkUserDataCell.UserLvText), TemplateValue.Reference(CellText(cell, "UserLvText", 0.6f, 0.6f, 0.97f, 0.8f, Ink)))
            .Set(nameof(DataLinkUserDataCell.UserNameText), TemplateValue.Reference(CellText(cell, "UserNameText", 0.03f, 0.4f, 0.97f, 0.6f, Ink)))
            .Set(nameof(DataLinkUserDataCell.LastLoginText), TemplateValue.Reference(CellText(cell, "LastLoginText", 0.03f, 0.2f, 0.97f, 0.4f, Ink)))
            .Set(nameof(DataLinkUserDataCell.SnsCoinText), TemplateValue.Reference(CellText(cell, "SnsCoinText", 0.03f, 0f, 0.4f, 0.2f, Ink)))
            .Set(nameof(DataLinkUserDataCell.SnsCoinDetailFreeText), TemplateValue.Reference(CellText(cell, "SnsCoinDetailFreeText", 0.4f, 0f, 0.52f, 0.2f, Ink)))
            .Set(nameof(DataLinkUserDataCell.SnsCoinDetailFreeCountText), TemplateValue.Reference(CellText(cell, "SnsCoinDetailFreeCountText", 0.52f, 0f, 0.68f, 0.2f, Ink)))
            .Set(nameof(DataLinkUserDataCell.SnsCoinDetailPaymentText), TemplateValue.Reference(CellText(cell, "SnsCoinDetailPaymentText", 0.68f, 0f, 0.8f, 0.2f, Ink)))
            .Set(nameof(DataLinkUserDataCell.SnsCoinDetailPaymentCountText), TemplateValue.Reference(CellText(cell, "SnsCoinDetailPaymentCountText", 0.8f, 0f, 0.97f, 0.2f, Ink)));
    }

    /// <summary>The item's root: inactive until the frame shows it, centred, of the large width and the height given.</summary>
    private static void Item(TemplateObject root, float height)
    {
        // Set on the root alone; the children keep their own state and appear with it once it is
        // activated.
        root.Active = false;
        Common.TemplateLayout.Place(root, Centre, Vector2.Zero, new Vector2(Width, height));
    }

    /// <summary>The middle of a button in a two-column grid, row 0 at the top.</summary>
    private static Vector2 Cell(int column, int row) => new((column - 0.5f) * (ButtonWidth + 40f), 60f - (row * (ButtonHeight + 20f)));

    /// <summary>
    /// A coloured button with its label over a frame that fills it; with an icon the icon sits at the left and the
    /// frame is what the dialog narrows to make room for it.
    /// </summary>
    private static (TemplateComponent Button, TemplateComponent Label, TemplateObject? Icon) ServiceButton(
        TemplateObject parent, string name, Vector2 position, Color face, bool icon)
    {
        // The tree is a node with the face and the button, a LabelFrame inside it, and the label
        // inside that. Both inner objects stretch, so narrowing the frame carries the label along
        // without touching the button's own rectangle.
        var node = parent.AddChild(name);
        Common.TemplateLayout.Place(node, Centre, position, new Vector2(ButtonWidth, ButtonHeight));
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face));
        node.AddComponent<SimpleButtonTransition>();
        var button = node.AddComponent<SimpleButton>();
        var frame = node.AddChild("LabelFrame");
        Common.TemplateLayout.Stretch(frame);
        var text = frame.AddChild("Label");
        Common.TemplateLayout.Stretch(text);
        var label = Caption(text, TextSize, Color.White, TextAnchor.MiddleCenter);
        // Stays null without an icon, which is why the callers that ask for none discard the third
        // result.
        TemplateObject? mark = null;
        if (icon)
        {
            mark = node.AddChild("Icon");
            // Anchored at the left middle, the icon covers x 14 to 54 and leaves 12 units above
            // and below in the 64 high button.
            Common.TemplateLayout.Place(mark, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(IconSide, IconSide));
            // The icon ignores raycasts, as the label does through Caption, so a press on either
            // is left to the button's face.
            mark.AddComponent<Image>()
                .Set(nameof(Graphic.Color), TemplateValue.Of(IconFace))
                .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        }

        return (button, label, mark);
    }

    /// <summary>
    /// Makes a centred line whose position is measured from the parent's middle to its own middle.
    /// No text is set; the caller sets it on the returned label or passes the label on.
    /// </summary>
    private static TemplateComponent Text(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize, Color ink)
    {
        var node = parent.AddChild(name);
        Common.TemplateLayout.Place(node, Centre, position, size);
        return Caption(node, fontSize, ink, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// Like Text, but placed by fractions of the parent so that the same call fits both cell sizes,
    /// and aligned left so that the rows start on one line.
    /// </summary>
    private static TemplateComponent CellText(TemplateObject parent, string name, float left, float bottom, float right, float top, Color ink)
    {
        var node = parent.AddChild(name);
        Area(node, left, bottom, right, top);

        // The summaries' cells are narrow; a long figure shrinks into its cell rather than breaking over two rows.
        return Caption(node, CellTextSize, ink, TextAnchor.MiddleLeft)
            .Set(nameof(Engine.UI.Label.BestFit), TemplateValue.Of(true))
            .Set(nameof(Engine.UI.Label.BestFitMinSize), TemplateValue.Of(MinCellTextSize))
            .Set(nameof(Engine.UI.Label.BestFitMaxSize), TemplateValue.Of(CellTextSize));
    }

    /// <summary>Anchors the object to a fraction of its parent.</summary>
    private static void Area(TemplateObject node, float left, float bottom, float right, float top) =>
        node.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(new Vector2(left, bottom)))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(new Vector2(right, top)))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(Vector2.Zero));

    /// <summary>
    /// The shared last step for dialog lines, button captions and summary labels. Vertical overflow
    /// lets glyphs taller than a low row still show instead of being dropped. The returned
    /// component can take further settings, as CellText does with the best fit.
    /// </summary>
    private static TemplateComponent Caption(TemplateObject node, int fontSize, Color ink, TextAnchor alignment) =>
        node.AddComponent<LocalizedText>()
            .Set(nameof(Engine.UI.Label.FontSize), TemplateValue.Of(fontSize))
            .Set(nameof(Engine.UI.Label.VerticalOverflow), TemplateValue.Of(VerticalWrapMode.Overflow))
            .Set(nameof(Engine.UI.Label.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
}

/*
 * Assembles the whole expedition scene and registers everything it needs in a bundle. AddTo first
 * writes the animation machines of the detail, deck edit and result layouts, then registers Scene
 * and two dialog contents as template builders. Scene creates the canvas, the five sub-scenes and
 * the header, and gives the resulting components to a SubSceneController and to the entry point.
 * Cell is shared: Top keeps its cell as an inactive template for the list, while the detail layout
 * shows one as its header.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Tolvane;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Expedition;
using ContentBuilder.BuiltIn.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using ExpeditionEntryPoint = Tolvane.View.Expedition.EntryPoint;

namespace ContentBuilder.BuiltIn.Expedition;

/// <summary>
/// The expedition scene: the list of expeditions, the detail and the deck edit with its cell, help and all-return buttons and support-item widget,
/// the title bar, back button, status bar and the result decoration; and the all-return question's dialog content.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference. The screens start inactive; the cell template is an inactive child of the list screen.</remarks>
public sealed class ExpeditionSceneFamily : IBuiltInFamily
{
    /// <summary>
    /// Used for the cell's own size and for the row height given to the list view, so the two
    /// cannot drift apart and make rows overlap.
    /// </summary>
    public const float CellHeight = 120f;

    private static readonly Vector2 CellSize = new(860f, CellHeight);
    private static readonly Color Backdrop = new(0.16f, 0.2f, 0.3f);
    private static readonly Color CellFace = new(0.97f, 0.96f, 0.92f, 0.95f);
    private static readonly Color FooterFace = new(0.3f, 0.45f, 0.7f);
    private static readonly Color RunningFace = new(0.9f, 0.55f, 0.2f);
    /// <summary>
    /// Colours the finished footer, the limited-period badge on the banner and the NEW label, so a
    /// change reaches all three.
    /// </summary>
    private static readonly Color FinishFace = new(0.85f, 0.3f, 0.45f);
    /// <summary>
    /// Shared by the locked footer and both lock icons. Its alpha of 0.85 lets the banner show
    /// faintly through an icon lying on it.
    /// </summary>
    private static readonly Color LockFace = new(0.35f, 0.35f, 0.38f, 0.85f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // These three calls write machines that the templates' animators name by path. Leaving one
        // out would still build the templates, but their animators would refer to assets this
        // method had not written.
        ExpeditionDetailLayout.AddTo(writer);
        ExpeditionDeckEditLayout.AddTo(writer);
        ExpeditionResultLayout.AddMachines(writer);
        // Scene and AllReduceTimeDialogItem are passed as builder methods that receive a root
        // object. The reward dialog has no builder here: it takes the live reward's grid with
        // ExpeditionRewardDialogItem as its component type.
        writer.AddSceneTemplate(ExpeditionEntryPoint.TemplatePath, Scene)
            .AddTemplate(AssetPath.ExpeditionALLReduceTimeDialogItemPath, AllReduceTimeDialogItem)
            .AddTemplate(AssetPath.ExpeditionRewardDialogItemPath, LivePrepare.LiveRewardDialogTemplate.Grid<ExpeditionRewardDialogItem>);
    }

    private static void Scene(TemplateObject root)
    {
        var (canvas, background) = MenuSceneFrame.AuthorGuided(root, Backdrop);
        // A black layer at 45% over the full screen that starts hidden. It is created before the
        // sub-scenes and so precedes them among the canvas's children; moving this line would
        // change that order.
        var filter = Box(canvas, "BackgroundFilter", Vector2.Zero, new Vector2(1136f, 640f), new Color(0f, 0f, 0f, 0.45f), active: false).Owner;
        var resultPop = Holder(canvas, "ResultPop", new Vector2(0f, 250f), new Vector2(400f, 60f)).Owner;
        resultPop.Active = false;
        // Each builder adds its view component to the sub-scene node and returns it. The same five
        // references go to the sub-scene controller and to the entry point below, so a new screen
        // has to be added in both places.
        var top = Top(Title.TitleSceneFamily.SubScene(canvas, "ExpeditionTop"));
        var userReward = ExpeditionResultLayout.UserReward(Title.TitleSceneFamily.SubScene(canvas, "ExpeditionResultUserReward"));
        var cardExperience = ExpeditionResultLayout.CardExperience(Title.TitleSceneFamily.SubScene(canvas, "ExpeditionResultCardExperience"));
        var detail = ExpeditionDetailLayout.Detail(Title.TitleSceneFamily.SubScene(canvas, "ExpeditionDetail"));
        var deckEdit = ExpeditionDeckEditLayout.DeckEdit(Title.TitleSceneFamily.SubScene(canvas, "ExpeditionDeckEdit"));
        // The header is made after the screens, so it comes later than they do among the canvas's
        // children and is shared by them instead of being built into each one.
        var (title, back, status) = MenuSceneFrame.AuthorHeader(canvas);

        // Every screen of the scene goes back with it; nothing in the scene hides it.
        back.Owner.Active = true;
        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(top), TemplateValue.Reference(userReward), TemplateValue.Reference(cardExperience), TemplateValue.Reference(detail), TemplateValue.Reference(deckEdit)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<ExpeditionEntryPoint>()
            .Set(nameof(ExpeditionEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(ExpeditionEntryPoint.ExpeditionTopView), TemplateValue.Reference(top))
            .Set(nameof(ExpeditionEntryPoint.ExpeditionResultUserRewardView), TemplateValue.Reference(userReward))
            .Set(nameof(ExpeditionEntryPoint.ExpeditionResultCardExperienceView), TemplateValue.Reference(cardExperience))
            .Set(nameof(ExpeditionEntryPoint.ExpeditionDetailView), TemplateValue.Reference(detail))
            .Set(nameof(ExpeditionEntryPoint.ExpeditionDeckEditView), TemplateValue.Reference(deckEdit))
            .Set(nameof(ExpeditionEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(ExpeditionEntryPoint.BackButton), TemplateValue.Reference(back))
            .Set(nameof(ExpeditionEntryPoint.UserStatus), TemplateValue.Reference(status))
            .Set(nameof(ExpeditionEntryPoint.BackgroundFilter), TemplateValue.Reference(filter))
            .Set(nameof(ExpeditionEntryPoint.ResultPop), TemplateValue.Reference(resultPop));
    }

    // The list fills the middle below the support-item strip; the help and all-return buttons stand on its right.
    private static TemplateComponent Top(TemplateObject node)
    {
        // The list is 20 wider than a cell. With its centre at (-80, -60) it spans x -520 to 360
        // and y -260 to 140, which leaves room for the buttons on the right, starting at x 410,
        // and for the strip centred at y 175.
        var listSize = new Vector2(CellSize.X + 20f, 400f);
        var list = ScrolledArea(node, "ListView", new Vector2(-80f, -60f), listSize, new Color(0f, 0f, 0f, 0.2f))
            .AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(CellHeight))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(8f));
        // The cell is a child of the screen and not of the list's content. It comes back inactive
        // and stays so, because it serves as the list's template.
        var cell = Cell(node);
        var help = Button(node, "HelpButton", new Vector2(480f, 120f), new Vector2(60f, 50f), "?");
        var allReturn = Button(node, "AllReturnButton", new Vector2(480f, -26f), new Vector2(140f, 60f), string.Empty);
        var strip = Holder(node, "SupportItem", new Vector2(-360f, 175f), Item.SupportItemFamily.StatusSize / 2f).Owner;
        var widget = strip.AddChild("Status");
        var support = Item.SupportItemFamily.AuthorStatus(widget);
        // The status widget is authored at full size and halved here, matching the strip above,
        // which is half of StatusSize.
        widget.UseTransform(typeof(RectTransform)).Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(0.5f)));
        // CellTemplate takes the cell's object, whereas the detail screen stores the cell
        // component itself.
        return node.AddComponent<ExpeditionTop>()
            .Set(nameof(ExpeditionTop.ListView), TemplateValue.Reference(list))
            .Set(nameof(ExpeditionTop.CellTemplate), TemplateValue.Reference(cell.Owner))
            .Set(nameof(ExpeditionTop.HelpButton), TemplateValue.Reference(help))
            .Set(nameof(ExpeditionTop.AllReturnButton), TemplateValue.Reference(allReturn))
            .Set(nameof(ExpeditionTop.SupportItem), TemplateValue.Reference(support));
    }

    // The banner on the left, the name and the state's footer on the right; the lock and new marks over the banner.
    internal static TemplateComponent Cell(TemplateObject node)
    {
        // The children are placed from the cell's centre and stay within 53 of it vertically. This
        // is why the detail screen can lower the height from 120 to 110, a half height of 55,
        // without anything sticking out.
        var root = Holder(node, "ExpeditionListCell", Vector2.Zero, CellSize).Owner;
        root.Active = false;
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(CellFace));
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        var bannerNode = Holder(root, "Banner", new Vector2(-200f, 0f), new Vector2(420f, 100f)).Owner;
        var raw = bannerNode.AddComponent<RawImage>();
        var limitedDateIcon = Text(bannerNode, "LimitedDateIcon", new Vector2(-170f, 35f), new Vector2(70f, 26f), 16, TextAnchor.MiddleCenter, "期間限定", Paper).Owner;
        limitedDateIcon.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(FinishFace));
        var banner = bannerNode.AddComponent<ExpeditionListCellBanner>()
            .Set(nameof(ExpeditionListCellBanner.Image), TemplateValue.Reference(raw))
            .Set(nameof(ExpeditionListCellBanner.LimitedDateIcon), TemplateValue.Reference(limitedDateIcon));
        var titleText = Text(root, "Title", new Vector2(220f, 30f), new Vector2(380f, 36f), 24, TextAnchor.MiddleLeft, ink: Ink);
        var deckIcon = Text(root, "LimitedDeckEditIcon", new Vector2(380f, 30f), new Vector2(60f, 28f), 14, TextAnchor.MiddleCenter, "編成制限", Ink).Owner;
        var count = Holder(root, "RemainingCount", new Vector2(-360f, -36f), new Vector2(90f, 26f)).Owner;
        var countText = Text(count, "Text", Vector2.Zero, new Vector2(90f, 26f), 16, TextAnchor.MiddleCenter, ink: Paper);
        // An empty place over the banner's centre for the animated lock. The icon for it is the
        // inactive LockIconPrefab with an Animator, while NoAnimationLockIcon is a finished icon
        // of the same look that needs no copy.
        var lockAnimation = Holder(root, "AnimationLockIcon", new Vector2(-200f, 0f), new Vector2(80f, 80f)).Owner;
        var lockIcon = LockIcon(root, "LockIconPrefab");
        lockIcon.Active = false;
        lockIcon.AddComponent<Animator>();
        var noAnimationLock = LockIcon(root, "NoAnimationLockIcon");
        // The holder marks where the NEW mark belongs, and the inactive prefab below has the same
        // 60 x 26 size, so the two sizes should change together.
        var newContainer = Holder(root, "NewIcon", new Vector2(-390f, 40f), new Vector2(60f, 26f)).Owner;
        var newIcon = Text(root, "NewIconPrefab", Vector2.Zero, new Vector2(60f, 26f), 16, TextAnchor.MiddleCenter, "NEW", FinishFace).Owner;
        newIcon.Active = false;
        var (lockFooter, release) = Footer(root, "LockStatusFooter", LockFace);
        var (standbyFooter, timeRequired) = Footer(root, "StandbyStatusFooter", FooterFace);
        // As a child of the standby footer, the date disappears with it in the other states. Its y
        // of 40 is counted from the footer's centre at -25, so it lies at 15 in the cell, above
        // the coloured band. It therefore uses the dark ink for the cell's face and not the
        // footer's paper colour.
        var limitedDate = Holder(standbyFooter, "LimitedDateTime", new Vector2(0f, 40f), new Vector2(380f, 24f)).Owner;
        var limitedDateText = Text(limitedDate, "Text", Vector2.Zero, new Vector2(380f, 24f), 14, TextAnchor.MiddleLeft, ink: Ink);
        var (runningFooter, remaining) = Footer(root, "RunningStatusFooter", RunningFace);
        var (finishFooter, finishText) = Footer(root, "FinishStatusFooter", FinishFace);
        // The finished state has a fixed wording, so its text is set here and not passed to the
        // view. The texts of the other three footers are handed over for the view to fill.
        finishText.Set(nameof(Label.Text), TemplateValue.Of("帰還済み"));
        return root.AddComponent<ExpeditionListCell>()
            .Set(nameof(ExpeditionListCell.CellButton), TemplateValue.Reference(button))
            .Set(nameof(ExpeditionListCell.TitleText), TemplateValue.Reference(titleText))
            .Set(nameof(ExpeditionListCell.Banner), TemplateValue.Reference(banner))
            .Set(nameof(ExpeditionListCell.LimitedDeckEditIcon), TemplateValue.Reference(deckIcon))
            .Set(nameof(ExpeditionListCell.LockIconPrefab), TemplateValue.Reference(lockIcon))
            .Set(nameof(ExpeditionListCell.AnimationLockIconContainer), TemplateValue.Reference(lockAnimation))
            .Set(nameof(ExpeditionListCell.NoAnimationLockIconContainer), TemplateValue.Reference(noAnimationLock))
            .Set(nameof(ExpeditionListCell.NewIconPrefab), TemplateValue.Reference(newIcon))
            .Set(nameof(ExpeditionListCell.NewIconContainer), TemplateValue.Reference(newContainer))
            .Set(nameof(ExpeditionListCell.RemainingCountContainer), TemplateValue.Reference(count))
            .Set(nameof(ExpeditionListCell.RemainingCountText), TemplateValue.Reference(countText))
            .Set(nameof(ExpeditionListCell.LockStatusFooter), TemplateValue.Reference(lockFooter))
            .Set(nameof(ExpeditionListCell.ReleaseConditionText), TemplateValue.Reference(release))
            .Set(nameof(ExpeditionListCell.StandbyStatusFooter), TemplateValue.Reference(standbyFooter))
            .Set(nameof(ExpeditionListCell.TimeRequiredText), TemplateValue.Reference(timeRequired))
            .Set(nameof(ExpeditionListCell.LimitedDateTimeObject), TemplateValue.Reference(limitedDate))
            .Set(nameof(ExpeditionListCell.LimitedDateTimeText), TemplateValue.Reference(limitedDateText))
            .Set(nameof(ExpeditionListCell.RunningStatusFooter), TemplateValue.Reference(runningFooter))
            .Set(nameof(ExpeditionListCell.ReminingTimeText), TemplateValue.Reference(remaining))
            .Set(nameof(ExpeditionListCell.FinishStatusFooter), TemplateValue.Reference(finishFooter));
    }

    private static TemplateObject LockIcon(TemplateObject parent, string name)
    {
        // The icon keeps the offset of -200, the banner's centre, so it is meant for a parent with
        // the cell's own layout. It is returned without being switched off; the caller hides the
        // one that serves as a prefab.
        var icon = Box(parent, name, new Vector2(-200f, 0f), new Vector2(80f, 80f), LockFace).Owner;
        Text(icon, "Label", Vector2.Zero, new Vector2(80f, 80f), 18, TextAnchor.MiddleCenter, "LOCK", Paper);
        return icon;
    }

    // A footer is a band on the cell's right half with one line of text.
    private static (TemplateObject Footer, TemplateComponent Text) Footer(TemplateObject root, string name, Color face)
    {
        // The four footers share this rectangle, x 20 to 420 and y -47 to -3 in the cell, and
        // start inactive. Code that shows a state has to switch its footer on and the previous one
        // off, or the bands cover each other.
        var footer = Box(root, name, new Vector2(220f, -25f), new Vector2(400f, 44f), face, active: false).Owner;
        var text = Text(footer, "Text", Vector2.Zero, new Vector2(380f, 40f), 20, TextAnchor.MiddleCenter, ink: Paper);
        return (footer, text);
    }

    private static void AllReduceTimeDialogItem(TemplateObject root)
    {
        root.Active = false;
        // The three lines inside this 560 x 220 area run from 100 down to -88, within the half
        // height of 110. A taller message would need the two LP lines moved down, as only 22
        // separate it from the first of them.
        Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 220f));
        var message = TextView(root, "Message", new Vector2(0f, 60f), new Vector2(520f, 80f), 22, Sulvex.TextView.TextAlign.Center);
        var before = TextView(root, "BeforeLP", new Vector2(0f, -20f), new Vector2(520f, 36f), 22, Sulvex.TextView.TextAlign.Center);
        var after = TextView(root, "AfterLP", new Vector2(0f, -70f), new Vector2(520f, 36f), 22, Sulvex.TextView.TextAlign.Center);
        root.AddComponent<ExpeditionAllReduceTimeDialogItem>()
            .Set(nameof(ExpeditionAllReduceTimeDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(ExpeditionAllReduceTimeDialogItem.BeforeLPText), TemplateValue.Reference(before))
            .Set(nameof(ExpeditionAllReduceTimeDialogItem.AfterLPText), TemplateValue.Reference(after));
    }
}

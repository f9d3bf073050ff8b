/*
 * Builds the countdown event's scene on top of the shared live-prepare builder. That builder
 * receives the countdown's own view types and two callbacks, one making the main container and one
 * the extra reward screen, and returns the entry point and the music select, which are then
 * extended here. The music select gets a hidden second container, a header, buttons, a closing
 * panel and a balloon template, and its component is given references to them in one chain at the
 * end. Small helpers make the repeated pieces and return either the object or the component,
 * whichever the view's member takes.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.LivePrepare;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.LiveCountdown;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using CountdownEntryPoint = Tolvane.View.LiveCountdown.EntryPoint;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.LiveCountdown;

/// <summary>
/// The countdown scene: the live-prepare steps made of the countdown's screens, its music select with the event
/// header, the before-open and closed faces, the story and rule buttons, two backstage story buttons with balloon,
/// mask and lock, the closing panel, and the collect-item reward step with its rows.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu; the steps start inactive.</remarks>
public sealed class LiveCountdownSceneFamily : IBuiltInFamily
{
    /// <summary>
    /// Tells the shared builder which view types to use. Most arguments are plain Type values
    /// matched by position, so the compiler will not notice two of them swapped.
    /// </summary>
    private static readonly LivePrepareKinds Kinds = new("LiveCountdown", typeof(CountdownEntryPoint), typeof(LiveCountdownMusicSelect), typeof(LiveCountdownMusicCell),
        typeof(LiveCountdownMusicSelectedCell), typeof(LiveCountdownSupporterSelect), typeof(LiveCountdownDeckSelect), typeof(LiveCountdownMusicRanking), typeof(LiveInfo), CategoryTabs: false);

    /// <summary>
    /// Black at 45% opacity, shared by the music select's header, the reward screen's total and the
    /// closing panel, so a change shows in all three.
    /// </summary>
    private static readonly Color HeaderFace = new(0f, 0f, 0f, 0.45f);
    private static readonly Color BackstageFace = new(0.55f, 0.3f, 0.75f);
    private static readonly Color MaskFace = new(0f, 0f, 0f, 0.55f);
    private static readonly Color LockFace = new(0.6f, 0.6f, 0.65f);
    private static readonly Color BalloonFace = new(1f, 0.95f, 0.6f);
    private static readonly Color RowFace = new(0.2f, 0.22f, 0.36f, 0.9f);

    /// <summary>
    /// Sets both the list's cell size and the row template's height. The 90-unit player card leaves
    /// 5 units above and below it, so a lower row would need a smaller card.
    /// </summary>
    private const float RewardRowHeight = 100f;

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(CountdownEntryPoint.TemplatePath, Scene);
    }

    private static void Scene(TemplateObject root)
    {
        TemplateComponent? reward = null;
        // The second callback both returns the reward screen in a one-element list and stores it
        // in the local, because the entry point needs it afterwards. The reward! below relies on
        // Build running the callback before it returns.
        var built = LivePrepareSceneFamily.Build(root, Kinds, static node => Stretched(node, "MainContainer"), canvas => [reward = RewardScreen(canvas)]);
        built.EntryPoint.Set(nameof(CountdownEntryPoint.EventReward), TemplateValue.Reference(reward!));
        var node = built.MusicSelectNode;
        // Finds the container that the first callback made. Single throws if no direct child, or
        // more than one, has this name, so both strings must stay equal.
        var main = node.Children.Single(child => child.Name == "MainContainer");
        var balloon = Balloon(node);
        var (mainButton, mainAnchor, mainMask, mainLock) = BackstageButton(main, "BackstageStoryButtonForMain", new Vector2(160f, -195f));

        // A sibling of the main container; hiding it also hides the logo, text and backstage
        // button built under it.
        var noLive = Stretched(node, "NoLiveContainer");
        noLive.Active = false;
        var logo = Picture(noLive, "LiveLogoImage", new Vector2(0f, 110f), new Vector2(400f, 160f));
        var noLiveText = Text(noLive, "NoLiveText", new Vector2(0f, -30f), new Vector2(900f, 60f), 34, TextAnchor.MiddleCenter, ink: Paper);
        var (noLiveButton, noLiveAnchor, noLiveMask, noLiveLock) = BackstageButton(noLive, "BackstageStoryButtonForNoLive", new Vector2(0f, -150f));

        // Spans -550 to -30 across and 225 to 275 up, within the reference's half size of 568 by
        // 320. The header's texts are placed from this box's centre, not the scene's.
        var header = Box(node, "HeaderLiveInfo", new Vector2(-290f, 250f), new Vector2(520f, 50f), HeaderFace).Owner;
        var headerLogo = Picture(header, "HeaderLiveLogoImage", new Vector2(-205f, 0f), new Vector2(100f, 44f));
        var starts = Text(header, "EventStartsLabel", new Vector2(-100f, 10f), new Vector2(100f, 20f), 14, TextAnchor.MiddleLeft, ink: Paper);
        // Shares its left edge with the period text (-100 - 50 and -40 - 110 both give -150) and
        // overlaps it, so it starts hidden.
        starts.Owner.Active = false;
        var period = Text(header, "LivePeriodLabel", new Vector2(-40f, 0f), new Vector2(220f, 40f), 18, TextAnchor.MiddleLeft, ink: Paper);
        // The period text ends at -40 + 110 = 70, just where this column begins at 130 - 60 = 70;
        // widening either makes them overlap.
        var participants = Text(header, "ParticipantsLabel", new Vector2(130f, 10f), new Vector2(120f, 20f), 14, TextAnchor.MiddleLeft, ink: Paper);
        var players = Text(header, "PlayerCountLabel", new Vector2(130f, -12f), new Vector2(120f, 26f), 18, TextAnchor.MiddleLeft, ink: Paper);

        // Three 100-unit buttons at a step of 110, leaving gaps of 10. Their tops at 202 + 17 =
        // 219 sit 6 below the header.
        var story = Button(node, "StoryButton", new Vector2(-490f, 202f), new Vector2(100f, 34f), "ストーリー");
        var eventReward = Button(node, "EventRewardButton", new Vector2(-380f, 202f), new Vector2(100f, 34f), "収集報酬");
        var rule = Button(node, "EventRuleButton", new Vector2(-270f, 202f), new Vector2(100f, 34f), "ルール");
        // Hangs on the music select itself, not on the no-live container, so it has to be shown
        // and hidden separately.
        var closing = ClosingPanel(node);

        // The names set here belong to LiveCountdownMusicSelect, the music select type given in
        // Kinds, so the two must agree. Containers, anchors, masks and locks are passed as
        // objects, buttons and texts as components.
        built.MusicSelect
            .Set(nameof(LiveCountdownMusicSelect.MainContainer), TemplateValue.Reference(main))
            .Set(nameof(LiveCountdownMusicSelect.NoLiveContainer), TemplateValue.Reference(noLive))
            .Set(nameof(LiveCountdownMusicSelect.LiveLogoImage), TemplateValue.Reference(logo))
            .Set(nameof(LiveCountdownMusicSelect.NoLiveText), TemplateValue.Reference(noLiveText))
            .Set(nameof(LiveCountdownMusicSelect.HeaderLiveInfo), TemplateValue.Reference(header))
            .Set(nameof(LiveCountdownMusicSelect.HeaderLiveLogoImage), TemplateValue.Reference(headerLogo))
            .Set(nameof(LiveCountdownMusicSelect.EventStartsLabel), TemplateValue.Reference(starts))
            .Set(nameof(LiveCountdownMusicSelect.LivePeriodLabel), TemplateValue.Reference(period))
            .Set(nameof(LiveCountdownMusicSelect.ParticipantsLabel), TemplateValue.Reference(participants))
            .Set(nameof(LiveCountdownMusicSelect.PlayerCountLabel), TemplateValue.Reference(players))
            .Set(nameof(LiveCountdownMusicSelect.StoryButton), TemplateValue.Reference(story))
            .Set(nameof(LiveCountdownMusicSelect.EventRewardButton), TemplateValue.Reference(eventReward))
            .Set(nameof(LiveCountdownMusicSelect.EventRuleButton), TemplateValue.Reference(rule))
            .Set(nameof(LiveCountdownMusicSelect.LiveCountdownInfo), TemplateValue.Reference(closing))
            .Set(nameof(LiveCountdownMusicSelect.BalloonTemplate), TemplateValue.Reference(balloon))
            .Set(nameof(LiveCountdownMusicSelect.BackstageStoryButtonForMain), TemplateValue.Reference(mainButton))
            .Set(nameof(LiveCountdownMusicSelect.BalloonAnchorForBackstageStoryButtonForMain), TemplateValue.Reference(mainAnchor))
            .Set(nameof(LiveCountdownMusicSelect.MaskForBackstageStoryButtonForMain), TemplateValue.Reference(mainMask))
            .Set(nameof(LiveCountdownMusicSelect.LockForBackstageStoryButtonForMain), TemplateValue.Reference(mainLock))
            .Set(nameof(LiveCountdownMusicSelect.BackstageStoryButtonForNoLive), TemplateValue.Reference(noLiveButton))
            .Set(nameof(LiveCountdownMusicSelect.BalloonAnchorForBackstageStoryButtonForNoLive), TemplateValue.Reference(noLiveAnchor))
            .Set(nameof(LiveCountdownMusicSelect.MaskForBackstageStoryButtonForNoLive), TemplateValue.Reference(noLiveMask))
            .Set(nameof(LiveCountdownMusicSelect.LockForBackstageStoryButtonForNoLive), TemplateValue.Reference(noLiveLock));
    }

    // The reward steps under the title, the player's total above them.
    private static TemplateComponent RewardScreen(TemplateObject canvas)
    {
        var node = Title.TitleSceneFamily.SubScene(canvas, "LiveCountdownEventReward");
        var title = Common.SceneHeaderFamily.AuthorSceneTitle(node.AddChild("SceneTitle"));
        // Covers 165 to 215, which leaves 15 units above the list's top at -30 + 180 = 150.
        var total = Box(node, "Total", new Vector2(0f, 190f), new Vector2(520f, 50f), HeaderFace).Owner;
        var totalThumb = Picture(total, "CollectItemThumbImage", new Vector2(-220f, 0f), new Vector2(40f, 40f));
        var totalCount = Text(total, "CollectItemCount", new Vector2(40f, 0f), new Vector2(400f, 40f), 24, TextAnchor.MiddleRight, ink: Paper);
        var listSize = new Vector2(700f, 360f);
        var holder = Holder(node, "ListView Vertical Animator", new Vector2(0f, -30f), listSize).Owner;
        // Rows come every 100 + 6 = 106 units, so the 360-unit area has room for three rows (312
        // with their gaps) and 42 units of a fourth.
        var list = ScrolledArea(holder, "ListView Vertical", Vector2.Zero, listSize, new Color(0f, 0f, 0f, 0.2f))
            .AddComponent<Tolvane.Extends.EventRewardListViewVertical>()
            .Set(nameof(Tolvane.Extends.EventRewardListViewVertical.CellSize), TemplateValue.Of(RewardRowHeight))
            .Set(nameof(Tolvane.Extends.EventRewardListViewVertical.Spacing), TemplateValue.Of(6f));
        // A hidden pattern row beside the list, not in it, passed to the view as CellOriginal. At
        // 680 it is 20 narrower than the list.
        var cell = RewardRow(node, listSize.X - 20f);
        return node.AddComponent<LiveCountdownEventReward>()
            .Set(nameof(LiveCountdownEventReward.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(LiveCountdownEventReward.ListView), TemplateValue.Reference(list))
            .Set(nameof(LiveCountdownEventReward.CollectItemCount), TemplateValue.Reference(totalCount))
            .Set(nameof(LiveCountdownEventReward.CollectItemThumbImage), TemplateValue.Reference(totalThumb))
            .Set(nameof(LiveCountdownEventReward.CellOriginal), TemplateValue.Reference(cell));
    }

    // A step: the reward's thumbnail, its name, the amount it needs, and the player's card on the left when reached.
    private static TemplateObject RewardRow(TemplateObject node, float width)
    {
        var row = Box(node, "RewardCell", Vector2.Zero, new Vector2(width, RewardRowHeight), RowFace, active: false).Owner;
        // With a width of 680 this is -340: the player's card is centred at -290 and the reward's
        // thumbnail at -190, ending at -150. Both follow the left edge, while the name, small icon
        // and count have fixed offsets from the centre, so a narrower row would push them
        // together.
        var left = -(width / 2f);
        var player = Holder(row, "PlayerInfo", new Vector2(left + 50f, 0f), new Vector2(90f, 90f)).Owner;
        var playerThumbs = Holder(player, "PlayerThumbnailContainer", Vector2.Zero, new Vector2(90f, 90f));
        // Scales what the container holds on every axis, so a 100-unit card would show as 90
        // units, the width of the player box.
        playerThumbs.Set(nameof(Engine.Transform.LocalScale), TemplateValue.Of(new Vector3(0.9f)));
        var itemThumbs = Holder(row, "ItemThumbnailContainer", new Vector2(left + 150f, 0f), new Vector2(80f, 80f));
        var name = Text(row, "RewardName", new Vector2(40f, 12f), new Vector2(320f, 34f), 22, TextAnchor.MiddleLeft, ink: Paper);
        var thumb = Picture(row, "CollectItemThumbImage", new Vector2(-100f, -22f), new Vector2(28f, 28f));
        // Starts at 40 - 120 = -80, 6 units right of the small icon, which ends at -100 + 14 =
        // -86.
        var count = Text(row, "CollectItemCount", new Vector2(40f, -22f), new Vector2(240f, 30f), 20, TextAnchor.MiddleLeft, ink: Paper);
        row.AddComponent<RewardCell>()
            .Set(nameof(RewardCell.PlayerInfo), TemplateValue.Reference(player))
            .Set(nameof(RewardCell.PlayerThumbnailContainer), TemplateValue.Reference(playerThumbs))
            .Set(nameof(RewardCell.ItemThumbnailContainer), TemplateValue.Reference(itemThumbs))
            .Set(nameof(RewardCell.RewardName), TemplateValue.Reference(name))
            .Set(nameof(RewardCell.CollectItemCount), TemplateValue.Reference(count))
            .Set(nameof(RewardCell.CollectItemThumbImage), TemplateValue.Reference(thumb));
        return row;
    }

    private static TemplateObject Stretched(TemplateObject parent, string name)
    {
        var node = parent.AddChild(name);
        Common.TemplateLayout.Stretch(node);
        return node;
    }

    /// <summary>
    /// No texture is set here. Turning RaycastTarget off lets presses reach whatever lies beneath
    /// the picture.
    /// </summary>
    private static TemplateComponent Picture(TemplateObject parent, string name, Vector2 position, Vector2 size) =>
        Holder(parent, name, position, size).Owner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

    // The button with the balloon's anchor above it and the mask and lock over it, all three hidden until the button is set up.
    private static (TemplateComponent Button, TemplateObject Anchor, TemplateObject Mask, TemplateObject Lock) BackstageButton(TemplateObject parent, string name, Vector2 position)
    {
        // The label and the mask use this size too, so they cover the button exactly.
        var size = new Vector2(200f, 44f);
        var holder = Box(parent, name, position, size, BackstageFace).Owner;
        Text(holder, "Label", Vector2.Zero, size, 20, TextAnchor.MiddleCenter, "バックステージ", Paper);
        holder.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
        var button = holder.AddComponent<Tolvane.Extends.SimpleButton>();
        var mask = Box(holder, "Mask", Vector2.Zero, size, MaskFace, active: false).Owner;
        // Centred at 100 - 20 = 80, the 24-unit mark ends 8 units from the button's right edge.
        var lockMark = Box(holder, "Lock", new Vector2((size.X / 2f) - 20f, 0f), new Vector2(24f, 24f), LockFace, active: false).Owner;
        // As large as the box made in Balloon, 220 by 36, so change both together. Its lower edge
        // at 44 - 18 = 26 is 4 above the button's top at 22.
        var anchor = Holder(holder, "BalloonAnchor", new Vector2(0f, 44f), new Vector2(220f, 36f)).Owner;
        anchor.Active = false;
        return (button, anchor, mask, lockMark);
    }

    // A hidden balloon with its swapped text, copied under both anchors by the screen.
    private static TemplateObject Balloon(TemplateObject parent)
    {
        var balloon = Box(parent, "BalloonTemplate", Vector2.Zero, new Vector2(220f, 36f), BalloonFace, active: false).Owner;
        var textNode = balloon.AddChild("Text");
        Common.TemplateLayout.Stretch(textNode);
        // The swapper below is given a reference to this component, so the text has to be made
        // first.
        var text = Dialog.TextView(textNode, 16, Ink);
        balloon.AddComponent<Tolvane.View.Common.TextSwapper>().Set(nameof(Tolvane.View.Common.TextSwapper.TextView), TemplateValue.Reference(text));
        return balloon;
    }

    // The final counts under the closed face's message.
    private static TemplateComponent ClosingPanel(TemplateObject node)
    {
        var panel = Box(node, "LiveCountdownInfo", new Vector2(0f, -160f), new Vector2(640f, 130f), HeaderFace, active: false).Owner;
        var players = Text(panel, "PlayerCount", new Vector2(0f, 40f), new Vector2(600f, 34f), 24, TextAnchor.MiddleCenter, ink: Paper);
        // Names on the left and counts on the right share a row: boxes 280 wide centred at -150
        // and 150 leave 20 units between them. The second row is 38 lower and ends at -53, inside
        // the panel's half height of 65.
        var selfText = Text(panel, "SelfItemText", new Vector2(-150f, 0f), new Vector2(280f, 30f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var selfCount = Text(panel, "SelfItemCount", new Vector2(150f, 0f), new Vector2(280f, 30f), 20, TextAnchor.MiddleRight, ink: Paper);
        var allText = Text(panel, "AllItemText", new Vector2(-150f, -38f), new Vector2(280f, 30f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var allCount = Text(panel, "AllItemCount", new Vector2(150f, -38f), new Vector2(280f, 30f), 20, TextAnchor.MiddleRight, ink: Paper);
        return panel.AddComponent<LiveCountdownInfo>()
            .Set(nameof(LiveCountdownInfo.PlayerCount), TemplateValue.Reference(players))
            .Set(nameof(LiveCountdownInfo.SelfItemText), TemplateValue.Reference(selfText))
            .Set(nameof(LiveCountdownInfo.SelfItemCount), TemplateValue.Reference(selfCount))
            .Set(nameof(LiveCountdownInfo.AllItemText), TemplateValue.Reference(allText))
            .Set(nameof(LiveCountdownInfo.AllItemCount), TemplateValue.Reference(allCount));
    }
}

/*
 * Builds the scene template in which the flower stand is shown, with its three sub-scenes: the
 * top, the steps list and the stand alone. AddTo registers Scene, which authors the background,
 * the canvas, the stand, the sub-scenes and the header in that order, then puts the controllers
 * and the entry point on the root. The stand hangs on the canvas and not in a sub-scene, so
 * switching sub-scenes leaves it in place. The smaller methods each build one part and return its
 * component or node, which the caller wires into the view component above it.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.EventFlowerStand;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using FlowerStandEntryPoint = Tolvane.View.EventFlowerStand.EntryPoint;
using LabelledButtons = ContentBuilder.BuiltIn.Card.ContentBoardDialogLayout;

namespace ContentBuilder.BuiltIn.EventFlowerStand;

/// <summary>
/// The flower-stand scene: the background effect behind the stand's four layers, base to accessory; the top with its
/// score board beside the stand, the steps list, and the stand alone; a double tap on the stand's side switches
/// between the top and the stand alone.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu.</remarks>
public sealed class EventFlowerStandSceneFamily : IBuiltInFamily
{
    private static readonly Color Backdrop = new(0.2f, 0.12f, 0.16f);
    private static readonly Color BoardFace = new(1f, 0.97f, 0.98f, 0.92f);
    /// <summary>
    /// Holds the same values as the dialog family's main frame colour but is a separate copy, so a
    /// change of theme has to be made in both places.
    /// </summary>
    private static readonly Color Accent = new(0.95f, 0.45f, 0.65f);
    private static readonly Color Cleared = new(0.95f, 0.75f, 0.2f);
    /// <summary>
    /// Gives the size of the stand, of each of its layers and of the top's tap area, and the width
    /// of the hint under it.
    /// </summary>
    private static readonly Vector2 StandSize = new(360f, 400f);
    /// <summary>
    /// Places the stand on the canvas and the tap area and hint in the top. The stand spans -410 to
    /// -50 across and the score board starts at 250 - 260 = -10, so moving the stand more than 40
    /// to the right puts it under the board.
    /// </summary>
    private static readonly Vector2 StandPosition = new(-230f, -30f);
    /// <summary>
    /// The height is also passed to the steps list as its row height, which keeps the list and the
    /// row template in step.
    /// </summary>
    private static readonly Vector2 CellSize = new(760f, 76f);

    /// <summary>
    /// Throws on a null writer, then registers the scene under the template path that the entry
    /// point class itself declares, so the two can't differ.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(FlowerStandEntryPoint.TemplatePath, Scene);
    }

    /// <summary>
    /// The order of the calls matters twice: later children lie in front of earlier ones, and the
    /// entry point at the end needs a reference to nearly every part built before it.
    /// </summary>
    private static void Scene(TemplateObject root)
    {
        // Made before the canvas so that the effect is the root's first child and stays behind the
        // rest.
        var effect = Common.UIEffectsFamily.AuthorBackgroundEffect(root.AddChild("BackgroundEffect"));
        var (canvas, background) = Common.MenuSceneFrame.AuthorGuided(root, Backdrop);
        // Added to the canvas ahead of the sub-scenes, so their boards and tap areas lie in front
        // of the stand.
        var stand = Stand(canvas);
        var top = Top(Title.TitleSceneFamily.SubScene(canvas, SubSceneInfo.EventFlowerStandTop.SubSceneName));
        var achievement = Achievement(Title.TitleSceneFamily.SubScene(canvas, SubSceneInfo.EventFlowerStandAchievement.SubSceneName));
        var flowerOnly = Title.TitleSceneFamily.SubScene(canvas, SubSceneInfo.EventFlowerStandFlowerOnly.SubSceneName);
        // With no board beside the stand, the tap area here covers the full 1136 x 640 reference,
        // so a double tap anywhere on it counts, not just one on the stand.
        var onlyComponent = flowerOnly.AddComponent<EventFlowerStandFlowerOnly>()
            .Set(nameof(EventFlowerStandFlowerOnly.DoubleTapHandler), TemplateValue.Reference(DoubleTapArea(flowerOnly, Vector2.Zero, new Vector2(1136f, 640f))));
        var (title, back, status) = Common.MenuSceneFrame.AuthorHeader(canvas);
        // Makes sure this scene shows the back button, whatever state the shared header leaves it
        // in.
        back.Owner.Active = true;
        // A sub-scene has to be listed here as well as handed to the entry point below; a new one
        // needs both, and a place in this array.
        root.AddComponent<SubSceneController>().Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(top), TemplateValue.Reference(achievement), TemplateValue.Reference(onlyComponent)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<FlowerStandEntryPoint>()
            .Set(nameof(FlowerStandEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(FlowerStandEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(FlowerStandEntryPoint.UserStatus), TemplateValue.Reference(status))
            .Set(nameof(FlowerStandEntryPoint.BackButton), TemplateValue.Reference(back))
            .Set(nameof(FlowerStandEntryPoint.EventFlowerStandTop), TemplateValue.Reference(top))
            .Set(nameof(FlowerStandEntryPoint.EventFlowerStandAchievement), TemplateValue.Reference(achievement))
            .Set(nameof(FlowerStandEntryPoint.EventFlowerStandFlowerOnly), TemplateValue.Reference(onlyComponent))
            .Set(nameof(FlowerStandEntryPoint.FlowerStandObj), TemplateValue.Reference(stand))
            .Set(nameof(FlowerStandEntryPoint.BackgroundEffect), TemplateValue.Reference(effect));
    }

    // The layers stacked on one spot, the accessory in front; the stand stays on screen while the sub-scenes change.
    private static TemplateComponent Stand(TemplateObject canvas)
    {
        // The parent node has the position and the layers only the size, so all four move together
        // when the node is moved.
        var node = Holder(canvas, "FlowerStand", StandPosition, StandSize).Owner;
        // The order of the names sets both what lies in front and which index goes to which field
        // below, so a reordered array needs the indexes changed too. ToArray runs the creation
        // exactly once; going through the bare query again would add the four children a second
        // time.
        var layers = new[] { "BaseFlowerStand", "MainFlowerStand", "SubFlowerStand", "AccessoryFlowerStand" }.Select(name =>
        {
            var layer = node.AddChild(name);
            Dialog.Rect(layer, Centre, Centre, Vector2.Zero, StandSize);
            return layer.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        }).ToArray();
        return node.AddComponent<EventFlowerStandFlowerObject>()
            .Set(nameof(EventFlowerStandFlowerObject.BaseFlowerStand), TemplateValue.Reference(layers[0]))
            .Set(nameof(EventFlowerStandFlowerObject.MainFlowerStand), TemplateValue.Reference(layers[1]))
            .Set(nameof(EventFlowerStandFlowerObject.SubFlowerStand), TemplateValue.Reference(layers[2]))
            .Set(nameof(EventFlowerStandFlowerObject.AccessoryFlowerStand), TemplateValue.Reference(layers[3]));
    }

    // An invisible area that catches taps and tells its double taps to the sub-scene; it waits inactive for the
    // detector its handler gives it.
    private static TemplateComponent DoubleTapArea(TemplateObject parent, Vector2 position, Vector2 size)
    {
        // The handler goes on this outer node, which isn't switched off, and the gesture parts go
        // on a child. Only the child waits inactive, so the handler can still run and switch it
        // on.
        var handler = Holder(parent, "DoubleTapArea", position, size).Owner;
        var area = handler.AddChild("GestureArea");
        // Fills the outer node, so the caller's position and size alone decide where taps count.
        Stretch(area);
        area.Active = false;
        area.AddComponent<RaycastArea>();
        var umpire = area.AddComponent<PointingGestureUmpire>();
        return handler.AddComponent<EventFlowerStandDoubleTapHandler>().Set(nameof(EventFlowerStandDoubleTapHandler.PointingGesture), TemplateValue.Reference(umpire));
    }

    // The stand's side catches the double taps; the board at the right holds the counts and the buttons.
    private static TemplateComponent Top(TemplateObject node)
    {
        // Uses the stand's own position and size although it belongs to the sub-scene and the
        // stand to the canvas. The two coincide only as long as the sub-scene has the same centre
        // as the canvas.
        var handler = DoubleTapArea(node, StandPosition, StandSize);
        // Placed relative to the stand: the hint's centre is 215 below the stand's and its upper
        // edge 202 below, just past the stand's lower edge at 200. It is a child of the top and
        // not of the board, so the score board is handed a reference to it.
        var hint = Text(node, "UIHideDescription", StandPosition + new Vector2(0f, -215f), new Vector2(StandSize.X, 26f), 16, TextAnchor.MiddleCenter, ink: Paper);
        return node.AddComponent<EventFlowerStandTop>()
            .Set(nameof(EventFlowerStandTop.ScoreBoard), TemplateValue.Reference(ScoreBoard(node, hint)))
            .Set(nameof(EventFlowerStandTop.DoubleTapHandler), TemplateValue.Reference(handler));
    }

    /// <summary>
    /// Lays out the board from top to bottom in offsets from its centre, then wires every part to
    /// the score board view. The hint comes in as a parameter because it lies outside the board,
    /// under the stand, while the board's view holds the field for it.
    /// </summary>
    private static TemplateComponent ScoreBoard(TemplateObject node, TemplateComponent hint)
    {
        // With its centre at 250 and a width of 520 the board runs from -10 to 510 across; inside
        // it, offsets may go up to 260 sideways and 215 up or down.
        var board = Box(node, "ScoreBoard", new Vector2(250f, -20f), new Vector2(520f, 430f), BoardFace).Owner;
        var pointLabel = Text(board, "OwnedPointLabel", new Vector2(-130f, 185f), new Vector2(240f, 30f), 20, TextAnchor.MiddleLeft);
        var icon = Holder(board, "OwnedPointIcon", new Vector2(30f, 185f), new Vector2(36f, 36f)).Owner;
        var iconImage = icon.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The async image sits on the same node as the RawImage it draws through, and the view is
        // given the async image, not the RawImage.
        var pointIcon = icon.AddComponent<AsyncImage>().Set(nameof(AsyncImage.Image), TemplateValue.Reference(iconImage));
        var pointValue = Text(board, "OwnedPointValue", new Vector2(140f, 185f), new Vector2(160f, 40f), 28, TextAnchor.MiddleRight);
        var pointUnit = Text(board, "OwnedPointUnit", new Vector2(235f, 185f), new Vector2(40f, 30f), 18, TextAnchor.MiddleLeft);
        var nextLabel = Text(board, "NextRewardLabel", new Vector2(-130f, 140f), new Vector2(240f, 30f), 20, TextAnchor.MiddleLeft);
        // Its children are placed from the container's own centre. The unit's 125 comes to 110 +
        // 125 = 235 on the board, the same column as the owned points' unit, and the values of
        // both rows end at 220.
        var next = Holder(board, "NextRewardContainer", new Vector2(110f, 140f), new Vector2(260f, 34f)).Owner;
        var nextAt = Text(next, "NextRewardAt", new Vector2(-90f, 0f), new Vector2(80f, 30f), 18, TextAnchor.MiddleLeft);
        var nextValue = Text(next, "NextRewardPointValue", new Vector2(30f, 0f), new Vector2(160f, 38f), 26, TextAnchor.MiddleRight);
        var nextUnit = Text(next, "NextRewardPointUnit", new Vector2(125f, 0f), new Vector2(40f, 30f), 18, TextAnchor.MiddleLeft);
        // Lies on exactly the same spot as the next reward's container, so the two are
        // alternatives: with both shown, their texts would print over each other.
        var allClear = Holder(board, "AllClearContainer", new Vector2(110f, 140f), new Vector2(260f, 34f)).Owner;
        var allClearText = Text(allClear, "AllClearText", Vector2.Zero, new Vector2(260f, 34f), 24, TextAnchor.MiddleCenter, ink: Accent);
        var dateLabel = Text(board, "EventDateLabel", new Vector2(-130f, 95f), new Vector2(240f, 28f), 18, TextAnchor.MiddleLeft);
        var dateValue = Text(board, "EventDateValue", new Vector2(110f, 95f), new Vector2(260f, 28f), 18, TextAnchor.MiddleRight);
        // The labels are dropped here because Labelled has already tied each one to its button.
        // Two buttons of 230 with a gap of 20 make 480, the width of the two live buttons below,
        // so the edges line up.
        var (rule, _) = Labelled(board, "RuleButton", new Vector2(-125f, 35f), new Vector2(230f, 50f));
        var (progress, _) = Labelled(board, "ProgressStatusButton", new Vector2(125f, 35f), new Vector2(230f, 50f));
        var (accessory, _) = Labelled(board, "AccessorySelectButton", new Vector2(-125f, -25f), new Vector2(230f, 50f));
        var (reset, _) = Labelled(board, "ResetButton", new Vector2(125f, -25f), new Vector2(230f, 50f));
        // Spans -72 to -128, and the live button -140 to -200, which leaves 12 units between the
        // two.
        var (cdLive, _) = Labelled(board, "CdLiveButton", new Vector2(0f, -100f), new Vector2(480f, 56f));
        var (live, _) = Labelled(board, "LiveButton", new Vector2(0f, -170f), new Vector2(480f, 60f));
        // The balloons stay clear of the global menu's button, which covers the board's right edge at 1136 x 640.
        var (cdBalloon, cdBalloonText) = Balloon(board, "CdLiveBalloon", new Vector2(100f, -68f));
        // Spans -122 to -150, so it covers the top 10 units of the live button and the lowest 6 of
        // the one above. The balloons are made after the buttons so that they lie in front of
        // them.
        var (liveBalloon, liveBalloonText) = Balloon(board, "LiveBalloon", new Vector2(100f, -136f));
        return board.AddComponent<EventFlowerStandScoreBoard>()
            .Set(nameof(EventFlowerStandScoreBoard.UIHideDescription), TemplateValue.Reference(hint))
            .Set(nameof(EventFlowerStandScoreBoard.OwnedPointLabel), TemplateValue.Reference(pointLabel))
            .Set(nameof(EventFlowerStandScoreBoard.OwnedPointValue), TemplateValue.Reference(pointValue))
            .Set(nameof(EventFlowerStandScoreBoard.OwnedPointUnit), TemplateValue.Reference(pointUnit))
            .Set(nameof(EventFlowerStandScoreBoard.OwnedPointIcon), TemplateValue.Reference(pointIcon))
            .Set(nameof(EventFlowerStandScoreBoard.NextRewardLabel), TemplateValue.Reference(nextLabel))
            .Set(nameof(EventFlowerStandScoreBoard.NextRewardAt), TemplateValue.Reference(nextAt))
            .Set(nameof(EventFlowerStandScoreBoard.NextRewardContainer), TemplateValue.Reference(next))
            .Set(nameof(EventFlowerStandScoreBoard.NextRewardPointValue), TemplateValue.Reference(nextValue))
            .Set(nameof(EventFlowerStandScoreBoard.NextRewardPointUnit), TemplateValue.Reference(nextUnit))
            .Set(nameof(EventFlowerStandScoreBoard.AllClearContainer), TemplateValue.Reference(allClear))
            .Set(nameof(EventFlowerStandScoreBoard.AllClearText), TemplateValue.Reference(allClearText))
            .Set(nameof(EventFlowerStandScoreBoard.EventDateLabel), TemplateValue.Reference(dateLabel))
            .Set(nameof(EventFlowerStandScoreBoard.EventDateValue), TemplateValue.Reference(dateValue))
            .Set(nameof(EventFlowerStandScoreBoard.RuleButton), TemplateValue.Reference(rule))
            .Set(nameof(EventFlowerStandScoreBoard.ProgressStatusButton), TemplateValue.Reference(progress))
            .Set(nameof(EventFlowerStandScoreBoard.LiveButton), TemplateValue.Reference(live))
            .Set(nameof(EventFlowerStandScoreBoard.CdLiveButton), TemplateValue.Reference(cdLive))
            .Set(nameof(EventFlowerStandScoreBoard.AccessorySelectButton), TemplateValue.Reference(accessory))
            .Set(nameof(EventFlowerStandScoreBoard.ResetButton), TemplateValue.Reference(reset))
            .Set(nameof(EventFlowerStandScoreBoard.LiveBalloon), TemplateValue.Reference(liveBalloon))
            .Set(nameof(EventFlowerStandScoreBoard.LiveBalloonText), TemplateValue.Reference(liveBalloonText))
            .Set(nameof(EventFlowerStandScoreBoard.CdLiveBalloon), TemplateValue.Reference(cdBalloon))
            .Set(nameof(EventFlowerStandScoreBoard.CdLiveBalloonText), TemplateValue.Reference(cdBalloonText));
    }

    // A button whose own label its view sets.
    private static (TemplateComponent Button, TemplateComponent Label) Labelled(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        var (button, label) = LabelledButtons.LabelledButton(parent, name, position, size);
        // Ties the label to the button's own Text field, which lets a view set the wording through
        // the button without holding the label as well.
        button.Set(nameof(SimpleButton.Text), TemplateValue.Reference(label));
        return (button, label);
    }

    /// <summary>
    /// Returns the node as well as its text because the view needs both: the node to show or hide
    /// the balloon, the text for its words.
    /// </summary>
    private static (TemplateObject Balloon, TemplateComponent Text) Balloon(TemplateObject parent, string name, Vector2 position)
    {
        var balloon = Box(parent, name, position, new Vector2(160f, 28f), Accent).Owner;
        // The balloon overlaps the buttons, so its face must let taps through to them.
        balloon.Component<Image>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return (balloon, Text(balloon, "Text", Vector2.Zero, new Vector2(160f, 28f), 16, TextAnchor.MiddleCenter, ink: Paper));
    }

    // The next step's distance over the list of steps; the row template hides under the list.
    private static TemplateComponent Achievement(TemplateObject node)
    {
        // The panel is 460 high, so its edges lie at 230 and -230. The heading takes the strip
        // above 181 and the list 170 to -220, which keeps the two apart.
        var panel = Box(node, "Panel", new Vector2(0f, -20f), new Vector2(820f, 460f), BoardFace).Owner;
        var nextLabel = Text(panel, "NextStepText", new Vector2(-150f, 200f), new Vector2(400f, 34f), 22, TextAnchor.MiddleLeft);
        var nextValue = Text(panel, "NextStepValueText", new Vector2(200f, 200f), new Vector2(360f, 38f), 26, TextAnchor.MiddleRight, ink: Accent);
        // The list is 790 wide and a row 760, which leaves 30 units to spare across.
        var list = ScrollList(panel, new Vector2(0f, -25f), new Vector2(790f, 390f), CellSize.Y, 8f);
        var cell = Cell(panel);
        // The list view is looked up on the node of the component that ScrollList returned, so it
        // has to sit on that same node.
        return node.AddComponent<EventFlowerStandAchievement>()
            .Set(nameof(EventFlowerStandAchievement.ListView), TemplateValue.Reference(list.Owner.Component<ListViewVertical>()))
            .Set(nameof(EventFlowerStandAchievement.CellBase), TemplateValue.Reference(cell))
            .Set(nameof(EventFlowerStandAchievement.NextStepText), TemplateValue.Reference(nextLabel))
            .Set(nameof(EventFlowerStandAchievement.NextStepValueText), TemplateValue.Reference(nextValue));
    }

    // The step at the left, the item's icon with the count in the middle, the clear mark at the right.
    private static TemplateObject Cell(TemplateObject parent)
    {
        // Starts inactive and is a child of the panel, not of the list, so the template itself
        // doesn't appear among the rows.
        var cell = Box(parent, "CollectAchievementStatusCell", Vector2.Zero, CellSize, Paper, active: false).Owner;
        var step = Text(cell, "StepText", new Vector2(-270f, 0f), new Vector2(200f, 40f), 24, TextAnchor.MiddleLeft);
        var icon = Holder(cell, "ItemIcon", new Vector2(-110f, 0f), new Vector2(52f, 52f)).Owner;
        var iconImage = icon.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var itemIcon = icon.AddComponent<AsyncImage>().Set(nameof(AsyncImage.Image), TemplateValue.Reference(iconImage));
        var clearValue = Text(cell, "ClearValueText", new Vector2(40f, 0f), new Vector2(220f, 40f), 24, TextAnchor.MiddleRight);
        var nextText = Text(cell, "NextText", new Vector2(250f, 0f), new Vector2(160f, 36f), 20, TextAnchor.MiddleCenter);
        // Shares its centre at 250 with the next text and is made after it, so it lies in front.
        // It is 120 wide against the text's 160, so with both shown up to 20 units of the text
        // could stick out on either side.
        var mark = Box(cell, "ClearMark", new Vector2(250f, 0f), new Vector2(120f, 40f), Cleared).Owner;
        Text(mark, "Label", Vector2.Zero, new Vector2(120f, 40f), 22, TextAnchor.MiddleCenter, "CLEAR", Paper);
        cell.AddComponent<CollectAchievementStatusCell>()
            .Set(nameof(CollectAchievementStatusCell.StepText), TemplateValue.Reference(step))
            .Set(nameof(CollectAchievementStatusCell.NextText), TemplateValue.Reference(nextText))
            .Set(nameof(CollectAchievementStatusCell.ClearValueText), TemplateValue.Reference(clearValue))
            .Set(nameof(CollectAchievementStatusCell.ClearMark), TemplateValue.Reference(mark))
            .Set(nameof(CollectAchievementStatusCell.ItemIcon), TemplateValue.Reference(itemIcon));
        // Hands back the node and not the cell component, as the list's CellBase field is given
        // the whole row.
        return cell;
    }
}

/*
 * Registers the seasonal event's scene with the bundle writer and describes how its nodes are
 * built. AddTo hands over Scene as the builder for the entry point's template path. Scene makes
 * the canvas and the sub-scene node, lets ScoreBoard fill that node, and wires the results from
 * the inside out: the board into the top, then the top into the sub-scene controller and the entry
 * point. A component must exist before a reference to it can be set, which fixes that order.
 * ScoreBoard gives its parts places, sizes and colours but passes no wording.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View;
using Tolvane.Extends;
using Tolvane.View.EventSeasonal;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using SeasonalEntryPoint = Tolvane.View.EventSeasonal.EntryPoint;

namespace ContentBuilder.BuiltIn.EventSeasonal;

/// <summary>
/// The seasonal event's scene: its top with the score board (the amount owned with its unit and icon, the next reward
/// with its icon and what it still needs or the all-clear text, the end date, the rule, story and live buttons and the
/// live button's balloon), the header and the back button.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu; the top starts inactive.</remarks>
public sealed class EventSeasonalSceneFamily : IBuiltInFamily
{
    private static readonly Color Backdrop = new(0.1f, 0.16f, 0.14f);
    private static readonly Color PanelFace = new(0f, 0f, 0f, 0.5f);
    private static readonly Color BalloonFace = new(1f, 0.95f, 0.6f);

    /// <summary>
    /// The path is read from the entry point class, so the scene is stored under whatever path that
    /// class declares. Scene is passed as a method and fills the root it is given.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(SeasonalEntryPoint.TemplatePath, Scene);
    }

    private static void Scene(TemplateObject root)
    {
        var (canvas, background) = Common.MenuSceneFrame.AuthorGuided(root, Backdrop);
        var node = Title.TitleSceneFamily.SubScene(canvas, "EventSeasonalTop");
        var board = ScoreBoard(node);
        var top = node.AddComponent<EventSeasonalTop>().Set(nameof(EventSeasonalTop.ScoreBoard), TemplateValue.Reference(board));
        // The header is authored on the canvas, not under the EventSeasonalTop node, so switching
        // the top off does not take the title, the back button or the status with it.
        var (title, back, status) = Common.MenuSceneFrame.AuthorHeader(canvas);
        // Set explicitly, so the back button starts active whatever state AuthorHeader leaves it
        // in.
        back.Owner.Active = true;
        // The top is referred to twice, in this array and again as the entry point's
        // EventSeasonalTop, so replacing it means changing both.
        root.AddComponent<SubSceneController>().Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(top)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<SeasonalEntryPoint>()
            .Set(nameof(SeasonalEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(SeasonalEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(SeasonalEntryPoint.UserStatus), TemplateValue.Reference(status))
            .Set(nameof(SeasonalEntryPoint.BackButton), TemplateValue.Reference(back))
            .Set(nameof(SeasonalEntryPoint.EventSeasonalTop), TemplateValue.Reference(top));
    }

    // The amount on the left, the next reward or the all-clear text on the right, the date and the buttons below.
    private static TemplateComponent ScoreBoard(TemplateObject node)
    {
        // The parts below are placed from the centre of this panel, so its room runs from -430 to
        // 430 across and from -190 to 190 upwards.
        var board = Box(node, "ScoreBoard", new Vector2(0f, 0f), new Vector2(860f, 380f), PanelFace).Owner;
        var ownedLabel = Text(board, "OwnedEventPointLabel", new Vector2(-250f, 140f), new Vector2(300f, 30f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var ownedIcon = TextView(board, "OwnedEventPointIcon", new Vector2(-380f, 95f), new Vector2(40f, 40f), 24, Sulvex.TextView.TextAlign.Center);
        // Right-aligned and ending at x -100, exactly where the left-aligned unit begins. A longer
        // number therefore grows to the left and the unit stays beside its last digit.
        var owned = Text(board, "OwnedEventPointText", new Vector2(-220f, 95f), new Vector2(240f, 44f), 32, TextAnchor.MiddleRight, ink: Paper);
        var ownedUnit = Text(board, "OwnedEventPointUnit", new Vector2(-60f, 92f), new Vector2(80f, 30f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var nextLabel = Text(board, "NextRewardLabel", new Vector2(200f, 140f), new Vector2(360f, 30f), 20, TextAnchor.MiddleLeft, ink: Paper);
        // Kept as the component Holder returns, while pointContainer and allClear are kept as
        // nodes through Owner; the references set at the end pass on that difference.
        var container = Holder(board, "NextRewardItemThumbnailContainer", new Vector2(70f, 80f), new Vector2(72f, 72f));
        var icon = container.Owner.AddChild("RewardItemThumbnail");
        var iconElement = Item.ItemThumbnailFamily.Author(icon);
        // Sized once Author has built the thumbnail, to the same 72 by 72 as the container, so it
        // fills it exactly.
        icon.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(72f, 72f)));
        var detail = LiveEvent.LiveEventSceneFamily.TextScroll(board, "NextRewardDetail", new Vector2(260f, 95f), new Vector2(260f, 40f));
        // Groups the threshold line so that one node switches its three texts. Within it the
        // number ends at 120, where the unit begins, the same joint as in the owned amount.
        var pointContainer = Holder(board, "NextRewardPointContainer", new Vector2(200f, 30f), new Vector2(360f, 34f)).Owner;
        var nextAt = Text(pointContainer, "NextRewardAt", new Vector2(-110f, 0f), new Vector2(140f, 30f), 18, TextAnchor.MiddleLeft, ink: Paper);
        var nextPoint = Text(pointContainer, "NextRewardPointText", new Vector2(40f, 0f), new Vector2(160f, 34f), 24, TextAnchor.MiddleRight, ink: Paper);
        var nextUnit = Text(pointContainer, "NextRewardPointUnit", new Vector2(150f, 0f), new Vector2(60f, 30f), 18, TextAnchor.MiddleLeft, ink: Paper);
        var allClear = Holder(board, "AllClearContainer", new Vector2(200f, 80f), new Vector2(360f, 60f)).Owner;
        // The all-clear text covers x 20 to 380 and y 50 to 110, across the thumbnail and the
        // detail. It starts inactive because they would overlap; the thumbnail, the detail and the
        // point line are separate nodes, so each has to be hidden when this is shown.
        allClear.Active = false;
        var allClearText = Text(allClear, "AllClearText", Vector2.Zero, new Vector2(360f, 60f), 24, TextAnchor.MiddleCenter, ink: Paper);
        // Right-aligned up to x -100, with the date left-aligned from -90, so label and date read
        // as one line whatever their lengths.
        var dateLabel = Text(board, "EventDateLabel", new Vector2(-200f, -50f), new Vector2(200f, 30f), 18, TextAnchor.MiddleRight, ink: Paper);
        var date = Text(board, "EventDateText", new Vector2(120f, -50f), new Vector2(420f, 30f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var rule = StorySelect.StorySelectSceneFamily.LabeledButton(board, "RuleButton", new Vector2(-300f, -130f), new Vector2(160f, 48f));
        var story = StorySelect.StorySelectSceneFamily.LabeledButton(board, "StoryButton", new Vector2(-120f, -130f), new Vector2(160f, 48f));
        var live = StorySelect.StorySelectSceneFamily.LabeledButton(board, "LiveButton", new Vector2(230f, -130f), new Vector2(280f, 56f), 26);
        // A sibling of the live button, not its child, so moving the button does not move the
        // balloon. It covers y -98 to -66, between the button's top at -102 and the date line's
        // bottom at -65, which leaves no room for a taller one.
        var balloon = Box(board, "LiveButtonBalloon", new Vector2(230f, -82f), new Vector2(240f, 32f), BalloonFace).Owner;
        var balloonText = Text(balloon, "LiveButtonBalloonText", Vector2.Zero, new Vector2(240f, 32f), 18, TextAnchor.MiddleCenter);
        return board.AddComponent<EventSeasonalScoreBoard>()
            .Set(nameof(EventSeasonalScoreBoard.OwnedEventPointLabel), TemplateValue.Reference(ownedLabel))
            .Set(nameof(EventSeasonalScoreBoard.OwnedEventPointText), TemplateValue.Reference(owned))
            .Set(nameof(EventSeasonalScoreBoard.OwnedEventPointUnit), TemplateValue.Reference(ownedUnit))
            .Set(nameof(EventSeasonalScoreBoard.OwnedEventPointIcon), TemplateValue.Reference(ownedIcon))
            .Set(nameof(EventSeasonalScoreBoard.NextRewardLabel), TemplateValue.Reference(nextLabel))
            .Set(nameof(EventSeasonalScoreBoard.NextRewardAt), TemplateValue.Reference(nextAt))
            .Set(nameof(EventSeasonalScoreBoard.NextRewardDetail), TemplateValue.Reference(detail))
            .Set(nameof(EventSeasonalScoreBoard.NextRewardPointText), TemplateValue.Reference(nextPoint))
            .Set(nameof(EventSeasonalScoreBoard.NextRewardPointUnit), TemplateValue.Reference(nextUnit))
            .Set(nameof(EventSeasonalScoreBoard.NextRewardPointContainer), TemplateValue.Reference(pointContainer))
            .Set(nameof(EventSeasonalScoreBoard.AllClearText), TemplateValue.Reference(allClearText))
            .Set(nameof(EventSeasonalScoreBoard.AllClearContainer), TemplateValue.Reference(allClear))
            .Set(nameof(EventSeasonalScoreBoard.NextRewardItemThumbnailContainer), TemplateValue.Reference(container))
            .Set(nameof(EventSeasonalScoreBoard.RewardItemThumbnail), TemplateValue.Reference(iconElement))
            .Set(nameof(EventSeasonalScoreBoard.EventDateLabel), TemplateValue.Reference(dateLabel))
            .Set(nameof(EventSeasonalScoreBoard.EventDateText), TemplateValue.Reference(date))
            .Set(nameof(EventSeasonalScoreBoard.RuleButton), TemplateValue.Reference(rule))
            .Set(nameof(EventSeasonalScoreBoard.StoryButton), TemplateValue.Reference(story))
            .Set(nameof(EventSeasonalScoreBoard.LiveButton), TemplateValue.Reference(live))
            .Set(nameof(EventSeasonalScoreBoard.LiveButtonBalloonText), TemplateValue.Reference(balloonText))
            .Set(nameof(EventSeasonalScoreBoard.LiveButtonBalloon), TemplateValue.Reference(balloon));
    }
}

/*
 * Builds the rally event's scene template and adds it to the bundle under
 * RallyEntryPoint.TemplatePath. Scene makes the shared menu frame, then has Top and Ranking fill
 * one sub-scene node each and return that node's view component. Those two components are
 * referenced twice, by the SubSceneController and by the RallyEntryPoint. Within each part the
 * order is the same: children first, then the component that refers to them. Box, Text, Holder and
 * the colours Face and Paper come from ItemTemplates through the static import.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.EventRally;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using RallyEntryPoint = Tolvane.View.EventRally.EntryPoint;

namespace ContentBuilder.BuiltIn.Rally;

/// <summary>
/// The rally scene: its top (the event picture behind the score board) and its ranking (four tabs over the reward
/// bands or a player list, the time line and the refresh button), the title bar, the back button and the status bar.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu; the sub-scenes start inactive, the list originals inactive inside them.</remarks>
public sealed class LiveRallySceneFamily : IBuiltInFamily
{
    private static readonly Color Backdrop = new(0.2f, 0.24f, 0.36f);
    private static readonly Color BoardFace = new(0.98f, 0.97f, 0.94f, 0.92f);
    private static readonly Color Accent = new(0.95f, 0.5f, 0.3f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(RallyEntryPoint.TemplatePath, Scene);
    }

    private static void Scene(TemplateObject root)
    {
        var (canvas, background) = MenuSceneFrame.Author(root, Backdrop);
        // Both sub-scenes are made under the canvas before the header is authored, so a change in
        // this order also changes the order of the canvas's children.
        var top = Top(Title.TitleSceneFamily.SubScene(canvas, "LiveRallyTop"));
        var ranking = Ranking(Title.TitleSceneFamily.SubScene(canvas, "LiveRallyRanking"));
        var (title, back, status) = MenuSceneFrame.AuthorHeader(canvas);
        // Switched on explicitly, so the back button is active in this scene whatever state
        // AuthorHeader left it in.
        back.Owner.Active = true;
        // The top is at index 0 and the ranking at index 1; code that picks a sub-scene by
        // position depends on this order.
        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(top), TemplateValue.Reference(ranking)));
        root.AddComponent<SimpleSceneController>();
        // The entry point's fields are filled by name, and nameof ties those names to the class,
        // so renaming a field there breaks the build here instead of leaving a reference unset.
        root.AddComponent<RallyEntryPoint>()
            .Set(nameof(RallyEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(RallyEntryPoint.EventRallyTop), TemplateValue.Reference(top))
            .Set(nameof(RallyEntryPoint.EventRallyRanking), TemplateValue.Reference(ranking))
            .Set(nameof(RallyEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(RallyEntryPoint.BackButton), TemplateValue.Reference(back))
            .Set(nameof(RallyEntryPoint.UserStats), TemplateValue.Reference(status.Component<Tolvane.View.Common.UserStatus>()));
    }

    /// <summary>
    /// Fills the top sub-scene with the score board and returns the view placed on the node itself.
    /// The board's texts have no captions here and are reached through the references on
    /// EventRallyScoreBoard.
    /// </summary>
    private static TemplateComponent Top(TemplateObject node)
    {
        // Positions below are from the board's centre, so its edges are at 230 left and right and
        // 200 above and below. The rows run down from rank at 170 through points at 125, money at
        // 82 and the dates at 40 and 10 to the buttons.
        var board = Box(node, "ScoreBoard", new Vector2(300f, -20f), new Vector2(460f, 400f), BoardFace).Owner;
        var rankingLabel = Text(board, "RankingLabel", new Vector2(-110f, 170f), new Vector2(200f, 30f), 20, TextAnchor.MiddleLeft);
        var rankingValue = Text(board, "RankingValue", new Vector2(50f, 170f), new Vector2(200f, 44f), 26, TextAnchor.MiddleRight, ink: Accent);
        var rankingUnit = Text(board, "RankingUnit", new Vector2(170f, 166f), new Vector2(50f, 30f), 20, TextAnchor.MiddleLeft);
        // Starts inactive and holds its text as a child, so switching the container shows or hides
        // both together; that is why the board gets a reference to each. It spans 184 to 208 in
        // height and so stands 8 above the board's top edge.
        var badge = Box(board, "RankingBadgeContainer", new Vector2(170f, 196f), new Vector2(90f, 24f), Accent, active: false).Owner;
        var badgeText = Text(badge, "RankingBadge", Vector2.Zero, new Vector2(90f, 24f), 14, TextAnchor.MiddleCenter, ink: Paper);
        var pointLabel = Text(board, "OwnedPointLabel", new Vector2(-110f, 125f), new Vector2(200f, 30f), 20, TextAnchor.MiddleLeft);
        // Right-aligned and ending at 60 + 80 = 140, just before the unit, which starts at 170 -
        // 25 = 145. Widening one means moving the other.
        var pointValue = Text(board, "OwnedPointValue", new Vector2(60f, 125f), new Vector2(160f, 40f), 24, TextAnchor.MiddleRight);
        var pointUnit = Text(board, "OwnedPointUnit", new Vector2(170f, 125f), new Vector2(50f, 30f), 18, TextAnchor.MiddleLeft);
        // Only the place for the event money's picture: no texture is set here, and the board gets
        // the RawImage by reference. It takes the row's left end, where the rows above have a
        // label.
        var motif = Holder(board, "OwnedEventMoneyMotif", new Vector2(-180f, 82f), new Vector2(40f, 40f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var money = Text(board, "OwnedEventMoneyValue", new Vector2(60f, 82f), new Vector2(260f, 40f), 24, TextAnchor.MiddleRight);
        var dateLabel = Text(board, "EventDateLabel", new Vector2(-110f, 40f), new Vector2(200f, 28f), 18, TextAnchor.MiddleLeft);
        var dateValue = Text(board, "EventDateValue", new Vector2(80f, 40f), new Vector2(220f, 28f), 18, TextAnchor.MiddleRight);
        var shopDate = Text(board, "ShopEventDate", new Vector2(80f, 10f), new Vector2(220f, 28f), 16, TextAnchor.MiddleRight);
        // Two columns of 200 wide buttons at 110 either side of the centre, 20 apart and reaching
        // 210 to each side. The live button below is 420 wide, so its sides line up with theirs.
        var (ranking, rankingText) = LabelledButton(board, "RankingButton", new Vector2(-110f, -45f), new Vector2(200f, 48f));
        var (rule, ruleText) = LabelledButton(board, "RuleButton", new Vector2(110f, -45f), new Vector2(200f, 48f));
        var (shop, shopText) = LabelledButton(board, "ShopButton", new Vector2(-110f, -100f), new Vector2(200f, 48f));
        var (story, storyText) = LabelledButton(board, "StoryButton", new Vector2(110f, -100f), new Vector2(200f, 48f));
        var (live, liveText) = LabelledButton(board, "LiveButton", new Vector2(0f, -160f), new Vector2(420f, 56f));
        // Clear of the global menu's button, which covers the board's right edge at 1136 x 640.
        var balloon = Box(board, "LiveBalloon", new Vector2(60f, -122f), new Vector2(140f, 26f), Accent).Owner;
        var balloonText = Text(balloon, "Text", Vector2.Zero, new Vector2(140f, 26f), 16, TextAnchor.MiddleCenter, ink: Paper);
        // Buttons and their labels go in as separate references, since LabelledButton returns them
        // as a pair and the view sets the captions.
        var scoreBoard = board.AddComponent<EventRallyScoreBoard>()
            .Set(nameof(EventRallyScoreBoard.RankingLabel), TemplateValue.Reference(rankingLabel))
            .Set(nameof(EventRallyScoreBoard.RankingValue), TemplateValue.Reference(rankingValue))
            .Set(nameof(EventRallyScoreBoard.RankingUnit), TemplateValue.Reference(rankingUnit))
            .Set(nameof(EventRallyScoreBoard.RankingBadge), TemplateValue.Reference(badgeText))
            .Set(nameof(EventRallyScoreBoard.RankingBadgeContainer), TemplateValue.Reference(badge))
            .Set(nameof(EventRallyScoreBoard.OwnedPointLabel), TemplateValue.Reference(pointLabel))
            .Set(nameof(EventRallyScoreBoard.OwnedPointValue), TemplateValue.Reference(pointValue))
            .Set(nameof(EventRallyScoreBoard.OwnedPointUnit), TemplateValue.Reference(pointUnit))
            .Set(nameof(EventRallyScoreBoard.EventDateLabel), TemplateValue.Reference(dateLabel))
            .Set(nameof(EventRallyScoreBoard.EventDateValue), TemplateValue.Reference(dateValue))
            .Set(nameof(EventRallyScoreBoard.OwnedEventMoneyValue), TemplateValue.Reference(money))
            .Set(nameof(EventRallyScoreBoard.OwnedEventMoneyMotif), TemplateValue.Reference(motif))
            .Set(nameof(EventRallyScoreBoard.ShopEventDate), TemplateValue.Reference(shopDate))
            .Set(nameof(EventRallyScoreBoard.RankingButton), TemplateValue.Reference(ranking))
            .Set(nameof(EventRallyScoreBoard.RankingButtonLabel), TemplateValue.Reference(rankingText))
            .Set(nameof(EventRallyScoreBoard.RuleButton), TemplateValue.Reference(rule))
            .Set(nameof(EventRallyScoreBoard.RuleButtonLabel), TemplateValue.Reference(ruleText))
            .Set(nameof(EventRallyScoreBoard.ShopButton), TemplateValue.Reference(shop))
            .Set(nameof(EventRallyScoreBoard.ShopButtonLabel), TemplateValue.Reference(shopText))
            .Set(nameof(EventRallyScoreBoard.StoryButton), TemplateValue.Reference(story))
            .Set(nameof(EventRallyScoreBoard.StoryButtonLabel), TemplateValue.Reference(storyText))
            .Set(nameof(EventRallyScoreBoard.LiveButton), TemplateValue.Reference(live))
            .Set(nameof(EventRallyScoreBoard.LiveButtonLabel), TemplateValue.Reference(liveText))
            .Set(nameof(EventRallyScoreBoard.LiveBalloon), TemplateValue.Reference(balloon))
            .Set(nameof(EventRallyScoreBoard.LiveBalloonText), TemplateValue.Reference(balloonText));
        return node.AddComponent<EventRallyTop>()
            .Set(nameof(EventRallyTop.ScoreBoard), TemplateValue.Reference(scoreBoard));
    }

    // The shared ranking screen, with the player's distribution badge in its head and a badge on each band.
    private static TemplateComponent Ranking(TemplateObject node)
    {
        // The layout builds the screen out of the four types passed in. The fields set below on
        // parts.Rewards and parts.Band are named after RankingRewardView and RankingRewardCell, so
        // those types and the names have to change together.
        var parts = EventRanking.RankingScreenLayout.Author(node, new EventRanking.RankingScreenKinds(
            typeof(EventRallyRanking), typeof(RankingRewardView), typeof(RankingRewardCell), typeof(RankingView)));
        // The head holds three texts: the rank left-aligned at -250, the distribution in the
        // middle and the points right-aligned at 250. They are added here, on top of what the
        // shared layout makes, and handed to the reward view.
        var rank = EventRanking.RankingScreenLayout.HeadLine(parts.Head, "CurrentRankText", -250f, TextAnchor.MiddleLeft);
        var distribution = Text(parts.Head, "DistributionText", Vector2.Zero, new Vector2(200f, 40f), 18, TextAnchor.MiddleCenter);
        var points = EventRanking.RankingScreenLayout.HeadLine(parts.Head, "EventPointText", 250f, TextAnchor.MiddleRight);
        parts.Rewards
            .Set(nameof(RankingRewardView.CurrentRankText), TemplateValue.Reference(rank))
            .Set(nameof(RankingRewardView.DistributionText), TemplateValue.Reference(distribution))
            .Set(nameof(RankingRewardView.EventPointText), TemplateValue.Reference(points));
        // Put on the band that serves as the list's original, so the bands copied from it have
        // their own badge. It starts inactive, and the cell gets both container and text, as the
        // score board does.
        var badge = Box(parts.Band.Owner, "RankBadgeContainer", new Vector2(-330f, 38f), new Vector2(90f, 22f), Accent, active: false).Owner;
        var badgeText = Text(badge, "RankBadgeText", Vector2.Zero, new Vector2(90f, 22f), 14, TextAnchor.MiddleCenter, ink: Paper);
        parts.Band
            .Set(nameof(RankingRewardCell.RankBadgeText), TemplateValue.Reference(badgeText))
            .Set(nameof(RankingRewardCell.RankBadgeContainer), TemplateValue.Reference(badge));
        // The screen's component goes back to Scene, which registers it as the second sub-scene.
        return parts.Screen;
    }

    /// <summary>A button of the game whose label the view fills.</summary>
    internal static (TemplateComponent Button, TemplateComponent Label) LabelledButton(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        // The box is both the button's picture and the owner of the other parts: transition, label
        // and button all hang on its node. The label has the full size of the button, so its
        // centred caption stays in the middle at any size.
        var face = Box(parent, name, position, size, Face);
        face.Owner.AddComponent<SimpleButtonTransition>();
        var label = Text(face.Owner, "Label", Vector2.Zero, size, 22, TextAnchor.MiddleCenter, ink: Paper);
        return (face.Owner.AddComponent<SimpleButton>(), label);
    }
}

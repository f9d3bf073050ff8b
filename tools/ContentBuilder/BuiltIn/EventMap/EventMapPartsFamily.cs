/*
 * Registers the event map's UI templates and two animation state machines with an asset bundle
 * writer. AddTo is the entry point and hands over four private builders, each under the path that
 * the matching view class declares. A builder receives a root object, fills it with children, and
 * ends by adding the view component whose fields refer to them. The three dialog contents start
 * inactive, while the stage button's root does not. The detail and EX dialogs share the live cell
 * and the labelled buttons, and the lists are built by one column helper. The class holds no
 * instance state.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.EventMap;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Align = Sulvex.TextView.TextAlign;

namespace ContentBuilder.BuiltIn.EventMap;

/// <summary>The map's stage button in every look, the unlock effect's animation, and the stage detail, condition and EX play dialogs' contents.</summary>
/// <remarks>Laid out on the 1136 x 640 reference; the cell templates are inactive children of their dialogs.</remarks>
public sealed class EventMapPartsFamily : IBuiltInFamily
{
    /// <summary>The most map missions a stage has: one mark each on the button.</summary>
    public const int MissionIcons = 5;

    /// <summary>
    /// Used for the root and for the normal, grayout, locked and EX layers, so they cover exactly
    /// the same area. The mission icons and the New, Next and Cleared marks use literal offsets and
    /// do not follow a change made here.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(110f, 110f);
    private static readonly Color OpenFace = new(0.3f, 0.7f, 0.55f);
    /// <summary>
    /// Serves both as the locked button's face and as the dark track behind the mission gauge.
    /// </summary>
    private static readonly Color LockFace = new(0.4f, 0.4f, 0.45f);
    private static readonly Color MarkFace = new(1f, 0.4f, 0.5f);
    private static readonly Color CellFace = new(0.93f, 0.93f, 0.9f);
    /// <summary>
    /// Partly transparent because it is laid over finished cells as a mask, where the text beneath
    /// must stay readable.
    /// </summary>
    private static readonly Color ClearFace = new(0.2f, 0.6f, 0.9f, 0.45f);
    private static readonly Color GaugeFace = new(0.3f, 0.75f, 0.45f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        // Checked first, so a missing writer fails with a clear argument error before a state
        // machine is built.
        ArgumentNullException.ThrowIfNull(writer);
        // The builders are passed as method groups, not called here. Taking each path from the
        // view class keeps the template's name and the name used by the view in step; a literal
        // path could drift apart from it.
        writer.AddAnimationStateMachine(EventMapStageSelectLayout.UnlockMachine())
            .AddAnimationStateMachine(EventMapStageSelectLayout.ModeFadeMachine())
            .AddTemplate(MapManager.StageSelectButtonPath, StageButton)
            .AddTemplate(StageDetailDialogItem.Path, StageDetail)
            .AddTemplate(StageConditionDialogItem.Path, StageCondition)
            .AddTemplate(ExStagePlayConfirmDialogItem.Path, ExPlay);
    }

    /// <summary>
    /// Stacks the button's looks on one root: the normal stage starts visible, and the locked, EX
    /// and mark layers start hidden. The view component receives each look as an object, so a look
    /// is switched with its children.
    /// </summary>
    private static void StageButton(TemplateObject root)
    {
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, ButtonSize);
        // At 1% opacity the image is practically invisible but still receives taps. The stacked
        // faces have RaycastTarget off, so this image is the tap area whichever look is shown;
        // removing it would leave a locked or EX button without one.
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.01f)));
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        var normal = Box(root, "NormalStage", Vector2.Zero, ButtonSize, OpenFace).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        var stageNo = TextView(normal, "StageNo", new Vector2(0f, 10f), new Vector2(100f, 50f), 40, Align.Center);
        // Filled from left to right, so the array index matches the number in the icon's name and
        // its place in the row.
        var icons = new TemplateValue[MissionIcons];
        for (var i = 0; i < MissionIcons; i++)
        {
            // Icons are 16 wide at steps of 20: i = 0 gives x -40 and i = 4 gives x 40, a centred
            // row. The start is fixed for five icons; a sixth would land at 60, beyond the
            // button's half width of 55, so raising MissionIcons means changing these numbers too.
            icons[i] = TemplateValue.Reference(Box(normal, $"MissionClearIcon{i}", new Vector2(-40f + (20f * i), -35f), new Vector2(16f, 16f), MarkFace, active: false).Owner);
        }

        // A child of the normal stage and created after its number and icons, so it darkens them
        // and disappears when the normal look is hidden.
        var grayout = Box(normal, "Grayout", Vector2.Zero, ButtonSize, new Color(0f, 0f, 0f, 0.5f), active: false).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        var locked = Mark(root, "LockStage", Vector2.Zero, ButtonSize, LockFace, "LOCK");
        // Built by hand because this face is a RawImage that can carry a picture, where the other
        // looks are coloured boxes. It has to be switched off explicitly to start hidden like the
        // locked look.
        var ex = root.AddChild("ExStage");
        Common.DialogFamily.Rect(ex, Centre, Centre, Vector2.Zero, ButtonSize);
        ex.Active = false;
        var exImage = ex.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        Text(ex, "Label", Vector2.Zero, ButtonSize, 34, TextAnchor.MiddleCenter, "EX", Paper);
        // New and Next share the same spot above the button, so showing both would overlap them,
        // while Cleared sits at the mirrored spot below. With centres 62 away and a height of 24,
        // each reaches 5 units into the button, whose edge is at 55.
        var isNew = Mark(root, "New", new Vector2(0f, 62f), new Vector2(60f, 24f), MarkFace, "NEW");
        var cleared = Mark(root, "Cleared", new Vector2(0f, -62f), new Vector2(80f, 24f), ClearFace, "CLEAR");
        var next = Mark(root, "Next", new Vector2(0f, 62f), new Vector2(60f, 24f), MarkFace, "NEXT");
        root.AddComponent<StageSelectButton>()
            .Set(nameof(StageSelectButton.NormalStageObject), TemplateValue.Reference(normal))
            .Set(nameof(StageSelectButton.StageNoText), TemplateValue.Reference(stageNo))
            .Set(nameof(StageSelectButton.MissionClearIcons), TemplateValue.Array(icons))
            .Set(nameof(StageSelectButton.NormalStageGrayoutObject), TemplateValue.Reference(grayout))
            .Set(nameof(StageSelectButton.LockStageObject), TemplateValue.Reference(locked))
            .Set(nameof(StageSelectButton.ExStageObject), TemplateValue.Reference(ex))
            .Set(nameof(StageSelectButton.NewObject), TemplateValue.Reference(isNew))
            .Set(nameof(StageSelectButton.CleardObject), TemplateValue.Reference(cleared))
            .Set(nameof(StageSelectButton.NextObject), TemplateValue.Reference(next))
            .Set(nameof(StageSelectButton.ExStageImage), TemplateValue.Reference(exImage))
            .Set(nameof(StageSelectButton.Button), TemplateValue.Reference(button));
    }

    // Missions on the left, the set list on the right, the two buttons under them.
    private static void StageDetail(TemplateObject root)
    {
        // The root starts inactive, so the content stays hidden until something activates it.
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(900f, 380f));
        // The mission column spans x -440 to 0 and the live column 20 to 440, which leaves 20
        // between them and fits the 900 wide root. Their widths equal those of the cells they
        // receive.
        var missions = Column(root, "MapMissionList", new Vector2(-220f, 40f), new Vector2(440f, 280f));
        // The cell template is a child of the root, not of the column, so it never takes a place
        // in the list itself.
        var missionCell = MissionCell(root);
        var lives = Column(root, "LiveInfoTiles", new Vector2(230f, 40f), new Vector2(420f, 280f));
        var liveCell = LiveCell(root, "LiveInfoCell");
        // LiveCell returns an active cell because the EX dialog shows its cell directly. Here the
        // cell serves as a template, so it has to be hidden by hand or it would appear in the
        // middle of the dialog.
        liveCell.Owner.Active = false;
        var (challenge, challengeLabel) = LabeledButton(root, "ChallengeButton", new Vector2(120f, -150f));
        var (retire, retireLabel) = LabeledButton(root, "RetireButton", new Vector2(-120f, -150f));
        root.AddComponent<StageDetailDialogItem>()
            .Set(nameof(StageDetailDialogItem.MapMissionList), TemplateValue.Reference(missions))
            .Set(nameof(StageDetailDialogItem.MapMissionListCellTemplate), TemplateValue.Reference(missionCell))
            .Set(nameof(StageDetailDialogItem.LiveInfoTiles), TemplateValue.Reference(lives))
            .Set(nameof(StageDetailDialogItem.LiveInfoTileCellTemplate), TemplateValue.Reference(liveCell))
            .Set(nameof(StageDetailDialogItem.ChallengeButton), TemplateValue.Reference(challenge))
            .Set(nameof(StageDetailDialogItem.ChallengeButtonLabel), TemplateValue.Reference(challengeLabel))
            .Set(nameof(StageDetailDialogItem.RetireButton), TemplateValue.Reference(retire))
            .Set(nameof(StageDetailDialogItem.RetireButtonLabel), TemplateValue.Reference(retireLabel));
    }

    /// <summary>
    /// Builds one column and one hidden row template for it. The row is as wide as the column, 600,
    /// so a row changed in width needs the column changed as well.
    /// </summary>
    private static void StageCondition(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(640f, 220f));
        var column = Column(root, "Conditions", Vector2.Zero, new Vector2(600f, 200f));
        var cell = Box(root, "ConditionCell", Vector2.Zero, new Vector2(600f, 50f), CellFace, active: false).Owner;
        var text = TextView(cell, "Condition", Vector2.Zero, new Vector2(580f, 44f), 22, Align.Left);
        // Created after the text and as large as the row, so when shown it tints the whole row,
        // words included.
        var mask = Box(cell, "ClearMask", Vector2.Zero, new Vector2(600f, 50f), ClearFace, active: false).Owner;
        // Kept in a variable because the dialog refers to the template through this component, not
        // through the row object.
        var component = cell.AddComponent<StageConditionDialogConditionCell>()
            .Set(nameof(StageConditionDialogConditionCell.ConditionText), TemplateValue.Reference(text))
            .Set(nameof(StageConditionDialogConditionCell.ClearMask), TemplateValue.Reference(mask));
        root.AddComponent<StageConditionDialogItem>()
            .Set(nameof(StageConditionDialogItem.ConditionCellTemplate), TemplateValue.Reference(component))
            .Set(nameof(StageConditionDialogItem.ConditionCellParent), TemplateValue.Reference(column));
    }

    // The live on top, the message, the gauge and the cost or the shortage, and the two buttons of its own.
    private static void ExPlay(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(560f, 400f));
        var live = LiveCell(root, "LiveInfo");
        // LiveCell places its cell at the centre of the root, so it is moved up to y 130 here with
        // its size unchanged. It stays active, since this dialog shows the cell itself and does
        // not copy it.
        Place(live.Owner, Centre, new Vector2(0f, 130f), new Vector2(420f, 110f));
        var message = TextView(root, "Message", new Vector2(0f, 45f), new Vector2(540f, 40f), 20, Align.Center);
        var gauge = EventMapStageSelectLayout.PointGauge(root, new Vector2(0f, 5f));
        // Reads as before, arrow, after and value. The amounts are aligned towards the arrow: the
        // first ends at x -120 and the second starts at -60, with the arrow between them. The
        // arrow has no field of its own, so it is shown and hidden through this holder.
        var consume = Holder(root, "ConsumeInfo", new Vector2(0f, -40f), new Vector2(540f, 40f)).Owner;
        var before = TextView(consume, "ConsumeBefore", new Vector2(-170f, 0f), new Vector2(100f, 36f), 24, Align.Right);
        Text(consume, "Arrow", new Vector2(-90f, 0f), new Vector2(50f, 36f), 24, TextAnchor.MiddleCenter, "→");
        var after = TextView(consume, "ConsumeAfter", new Vector2(-10f, 0f), new Vector2(100f, 36f), 24, Align.Left);
        var value = TextView(consume, "ConsumeValue", new Vector2(160f, 0f), new Vector2(180f, 36f), 20, Align.Left);
        // Occupies the same place and size as ConsumeInfo but is its sibling, so one can be shown
        // with the other hidden. Neither is switched off here, so the choice is left to whatever
        // uses the dialog.
        var shortage = TextView(root, "ShortageMessage", new Vector2(0f, -40f), new Vector2(540f, 40f), 22, Align.Center);
        var (challenge, challengeLabel) = LabeledButton(root, "ChallengeButton", new Vector2(120f, -140f));
        var (cancel, cancelLabel) = LabeledButton(root, "CancelButton", new Vector2(-120f, -140f));
        root.AddComponent<ExStagePlayConfirmDialogItem>()
            .Set(nameof(ExStagePlayConfirmDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(ExStagePlayConfirmDialogItem.ExLivePointGauge), TemplateValue.Reference(gauge))
            .Set(nameof(ExStagePlayConfirmDialogItem.ConsumeInfo), TemplateValue.Reference(consume))
            .Set(nameof(ExStagePlayConfirmDialogItem.ConsumeBeforeText), TemplateValue.Reference(before))
            .Set(nameof(ExStagePlayConfirmDialogItem.ConsumeAfterText), TemplateValue.Reference(after))
            .Set(nameof(ExStagePlayConfirmDialogItem.ConsumeValueText), TemplateValue.Reference(value))
            .Set(nameof(ExStagePlayConfirmDialogItem.ShortageMessageText), TemplateValue.Reference(shortage))
            .Set(nameof(ExStagePlayConfirmDialogItem.LiveInfo), TemplateValue.Reference(live))
            .Set(nameof(ExStagePlayConfirmDialogItem.ChallengeButton), TemplateValue.Reference(challenge))
            .Set(nameof(ExStagePlayConfirmDialogItem.ChallengeButtonLabel), TemplateValue.Reference(challengeLabel))
            .Set(nameof(ExStagePlayConfirmDialogItem.CancelButton), TemplateValue.Reference(cancel))
            .Set(nameof(ExStagePlayConfirmDialogItem.CancelButtonLabel), TemplateValue.Reference(cancelLabel));
    }

    /// <summary>
    /// Builds the hidden row template of the mission list, 440 wide like its column.
    /// </summary>
    private static TemplateComponent MissionCell(TemplateObject root)
    {
        var cell = Box(root, "MapMissionCell", Vector2.Zero, new Vector2(440f, 52f), CellFace, active: false).Owner;
        var condition = TextView(cell, "Condition", new Vector2(-40f, 8f), new Vector2(350f, 30f), 17, Align.Left);
        var progress = TextView(cell, "Progress", new Vector2(170f, 8f), new Vector2(90f, 30f), 17, Align.Right);
        // The track and the gauge share one rectangle. The track has to be created first, or it
        // would be drawn over the gauge and hide the progress.
        Box(cell, "GaugeBack", new Vector2(0f, -16f), new Vector2(420f, 8f), LockFace);
        var gauge = Place(cell.AddChild("ProgressGauge"), Centre, new Vector2(0f, -16f), new Vector2(420f, 8f)).Owner.AddComponent<GaugeImage>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(GaugeFace))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Added last and as large as the cell, so it tints the texts and the gauge alike when
        // shown.
        var mask = Box(cell, "ClearMask", Vector2.Zero, new Vector2(440f, 52f), ClearFace, active: false).Owner;
        return cell.AddComponent<StageDetailDialogMapMissionInfoCell>()
            .Set(nameof(StageDetailDialogMapMissionInfoCell.ConditionText), TemplateValue.Reference(condition))
            .Set(nameof(StageDetailDialogMapMissionInfoCell.ProgressText), TemplateValue.Reference(progress))
            .Set(nameof(StageDetailDialogMapMissionInfoCell.ProgressGauge), TemplateValue.Reference(gauge))
            .Set(nameof(StageDetailDialogMapMissionInfoCell.ClearMask), TemplateValue.Reference(mask));
    }

    // The jacket on the left with its marks, the name and the score beside it, its place and the next frame.
    private static TemplateComponent LiveCell(TemplateObject root, string name)
    {
        // Left active on purpose of its two uses: the EX dialog shows this cell as it is, and the
        // stage detail hides it to use it as a template.
        var cell = Box(root, name, Vector2.Zero, new Vector2(420f, 110f), CellFace).Owner;
        var jacket = Place(cell.AddChild("Jacket"), Centre, new Vector2(-150f, 0f), new Vector2(96f, 96f)).Owner.AddComponent<RawImage>();
        // Both arrays count from 0 while the object names and the view's fields count from 1, so
        // marks[0] is wired to Attribute1 and abilities[2] to Ability3.
        var marks = new TemplateObject[3];
        var abilities = new TemplateComponent[3];
        for (var i = 0; i < 3; i++)
        {
            // The marks stand side by side at x -60, -30 and 0, each 26 wide, so several can be
            // shown at once. The colour moves from blue to orange with the index: (0.3, 0.5, 0.9),
            // then (0.6, 0.5, 0.6), then (0.9, 0.5, 0.3).
            marks[i] = Mark(cell, $"Attribute{i + 1}", new Vector2(-60f + (30f * i), 35f), new Vector2(26f, 22f), new Color(0.3f + (0.3f * i), 0.5f, 0.9f - (0.3f * i)), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // All three pictures share one spot at the right and start hidden, so they are
            // alternatives, unlike the marks. Their tints differ in green alone: 0.8, 0.6 and 0.4.
            var ability = Place(cell.AddChild($"Ability{i + 1}"), Centre, new Vector2(180f, 35f), new Vector2(26f, 26f)).Owner;
            ability.Active = false;
            abilities[i] = ability.AddComponent<RawImage>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 0.8f - (0.2f * i), 0.3f)));
        }

        var title = TextView(cell, "Name", new Vector2(40f, 5f), new Vector2(260f, 30f), 20, Align.Left);
        var scoreLabel = TextView(cell, "ScoreLabel", new Vector2(-30f, -30f), new Vector2(100f, 28f), 16, Align.Left);
        var score = TextView(cell, "Score", new Vector2(100f, -30f), new Vector2(160f, 28f), 20, Align.Right);
        // Overlaps the jacket's upper left corner, and is created after the jacket so that the
        // number is drawn on top of it.
        var index = TextView(cell, "Index", new Vector2(-195f, 40f), new Vector2(30f, 28f), 18, Align.Center);
        // Lies across the jacket's lower edge and starts hidden. The label is its child, so it
        // needs no switching of its own.
        var nextFrame = Box(cell, "NextFrame", new Vector2(-150f, -36f), new Vector2(70f, 26f), MarkFace, active: false).Owner;
        var nextLabel = TextView(nextFrame, "NextLabel", Vector2.Zero, new Vector2(66f, 24f), 16, Align.Center);
        return cell.AddComponent<StageDetailDialogLiveInfoCell>()
            .Set(nameof(StageDetailDialogLiveInfoCell.JacketImage), TemplateValue.Reference(jacket))
            .Set(nameof(StageDetailDialogLiveInfoCell.Attribute1), TemplateValue.Reference(marks[0]))
            .Set(nameof(StageDetailDialogLiveInfoCell.Attribute2), TemplateValue.Reference(marks[1]))
            .Set(nameof(StageDetailDialogLiveInfoCell.Attribute3), TemplateValue.Reference(marks[2]))
            .Set(nameof(StageDetailDialogLiveInfoCell.Ability1), TemplateValue.Reference(abilities[0]))
            .Set(nameof(StageDetailDialogLiveInfoCell.Ability2), TemplateValue.Reference(abilities[1]))
            .Set(nameof(StageDetailDialogLiveInfoCell.Ability3), TemplateValue.Reference(abilities[2]))
            .Set(nameof(StageDetailDialogLiveInfoCell.NameText), TemplateValue.Reference(title))
            .Set(nameof(StageDetailDialogLiveInfoCell.ScoreLabel), TemplateValue.Reference(scoreLabel))
            .Set(nameof(StageDetailDialogLiveInfoCell.ScoreText), TemplateValue.Reference(score))
            .Set(nameof(StageDetailDialogLiveInfoCell.IndexText), TemplateValue.Reference(index))
            .Set(nameof(StageDetailDialogLiveInfoCell.NextFrame), TemplateValue.Reference(nextFrame))
            .Set(nameof(StageDetailDialogLiveInfoCell.NextLabel), TemplateValue.Reference(nextLabel));
    }

    // Cells copied under it stack from its top.
    private static TemplateComponent Column(TemplateObject root, string name, Vector2 position, Vector2 size)
    {
        // The layout group neither resizes nor stretches its children, so copied cells keep their
        // own size and are only placed, centred and 6 apart. Two mission cells of 52 take 110
        // units: 52 + 6 + 52. With child control on, the group would set the sizes of the cells
        // instead.
        var column = Holder(root, name, position, size);
        column.Owner.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(HorizontalOrVerticalLayoutGroup.Spacing), TemplateValue.Of(6f))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(false))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildControlWidth), TemplateValue.Of(false))
            .Set(nameof(LayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.UpperCenter));
        // The holder's component is returned, not the layout group, so the dialogs' list fields
        // refer to the container itself.
        return column;
    }

    /// <summary>
    /// Builds a 200 x 56 button whose label is given no word here. Button and label are returned
    /// separately because each dialog has a field for both. At x -120 and 120, as the callers place
    /// them, two buttons leave a gap of 40.
    /// </summary>
    private static (TemplateComponent Button, TemplateComponent Label) LabeledButton(TemplateObject root, string name, Vector2 position)
    {
        var face = Box(root, name, position, new Vector2(200f, 56f), Face);
        face.Owner.AddComponent<SimpleButtonTransition>();
        var label = TextView(face.Owner, "Label", Vector2.Zero, new Vector2(190f, 50f), 22, Align.Center);
        return (face.Owner.AddComponent<SimpleButton>(), label);
    }

    // A coloured, tap-through mark with its word, hidden until the view shows it.
    private static TemplateObject Mark(TemplateObject parent, string name, Vector2 position, Vector2 size, Color color, string word)
    {
        // The object is returned so that toggling it covers both the face and its word. The word
        // is always size 16, whatever size is asked for, so the full-size LOCK layer has the same
        // lettering as the small marks.
        var mark = Box(parent, name, position, size, color, active: false).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        Text(mark, "Label", Vector2.Zero, size, 16, TextAnchor.MiddleCenter, word, Paper);
        return mark;
    }
}

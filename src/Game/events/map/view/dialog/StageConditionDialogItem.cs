/*
 * Lists the unlock conditions of one stage by copying a template cell for each. The stage number
 * travels from CreateParameter through the bag to Setup, and both LoadDM and Title depend on it,
 * so Setup has to come first. LoadDM fetches the conditions, and OnOpen turns them into cells in
 * list order and then refreshes the layout.
 */
using Engine;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.EventMap;

/// <summary>What unlocks a locked stage: one cell per condition, each masked once met.</summary>
public sealed class StageConditionDialogItem : CommonDialogItemBase
{
    public const string Path = "Default/Prefabs/2DGUI/EventMap/Dialog/StageConditionDialogItem";

    public const string StageNoParamKey = "StageNoKey";

    private readonly List<SceneObject> _cells = [];
    private int _stageNo;
    /// <summary>
    /// Starts empty rather than null, so OnOpen simply adds no cells if LoadDM has not run.
    /// </summary>
    private List<EventMapDM.StageConditionInfo> _stageConditionInfos = [];

    /// <summary>The inactive condition cell the dialog copies.</summary>
    public StageConditionDialogConditionCell? ConditionCellTemplate { get; set; }

    /// <summary>Where the cells go; the content itself when not set.</summary>
    public Transform? ConditionCellParent { get; set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => string.Format(System.Globalization.CultureInfo.InvariantCulture, EventMapDM.GetStageConditionDialogTitleFormat(), _stageNo);

    public IReadOnlyList<SceneObject> Cells => _cells;

    public static Memory CreateParameter(int stageNo)
    {
        var bag = new Memory();
        bag.Set(StageNoParamKey, stageNo);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter) => _stageNo = parameter?.Get(StageNoParamKey, EventMapDM.InvalidStageNo) ?? EventMapDM.InvalidStageNo;

    /// <inheritdoc/>
    public override AsyncRunner.ICompleter? LoadDM() => new AsyncRunner.Completer(done =>
    {
        _stageConditionInfos = EventMapDM.GetStageConditionInfos(_stageNo);
        done();
    });

    /// <inheritdoc/>
    public override void OnOpen()
    {
        // Without a template there is nothing to copy, so the dialog opens with its title alone.
        if (ConditionCellTemplate is null)
        {
            return;
        }

        foreach (var info in _stageConditionInfos)
        {
            var node = SceneObject.Instantiate(ConditionCellTemplate.SceneObject, (ConditionCellParent ?? Transform).SceneObject);
            // The copy comes from the template's own scene object and so carries the same
            // component, hence the null-forgiving mark. The cell is filled while still inactive
            // and shown only afterwards.
            node.GetComponent<StageConditionDialogConditionCell>()!.Setup(info);
            node.SetActive(true);
            _cells.Add(node);
        }

        // Runs after the loop so the layout counts the new cells. A parent that is unset or not a
        // RectTransform skips it, so cells placed in the content itself get no forced rebuild.
        if (ConditionCellParent is Engine.UI.RectTransform column)
        {
            Engine.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(column);
        }
    }
}

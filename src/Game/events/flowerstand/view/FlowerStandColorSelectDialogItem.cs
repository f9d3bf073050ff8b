using System.Collections.Immutable;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.EventFlowerStand;

/// <summary>
/// The choice of the stand's two colours: a main group with a toggle per selectable idol and a sub group with one per
/// idol. Yes hands the two idol ids on and keeps the dialog open under the confirmation.
/// </summary>
/// <remarks>Main thread only. The main preset is a 1-based position in the main group, the sub preset an idol id.</remarks>
public sealed class FlowerStandColorSelectDialogItem : CommonDialogItemBase
{
    public static readonly string DialogInfoParamKey = "DialogInfoParamKey";
    public static readonly string OnYesActionParamKey = "OnYesActionParamKey";

    /// <summary>The idol each toggle position stands for.</summary>
    public static readonly ImmutableArray<int> ToggleIndexToIdolIdMap = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];

    private EventFlowerStandDM.FlowerStandColorSelectInfo? _info;
    private Action<int, int>? _onYes;
    private int _mainColorIdolId;
    private int _subColorIdolId;

    public Label? MainDescription { get; set; }

    public Label? SubDescription { get; set; }

    public ToggleGroup? MainToggleGroup { get; set; }

    public ToggleGroup? SubToggleGroup { get; set; }

    /// <summary>The inactive template each toggle is copied from.</summary>
    public FlowerStandColorSelectToggle? ToggleTemplate { get; set; }

    /// <summary>One colour icon per toggle position.</summary>
    public Sprite?[] ColorIconSprites { get; set; } = [];

    /// <summary>The main colour chosen now, an idol id.</summary>
    public int MainColorIdolId => _mainColorIdolId;

    /// <summary>The sub colour chosen now, an idol id.</summary>
    public int SubColorIdolId => _subColorIdolId;

    /// <inheritdoc/>
    public override Attr Attribute => CommonDialog.YesNoDialogAttribute | Attr.MaxLarge;

    /// <inheritdoc/>
    public override string? Title => _info?.Title ?? string.Empty;

    /// <summary>Opens the choice of the current event; <paramref name="onYes"/> receives the main and the sub idol id.</summary>
    public static CommonDialog OpenDialog(Action<int, int>? onYes) =>
        CommonDialog.Open(AssetPath.FlowerStandColorSelectDialogItemPath, CreateParameter(new EventFlowerStandDM.FlowerStandColorSelectInfo(), (main, sub) => onYes?.Invoke(main, sub)));

    public static Memory CreateParameter(EventFlowerStandDM.FlowerStandColorSelectInfo info, Action<int, int> onYes)
    {
        var bag = new Memory();
        bag.Set(DialogInfoParamKey, info);
        bag.Set(OnYesActionParamKey, onYes);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _info = parameter?.Get<EventFlowerStandDM.FlowerStandColorSelectInfo?>(DialogInfoParamKey);
        _onYes = parameter?.Get<Action<int, int>?>(OnYesActionParamKey);
        if (_info is not { } info)
        {
            return;
        }

        MainDescription?.Text = info.MainColorSelectDescription;
        SubDescription?.Text = info.SubColorSelectDescription;
        _mainColorIdolId = info.MainColorIdolId;
        _subColorIdolId = info.SubColorIdolId;
        var main = new List<BasicToggle>();
        var sub = new List<BasicToggle>();
        for (var position = 0; position < ColorIconSprites.Length && position < ToggleIndexToIdolIdMap.Length; position++)
        {
            var name = position < info.IdolFirstNames.Count ? info.IdolFirstNames[position] : string.Empty;
            if (info.SelectableMainColorIdolId.Contains(ToggleIndexToIdolIdMap[position]) && CopyToggle(MainToggleGroup, position, name, true) is { } mainToggle)
            {
                main.Add(mainToggle);
            }

            if (CopyToggle(SubToggleGroup, position, name, false) is { } subToggle)
            {
                sub.Add(subToggle);
            }
        }

        MainToggleGroup?.AddTabs(main);
        SubToggleGroup?.AddTabs(sub);
    }

    /// <inheritdoc/>
    /// <remarks>The groups report their presets at once, so the chosen ids are those of the toggles shown.</remarks>
    public override void OnOpen()
    {
        base.OnOpen();
        MainToggleGroup?.SetActive(_mainColorIdolId - 1);
        SubToggleGroup?.SetActive(ToggleIndexToIdolIdMap.IndexOf(_subColorIdolId));
    }

    /// <inheritdoc/>
    /// <remarks>The dialog stays open; the confirmation opens above it.</remarks>
    public override void OnYes() => _onYes?.Invoke(_mainColorIdolId, _subColorIdolId);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        MainToggleGroup?.AddEvent(OnMainChanged);
        SubToggleGroup?.AddEvent(OnSubChanged);
    }

    private BasicToggle? CopyToggle(ToggleGroup? group, int position, string name, bool isMain)
    {
        if (group is null || ToggleTemplate is not { } template)
        {
            return null;
        }

        var copy = SceneObject.Instantiate(template.SceneObject, group.SceneObject);
        copy.SetActive(true);
        var toggle = copy.GetComponent<FlowerStandColorSelectToggle>()!;
        toggle.Setup(ColorIconSprites[position], name, isMain);
        return toggle.Toggle;
    }

    private void OnMainChanged(int index)
    {
        if (_info is { } info && index >= 0 && index < info.SelectableMainColorIdolId.Count)
        {
            _mainColorIdolId = info.SelectableMainColorIdolId[index];
        }
    }

    private void OnSubChanged(int index)
    {
        if (index >= 0 && index < ToggleIndexToIdolIdMap.Length)
        {
            _subColorIdolId = ToggleIndexToIdolIdMap[index];
        }
    }
}

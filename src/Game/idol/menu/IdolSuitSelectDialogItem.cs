using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Idol;

/// <summary>
/// The colour choice of a worn card suit whose alternate colour is owned: two tabs, the card's colour and its first
/// alternate, the worn one chosen first. The chosen card goes back in the parameter under <see cref="SelectedCardIdKey"/>.
/// </summary>
public sealed class IdolSuitSelectDialogItem : CommonDialogItemBase
{
    public const string SelectedCardIdKey = "SelectedCardIdKey";

    public const string TargetCardIdListKey = "TargetCardIdListKey";

    public const string CurrentCardIdKey = "CurrentCardIdKey";

    private List<int> _targetCardIdList = [];

    public LocalizedText? MessageText { get; set; }

    public TolvaneToggleGroup? ToggleGroup { get; set; }

    /// <summary>The group's tabs in order, joined to it when the view is made.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    public LocalizedText? ToggleText1 { get; set; }

    public LocalizedText? ToggleText2 { get; set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => IdolSuitDM.GetIdolSuitSelectDialogTitle();

    public static IMemory CreateParameter(List<int> targetCardIdList, int currentCardId)
    {
        var parameter = new Memory();
        parameter.Set(TargetCardIdListKey, targetCardIdList);
        parameter.Set(CurrentCardIdKey, currentCardId);
        return parameter;
    }

    /// <inheritdoc/>
    /// <exception cref="ArgumentOutOfRangeException">The list holds fewer than two cards (a master-data error).</exception>
    public override void Setup(IMemory? parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        base.Setup(parameter);
        Parameter = parameter;
        _targetCardIdList = parameter.Get<List<int>>(TargetCardIdListKey);
        var current = parameter.Get<int>(CurrentCardIdKey);
        MessageText?.Text = IdolSuitDM.GetIdolSuitSelectDialogMessage() ?? string.Empty;
        ToggleText1?.Text = IdolSuitDM.GetCardName(_targetCardIdList[0]);
        ToggleText2?.Text = IdolSuitDM.GetCardName(_targetCardIdList[1]);
        ToggleGroup?.AddEvent(_ => OnClickToggle());
        ToggleGroup?.SetActive(Math.Max(0, _targetCardIdList.IndexOf(current)));
        OnClickToggle();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ToggleGroup?.AddClickable(Tabs);
        base.OnAwake();
    }

    /// <summary>Writes the card of the active tab into the parameter.</summary>
    public void OnClickToggle() => Parameter?.Set(SelectedCardIdKey, _targetCardIdList[Math.Max(0, ToggleGroup?.ActiveToggleIndex ?? 0)]);
}

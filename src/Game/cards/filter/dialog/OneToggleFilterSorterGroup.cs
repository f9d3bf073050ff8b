using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Common.Dialog;

/// <summary>A group of an on and an off choice drawn as one switch; a tap plays the switch's cue, a reset is silent.</summary>
public sealed class OneToggleFilterSorterGroup(FilterSorterToggleSwitch toggleSwitch, string? title, string? detail) : IFilterSorterGroupViewImpl
{
    private const string UnexpectedChoiceMessage = "ToggleSwitchタイプのフィルタが想定外の設定になっています";

    private IFilterSorter? _onCond;
    private IFilterSorter? _offCond;
    private bool _isChangingByReset;

    /// <summary>Whether the choice is the deck condition's On; any choice but a deck condition is reported.</summary>
    public static bool IsOnCond(IFilterSorter? cond)
    {
        if (cond is DeckFilterCondition deck)
        {
            return deck.Condition == ToggleFilterCond.On;
        }

        TnLogger.Error(UnexpectedChoiceMessage);
        return false;
    }

    public List<FilterSorterToggle>? Setup(IFilterSorterGroup group, bool layoutIgnoreFirstToggle)
    {
        ArgumentNullException.ThrowIfNull(group);
        var first = group.CondList[0];
        var second = group.CondList[1];
        (_onCond, _offCond) = IsOnCond(first) ? (first, second) : (second, first);
        toggleSwitch.Setup(title, detail, _onCond.Name, _offCond.Name, _onCond, OnChange);
        _isChangingByReset = false;
        return null;
    }

    public List<IFilterSorterCondition> GetToggleConditions() => [(toggleSwitch.IsOn ? _onCond : _offCond)!];

    public void Reset()
    {
        _isChangingByReset = true;
        toggleSwitch.IsOn = false;
        _isChangingByReset = false;
    }

    public void Close()
    {
    }

    public void SetFrameWidth(float width) => throw new NotImplementedException("A switch group has no frame width.");

    private void OnChange()
    {
        if (!_isChangingByReset)
        {
            DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.SortDialogOnoff));
        }
    }
}

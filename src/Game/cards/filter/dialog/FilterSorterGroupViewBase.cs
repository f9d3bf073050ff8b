using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>A group view that forwards to the implementation its set-up picks; calls out of order meet only the logged assertions.</summary>
public abstract class FilterSorterGroupViewBase : ViewBase, IFilterSorterGroupView
{
    private const string SetupTwiceMessage = "何度もSetupを呼び出さないでください";
    private const string BeforeSetupMessage = "Setup前に呼び出さないでください";

    private IFilterSorterGroupViewImpl? _innerGroup;

    public abstract List<FilterSorterToggle>? Setup(IFilterSorterGroup group, bool layoutIgnoreFirstToggle, bool isShortWidth);

    public List<IFilterSorterCondition> GetToggleConditions() => Inner().GetToggleConditions();

    public void SetFrameWidth(float width) => Inner().SetFrameWidth(width);

    public virtual void Reset() => Inner().Reset();

    public void Close()
    {
        Inner().Close();
        _innerGroup = null;
    }

    /// <summary>Keeps the implementation and sets it up with the group.</summary>
    protected List<FilterSorterToggle>? Begin(IFilterSorterGroupViewImpl innerGroup, IFilterSorterGroup group, bool layoutIgnoreFirstToggle)
    {
        ArgumentNullException.ThrowIfNull(innerGroup);
        _innerGroup = innerGroup;
        return innerGroup.Setup(group, layoutIgnoreFirstToggle);
    }

    protected void AssertFirstSetup() => TnLogger.Assert(_innerGroup is null, SetupTwiceMessage);

    private IFilterSorterGroupViewImpl Inner()
    {
        TnLogger.Assert(_innerGroup is not null, BeforeSetupMessage);
        return _innerGroup!;
    }
}

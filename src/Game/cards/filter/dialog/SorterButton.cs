using System.Numerics;
using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common;

/// <summary>The sort button of a list: the current key's name and an order arrow; it opens the sort dialog and reports each new query.</summary>
/// <remarks>The button stores no query; its owner saves the one it reports when the next dialog is to start from it.</remarks>
public sealed class SorterButton : ViewBase
{
    private const float DescendingAngle = 180f;

#pragma warning disable CS0649 // Set by the template.
    private SimpleButton? _button;
    private SceneObject? _icon;
    private LocalizedText? _label;
#pragma warning restore CS0649

    private FilterSorterScene _currentScene;
    private Action<FilterSorterQuery>? _onChange;

    public void Setup(FilterSorterScene currentScene, Action<FilterSorterQuery>? onChange)
    {
        _currentScene = currentScene;
        _onChange = onChange;
        UpdateView(FilterSorterDM.GetFilterSorterQuery(currentScene));
    }

    /// <summary>Shows the query's key and order and reports it; a scene or query without a chosen key leaves the label empty.</summary>
    public void UpdateView(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        _icon?.Transform.LocalEulerAngles = new Vector3(0f, 0f, query.Order == SortOrder.Desc ? DescendingAngle : 0f);
        var chosen = FilterSorterDM.GetFilterSorter(_currentScene, query).SorterGroup?.CondList.FirstOrDefault(choice => choice.IsSelected);
        _label?.Text = chosen?.Name ?? string.Empty;
        _onChange.NullSafeInvoke(query);
    }

    /// <summary>Opens the sort dialog from the scene's saved query, not from the one shown last.</summary>
    public void OnClickButton() => SorterDialogItem.OpenDialog(SorterDialogItem.CreateParameter(_currentScene), Callback);

    public void Callback(IMemory? parameter)
    {
        if (FilterSorterBags.Query(parameter) is { } query)
        {
            UpdateView(query);
        }
    }

    protected override void OnAwake() => _button?.AddEvent(InputEventType.OnClick, OnClickButton);
}

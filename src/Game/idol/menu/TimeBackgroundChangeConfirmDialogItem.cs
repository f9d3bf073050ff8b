using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using HomeBackgroundContent = Tolvane.DM.HomeBackgroundDM.HomeBackgroundContent;

namespace Tolvane.View.Idol;

/// <summary>The confirmation of a background for one time of day, chosen on three tabs: morning, day and night; morning first.</summary>
public sealed class TimeBackgroundChangeConfirmDialogItem : BackgroundChangeConfirmDialogItemBase
{
    private bool _isTabBound;

    /// <summary>Three tabs: 0 morning, 1 day, 2 night.</summary>
    public TolvaneToggleGroup? TabGroup { get; set; }

    /// <summary>The group's tabs in order, joined to it when the view is made.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    /// <summary>The time of day the background is for.</summary>
    public BackgroundTimeType CurrentBackgroundTimeType { get; private set; }

    /// <inheritdoc cref="BackgroundChangeConfirmDialogItemBase.CreateParameterBase"/>
    public static IMemory CreateParameter(HomeBackgroundContent background, string message, DM.Idol idol, Action applyAction) =>
        CreateParameterBase(background, message, idol, applyAction);

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        if (TabGroup is { } tabs && !_isTabBound)
        {
            tabs.AddEvent(OnTabChanged);
            _isTabBound = true;
        }

        TabGroup?.SetActive(0);
        CurrentBackgroundTimeType = BackgroundTimeType.Morning;
    }

    /// <summary>The tab's time of day becomes the chosen one; an index beyond the three tabs is ignored.</summary>
    public void OnTabChanged(int index)
    {
        if (index is >= 0 and <= 2)
        {
            CurrentBackgroundTimeType = (BackgroundTimeType)index;
        }
    }

    /// <inheritdoc/>
    protected override void SendChange(int idolId, bool isAllIdols, HomeBackgroundContent background, Action? onSuccess)
    {
        if (isAllIdols)
        {
            HomeBackgroundDM.UpdateAllIdolHomeTimeBackground(CurrentBackgroundTimeType, background, onSuccess);
        }
        else
        {
            HomeBackgroundDM.UpdateHomeTimeBackground(idolId, CurrentBackgroundTimeType, background, onSuccess);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        TabGroup?.AddClickable(Tabs);
        base.OnAwake();
    }
}

using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Idol;

/// <summary>The choice of an idol's kind of background on three tabs: normal, time of day and random. Yes writes the chosen kind back into the bag.</summary>
public sealed class BackgroundTypeChangeDialogItem : CommonDialogItemBase
{
    public const string BackgroundTypeParamKey = "BackgroundTypeKey";

    private bool _isTabBound;

    public LocalizedText? TextView { get; set; }

    /// <summary>Three tabs: 0 normal, 1 time of day, 2 random.</summary>
    public TolvaneToggleGroup? TabGroup { get; set; }

    /// <summary>The group's tabs in order, joined to it when the view is made.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    /// <summary>The kind chosen on the tabs.</summary>
    public BackgroundType CurrentBackgroundType { get; private set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => HomeBackgroundDM.BackgroundChangeConfirmDialogTitle;

    /// <inheritdoc/>
    /// <exception cref="ArgumentNullException">No parameter.</exception>
    public override void Setup(IMemory? parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        base.Setup(parameter);
        Parameter = parameter;
        CurrentBackgroundType = parameter.Get(BackgroundTypeParamKey, BackgroundType.Normal);
        if (TabGroup is { } tabs && !_isTabBound)
        {
            tabs.AddEvent(OnTabChanged);
            _isTabBound = true;
        }

        TabGroup?.SetActive((int)CurrentBackgroundType);
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        TextView?.Text = HomeBackgroundDM.BackgroundTypeChangeDialogMessage ?? string.Empty;
    }

    /// <summary>The tab's kind becomes the chosen one; an index beyond the three tabs is ignored.</summary>
    public void OnTabChanged(int index)
    {
        if (index is >= 0 and <= 2)
        {
            CurrentBackgroundType = (BackgroundType)index;
        }
    }

    /// <inheritdoc/>
    /// <remarks>Writes the chosen kind into the bag, then closes.</remarks>
    public override void OnYes()
    {
        Parameter?.Set(BackgroundTypeParamKey, CurrentBackgroundType);
        base.OnYes();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        TabGroup?.AddClickable(Tabs);
        base.OnAwake();
    }
}

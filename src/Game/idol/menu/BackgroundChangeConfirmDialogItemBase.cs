using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using HomeBackgroundContent = Tolvane.DM.HomeBackgroundDM.HomeBackgroundContent;

namespace Tolvane.View.Idol;

/// <summary>
/// The confirmation of a background for an idol: its thumbnail, name and effect, the effect switch, Yes for the idol
/// and the white button for every idol. The change is sent after the dialog closes; its action runs on success.
/// </summary>
/// <remarks>Main thread only. The dialog changes nothing on the screen itself; the effect switch is stored at once, whatever button ends the dialog.</remarks>
public abstract class BackgroundChangeConfirmDialogItemBase : CommonDialogItemBase
{
    public const string BackgroundKey = "BackgroundKey";

    public const string MessageParamKey = "MessageParamKey";

    public const string IdolParamKey = "IdolParamKey";

    public const string OnApplyActionParamKey = "OnApplyActionParamKey";

    private HomeBackgroundContent? _selectedBackground;
    private DM.Idol? _selectedIdol;
    private Action? _onApplyAction;

    public AsyncImage? Background { get; set; }

    /// <summary>The background effects' switch.</summary>
    public Common.SimpleToggle? ToggleButton { get; set; }

    public LocalizedText? TextView { get; set; }

    public LocalizedText? ContentName { get; set; }

    public LocalizedText? ContentEffectName { get; set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge | Attr.WhiteCustomButton;

    /// <inheritdoc/>
    public override string? Title => HomeBackgroundDM.BackgroundChangeConfirmDialogTitle;

    /// <inheritdoc/>
    public override string? WhiteCustomButtonText => HomeBackgroundDM.BackgroundChangeConfirmDialogCostomButonText;

    /// <inheritdoc/>
    public override SoundCueInfo? WhiteCustomButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonDecision);

    /// <summary>The background the dialog applies; none before <see cref="Setup"/>.</summary>
    public HomeBackgroundContent? SelectedBackground => _selectedBackground;

    /// <summary>The bag of a confirmation: the background, the message, the idol and the action after an accepted change.</summary>
    public static IMemory CreateParameterBase(HomeBackgroundContent background, string message, DM.Idol idol, Action applyAction)
    {
        var parameter = new Memory();
        parameter.Set(BackgroundKey, background);
        parameter.Set(MessageParamKey, message);
        parameter.Set(IdolParamKey, idol);
        parameter.Set(OnApplyActionParamKey, applyAction);
        return parameter;
    }

    /// <inheritdoc/>
    /// <exception cref="ArgumentNullException">No parameter.</exception>
    public override void Setup(IMemory? parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        base.Setup(parameter);
        Parameter = parameter;
        _selectedBackground = parameter.Get<HomeBackgroundContent>(BackgroundKey);
        _selectedIdol = parameter.Get<DM.Idol>(IdolParamKey);
        _onApplyAction = parameter.Get<Action>(OnApplyActionParamKey);
        TextView?.Text = parameter.Get(MessageParamKey, string.Empty);
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        if (_selectedBackground is { } background)
        {
            Background?.LoadImage(background.ThumbnailAssetPath);
            ContentName?.Text = background.Name ?? string.Empty;
            ContentEffectName?.Text = background.EffectName ?? string.Empty;
        }
    }

    /// <inheritdoc/>
    /// <remarks>Closes, then sends the change for the idol.</remarks>
    public override void OnYes()
    {
        base.OnYes();
        Send(false);
    }

    /// <inheritdoc/>
    /// <remarks>Closes, then sends the change for every idol.</remarks>
    public override void OnWhiteCustom()
    {
        base.OnWhiteCustom();
        Send(true);
    }

    /// <summary>Sends the change of <paramref name="background"/> for the idol, or for every idol; <paramref name="onSuccess"/> runs when the server accepted it.</summary>
    protected abstract void SendChange(int idolId, bool isAllIdols, HomeBackgroundContent background, Action? onSuccess);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        if (ToggleButton is { } toggle)
        {
            toggle.AddValueChangedEvent((_, change) => HomeBackgroundDM.SetHomeEffectEnabled(change.NewValue));
            toggle.IsOn = HomeBackgroundDM.GetHomeEffectEnabled();
        }

        base.OnAwake();
    }

    private void Send(bool isAllIdols)
    {
        if (_selectedBackground is { } background && _selectedIdol is { } idol)
        {
            SendChange(idol.IdolId, isAllIdols, background, _onApplyAction);
        }
    }
}

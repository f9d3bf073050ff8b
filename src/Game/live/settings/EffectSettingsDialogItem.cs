using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>
/// Switches the intro movie of one live on or off before it is played, or makes the choice every live's at once.
/// Only Yes stores the choice for the live; the all-lives change stores at once after its own confirmation.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class EffectSettingsDialogItem : CommonDialogItemBase
{
    public static readonly string LiveIdentiferParamKey = "LiveIdentiferParamKey";

    private LiveSelectDM.LiveIdentifer? _liveIdentifer;
    private bool _showMovie;
    private bool _viewReady;

    public Label? MusicTitleText { get; set; }

    public ToggleSwitch? MovieToggle { get; set; }

    public SimpleButton? AllMovieButton { get; set; }

    /// <summary>The movie choice as it stands in the dialog.</summary>
    public bool ShowMovie => _showMovie;

    public override Attr Attribute => Attr.HorizonLarge | Attr.NoButton | Attr.YesButton;

    public override string? Title => LiveDeckSelectDM.EffectDialogTitle();

    public override string? CustomButtonText => LiveDeckSelectDM.EffectDialogCustomButtonText();

    public static IMemory CreateParameter(LiveSelectDM.LiveIdentifer liveIdentifer)
    {
        var bag = new Memory();
        bag.Set(LiveIdentiferParamKey, liveIdentifer);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        _liveIdentifer = parameter?.Get<LiveSelectDM.LiveIdentifer?>(LiveIdentiferParamKey, null)
            ?? throw new ArgumentException("The effect settings need the chosen live.", nameof(parameter));
        _showMovie = LiveDeckSelectDM.GetShowMovie(_liveIdentifer);
        MovieToggle?.IsOn = _showMovie;
        MusicTitleText?.Text = _liveIdentifer.Live?.Name ?? string.Empty;
    }

    public void OnValueChangedMovieToggle(bool isOn)
    {
        _showMovie = isOn;
        DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.SettingLiveSettingOnoff));
    }

    /// <summary>Asks, then makes the shown choice every live's; the dialog stays open.</summary>
    public void OnAllMovieButton() =>
        MessageDialog.Open(
            LiveDeckSelectDM.GetEffectConfirmDialogText(_showMovie),
            CommonDialog.YesNoDialogAttribute,
            new CustomDialogParameter(YesButtonText: LiveDeckSelectDM.EffectConfirmDialogButtonText()),
            (button, _) =>
            {
                if (button == CommonDialog.ButtonType.Yes)
                {
                    LiveDeckSelectDM.SetShowMovieAll(_showMovie);
                }
            });

    public override void OnYes()
    {
        base.OnYes();
        if (_liveIdentifer is not null)
        {
            LiveDeckSelectDM.SetShowMovie(_liveIdentifer, _showMovie);
        }
    }

    /// <summary>Attaches the handlers at the end of the first frame, once the toggle shows the stored choice.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_viewReady || _liveIdentifer is null)
        {
            return;
        }

        _viewReady = true;
        _showMovie = LiveDeckSelectDM.GetShowMovie(_liveIdentifer);
        MovieToggle?.IsOn = _showMovie;
        MovieToggle?.AddEvent(OnValueChangedMovieToggle);
        AllMovieButton?.AddEvent(InputEventType.OnClick, OnAllMovieButton);
    }
}

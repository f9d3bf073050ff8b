using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>
/// What the game and live settings dialogs share: the effect and voice gauges, whose click plays the same sample as
/// their release, the reset and apply buttons, switches that sound as they change, confirmations that act on Yes only,
/// and controls set up once the dialog's first frame has laid their sliders out.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class SettingsDialogItemBase : CommonDialogItemBase
{
    private bool _viewReady;

    public SettingGaugeController? EffectVolumeController { get; set; }

    public SettingGaugeController? VoiceVolumeController { get; set; }

    public SimpleButton? RecoveryButton { get; set; }

    public SimpleButton? ApplyButton { get; set; }

    public override Attr Attribute => Attr.HorizonLarge | Attr.CloseButton;

    /// <summary>The sound every switch of the dialog makes as it changes.</summary>
    protected abstract SoundEvent SwitchSound { get; }

    /// <summary>Plays the effect volume's sample.</summary>
    public abstract void OnEffectValueReleased();

    public void OnEffectValueClick() => OnEffectValueReleased();

    /// <summary>Plays the voice volume's sample.</summary>
    public abstract void OnVoiceValueReleased();

    public void OnVoiceValueClick() => OnVoiceValueReleased();

    public abstract void OnRecoveryButtonClicked();

    public abstract void OnApplyButtonClicked();

    protected static void Ask(string title, string message, Action onYes) =>
        MessageDialog.Open(title, message, CommonDialog.YesNoDialogAttribute, (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                onYes();
            }
        });

    protected override void OnAwake()
    {
        RecoveryButton?.AddEvent(InputEventType.OnClick, OnRecoveryButtonClicked);
        ApplyButton?.AddEvent(InputEventType.OnClick, OnApplyButtonClicked);
    }

    /// <summary>Sets the controls up at the end of the dialog's first frame, once their sliders are laid out.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_viewReady)
        {
            return;
        }

        _viewReady = true;
        OnViewReady();
    }

    /// <summary>Runs once, at the end of the dialog's first frame.</summary>
    protected abstract void OnViewReady();

    protected void PlaySwitchSound() => DialogSound.Play(SoundDM.GetCueInfo(SwitchSound));

    /// <summary>Makes the change to the copy, then sounds the switch.</summary>
    protected void Switched(Action change)
    {
        ArgumentNullException.ThrowIfNull(change);
        change();
        PlaySwitchSound();
    }
}

using Engine;
using Engine.Animation;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>Shows the rhythm the measurement expects: the tap icon pulses on each beat of the metronome.</summary>
public sealed class LiveTimingMeasurementPreviewDialogItem : CommonDialogItemBase
{
    public const string ButtonDialogAttributeParamKey = "ButtonDialogAttributeParamKey";
    public const string AnimationTriggerPlay = "play";
    public const string AnimationTriggerStop = "stop";

    /// <summary>Seconds from the open to the metronome's start.</summary>
    public const float StartDalayTime = 0.8f;

    [NonSerialized]
    private readonly LiveTimingMeasurementPreviewManager _previewManager = new();

    [NonSerialized]
    private Attr _buttonDialogAttribute;

    [NonSerialized]
    private LiveSettingsDM.LiveTimingMeasurementPreviewDialogInfo? _info;

    [NonSerialized]
    private Animator? _tapIconAnimator;

    [NonSerialized]
    private IScheduleWorker? _delay;

    [NonSerialized]
    private bool _isAnswered;

    public Label? MessageText { get; set; }

    /// <summary>The inactive animated icon copied under <see cref="TapIconContainer"/>.</summary>
    public SceneObject? TapIconOriginal { get; set; }

    public Transform? TapIconContainer { get; set; }

    public LiveTimingMeasurementPreviewManager PreviewManager => _previewManager;

    public override Attr Attribute => _buttonDialogAttribute | Attr.HorizonLarge;

    public override string? Title => _info?.Title;

    public override string? YesButtonText => _info?.YesButtonText;

    public override string? NoButtonText => _info?.NoButtonText;

    public override string? WhiteCustomButtonText => _info?.WhiteCustomButtonText;

    /// <summary>Opens the preview with these buttons; the callback gets the button that closed it.</summary>
    public static CommonDialog OpenDialog(Attr buttonDialogAttribute, Action<CommonDialog.ButtonType, IMemory?>? callback) =>
        CommonDialog.Open(AssetPath.LiveTimingMeasurementPreviewDialogItemPath, CreateParameter(buttonDialogAttribute), callback);

    public static IMemory CreateParameter(Attr buttonDialogAttribute)
    {
        var bag = new Memory();
        bag.Set(ButtonDialogAttributeParamKey, buttonDialogAttribute);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        _buttonDialogAttribute = parameter?.Get(ButtonDialogAttributeParamKey, Attr.None) ?? Attr.None;
        _info = LiveSettingsDM.GetLiveTimingMeasurementPreviewDialogInfo();
        MessageText?.Text = _info.Message ?? string.Empty;
        _previewManager.Setup(PlayTapAnimation);
        if (TapIconOriginal is { } original)
        {
            var icon = SceneObject.Instantiate(original, (TapIconContainer ?? Transform).SceneObject);
            icon.SetActive(true);
            _tapIconAnimator = icon.GetComponent<Animator>();
        }
    }

    public override void OnOpen()
    {
        _tapIconAnimator?.SetTrigger(AnimationTriggerStop);
        _delay = Scheduler.DelaySeconds(StartDalayTime, () =>
        {
            _delay = null;
            _previewManager.Play();
        });
    }

    public override void OnYes()
    {
        _isAnswered = true;
        base.OnYes();
    }

    public override void OnNo()
    {
        _isAnswered = true;
        base.OnNo();
    }

    public override void OnWhiteCustom()
    {
        _isAnswered = true;
        base.OnWhiteCustom();
    }

    // The metronome goes with the dialog, so the measurement that may follow starts in silence. A close of all dialogs
    // reserves no button, so the frame would not call back: the opener still hears of it, to end its flow.
    public override void OnClose()
    {
        Scheduler.Stop(_delay);
        _delay = null;
        _previewManager.Stop();
        if (!_isAnswered)
        {
            _isAnswered = true;
            DialogBase.Callback?.Invoke(CommonDialog.ButtonType.None, Parameter);
        }
    }

    protected override void OnUpdate() => _previewManager.Update();

    private void PlayTapAnimation() => _tapIconAnimator?.SetTrigger(AnimationTriggerPlay);
}

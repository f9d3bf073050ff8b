/*
 * Lets the player adjust the measured mean tap offset before it is accepted as the note timing.
 * OpenDialog packs the mean and two callbacks into a parameter bag, which Setup unpacks to fill
 * the texts and the stepper. ShowValue keeps the current number in _value as the stepper reports
 * it. The answer is delivered in OnClose, which invokes one of the two callbacks depending on
 * whether OnYes ran first.
 */
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Stepper;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>Shows the measured mean on a stepper within the timing range; Yes hands the chosen value on, reset sets it to the default.</summary>
public sealed class LiveTimingAdjustmentConfirmDialogItem : CommonDialogItemBase
{
    public const string ResultParamKey = "ResultParamKey";
    public const string OnYesParamKey = "OnYesParamKey";
    public const string OnNoParamKey = "OnNoParamKey";

    /// <summary>
    /// Null until Setup has run, and the title and button texts are null with it.
    /// </summary>
    [NonSerialized]
    private LiveSettingsDM.LiveTimingAdjustConfirmDialogInfo? _info;

    [NonSerialized]
    private Action<int>? _onYes;

    [NonSerialized]
    private Action? _onNo;

    [NonSerialized]
    private bool _isYesPressed;

    [NonSerialized]
    private int _value;

    public Label? MessageText { get; set; }

    public Stepper? TimingStepper { get; set; }

    public Label? TimingStepperText { get; set; }

    /// <summary>The value chosen so far.</summary>
    public int Value => _value;

    public override Attr Attribute => CommonDialog.YesNoDialogAttribute | Attr.WhiteCustomButton | Attr.HorizonLarge;

    public override string? Title => _info?.Title;

    public override string? YesButtonText => _info?.YesButtonText;

    public override string? NoButtonText => _info?.NoButtonText;

    public override string? WhiteCustomButtonText => _info?.WhiteCustomButtonText;

    public static CommonDialog OpenDialog(int result, Action<int>? onYes, Action? onNo) =>
        CommonDialog.Open(AssetPath.LiveTimingAdjustmentConfirmDialogItemPath, CreateParameter(result, onYes, onNo));

    public static IMemory CreateParameter(int result, Action<int>? onYes, Action? onNo)
    {
        // Setup reads these entries back by the same keys and types, so change both together.
        var bag = new Memory();
        bag.Set(ResultParamKey, result);
        bag.Set(OnYesParamKey, onYes);
        bag.Set(OnNoParamKey, onNo);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        var result = parameter?.Get(ResultParamKey, 0) ?? 0;
        _onYes = parameter?.Get<Action<int>?>(OnYesParamKey, null);
        _onNo = parameter?.Get<Action?>(OnNoParamKey, null);
        _info = LiveSettingsDM.GetLiveTimingAdjustConfirmDialogInfo();
        MessageText?.Text = _info.Message ?? string.Empty;
        TimingStepper?.Setup(LiveSettingsDM.NoteTimingMinRange, LiveSettingsDM.NoteTimingMaxRange, result, ShowValue);
        // Fills _value and the label at once, so Yes without touching the stepper still hands on a
        // number; without a stepper that is the unadjusted result.
        ShowValue(TimingStepper?.Value ?? result);
    }

    public override void OnYes()
    {
        // Set before the base call, so OnClose sees it however soon the close follows.
        _isYesPressed = true;
        base.OnYes();
    }

    public override void OnWhiteCustom()
    {
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecision));
        // Reset leaves _isYesPressed alone: closing afterwards without Yes still takes the No
        // path.
        TimingStepper?.Value = Constant.NoteTimingDefault;
    }

    // Any way out but Yes counts as No, so the flow always ends for its caller.
    public override void OnClose()
    {
        if (_isYesPressed)
        {
            _onYes?.Invoke(_value);
        }
        else
        {
            _onNo?.Invoke();
        }
    }

    private void ShowValue(int value)
    {
        // Stored number and label change together: 3 is shown as "+3", -2 as "-2" and 0 as "0".
        _value = value;
        TimingStepperText?.Text = LiveTimingMeasurementResultContent.FormatOffset(value);
    }
}

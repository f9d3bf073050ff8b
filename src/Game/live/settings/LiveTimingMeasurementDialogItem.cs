using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePerformance;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>
/// The measurement: the player taps the icon on each beat, a row per tap shows its offset, and after the last tap the
/// mean is handed on and the dialog closes. Help shows the preview and starts measuring again, keeping the taps so far.
/// </summary>
/// <remarks>
/// Touches come from a live touch manager of the dialog's own, timed by the metronome's clock, as in a live. A close
/// without the mean (No, or a close of all dialogs) calls the cancel handler once.
/// </remarks>
public sealed class LiveTimingMeasurementDialogItem : CommonDialogItemBase
{
    public const string TapSeTypeParamKey = "TapSeTypeParamKey";
    public const string OnCompleteParamKey = "OnCompleteParamKey";
    public const string OnNoParamKey = "OnNoParamKey";

    /// <summary>Seconds from the open (or the help's close) to measuring.</summary>
    public const float StartDalayTime = 0.8f;

    /// <summary>Seconds from the last tap to the close.</summary>
    public const float EndDalayTime = 0.4f;

    [NonSerialized]
    private readonly LiveTimingMeasurementManager _measurementManager = new();

    [NonSerialized]
    private readonly List<LiveTimingMeasurementResultContent> _resultContents = [];

    [NonSerialized]
    private LiveSettingsDM.LiveTimingMeasurementDialogInfo? _info;

    [NonSerialized]
    private SoundCueInfo? _tapSe;

    [NonSerialized]
    private Action<int>? _onComplete;

    [NonSerialized]
    private Action? _onNo;

    [NonSerialized]
    private IScheduleWorker? _delay;

    [NonSerialized]
    private bool _isEnded;

    /// <summary>The live's touch manager, made under the dialog.</summary>
    public SceneObjectTemplate? TouchManagerPrefab { get; set; }

    public Label? MessageText { get; set; }

    public SimpleButton? HelpButton { get; set; }

    /// <summary>The target; its anchored position and width give the tap circle.</summary>
    public RectTransform? TapIcon { get; set; }

    public Transform? ResultContainer { get; set; }

    /// <summary>The inactive row copied once per tap to measure.</summary>
    public LiveTimingMeasurementResultContent? ResultContentOriginal { get; set; }

    public LiveTimingMeasurementManager MeasurementManager => _measurementManager;

    public IReadOnlyList<LiveTimingMeasurementResultContent> ResultContents => _resultContents;

    public override Attr Attribute => Attr.HorizonLarge | Attr.NoButton;

    public override string? Title => _info?.Title;

    public override string? NoButtonText => _info?.NoButtonText;

    public static CommonDialog OpenDialog(int tapSeType, Action<int>? onComplete, Action? onNo) =>
        CommonDialog.Open(AssetPath.LiveTimingMeasurementDialogItemPath, CreateParameter(tapSeType, onComplete, onNo));

    public static IMemory CreateParameter(int tapSeType, Action<int>? onComplete, Action? onNo)
    {
        var bag = new Memory();
        bag.Set(TapSeTypeParamKey, tapSeType);
        bag.Set(OnCompleteParamKey, onComplete);
        bag.Set(OnNoParamKey, onNo);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        var tapSeType = parameter?.Get(TapSeTypeParamKey, 0) ?? 0;
        _onComplete = parameter?.Get<Action<int>?>(OnCompleteParamKey, null);
        _onNo = parameter?.Get<Action?>(OnNoParamKey, null);

        // Looked up by value, as the live settings do; a type missing from the list takes the first sound.
        var tapSeTypes = LiveSettingsDM.TapSeTypeList;
        _tapSe = (tapSeTypes.Find(type => (int)type.TapSeTypeValue == tapSeType) ?? tapSeTypes.FirstOrDefault())?.CueInfo;
        _info = LiveSettingsDM.GetLiveTimingMeasurementDialogInfo();
        MessageText?.Text = _info.Message ?? string.Empty;
        SetupMeasurementManager();
        SetupResultContents();
    }

    public override void OnOpen() => StartAfterDelay();

    public override void OnNo()
    {
        base.OnNo();
        Cancel();
    }

    public override void OnClose()
    {
        StopDelay();
        _measurementManager.Stop();
        Cancel();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        HelpButton?.AddEvent(InputEventType.OnClick, OnHelp);
    }

    protected override void OnUpdate() => _measurementManager.Update();

    protected override void FixedUpdate() => _measurementManager.Update();

    private void OnHelp()
    {
        // Once every tap is measured the close is on its way; cancelling its delay would keep the dialog open for good.
        if (_isEnded || _measurementManager.CurrentMeasureIndex >= _measurementManager.Results.Count)
        {
            return;
        }

        // A start still pending would start the metronome a second time after the preview.
        StopDelay();
        _measurementManager.Stop();

        // A close of all dialogs ends the preview too: measuring starts again only while this dialog stays.
        LiveTimingMeasurementPreviewDialogItem.OpenDialog(Attr.WhiteCustomButton, (_, _) =>
        {
            if (!_isEnded)
            {
                StartAfterDelay();
            }
        });
    }

    private void StartAfterDelay()
    {
        StopDelay();
        _delay = Scheduler.DelaySeconds(StartDalayTime, () =>
        {
            _delay = null;
            _measurementManager.Play();
        });
    }

    private void StopDelay()
    {
        Scheduler.Stop(_delay);
        _delay = null;
    }

    private void SetupMeasurementManager()
    {
        var touchObject = TouchManagerPrefab?.Instantiate(Transform) ?? new SceneObject(nameof(TouchManager));
        touchObject.SetParent(SceneObject);
        var touchManager = touchObject.GetComponent<TouchManager>() ?? touchObject.AddComponent<TouchManager>();
        var resolution = AspectUtility.ClampedScreenResolution;
        var icon = TapIcon?.AnchoredPosition ?? Vector2.Zero;
        var safeArea = (SceneObject.GetComponentInParent<SafeArea>()?.Transform as RectTransform)?.AnchoredPosition ?? Vector2.Zero;
        var center = new Vector2((resolution.X * 0.5f) + icon.X + safeArea.X, (resolution.Y * 0.5f) + icon.Y + safeArea.Y);
        var radius = (TapIcon?.Rect.Width ?? 0f) * 0.5f;
        _measurementManager.Setup(center, radius, new UserInputWatcher(touchManager), OnMeasurement, OnFinishMeasurement);
    }

    private void SetupResultContents()
    {
        if (ResultContentOriginal is not { } original)
        {
            return;
        }

        var format = _info?.ResultLabelFormat ?? "{0}";
        for (var index = 1; index <= _measurementManager.Results.Count; index++)
        {
            var row = SceneObject.Instantiate(original.SceneObject, (ResultContainer ?? Transform).SceneObject);
            row.SetActive(true);
            var content = row.GetComponent<LiveTimingMeasurementResultContent>()!;
            content.Setup(string.Format(CultureInfo.InvariantCulture, format, index));
            _resultContents.Add(content);
        }
    }

    private void OnMeasurement(int index, int result)
    {
        Sound.Instance.Play(_tapSe);
        if (index < _resultContents.Count)
        {
            _resultContents[index].SetResult(result);
        }
    }

    private void OnFinishMeasurement(int mean)
    {
        _delay = Scheduler.DelaySeconds(EndDalayTime, () =>
        {
            _delay = null;
            _measurementManager.Stop();
            _isEnded = true;
            _onComplete?.Invoke(mean);
            DialogBase.Close(CommonDialog.ButtonType.Yes, false);
        });
    }

    private void Cancel()
    {
        if (_isEnded)
        {
            return;
        }

        _isEnded = true;
        StopDelay();
        _measurementManager.Stop();
        _onNo?.Invoke();
    }
}

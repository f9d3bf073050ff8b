/*
 * Asks the player to confirm one EX play against the live points held. The opener packs a stage
 * number, two callbacks and a title into a bag; Setup unpacks it, LoadDM looks up the stage's live
 * by that number, and LoadAssets takes the jacket path from that live, so they must run in this
 * order before OnOpen fills the views. OnOpen reads the points and the cost itself and shows
 * either the consumption or the shortage message. The buttons hand control back through the
 * callbacks.
 */
using System.Globalization;
using Engine;
using Engine.Rendering;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.EventMap.StageSelect;

namespace Tolvane.View.EventMap;

/// <summary>The EX stage's live, the voltage gauge and what one play costs of it, with the challenge and cancel buttons.</summary>
/// <remarks>Main thread only. However it closes, it clears the stored request to show it after a live.</remarks>
public sealed class ExStagePlayConfirmDialogItem : CommonDialogItemBase
{
    public const string Path = "Default/Prefabs/2DGUI/EventMap/Dialog/ExStagePlayConfirmDialogItem";

    public const string ExStageNoParamKey = "ExStageNoKey";

    public const string OnChallengeKey = "OnChallengeCallback";

    public const string OnCancelKey = "OnCancelCallback";

    /// <summary>
    /// Holds the title text itself, not a flag as the key's wording suggests.
    /// </summary>
    public const string TitleKey = "IsSetTitleKey";

    private int _exStageNo;
    private Action<int>? _challengeCallback;
    private Action? _cancelCallBack;
    /// <summary>
    /// Filled by LoadDM. While it is null, LoadAssets skips the jacket and OnOpen leaves the live
    /// cell as it was.
    /// </summary>
    private EventMapDM.ExStageDetailInfo? _exStageDetailInfo;
    private Texture2D? _jacket;
    private Texture2D? _iconAct;
    private string _title = string.Empty;

    public TextView? MessageText { get; set; }

    public ExLivePointGauge? ExLivePointGauge { get; set; }

    public SceneObject? ConsumeInfo { get; set; }

    public TextView? ConsumeBeforeText { get; set; }

    public TextView? ConsumeAfterText { get; set; }

    public TextView? ConsumeValueText { get; set; }

    public TextView? ShortageMessageText { get; set; }

    /// <summary>The live's jacket, marks, name and best score.</summary>
    public StageDetailDialogLiveInfoCell? LiveInfo { get; set; }

    public SimpleButton? ChallengeButton { get; set; }

    public TextView? ChallengeButtonLabel { get; set; }

    public SimpleButton? CancelButton { get; set; }

    public TextView? CancelButtonLabel { get; set; }

    /// <inheritdoc/>
    public override string? Title => _title;

    /// <summary>The bag with the dialog's own title.</summary>
    public static Memory CreateParameter(int exStageNo, Action<int>? onChallenge, Action? onCancel) =>
        CreateParameter(exStageNo, onChallenge, onCancel, EventMapDM.GetExStagePlayConfirmDialogTitle());

    /// <summary>
    /// For openers with their own title, such as EventMapMusicConfirmation.OpenExDialog, which also
    /// passes no cancel callback. Setup reads the same four keys back, so a key or value type
    /// changed here has to change there too.
    /// </summary>
    public static Memory CreateParameter(int exStageNo, Action<int>? onChallenge, Action? onCancel, string title)
    {
        var bag = new Memory();
        bag.Set(ExStageNoParamKey, exStageNo);
        bag.Set(OnChallengeKey, onChallenge);
        bag.Set(OnCancelKey, onCancel);
        bag.Set(TitleKey, title);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        // Get's default covers a bag without the key, and the ?? covers a null bag, so both end as
        // InvalidStageNo.
        _exStageNo = parameter?.Get(ExStageNoParamKey, EventMapDM.InvalidStageNo) ?? EventMapDM.InvalidStageNo;
        _challengeCallback = parameter?.Get<Action<int>?>(OnChallengeKey, null);
        _cancelCallBack = parameter?.Get<Action?>(OnCancelKey, null);
        _title = parameter?.Get<string?>(TitleKey, null) ?? string.Empty;
    }

    /// <inheritdoc/>
    public override AsyncRunner.ICompleter? LoadDM() => new AsyncRunner.Completer(done =>
    {
        _exStageDetailInfo = EventMapDM.GetExStageDetailInfo(_exStageNo);
        done();
    });

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        string.IsNullOrEmpty(_exStageDetailInfo?.JacketImagePath) ? null : AssetLoader.LoadAsync<Texture2D>(_exStageDetailInfo.JacketImagePath, texture => _jacket = texture),
        AssetLoader.LoadAsync<Texture2D>(StageDetailDialogItem.IconActPath, texture => _iconAct = texture),
    ]);

    /// <inheritdoc/>
    public override void OnOpen()
    {
        var current = EventMapDM.GetExLivePoint();
        var cost = EventMapDM.GetExLivePlayWantPoint();
        // Points equal to the cost are enough: with 10 held and a cost of 10 there is no shortage,
        // and the text after the play reads 0.
        var shortage = current < cost;
        MessageText?.Text = EventMapDM.GetExStagePlayConfirmDialogMessage();
        ExLivePointGauge?.ApplyExLivePoint(current, EventMapDM.GetExLivePointMax());
        // Writes only the texts of the panel about to be shown; the two SetActive calls below hide
        // the other one, so its old text does not matter.
        if (shortage)
        {
            ShortageMessageText?.Text = EventMapDM.GetExStagePlayConfirmDialogShortageMessage();
        }
        else
        {
            ConsumeBeforeText?.Text = current.ToString(CultureInfo.InvariantCulture);
            // Cannot go below zero, because this branch runs only when current is at least cost.
            ConsumeAfterText?.Text = (current - cost).ToString(CultureInfo.InvariantCulture);
            ConsumeValueText?.Text = string.Format(CultureInfo.InvariantCulture, EventMapDM.GetExStagePlayConfirmDialogConsumeValueFormat(), cost);
        }

        ShortageMessageText?.SceneObject.SetActive(shortage);
        ConsumeInfo?.SetActive(!shortage);
        if (_exStageDetailInfo is { } live)
        {
            LiveInfo?.ShowLive(_jacket, live.Attribute, live.BonusAbilityType, _iconAct, live.Name, live.Score);
        }

        ChallengeButtonLabel?.Text = EventMapDM.GetStageDetailDialogChallengeButtonLabel();
        // On a shortage the button stays visible but takes no clicks, which is what keeps the
        // challenge callback from running without enough points.
        ChallengeButton?.Clickable = !shortage;
        CancelButtonLabel?.Text = EventMapDM.GetExStagePlayConfirmDialogCancelButtonLabel();
    }

    /// <inheritdoc/>
    public override void OnClose() => EventMapDM.ClearExLiveDialogOpenFlag();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        // The lambda reads the fields at the click, not here, so the handlers can be added before
        // Setup has filled them. It does not close the dialog itself; that is left to the
        // callback.
        ChallengeButton?.AddEvent(InputEventType.OnClick, () => _challengeCallback?.Invoke(_exStageNo));
        CancelButton?.AddEvent(InputEventType.OnClick, () =>
        {
            // The opener's callback runs first, then the base's OnNo; a null callback still
            // reaches OnNo.
            _cancelCallBack?.Invoke();
            OnNo();
        });
    }
}

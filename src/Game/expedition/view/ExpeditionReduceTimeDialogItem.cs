using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Stepper;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Expedition;

/// <summary>
/// How many live points to spend on shortening the current expedition: a stepper between the smallest amount and the
/// price of ending now (or the player's points, when fewer), with the minutes they take off.
/// </summary>
/// <remarks>Main thread only. Once a second the range follows the falling price of ending now.</remarks>
public sealed class ExpeditionReduceTimeDialogItem : CommonDialogItemBase
{
    public const string OnYesKey = "OnYesKey";

    public const string PreviewVOKey = "PreviewVOKey";

    private const float RefreshSeconds = 1f;

    private ExpeditionDM.ReduceTimePreview? _previewVO;
    private Action<int>? _onYes;
    private string? _dialogTitle;
    private float _deltaTime;

    public TextView? ConfirmMessage { get; set; }

    public TextView? Amount { get; set; }

    public TextView? ConsumeLpText { get; set; }

    public TextView? ReduceTimeText { get; set; }

    public TextView? NoExecuteText { get; set; }

    public Stepper? Stepper { get; set; }

    public SimpleButton? MaxButton { get; set; }

    public RawImage? LpThumbnailImage { get; set; }

    public SceneObject? ScrollBar { get; set; }

    public Mask? AutoHideMask { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public RectTransform? ContentRect { get; set; }

    /// <summary>The amount chosen.</summary>
    public int CurrentAmount { get; private set; }

    public int MinLivePoint { get; private set; }

    public int MaxLivePoint { get; private set; }

    public int UserLivePoint { get; private set; }

    /// <summary>The live points that would end the expedition now.</summary>
    public int CompleteLivePoint { get; private set; }

    /// <summary>Whether Yes can be pressed.</summary>
    public bool IsExecutable => _previewVO is { } preview && CurrentAmount >= preview.MinLivePoint && CompleteLivePoint > 0;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    /// <inheritdoc/>
    public override string? Title => _dialogTitle;

    public static Memory CreateParameter(Action<int> onYes, ExpeditionDM.ReduceTimePreview previewVO)
    {
        var bag = new Memory();
        bag.Set(OnYesKey, onYes);
        bag.Set(PreviewVOKey, previewVO);
        return bag;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => string.IsNullOrEmpty(MConstant.LivePointThumbnailAssetPath)
        ? null
        : new MixedAsyncOperation([AssetLoader.LoadAsync<Texture2D>(MConstant.LivePointThumbnailAssetPath, texture => LpThumbnailImage?.Texture = texture)]);

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        MaxButton?.AddEvent(InputEventType.OnClick, OnClickMaxButton);
        _onYes = parameter?.Get<Action<int>?>(OnYesKey);
        _previewVO = parameter?.Get<ExpeditionDM.ReduceTimePreview?>(PreviewVOKey);
        ReadLivePoints();
        CurrentAmount = MinLivePoint;
        NoExecuteText?.Text = ExpeditionDM.GetExpeditionReduceTimeNoExecuteMessage();
        _deltaTime = 0f;
        UpdateView();
        Stepper?.Setup(MinLivePoint, MaxLivePoint, CurrentAmount, amount =>
        {
            CurrentAmount = amount;
            UpdateView();
        });
    }

    /// <inheritdoc/>
    public override void OnOpen() => DialogBase?.SetYesButtonClickable(IsExecutable);

    /// <inheritdoc/>
    public override void OnYes()
    {
        base.OnYes();
        _onYes?.Invoke(CurrentAmount);
    }

    /// <summary>The amount becomes the maximum, in the stepper too, so minus and plus step from there.</summary>
    public void OnClickMaxButton()
    {
        CurrentAmount = MaxLivePoint;
        if (Stepper is { } stepper)
        {
            stepper.Value = MaxLivePoint;
        }

        UpdateView();
    }

    /// <summary>Reads the points again; a changed maximum narrows the stepper, which moves the amount into the new range.</summary>
    public void UpdateStepper()
    {
        var beforeMaxLivePoint = MaxLivePoint;
        ReadLivePoints();
        if (MaxLivePoint == beforeMaxLivePoint)
        {
            return;
        }

        Stepper?.UpdateRange(MinLivePoint, MaxLivePoint);
        if (Stepper is { } stepper)
        {
            CurrentAmount = stepper.Value;
        }

        UpdateView();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        _deltaTime += Time.DeltaTime;
        if (_deltaTime >= RefreshSeconds)
        {
            _deltaTime = 0f;
            UpdateStepper();
        }
    }

    private void ReadLivePoints()
    {
        UserLivePoint = ExpeditionDM.GetLivePoint();
        CompleteLivePoint = ExpeditionDM.GetImmediateReturnConsumeLP();
        MinLivePoint = Math.Min(UserLivePoint, _previewVO?.MinLivePoint ?? 1);
        MaxLivePoint = Math.Min(UserLivePoint, CompleteLivePoint);
    }

    private void UpdateView()
    {
        if (_previewVO is not { } preview)
        {
            return;
        }

        _dialogTitle = preview.Title;
        ConfirmMessage?.Text = preview.ConfirmMessage;
        Amount?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", CurrentAmount, UserLivePoint);
        ConsumeLpText?.Text = string.Format(CultureInfo.InvariantCulture, ExpeditionDM.GetExpeditionConsumeLpMessage(), CurrentAmount.ToString(CultureInfo.InvariantCulture));
        ReduceTimeText?.Text = string.Format(CultureInfo.InvariantCulture, ExpeditionDM.GetExpeditionReduceTimeMessage(), CurrentAmount * (MConstant.ExpeditionLpExchangeSec / 60));
        NoExecuteText?.SceneObject.SetActive(UserLivePoint < preview.MinLivePoint);
        Scheduler.DelayFrame(ActiveScrollRect);
        DialogBase?.SetYesButtonClickable(IsExecutable);
    }

    // The area scrolls, behind its mask, only when the content is at least as tall as it; otherwise it rests at the top.
    private void ActiveScrollRect()
    {
        if (ScrollRect is not { } scroll || ContentRect is not { } content)
        {
            return;
        }

        var scrolls = scroll.RectTransform.Rect.Height <= content.Rect.Height;
        AutoHideMask?.ShowMaskGraphic = scrolls;
        if (!scrolls)
        {
            scroll.VerticalNormalizedPosition = 0f;
            ScrollBar?.SetActive(false);
        }

        scroll.Enabled = scrolls;
    }
}

using Engine;
using Tolvane.AsyncRunner;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Tolvane.View.Home;

/// <summary>
/// The gift-giving sub-scene of the home: the gift idol over her background with the gift view of the running event;
/// without a gift to give it says so and goes back.
/// </summary>
/// <remarks>Main thread only. While it shows a view it follows the amount changes of held collect items.</remarks>
public sealed class IdolGiveGift : SubSceneBase, IObservable
{
    private EntryPoint? _entryPoint;
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;

    public SimpleButton? BackButton { get; set; }

    public ValentineView? ValentineView { get; set; }

    /// <summary>The parent of effects placed over the view; none of this sub-scene's steps reads it.</summary>
    public Transform? EffectParent { get; set; }

    public SimpleButton? IdolSelectButton { get; set; }

    /// <summary>The view of the running gift; none without a gift to give.</summary>
    public IGiveGiftView? CurrentView { get; private set; }

    /// <inheritdoc/>
    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <inheritdoc/>
    public override SoundCueInfo? SubSceneBgm => CurrentView?.GiveGiftBgm;

    /// <summary>Keeps the home entry point and hands it to the gift view.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));
        ValentineView?.BindEntryPoint(entryPoint);
    }

    /// <summary>The back key: the box hides; the entry point then goes back as usual.</summary>
    public void OnEscapeEvent() => ValentineView?.HideGift();

    public void OnBackButton()
    {
        ValentineView?.HideGift();
        _entryPoint?.Back();
    }

    /// <summary>Opens the gift idol selection over this screen.</summary>
    public void OnIdolSelect()
    {
        ValentineView?.HideGift();
        _entryPoint?.LoadSubScene(SubSceneInfo.HomeIdolSelect, null, true);
    }

    public void OnGiftAmountChanged(bool? increased) => CurrentView?.OnGiftAmountChanged(increased);

    /// <inheritdoc/>
    /// <remarks>The gift of the gift idol chooses the view.</remarks>
    public override ICompleter? LoadDM()
    {
        var info = GiveGiftDM.GetGiveGiftInfo(GiveGiftDM.GetGiftIdolId());
        CurrentView = info is GiveValentineGift ? ValentineView : null;
        CurrentView?.SetParameter(info);
        return null;
    }

    /// <inheritdoc/>
    /// <remarks>The gift idol in her suit over her background with its effect, and the view's own assets.</remarks>
    public override IAsyncOperation? LoadAssets()
    {
        if (CurrentView is not { } view || _entryPoint is not { } entryPoint)
        {
            return null;
        }

        return new MixedAsyncOperation(
        [
            entryPoint.LoadLive2DAssets(GiveGiftDM.GetSuitCardId(), true, false, null),
            entryPoint.LoadBackgroundAssets(GiveGiftDM.GetBackgroundTheme(), GiveGiftDM.GetBackgroundEffectPath()),
            view.LoadAssets(),
        ]);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        _entryPoint?.StopIdleMotionScheduler();
        ValentineView?.SceneObject.SetActive(ReferenceEquals(CurrentView, ValentineView));
        if (CurrentView is { } view)
        {
            view.Setup();
            ViewObserver.Instance.Register(this);
            return;
        }

        MessageDialog.Open(
            LocaleDM.GetText("home", "ui_View_Home_GiveValentineGiftNotAvaliableErrorTitle_2"),
            LocaleDM.GetText("home", "ui_View_Home_GiveValentineGiftNotAvaliableErrorMessage_2"),
            DialogAttribute.YesButton,
            (_, _) => _entryPoint?.Back());
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        if (CurrentView is not { } view)
        {
            return;
        }

        ViewObserver.Instance.UnRegister(this);
        view.Clean();
        CurrentView = null;
        _entryPoint?.ResetLive2DMotion();
        _entryPoint?.SetBackgroundEffectActive(false);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        BackButton?.AddEvent(InputEventType.OnClick, OnBackButton);
        IdolSelectButton?.AddEvent(InputEventType.OnClick, OnIdolSelect);
        _onNotified = new Dictionary<ObserveType, Action<bool?>?> { [ObserveType.IdolGift] = OnGiftAmountChanged };
        base.OnAwake();
    }
}

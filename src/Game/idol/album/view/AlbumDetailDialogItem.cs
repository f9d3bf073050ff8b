using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Gesture;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using AlbumCard = Tolvane.DM.AlbumDM.AlbumCard;
using CardWidget = Tolvane.View.Common.Card.Card;

namespace Tolvane.View.Album;

/// <summary>
/// The album's full-screen detail of one owned card: the card large with its number, its statistics, paging through the
/// owned cards of the list (wrapping at both ends), the second picture once unlocked, the frame switch, and a tap that
/// zooms the card to a turned full-screen view in which swipes page.
/// </summary>
/// <remarks>
/// Main thread only. The switch positions are kept per card while the dialog is open. Paging lets go of the previous
/// card's pictures, so many turns keep one card's pictures loaded.
/// </remarks>
public sealed class AlbumDetailDialogItem : FullScreenDialogItemBase
{
    public const string AlbumCardKey = "AlbumCardKey";
    public const string AlbumCardListKey = "AlbumCardListKey";

    private readonly Dictionary<int, bool> _cashCardFrameSwitch = [];
    private readonly Dictionary<int, bool> _cashAnotherShot = [];
    private List<AlbumCard> _cardValueObjects = [];
    private SceneObject? _cardChangeEffectObject;
    private Sprite? _ability3Sprite;
    private AlbumCard? _prevCard;

    /// <summary>The direction of a page turn.</summary>
    public enum Pager
    {
        Prev = 0,
        Next = 1,
    }

    /// <summary>Where the card's zoom stands; taps while it moves are ignored.</summary>
    public enum ZoomState
    {
        Default = 0,
        Zooming = 1,
        Zoom = 2,
    }

    public SceneObject? CardContainer { get; set; }

    public SceneObject? UserStatusContainer { get; set; }

    public SceneObject? SceneTitleContainer { get; set; }

    public ImageZoom? Zoom { get; set; }

    public CardInfo? CardInfo { get; set; }

    public Label? PageLabel { get; set; }

    public SimpleButton? LeftButton { get; set; }

    public SimpleButton? RightButton { get; set; }

    public SimpleToggleSwitch? AnotherShotSwitchButton { get; set; }

    /// <summary>The tap target over the another-shot switch; tappable only for a card whose second picture is unlocked.</summary>
    public SimpleButton? AnotherShotButton { get; set; }

    public SimpleToggleSwitch? CardFrameSwitchButton { get; set; }

    public SceneObjectTemplate? UserStatusPrefab { get; set; }

    public SceneObjectTemplate? SceneTitlePrefab { get; set; }

    public BackgroundController? BackgroundController { get; set; }

    public SwipeGestureUmpire? SwipeUmpire { get; set; }

    public PointingGestureUmpire? PointUmpire { get; set; }

    public Image? Ability3Label { get; set; }

    /// <summary>True from the start of a card's showing until its background has loaded: a switch meanwhile changes the picture without the effect.</summary>
    public bool DisableCardChangeEffect { get; private set; }

    /// <summary>The card widget, made when the assets are loaded.</summary>
    public CardWidget? Card { get; private set; }

    /// <summary>The position of the shown card among <see cref="CardValueObjects"/>.</summary>
    public int Index { get; private set; }

    public ZoomState CurrentZoomState { get; private set; }

    /// <summary>The owned cards of the list the detail pages through.</summary>
    public IReadOnlyList<AlbumCard> CardValueObjects => _cardValueObjects;

    /// <summary>The picture-change effect; none before the assets are loaded.</summary>
    public SceneObject? CardChangeEffectObject => _cardChangeEffectObject;

    /// <inheritdoc/>
    public override bool HasTitle => false;

    /// <inheritdoc/>
    public override bool HasBackButton => CurrentZoomState == ZoomState.Default;

    /// <inheritdoc/>
    public override bool HasGlobalMenu => CurrentZoomState == ZoomState.Default;

    /// <inheritdoc/>
    public override SoundCueInfo? OnOpenSE => null;

    /// <inheritdoc/>
    public override SoundCueInfo? OnCloseSE => null;

    private AlbumCard Current => _cardValueObjects[Index];

    private CardImage ExpectedImage => AnotherShotSwitchButton is { IsOn: true } && Current.UnlockImage is { } unlock ? unlock : Current.DefaultImage;

    /// <summary>A bag that opens the detail on <paramref name="card"/>, paging through <paramref name="cardList"/>.</summary>
    public static Memory CreateParameter(AlbumCard card, List<AlbumCard> cardList)
    {
        var bag = new Memory();
        bag.Set(AlbumCardKey, card);
        bag.Set(AlbumCardListKey, cardList);
        return bag;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.CardPath, OnCardLoaded, lifeTime: Scheduler.WorkerLifeTime.Default),
        AssetLoader.LoadAsync<SceneObjectTemplate>(AlbumDM.GetCardChangeEffectPath, OnChangeEffectLoaded, lifeTime: Scheduler.WorkerLifeTime.Default),
        Ability3Label is null ? null : AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityFrameAssetPath, texture => _ability3Sprite = Ability3FrameSprite.Create(texture, Ability3Label), lifeTime: Scheduler.WorkerLifeTime.Default),
    ]);

    /// <inheritdoc/>
    /// <exception cref="ArgumentException">The bag lacks the card or its list, or the list lacks the card's number.</exception>
    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        _cardValueObjects = parameter?.Get<List<AlbumCard>?>(AlbumCardListKey, null) ?? throw new ArgumentException("The bag holds no album card list.", nameof(parameter));
        var opened = parameter.Get<AlbumCard?>(AlbumCardKey, null) ?? throw new ArgumentException("The bag holds no album card.", nameof(parameter));
        Index = _cardValueObjects.FindIndex(card => card.AlbumNo == opened.AlbumNo);
        if (Index < 0)
        {
            throw new ArgumentException($"The list holds no card of album number {opened.AlbumNo}.", nameof(parameter));
        }

        _cashAnotherShot.Clear();
        _cashCardFrameSwitch.Clear();
        CreateHeader(SceneTitlePrefab, SceneTitleContainer, UserStatusPrefab, UserStatusContainer, AlbumDM.GetDetailTitle(), AlbumDM.GetDetailDescription());
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        Zoom?.SetZoomAnglePattern(ImageZoom.ZoomAnglePattern.Left90);
        Zoom?.IsUseFadeCustomTexture = true;
        Zoom?.OnBackgroundClick = OnCardClick;
        CurrentZoomState = ZoomState.Default;
        DisableCardChangeEffect = true;
        _cardChangeEffectObject?.SetActive(false);
        AnotherShotSwitchButton?.IsOn = false;
        CardFrameSwitchButton?.IsOn = true;
        UpdateAlbumCard();
    }

    /// <summary>Pages one card back or on, wrapping; dropped with fewer than two cards or while the shown picture is not yet the current card's.</summary>
    public void OnChangeCardButton(Pager pager)
    {
        if (_cardValueObjects.Count < 2 || Card is not { } card || card.IsLoading() || card.GetCurrentImagePath() != ExpectedImage.CardBromideAssetPath)
        {
            return;
        }

        _prevCard = Current;
        var count = _cardValueObjects.Count;
        Index = (Index + (pager == Pager.Next ? 1 : -1) + count) % count;
        UpdateAlbumCard();
    }

    /// <summary>A swipe of the zoomed view: the card-select sound, then a page turn.</summary>
    public void OnSwipe(Pager pager)
    {
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonIdolCardSelect));
        OnChangeCardButton(pager);
    }

    /// <summary>A tap on the card zooms in or, zoomed, out; taps while it moves are ignored.</summary>
    public void OnCardClick()
    {
        if (Zoom is not { } zoom)
        {
            return;
        }

        switch (CurrentZoomState)
        {
            case ZoomState.Default:
                CurrentZoomState = ZoomState.Zooming;
                RebuildCommonParts();
                zoom.In(() =>
                {
                    CurrentZoomState = ZoomState.Zoom;
                    SwipeUmpire?.IsEnable = true;
                });
                break;
            case ZoomState.Zoom:
                SwipeUmpire?.IsEnable = false;
                CurrentZoomState = ZoomState.Zooming;
                zoom.Out(() =>
                {
                    CurrentZoomState = ZoomState.Default;
                    RebuildCommonParts();
                });
                break;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        LeftButton?.AddEvent(InputEventType.OnClick, () => OnChangeCardButton(Pager.Prev));
        RightButton?.AddEvent(InputEventType.OnClick, () => OnChangeCardButton(Pager.Next));
        GestureDetector.AttachToArea(SwipeUmpire, PointUmpire);
        SwipeUmpire?.AddEvent(SwipeGestureType.SwipeRight, _ => OnSwipe(Pager.Prev));
        SwipeUmpire?.AddEvent(SwipeGestureType.SwipeLeft, _ => OnSwipe(Pager.Next));
        SwipeUmpire?.IsEnable = false;
        PointUmpire?.AddEvent(PointingGestureType.Click, _ => OnCardClick());
        AnotherShotButton?.AddEvent(InputEventType.OnClick, () => AnotherShotSwitchButton?.IsOn = !AnotherShotSwitchButton.IsOn);
        AnotherShotSwitchButton?.AddEvent(OnChangeCardImage);
        CardFrameSwitchButton?.AddEvent(OnChangeCardFrame);
        CardInfo?.BindEntryPoint(this);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        // The sprite is a plain object over the loaded texture: dropping it is its end.
        _ability3Sprite = null;
    }

    private void UpdateAlbumCard()
    {
        DisableCardChangeEffect = true;
        var card = Current;
        var anotherShot = card.ShowAnotherShot && _cashAnotherShot.GetValueOrDefault(Index, false);
        AnotherShotSwitchButton?.IsOn = anotherShot;
        CardFrameSwitchButton?.IsOn = _cashCardFrameSwitch.GetValueOrDefault(Index, true);
        PageLabel?.Text = card.AlbumNoText;
        ShowPicture(ExpectedImage);
        CardInfo?.UpdateInfo(card);
        AnotherShotButton?.Clickable = card.ShowAnotherShot;
        AnotherShotSwitchButton?.StopTransition();
        CardFrameSwitchButton?.StopTransition();

        Loading.Show(Loading.LoadingType.Guarded);
        var background = BackgroundController;
        if (background is null)
        {
            OnBackgroundLoaded(null);
        }
        else
        {
            background.LoadBackground(AlbumDM.GetSystemBackgroundAssetTheme(card.CardMasterId), OnBackgroundLoaded);
        }

        ClearPreviousCardCache();
    }

    private void OnBackgroundLoaded(Texture2D? texture)
    {
        Loading.Hide(Loading.LoadingType.Guarded);
        if (IsDestroyed)
        {
            return;
        }

        BackgroundController?.SetImage(texture);
        BackgroundController?.Refresh(false);
        DisableCardChangeEffect = false;
    }

    private void OnChangeCardImage(bool isOn)
    {
        _cashAnotherShot[Index] = isOn;
        ShowPicture(ExpectedImage);
        _cardChangeEffectObject?.SetActive(false);
        if (DisableCardChangeEffect)
        {
            return;
        }

        Scheduler.DelayFrame(() =>
        {
            if (_cardChangeEffectObject is { } effect && SceneObject.IsAlive(effect))
            {
                effect.SetActive(true);
                Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CardAnotherShot));
            }
        }, Scheduler.WorkerLifeTime.Default);
    }

    private void OnChangeCardFrame(bool isOn)
    {
        _cashCardFrameSwitch[Index] = isOn;
        Card?.IsFrontUiEnabled = isOn;
    }

    private void ShowPicture(CardImage image) => Card?.SetCardImage(image, true, true);

    // The previous card's big pictures leave the cache under this dialog's tag, then whatever nothing references is unloaded: once per page turn.
    private void ClearPreviousCardCache()
    {
        if (_prevCard is not { } previous)
        {
            return;
        }

        _prevCard = null;
        var images = previous.UnlockImage is { } unlock && previous.ShowAnotherShot ? new[] { previous.DefaultImage, unlock } : [previous.DefaultImage];
        AssetCache.ClearTag(images.SelectMany(image => new[] { image.CardBromideAssetPath, image.SignAssetPath, image.CommentAssetPath }), DialogBase.AssetTag);
        Resources.UnloadUnusedAssets();
    }

    private void OnCardLoaded(SceneObjectTemplate template)
    {
        var root = template.Instantiate(CardContainer?.Transform ?? Transform);
        Card = root.GetComponent<CardWidget>() ?? throw new InvalidOperationException($"The template '{AssetPath.CardPath}' has no card on its root.");
        Card.SetParentSize();
        Card.SetClickEvent(_ => OnCardClick());
        Card.SetTransitionEnabled(false);
    }

    private void OnChangeEffectLoaded(SceneObjectTemplate template) => _cardChangeEffectObject = template.Instantiate(CardContainer?.Transform ?? Transform);
}

using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>
/// A login bonus shown one page per bonus: the page fades in from white, the stamp lands on today's day, the day's
/// reward plays (the roulette first on a chance day), and its tap fades to the next page or, on the last, closes the
/// popup after its read.
/// </summary>
/// <remarks>
/// Main thread only. Every wait runs on the game scheduler's default lifetime, never the dialog scope, which the
/// reward and roulette dialogs stop as they close. A tap or back key before the tap button is up is ignored, so each
/// page turn, the read and the close run once.
/// </remarks>
public abstract class LoginBonusPagesDialogItemBase : InfoTriggerDialogItemBase
{
    public const float FadeTime = 0.4f;

    public const float StampDelay = 0.5f;

    public const float ScreenTouchDelay = 1.0f;

    private const string TapScreenTrigger = "framed";
    private const string StampOnState = "on";

#pragma warning disable CS0649 // Set by the template.
    private RawImage? _background;
    private SceneObject? _bonusCellTemplate;
    private SimpleButton? _tapScreenButton;
    private SceneObjectTemplate? _tapScreenAnimatorObj;
    private Transform? _tapScreenAnimatorRoot;
    private Transform? _stampEffectContainer;
    private Engine.UI.Graphic? _fade;
#pragma warning restore CS0649

    [NonSerialized]
    private int _index;

    [NonSerialized]
    private IReadOnlyList<LoginBonusPage> _pages = [];

    [NonSerialized]
    private Texture2D?[] _backgroundTextures = [];

    [NonSerialized]
    private SceneObjectTemplate? _stampEffectTemplate;

    [NonSerialized]
    private Animator? _stampEffect;

    [NonSerialized]
    private SceneObjectTemplate? _itemTemplate;

    [NonSerialized]
    private LoginBonusDayItem? _receiveItem;

    [NonSerialized]
    private readonly List<LoginBonusDayItem> _cellList = [];

    [NonSerialized]
    private WhiteFadeImage? _tweenFade;

    [NonSerialized]
    private Animator? _tapScreenAnimator;

    [NonSerialized]
    private bool _tappable;

    /// <summary>The page shown, from 0.</summary>
    public int Index => _index;

    /// <summary>The cells of the page shown, in day order.</summary>
    public IReadOnlyList<LoginBonusDayItem> Cells => _cellList;

    /// <summary>The stamp that lands on today's day.</summary>
    public Animator? StampEffect => _stampEffect;

    public RawImage? Background => _background;

    /// <summary>The white cover's opacity now.</summary>
    public float FadeAlpha => _tweenFade?.Alpha ?? 0f;

    /// <summary>True once the page's reward is over and a tap turns the page or closes the popup.</summary>
    public bool Tappable => _tappable;

    /// <summary>The item's own tap button.</summary>
    public SimpleButton? TapScreenButton => _tapScreenButton;

    /// <summary>The width the shared stamp's holder is scaled to; none keeps its own.</summary>
    protected virtual float? StampSizeScale => null;

    /// <summary>The sound of each page's start.</summary>
    protected abstract SoundCueInfo? PageSound { get; }

    public override void Setup(IMemory? parameter)
    {
        _index = 0;
        _pages = Pages(parameter?.Get<IInfoTrigger?>(InfoParamKey));
        _tapScreenButton?.SceneObject.SetActive(false);
        if (_tapScreenAnimatorObj is { } hint)
        {
            _tapScreenAnimator = hint.Instantiate(_tapScreenAnimatorRoot).GetComponent<Animator>();
        }

        // The page starts covered.
        _tweenFade = new WhiteFadeImage(_fade);
        _tweenFade.SetAlpha(1f);
        _tweenFade.SetActive(true);
    }

    public override IAsyncOperation? LoadAssets()
    {
        _backgroundTextures = new Texture2D?[_pages.Count];
        List<IAsyncOperation> loads = [];
        for (var i = 0; i < _pages.Count; i++)
        {
            // The sample's bonuses may name no background: the page then shows its frame alone.
            if (_pages[i].BackgroundAssetPath.Length > 0)
            {
                var page = i;
                loads.Add(AssetLoader.LoadAsync<Texture2D>(_pages[i].BackgroundAssetPath, texture => _backgroundTextures[page] = texture));
            }
        }

        loads.Add(AssetLoader.LoadAsync<SceneObjectTemplate>(LoginBonusDM.EventLoginBonusStampEffectPath, template =>
        {
            _stampEffectTemplate = template;
            var effect = template.Instantiate(_stampEffectContainer);
            effect.SetActive(false);
            _stampEffect = effect.GetComponent<Animator>();
            if (_stampEffectContainer is { } container && StampSizeScale is { } side)
            {
                LoginBonusCellParts.ScaleTo(container, side);
            }
        }));
        loads.Add(AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, template => _itemTemplate = template));
        return new MixedAsyncOperation(loads);
    }

    public override void OnOpen()
    {
        if (_pages.Count == 0)
        {
            // Nothing to show: the popup still closes on a tap.
            _tweenFade?.SetActive(false);
            EnableScreenTouch();
            return;
        }

        SetupContents();
        FadeAnimation(true, PlayStampEffect);
    }

    public override void OnClose()
    {
        ClearContents();
        _tweenFade?.Kill();
        LoginBonusCellParts.Destroy(_stampEffect?.SceneObject, _tapScreenAnimator?.SceneObject);
    }

    public override void NotButtonPatternOnBackKey()
    {
        if (_tappable)
        {
            OnTapScreen();
        }
    }

    /// <summary>The pages of the record, one per bonus; none for another record.</summary>
    protected abstract IReadOnlyList<LoginBonusPage> Pages(IInfoTrigger? record);

    /// <summary>Fills the page's heading.</summary>
    protected abstract void SetupHeading(int page, int days);

    /// <summary>Lays the page's days out in the rows, each row through <see cref="SetupStamp"/>.</summary>
    protected abstract void LayOut(IReadOnlyList<LoginBonusDayStamp> stamps);

    /// <summary>Adds a cell per day under the row and settles the row's layout, so the cells stand where the stamp will land.</summary>
    protected void SetupStamp(Transform container, IEnumerable<LoginBonusDayStamp> stamps)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(stamps);
        if (_bonusCellTemplate is not { } template || _itemTemplate is not { } item || _stampEffectTemplate is not { } stamp)
        {
            return;
        }

        foreach (var day in stamps)
        {
            var instance = SceneObject.Instantiate(template, container.SceneObject);
            instance.SetActive(true);
            if (instance.GetComponent<LoginBonusDayItem>() is not { } cell)
            {
                continue;
            }

            _cellList.Add(cell);
            cell.Setup(day, item, stamp);
            if (day.Status == LoginBonusStatus.Receive)
            {
                _receiveItem = cell;
            }
        }

        if (container is RectTransform row)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        }
    }

    protected override void OnAwake() => _tapScreenButton?.AddEvent(InputEventType.OnClick, OnTapScreen);

    private void SetupContents()
    {
        var page = _pages[_index];
        _background?.Texture = _backgroundTextures[_index];
        SetupHeading(_index, page.StampList.Count);
        LayOut(page.StampList);
        DialogSound.Play(PageSound);
    }

    private void FadeAnimation(bool fadeIn, Action callback) =>
        _tweenFade?.Fade(fadeIn ? 1f : 0f, fadeIn ? 0f : 1f, FadeTime, () =>
        {
            _tweenFade.SetActive(false);
            callback();
        });

    /// <summary>The stamp lands on today's day and its reward plays; a page without today's day shows no stamp and goes on to the tap.</summary>
    private void PlayStampEffect()
    {
        if (_receiveItem is not { } today)
        {
            TnLogger.Warn("The login-bonus page {0} has no day received today; it shows no stamp.", _index);
            EnableScreenTouch();
            return;
        }

        var detail = _pages[_index].ChanceRewardDetail;
        Scheduler.DelaySeconds(StampDelay, () =>
        {
            if (_stampEffect is { } stamp)
            {
                stamp.Transform.Position = today.StampEffectPosition;
                stamp.SceneObject.SetActive(true);
                stamp.Play(StampOnState);
            }

            DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CommonLoginBonusStamp));
            today.AfterStampEffect(detail, EnableScreenTouch);
        });
    }

    private void EnableScreenTouch() => Scheduler.DelaySeconds(ScreenTouchDelay, () =>
    {
        _tapScreenButton?.SceneObject.SetActive(true);
        _tapScreenButton?.Clickable = true;
        _tappable = true;
        _tapScreenAnimator?.SetTrigger(TapScreenTrigger);
    });

    private void OnTapScreen()
    {
        if (!_tappable)
        {
            return;
        }

        _tappable = false;
        _index++;
        _tapScreenButton?.Clickable = false;
        if (_index < _pages.Count)
        {
            FadeAnimation(false, () =>
            {
                ClearContents();
                SetupContents();
                FadeAnimation(true, PlayStampEffect);
            });
        }
        else
        {
            DialogBase.ReadAndClose();
        }
    }

    private void ClearContents()
    {
        LoginBonusCellParts.Destroy([.. _cellList.Select(cell => cell.SceneObject)]);
        _cellList.Clear();
        _receiveItem = null;
        _stampEffect?.SceneObject.SetActive(false);
        _tapScreenButton?.SceneObject.SetActive(false);
    }
}

/*
 * Runs the stamp popup in three steps that depend on each other: Setup keeps the record,
 * LoadAssets fills the textures and templates, and OnOpen hands them to the cards. From there
 * control passes through callbacks: the main card's Play leads either straight to EnableTapScreen
 * or through PlayGradeUp to the next card's Play, which gets EnableTapScreen as its callback. The
 * _tappable flag ties the end together, since both the tap and the back key go through
 * OnTapScreen, which does nothing until that flag is set.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>
/// The stamp login bonus: the current card stamps this login's steps and marks the next one; when a card of the next
/// grade follows, the view cross-fades to it and stamps it too; then a tap closes the popup after its read.
/// </summary>
/// <remarks>Main thread only. A tap or back key before the tap button is up is ignored, so the read and the close run once.</remarks>
public sealed class StampLoginBonusDialogItem : InfoTriggerDialogItemBase
{
    /// <summary>
    /// Seconds between the end of the grade-up tween and the callback that stamps the next card.
    /// </summary>
    public const float StampDelay = 0.5f;

    private const float GradeUpDuration = 0.3f;
    private const string TapScreenTrigger = "nonframed";

#pragma warning disable CS0649 // Set by the template.
    private StampCard? _mainCard;
    private StampCard? _nextCard;
    private RawImage? _logo;
    private SimpleButton? _tapScreenButton;
    private SceneObjectTemplate? _tapScreenAnimatorObj;
    private Transform? _tapScreenAnimatorRoot;
#pragma warning restore CS0649

    /// <summary>
    /// Null when the parameter is missing or holds another kind of record; LoadAssets and OnOpen
    /// then treat the card list as empty.
    /// </summary>
    [NonSerialized]
    private StampLoginBonusReward? _info;

    /// <summary>
    /// Indexed like the record's card list, as are the logos; an entry stays null until its load
    /// delivers a texture.
    /// </summary>
    [NonSerialized]
    private Texture2D?[] _backgroundTextures = [];

    [NonSerialized]
    private Texture2D?[] _logoTextures = [];

    [NonSerialized]
    private SceneObjectTemplate? _stampEffectTemplate;

    [NonSerialized]
    private SceneObjectTemplate? _nextEffectTemplate;

    [NonSerialized]
    private SceneObjectTemplate? _itemTemplate;

    [NonSerialized]
    private TweenSingle? _tweenGradeUp;

    [NonSerialized]
    private Animator? _tapScreenAnimator;

    /// <summary>
    /// Set only by EnableTapScreen and cleared by the first accepted tap.
    /// </summary>
    [NonSerialized]
    private bool _tappable;

    public StampCard? MainCard => _mainCard;

    public StampCard? NextCard => _nextCard;

    public RawImage? Logo => _logo;

    /// <summary>True once the stamping is over and a tap closes the popup.</summary>
    public bool Tappable => _tappable;

    /// <summary>The item's own tap button.</summary>
    public SimpleButton? TapScreenButton => _tapScreenButton;

    public override void Setup(IMemory? parameter)
    {
        _info = parameter?.Get<IInfoTrigger?>(InfoParamKey) as StampLoginBonusReward;
        _tapScreenButton?.SceneObject.SetActive(false);
        if (_tapScreenAnimatorObj is { } hint)
        {
            _tapScreenAnimator = hint.Instantiate(_tapScreenAnimatorRoot).GetComponent<Animator>();
        }
    }

    public override IAsyncOperation? LoadAssets()
    {
        var cards = _info?.StampCardList ?? [];
        if (cards.Count == 0)
        {
            // Nothing to draw: the popup only waits for its tap.
            return null;
        }

        _backgroundTextures = new Texture2D?[cards.Count];
        _logoTextures = new Texture2D?[cards.Count];
        List<IAsyncOperation> loads = [];
        for (var i = 0; i < cards.Count; i++)
        {
            // The callbacks need a copy of their own: they would share the loop variable i, which
            // equals cards.Count once the loop ends and would index past the arrays.
            var index = i;
            loads.Add(AssetLoader.LoadAsync<Texture2D>(cards[i].BackgroundAssetPath, texture => _backgroundTextures[index] = texture));
            loads.Add(AssetLoader.LoadAsync<Texture2D>(cards[i].LogoAssetPath, texture => _logoTextures[index] = texture));
        }

        loads.Add(AssetLoader.LoadAsync<SceneObjectTemplate>(StampLoginBonusDM.StampEffectPath, template => _stampEffectTemplate = template));
        loads.Add(AssetLoader.LoadAsync<SceneObjectTemplate>(StampLoginBonusDM.NextEffectPath, template => _nextEffectTemplate = template));
        loads.Add(AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, template => _itemTemplate = template));
        return new MixedAsyncOperation(loads);
    }

    public override void OnOpen()
    {
        var cards = _info?.StampCardList ?? [];
        // A missing card view or template skips the stamping but still enables the tap, so the
        // player is not left with a popup that cannot be closed.
        if (cards.Count == 0 || _mainCard is not { } main || _stampEffectTemplate is not { } stamp || _nextEffectTemplate is not { } next || _itemTemplate is not { } item)
        {
            // Nothing to stamp: the popup still closes on a tap.
            EnableTapScreen();
            return;
        }

        ShowLogo(0);
        main.SceneObject.SetActive(true);
        main.Setup(cards[0], _backgroundTextures[0], stamp, next, item);
        // Only the first two cards are drawn. The second is filled in now, so the grade-up has
        // only its visibility, alpha and scale left to change.
        if (cards.Count >= 2)
        {
            _nextCard?.Setup(cards[1], _backgroundTextures[1], stamp, next, item);
        }

        main.Play(true, () =>
        {
            if (cards.Count < 2 || _nextCard is not { } following)
            {
                EnableTapScreen();
                return;
            }

            PlayGradeUp(() => following.Play(false, EnableTapScreen));
        });
        DialogSound.Play(_info?.OpenSE);
    }

    public override void OnClose()
    {
        // Stops a running cross-fade from updating the cards after the close.
        _tweenGradeUp?.Kill();
        _tapScreenButton?.SceneObject.SetActive(false);
        // The hint may never have been created, or may already be destroyed, so it is checked
        // before Destroy.
        if (SceneObject.IsAlive(_tapScreenAnimator?.SceneObject))
        {
            _tapScreenAnimator.SceneObject.Destroy();
        }
    }

    public override void NotButtonPatternOnBackKey()
    {
        if (_tappable)
        {
            OnTapScreen();
        }
    }

    protected override void OnAwake() => _tapScreenButton?.AddEvent(InputEventType.OnClick, OnTapScreen);

    private void OnTapScreen()
    {
        if (!_tappable)
        {
            return;
        }

        // Cleared before the close is requested, so a second tap or back key during closing
        // returns early.
        _tappable = false;
        _tapScreenButton?.Clickable = false;
        DialogBase.ReadAndClose();
    }

    private void EnableTapScreen()
    {
        _tapScreenButton?.SceneObject.SetActive(true);
        _tapScreenButton?.Clickable = true;
        _tappable = true;
        _tapScreenAnimator?.SetTrigger(TapScreenTrigger);
    }

    private void PlayGradeUp(Action callback)
    {
        // Without both cards there is nothing to fade, yet the callback must still run because the
        // rest of the sequence hangs on it.
        if (_mainCard is not { } main || _nextCard is not { } next)
        {
            callback();
            return;
        }

        // Made transparent before it is activated; otherwise the next card would show in full
        // during the tween's delay.
        next.SetAlpha(0f);
        next.SceneObject.SetActive(true);
        _tweenGradeUp?.Kill();
        // The value waits 0.3 s, then runs from 1 to 0 in 0.3 s. The logo therefore changes about
        // 0.6 s after the start, and the callback follows 0.5 s later, at about 1.1 s.
        var tween = new TweenSingle { Begin = 1f, Final = 0f, Duration = GradeUpDuration, Delay = GradeUpDuration, EasingType = EasingType.EaseInOut };
        tween.OnUpdate(step =>
        {
            var v = step.Value;
            // The old card shrinks from 1 to 0.75 while the new one shrinks from 1.5 to 1.
            // Halfway, at v = 0.5, the scales are 0.875 and 1.25 and both alphas are 0.5.
            main.Transform.LocalScale = new Vector3((v * 0.25f) + 0.75f);
            main.SetAlpha(v);
            next.Transform.LocalScale = new Vector3((v * 0.5f) + 1f);
            next.SetAlpha(1f - v);
        });
        tween.OnComplete(_ =>
        {
            ShowLogo(1);
            Scheduler.DelaySeconds(StampDelay, callback);
        });
        _tweenGradeUp = tween;
        tween.Start();
        DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.StampCardGradeUp));
    }

    private void ShowLogo(int index)
    {
        // The length check also covers the initial empty array, where even index 0 is out of
        // range.
        if (_logo is not { } logo || index >= _logoTextures.Length)
        {
            return;
        }

        logo.Texture = _logoTextures[index];
        // Must follow the texture assignment, because the size is taken from the texture now set.
        logo.SetNativeSize();
    }
}

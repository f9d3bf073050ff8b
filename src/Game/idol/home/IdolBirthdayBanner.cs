using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Home;

/// <summary>
/// The home top's birthday banner: the picture of one birthday idol at a time, the arrows sliding the next one in from
/// either side, a tap opening her celebration.
/// </summary>
/// <remarks>
/// Main thread only. Button 0 shows the idol in view, button 1 waits beside it with the next. Only idols whose
/// celebration the home answer brought are offered, as only they have a picture.
/// </remarks>
public sealed class IdolBirthdayBanner : ViewBase
{
    /// <summary>Seconds a slide takes.</summary>
    public const float SlideDuration = 0.2f;

    private ITween<float>? _rightSlideTween;
    private ITween<float>? _leftSlideTween;

    /// <summary>Where an incoming banner starts on a right slide.</summary>
    public RectTransform? RightStartPos { get; set; }

    /// <summary>Where an incoming banner starts on a left slide.</summary>
    public RectTransform? LeftStartPos { get; set; }

    /// <summary>The banner in view and the one waiting beside it.</summary>
    public SimpleButton[] IdolBirthdayButton { get; set; } = [];

    /// <summary>The pictures of the banner buttons, one per button.</summary>
    public RawImage[] IdolBirthdayBannerTex { get; set; } = [];

    public SimpleButton? RightButton { get; set; }

    public SimpleButton? LeftButton { get; set; }

    /// <summary>The birthday idols in display order.</summary>
    public int[] ButtonIdolId { get; private set; } = [];

    /// <summary>One banner picture per birthday idol, same order.</summary>
    public Texture2D?[] BannerSprite { get; private set; } = [];

    /// <summary>The index of the idol in view.</summary>
    public int CurrentTexId { get; private set; }

    /// <summary>Takes today's birthday idols with a celebration and shows the banner, and the arrows for more than one; then calls back.</summary>
    /// <exception cref="ArgumentNullException">No callback.</exception>
    public void SetUp(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ButtonIdolId = HomeDM.CheckIdolBirthdayCelebrationInfoDict ? Celebrated(HomeDM.GetBirthdayIdol()) : [];
        BannerSprite = new Texture2D?[ButtonIdolId.Length];
        CurrentTexId = 0;
        SceneObject.SetActive(ButtonIdolId.Length > 0);
        var several = ButtonIdolId.Length > 1;
        IdolBirthdayButton.ElementAtOrDefault(1)?.SceneObject.SetActive(several);
        RightButton?.SceneObject.SetActive(several);
        LeftButton?.SceneObject.SetActive(several);
        callback();
    }

    /// <summary>Loads every birthday idol's banner picture, kept in order.</summary>
    public IAsyncOperation LoadAssets()
    {
        if (ButtonIdolId.Length == 0)
        {
            return AssetLoader.Done;
        }

        var paths = HomeDM.GetIdolBirthdayHomeBannerTex(ButtonIdolId).Select(static path => path!).ToArray();
        return AssetLoader.LoadAllAsync<Texture2D>(paths, textures => textures.CopyTo(BannerSprite, 0));
    }

    /// <summary>Button 0 shows the idol in view at the centre, button 1 the next at the right start.</summary>
    public void TextureSetup()
    {
        var count = BannerSprite.Length;
        for (var i = 0; i < IdolBirthdayBannerTex.Length && i < ButtonIdolId.Length; i++)
        {
            IdolBirthdayBannerTex[i].Texture = BannerSprite[(i + CurrentTexId) % count];
        }

        if (IdolBirthdayButton.ElementAtOrDefault(0) is { } inView)
        {
            inView.Transform.LocalPosition = Vector3.Zero;
        }

        if (IdolBirthdayButton.ElementAtOrDefault(1) is { } next && RightStartPos is { } right)
        {
            next.Transform.LocalPosition = right.LocalPosition;
        }
    }

    /// <summary>Slides the next idol in from the left start; ignored while a slide runs.</summary>
    public void RightSlide()
    {
        if (CheckButtonPush())
        {
            _rightSlideTween = Slide(LeftStartPos, () => _rightSlideTween = null);
        }
    }

    /// <summary>Slides the next idol in from the right start; ignored while a slide runs.</summary>
    public void LeftSlide()
    {
        if (CheckButtonPush())
        {
            _leftSlideTween = Slide(RightStartPos, () => _leftSlideTween = null);
        }
    }

    /// <summary>Whether no slide runs.</summary>
    public bool CheckButtonPush() => _rightSlideTween is null && _leftSlideTween is null;

    /// <summary>Opens the celebration of an idol whose birthday it still is; once the day has turned, says so and returns to the title.</summary>
    public void OpenIdolBirthdayDialog(int idolId)
    {
        if (!HomeDM.CheckBirthdayIdol(idolId))
        {
            SystemMessageDialog.Open(HomeDM.BirthDayNotAvaliableErrorTitle, HomeDM.BirthDayNotAvaliableErrorMessage, (_, _) => Transition.BackToTitle(false));
            return;
        }

        var parameter = IdolBirthdayEffectDialogItem.CreateParameter(HomeDM.GetIdolBirthdayDialogInfo(idolId, false));
        EffectDialog.Open<IdolBirthdayEffectDialogItem>(AssetPath.IdolBirthdayEffectDialogItemPath, parameter, () => FeatureProviders.ReadPopup(Tolvane.DM.Dbapi.InfoTrigger.IdolBirthdayPresentGift, idolId, static () => { }));
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecision));
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        IdolBirthdayButton.ElementAtOrDefault(0)?.AddEvent(InputEventType.OnClick, () => OpenIdolBirthdayDialog(ButtonIdolId[CurrentTexId]));
        IdolBirthdayButton.ElementAtOrDefault(1)?.AddEvent(InputEventType.OnClick, () => OpenIdolBirthdayDialog(ButtonIdolId[(CurrentTexId + 1) % BannerSprite.Length]));
        RightButton?.AddEvent(InputEventType.OnClick, RightSlide);
        LeftButton?.AddEvent(InputEventType.OnClick, LeftSlide);
    }

    /// <inheritdoc/>
    /// <remarks>A slide still running ends at once, so the next visit starts from a settled banner.</remarks>
    protected override void OnFinish()
    {
        _rightSlideTween?.Complete();
        _leftSlideTween?.Complete();
    }

    // An idol without celebration data has no picture to show.
    private static int[] Celebrated(int[] idolIds)
    {
        var pictures = HomeDM.GetIdolBirthdayHomeBannerTex(idolIds);
        return [.. idolIds.Where((_, k) => !string.IsNullOrEmpty(pictures[k]))];
    }

    // Button 1 comes in from the start's side while button 0 leaves the other way; at the end the next idol is in view.
    private TweenSingle? Slide(RectTransform? start, Action forget)
    {
        if (IdolBirthdayButton is not [var inView, var next, ..])
        {
            return null;
        }

        var origin = inView.Transform.LocalPosition;
        var from = start?.LocalPosition.X ?? 0f;
        var tween = new TweenSingle { Begin = from, Final = 0f, Duration = SlideDuration, EasingType = EasingType.EaseIn };
        tween.OnUpdate(t =>
        {
            next.Transform.LocalPosition = new Vector3(t.Value, origin.Y, origin.Z);
            inView.Transform.LocalPosition = new Vector3(t.Value - from, origin.Y, origin.Z);
        });
        tween.OnComplete(t =>
        {
            CurrentTexId = (CurrentTexId + 1) % ButtonIdolId.Length;
            TextureSetup();
            t.Kill();
            forget();
        });
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CardContentPageEjection));
        tween.Start();
        return tween;
    }
}

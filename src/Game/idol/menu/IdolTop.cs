using System.Collections;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Gesture;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Idol;

/// <summary>
/// The idol top page: her model greets over her background with the board and the love gauge; the arrows and swipes
/// walk through every idol without leaving the page.
/// </summary>
/// <remarks>
/// Main thread only. The walk is off from the first step of an idol change until the board has faded back in, so two
/// changes never overlap; the next idol shows no sooner than <see cref="DelayFrame"/> frames after her loads began.
/// </remarks>
public sealed class IdolTop : SubSceneBase
{
    /// <summary>The fewest frames between starting to load the next idol and showing her.</summary>
    public const float DelayFrame = 15;

    private EntryPoint? _entryPoint;
    private IMemory? _parameter;

    public SelectBoard? SelectBoard { get; set; }

    public LoveIcon? LoveIcon { get; set; }

    public LocalizedText? NextRankRemainLabel { get; set; }

    public LocalizedText? TotalLoveLabel { get; set; }

    /// <summary>One gauge per idol: entry i belongs to idol i + 1.</summary>
    public GaugeImage?[] GaugeImage { get; set; } = [];

    public SimpleButton? NextButton { get; set; }

    public SimpleButton? PrevButton { get; set; }

    public SwipeGestureUmpire? SwipeUmpire { get; set; }

    public FadeImage? FadeImage { get; set; }

    /// <summary>The background's rect, whose picture the cross-fade copies.</summary>
    public RectTransform? BgRectTransform { get; set; }

    /// <summary>Whether an idol change runs, from its first step until the board has faded back in.</summary>
    public bool IsIdolChanging { get; private set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>Takes the scene's entry point, and binds the board to it too.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));
        SelectBoard?.BindEntryPoint(entryPoint);
    }

    /// <inheritdoc/>
    /// <remarks>A parameter (from another scene) names the idol under <see cref="EntryPoint.IdolKey"/>; from the idol list she is current already.</remarks>
    /// <exception cref="InvalidCastException">The parameter is no <see cref="IMemory"/>.</exception>
    public override void Setup(object? param)
    {
        _parameter = (IMemory?)param;
        if (_parameter is { } parameter && _entryPoint is { } entryPoint)
        {
            entryPoint.UpdateCurrentIdol(IdolTopDM.GetIdol(parameter.Get<DM.Idol>(EntryPoint.IdolKey).IdolId));
            entryPoint.SetLive2DActive(true);
        }

        _entryPoint?.SetSceneTitle(IdolTopDM.GetTitleText(), IdolTopDM.GetDetailText());
    }

    /// <inheritdoc/>
    public override PackageManager.DownloadPackageOperation? DownloadAssets() =>
        _entryPoint?.CurrentIdol is { } idol ? PackageDownload.StartDownloadingLoveLevelStageVoicePackage(idol.IdolId, idol.LoveLevel) : null;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        if (_entryPoint is not { CurrentIdol: { } idol } entryPoint)
        {
            return null;
        }

        var model = entryPoint.Live2DView is { } view && view.CurrentCardId != idol.SelectedCardId ? view.LoadAsset(idol.SelectedCardId, null) : null;
        return new MixedAsyncOperation([entryPoint.LoadBackgroundAssets(), model]);
    }

    /// <inheritdoc/>
    public override void OnLoad() => SetupViews(false);

    /// <summary>Fills the love gauge and labels, greets when she is still, and sets up the board.</summary>
    public void SetupViews(bool isIdolChange)
    {
        if (_entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        var love = LoveInfoDM.GetLoveInfo(idol.IdolId);
        LoveIcon?.Setup(love.LoveLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), love.IdolColor);
        ActiveGauge(idol.IdolId)?.Value = Math.Clamp(love.LoveRateFromNextRank, 0f, 1f);
        NextRankRemainLabel?.Text = LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_IdolTop_2", love.LoveToNextRank) ?? string.Empty;
        TotalLoveLabel?.Text = LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_IdolTop_3", love.Love) ?? string.Empty;
        if (_entryPoint.Live2DView is { ExistsIdolModel: true, IsPlayingAnyMotion: false } view)
        {
            view.PlayAsync(IdolLive2DDM.GetLoginVoiceMotion());
        }

        SelectBoard?.Setup(isIdolChange);
    }

    /// <summary>Shows the idol's own gauge only; none when no entry belongs to her.</summary>
    public GaugeImage? ActiveGauge(int idolId)
    {
        GaugeImage? active = null;
        for (var i = 0; i < GaugeImage.Length; i++)
        {
            if (GaugeImage[i] is not { } gauge)
            {
                continue;
            }

            var isHers = idolId == i + 1;
            gauge.SceneObject.SetActive(isHers);
            active ??= isHers ? gauge : null;
        }

        return active;
    }

    public void NextIdol() => Walk(true);

    public void PreIdol() => Walk(false);

    public void IdolChangeButtonSetEnabled(bool enabled)
    {
        NextButton?.Clickable = enabled;
        PrevButton?.Clickable = enabled;
        SwipeUmpire?.IsEnable = enabled;
    }

    /// <summary>The idol change, one step per frame: fade out, load her model and background together, show her no sooner than the floor, fade in.</summary>
    public IEnumerator IdolChangeCoroutine()
    {
        if (_entryPoint is not { } entryPoint)
        {
            yield break;
        }

        IsIdolChanging = true;
        Loading.Show(Loading.LoadingType.GuardedText);
        entryPoint.Live2DFade(true);
        SelectBoard?.Transition?.FadeOut();
        while (SelectBoard?.Transition is { IsDone: false })
        {
            yield return null;
        }

        var model = entryPoint.LoadLive2DAssets();
        var background = entryPoint.BgController?.LoadBackground(IdolTopDM.GetBackgroundImageAssetTheme(entryPoint.CurrentIdol!.IdolId), FadeStart);
        entryPoint.FadeResetVoice();
        var frames = 0f;
        while (!((model?.IsDone ?? true) && (background?.IsDone ?? true) && frames >= DelayFrame))
        {
            frames++;
            yield return null;
        }

        SetupViews(true);
        entryPoint.Live2DFade(false);
        SelectBoard?.Transition?.FadeIn();
        yield return null;
        Loading.Hide(Loading.LoadingType.GuardedText);
        while (SelectBoard?.Transition is { IsDone: false })
        {
            yield return null;
        }

        IdolChangeButtonSetEnabled(true);
        IsIdolChanging = false;
    }

    /// <summary>Lays a copy of the shown background over it, switches to the new picture beneath and fades the copy out.</summary>
    public void FadeStart(Texture2D texture)
    {
        if (_entryPoint is { } entryPoint)
        {
            BackgroundCrossFade.Start(FadeImage, BgRectTransform, texture, entryPoint.ChangeBackgroundImage);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        NextButton?.AddEvent(InputEventType.OnClick, NextIdol);
        PrevButton?.AddEvent(InputEventType.OnClick, PreIdol);
        SwipeUmpire?.AddEvent(SwipeGestureType.SwipeLeft, _ => Swipe(NextIdol));
        SwipeUmpire?.AddEvent(SwipeGestureType.SwipeRight, _ => Swipe(PreIdol));
        base.OnAwake();
    }

    private static void Swipe(Action walk)
    {
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CardContentPageEjection));
        walk();
    }

    private void Walk(bool isNext)
    {
        if (_entryPoint?.CurrentIdol is not { } idol || IsIdolChanging)
        {
            return;
        }

        IdolChangeButtonSetEnabled(false);
        _entryPoint.UpdateCurrentIdol(IdolTopDM.GetIdol(IdolTopDM.GetWalkIdolId(idol.IdolId, isNext)));
        StartRoutine(IdolChangeCoroutine());
    }
}

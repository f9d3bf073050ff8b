using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Idol;

/// <summary>
/// The idol top page's board: the idol's full name and suit, the detail and profile tabs, the buttons to her
/// sub-screens and the favourite button.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class SelectBoard : ViewBase
{
    private EntryPoint? _entryPoint;
    private bool _isToggleBound;

    public LocalizedText? IdolName { get; set; }

    public LocalizedText? IdolInfo { get; set; }

    public SimpleButton? SuitButton { get; set; }

    public SimpleButton? StillButton { get; set; }

    public SimpleButton? BackgroundChangeButton { get; set; }

    public SimpleButton? FriendshipButton { get; set; }

    public SimpleButton? VoiceListButton { get; set; }

    public SimpleButton? FavoriteButton { get; set; }

    public TextScroller? SuitNameScroller { get; set; }

    public LocalizedText? SuitName { get; set; }

    /// <summary>Two tabs: 0 the detail, 1 the profile.</summary>
    public TolvaneToggleGroup? ToggleGroup { get; set; }

    /// <summary>The group's tabs in order, joined to it when the view is made.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    public SceneObject? Detail { get; set; }

    public Profile? Profile { get; set; }

    /// <summary>The board's fade, played around an idol change.</summary>
    public UITransitionBase? Transition { get; set; }

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));
        Bind(SuitButton, SubSceneInfo.IdolSuit);
        Bind(StillButton, SubSceneInfo.IdolStill);
        Bind(FriendshipButton, SubSceneInfo.HeartLink);
        Bind(BackgroundChangeButton, SubSceneInfo.IdolBackgroundChange);
        Bind(VoiceListButton, SubSceneInfo.IdolVoiceList);
        FavoriteButton?.AddEvent(InputEventType.OnClick, SetFavoriteIdol);
    }

    /// <summary>Shows the current idol; the first set-up of a visit (<paramref name="isIdolChange"/> false) also opens the detail tab.</summary>
    public void Setup(bool isIdolChange)
    {
        if (_entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        IdolName?.Text = IdolTopDM.GetIdolFullName(idol.IdolId) ?? string.Empty;
        IdolInfo?.Text = idol.SelectedCardName ?? string.Empty;
        // Hidden and shown again, a long name starts its scroll afresh.
        SuitNameScroller?.SceneObject.SetActive(false);
        SuitName?.Text = idol.SelectedCardName ?? string.Empty;
        SuitNameScroller?.SceneObject.SetActive(true);
        if (!isIdolChange && ToggleGroup is { } tabs)
        {
            OnClickToggle();
            if (!_isToggleBound)
            {
                tabs.AddEvent(_ => OnClickToggle());
                _isToggleBound = true;
            }

            tabs.SetActive(0);
        }

        Profile?.Setup(idol.IdolId);
        FavoriteButton?.Clickable = !idol.IsFavorite;
    }

    /// <summary>Shows the detail on tab 0 and the profile on tab 1.</summary>
    public void OnClickToggle()
    {
        var tab = ToggleGroup?.ActiveToggleIndex ?? 0;
        Detail?.SetActive(tab == 0);
        Profile?.SceneObject.SetActive(tab == 1);
    }

    /// <summary>Makes the current idol the favourite; she thanks the player. Nothing for the favourite herself.</summary>
    public void SetFavoriteIdol()
    {
        if (_entryPoint is not { CurrentIdol: { IsFavorite: false } idol } entryPoint)
        {
            return;
        }

        entryPoint.Live2DView?.StopIdleMotionScheduler();
        IdolTopDM.ChangeFavoriteIdol(idol, favorite =>
        {
            entryPoint.UpdateCurrentIdol(favorite);
            FavoriteButton?.Clickable = false;
            if (entryPoint.Live2DView is { ExistsIdolModel: true } view)
            {
                view.PlayAsync(IdolTopDM.GetFavoriteIdolVoiceMotion(favorite.IdolId));
            }
        });
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ToggleGroup?.AddClickable(Tabs);
        base.OnAwake();
    }

    private void Bind(SimpleButton? button, SubSceneInfo info) =>
        button?.AddEvent(InputEventType.OnClick, () => _entryPoint?.LoadSubScene(info, null, true));
}

using System.Collections;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.UserBasic;
using Tolvane.View.Sticker;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>
/// A battle participant: the leader card, the sticker, the name, rank, message and difficulty, the own cell marked;
/// its tap opens another player's profile or the computer's note. It sounds once as its screen fades in.
/// </summary>
/// <remarks>Main thread only. Names and messages are players' own words, so they show as plain text.</remarks>
public sealed class LiveScoreBattleUserCell : ViewBase
{
    private CardThumbnailView? _cardThumbnail;
    private StickerView? _stickerView;

    public Transform? ThumbnailContainer { get; set; }

    public RectTransform? StickerContainer { get; set; }

    public Label? UserNameText { get; set; }

    public TextView? BattleRankText { get; set; }

    public Label? UserCommentText { get; set; }

    public Label? DifficultyText { get; set; }

    public SceneObject? OwnerLabel { get; set; }

    public SimpleButton? Button { get; set; }

    public ScoreBattleUserCellInfo? Info { get; private set; }

    public CardThumbnailView? CardThumbnail => _cardThumbnail;

    public StickerView? StickerView => _stickerView;

    public void Setup(ScoreBattleUserCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        EnsureCreated();
        Info = info;
        _cardThumbnail?.ApplyValueObject(new CardThumbnailObject(info.ThumbnailInfo, CardThumbnailObject.DefaultLayout), false, false, null, false);
        _cardThumbnail?.EnableButton(false);
        SetPlain(UserNameText, info.UserName);
        BattleRankText?.Text = info.UserRankText;
        SetPlain(UserCommentText, info.UserComment);
        DifficultyText?.Text = info.DifficultyText;
        OwnerLabel?.SetActive(info.IsMe);
        _stickerView?.UpdateView(info.Sticker);
    }

    /// <summary>The own cell does nothing; a computer's shows its note; another player's opens the profile.</summary>
    public void OnClickCell()
    {
        if (Info is not { IsMe: false } info)
        {
            return;
        }

        if (info.UserId is not { } userId)
        {
            MessageDialog.Open(ScoreBattleDM.GetMatchingCpuProfileTitle(), ScoreBattleDM.GetMatchingCpuProfileMessage());
            return;
        }

        UserDetailDialogs.Open(userId, false, null);
    }

    /// <inheritdoc/>
    protected override void OnAwake() => EnsureCreated();

    /// <inheritdoc/>
    protected override void OnStart() => StartRoutine(SoundOnFadeIn());

    private static void SetPlain(Label? label, string text)
    {
        if (label is not null)
        {
            label.SupportRichText = false;
            label.Text = text;
        }
    }

    // The sound waits for the screen's fade-in to be under way, so it comes with the cells' appearance.
    private IEnumerator SoundOnFadeIn()
    {
        if (SceneObject.GetComponentInParent<SubSceneUITransition>() is not { } transition)
        {
            yield break;
        }

        while (transition.Animator?.GetCurrentAnimatorStateInfo(0) is not { Name: UITransitionBase.FadeInAnimation, NormalizedTime: > 0f })
        {
            yield return null;
        }

        Sound.Instance.Play(ScoreBattleDM.RankingSe);
    }

    private void EnsureCreated()
    {
        if (_cardThumbnail is not null)
        {
            return;
        }

        Button?.AddEvent(InputEventType.OnClick, OnClickCell);
        (_cardThumbnail, _stickerView) = LeaderViews.Create(ThumbnailContainer ?? Transform, StickerContainer ?? Transform);
    }
}

using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.UserBasic;
using Tolvane.View.Graphic;
using Tolvane.View.Sticker;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Common.EventRanking;

/// <summary>
/// One player of an event ranking list: rank, points, name, level, love level, sticker and leader card, with the marks
/// of the own row and of friends; a tap opens the player's profile.
/// </summary>
/// <remarks>
/// Names are other players' text, shown as written: markup in them would load pictures and restyle the row. Main
/// thread only; a recycled cell is refilled by <see cref="Setup"/> for every row it shows. The own and friend marks
/// stay switched on and are left out of drawing and hits where the row has none: switching them, row after row, would
/// make the list's canvas walk its whole tree again.
/// </remarks>
public sealed class RankingCell : ViewBase
{
    /// <summary>The row's template, which each event's ranking list recycles; it sits beside the reward cell's.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Common/EventRanking/RankingCell";

    /// <summary>The layout of the leader card: rarity, attribute, info and rank.</summary>
    public const CardThumbnailLayout ThumbnailLayout = CardThumbnailLayout.Rarity | CardThumbnailLayout.Attribute | CardThumbnailLayout.Info | CardThumbnailLayout.Rank;

    private CardThumbnailView? _cardThumbnail;
    private CardThumbnailObject? _thumbnailObject;
    private StickerView? _stickerView;
    private HiddenGraphics? _ownMark;
    private HiddenGraphics? _friendMark;
    private IEventRankingUser? _shown;
    private int _userId;
    private ShownNumber _level;
    private ShownNumber _loveLevel;

    public SceneObject? ItsYou { get; set; }

    public SceneObject? IsFriend { get; set; }

    public Label? RankText { get; set; }

    public Label? EventPointText { get; set; }

    public Label? UserNameText { get; set; }

    public Label? UserLevelText { get; set; }

    public Transform? ThumbnailContainer { get; set; }

    public LoveIcon? LoveIcon { get; set; }

    public Image? ItsYouOutline { get; set; }

    public SimpleButton? CellButton { get; set; }

    public RectTransform? StickerContainer { get; set; }

    public CardThumbnailView? CardThumbnail => _cardThumbnail;

    public StickerView? StickerView => _stickerView;

    /// <summary>Shows the row; the row already shown changes nothing, and a number's text is made only when it changes.</summary>
    public void Setup(IEventRankingUser rankingUser)
    {
        ArgumentNullException.ThrowIfNull(rankingUser);
        EnsureCreated();
        if (ReferenceEquals(rankingUser, _shown))
        {
            return;
        }

        _shown = rankingUser;
        var user = rankingUser.RankingUser;
        _ownMark?.SetHidden(!rankingUser.IsUser);
        ItsYouOutline?.Enabled = rankingUser.IsUser;
        _friendMark?.SetHidden(!user.IsFriend);
        RankText?.Text = rankingUser.EventRank;
        EventPointText?.Text = rankingUser.EventPoint;
        _userId = user.UserId;
        if (UserNameText is { } name)
        {
            name.SupportRichText = false;
            name.Text = user.Name;
        }

        UserLevelText?.Text = _level.Of(user.Level);
        LoveIcon?.Setup(_loveLevel.Of(user.LeaderLoveLevel), user.LeaderThemeColor);
        _stickerView?.UpdateView(rankingUser.Sticker);
        if (_cardThumbnail is { } thumbnail)
        {
            // One display object for the cell's life: only the card changes from row to row.
            var shown = _thumbnailObject ??= new CardThumbnailObject(null, ThumbnailLayout);
            shown.Data = user.LeaderCardThumbnail;
            thumbnail.ApplyValueObject(shown, false, false, null, false);
            thumbnail.EnableButton(false);
        }
    }

    /// <summary>Opens the profile of the row's player.</summary>
    public void OnClickCellButton() => FullScreenDialog.Open(AssetPath.UserDetailViewDialogItemPath, UserDetailViewDialogItem.CreateParameter(_userId), null);

    protected override void OnAwake() => EnsureCreated();

    private void EnsureCreated()
    {
        if (_cardThumbnail is not null)
        {
            return;
        }

        CellButton?.AddEvent(InputEventType.OnClick, OnClickCellButton);
        _ownMark = Mark(ItsYou);
        _friendMark = Mark(IsFriend);
        (_cardThumbnail, _stickerView) = LeaderViews.Create(ThumbnailContainer ?? Transform, StickerContainer ?? Transform);
    }

    // A mark switched on for good, shown as it was made until a row tells.
    private static HiddenGraphics? Mark(SceneObject? mark)
    {
        if (mark is null)
        {
            return null;
        }

        var shown = mark.ActiveSelf;
        mark.SetActive(true);
        var hidden = new HiddenGraphics(mark.Transform);
        hidden.SetHidden(!shown);
        return hidden;
    }
}

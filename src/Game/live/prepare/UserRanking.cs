using System.Globalization;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.UserBasic;
using Tolvane.View.Sticker;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;
using RankingRow = Tolvane.DM.UserRanking;

namespace Tolvane.View.Common.UserRanking;

/// <summary>One row of a score ranking: rank, love level, level, name, score, leader card, sticker and the own-row marks.</summary>
/// <remarks>
/// Names are other players' text, shown as written: markup in them would load pictures and restyle the row. Main
/// thread only; recycled cells call <see cref="Set"/> for every new row.
/// </remarks>
public sealed class UserRanking : ViewBase
{
    private CardThumbnailView? _thumbnail;
    private StickerView? _stickerView;

    public Transform? ThumbnailContainer { get; set; }

    public Label? UserRankingText { get; set; }

    public Label? UserLevel { get; set; }

    public Label? UserName { get; set; }

    public Label? UserScore { get; set; }

    public Label? MyText { get; set; }

    public LoveIcon? LoveIcon { get; set; }

    public SimpleButton? CellButton { get; set; }

    public SceneObject? MyObject { get; set; }

    public SceneObject? MyFrame { get; set; }

    public RectTransform? StickerContainer { get; set; }

    /// <summary>The row shown; none before the first <see cref="Set"/>.</summary>
    public RankingRow? Ranking { get; private set; }

    public StickerView? StickerView => _stickerView;

    public void Set(RankingRow ranking)
    {
        ArgumentNullException.ThrowIfNull(ranking);
        EnsureCreated();
        Ranking = ranking;
        UserRankingText?.Text = ranking.Ranking.Number is { } number
            ? LocaleDM.GetText("common", "ui_View_Common_UserRanking_UserRanking_1", number.ToString(CultureInfo.InvariantCulture)) ?? string.Empty
            : LocaleDM.GetText("common", "ui_View_Common_UserRanking_UserRanking_2") ?? string.Empty;
        LoveIcon?.Setup(ranking.LoveLevel.ToString(CultureInfo.InvariantCulture), ranking.LoveColor);
        UserLevel?.Text = ranking.Level.ToString(CultureInfo.InvariantCulture);
        SetName(ranking.Name);
        UserScore?.Text = ranking.Score is { } score
            ? score.ToString(CultureInfo.InvariantCulture)
            : LocaleDM.GetText("common", "ui_View_Common_UserRanking_UserRanking_5") ?? string.Empty;
        _thumbnail?.ApplyValueObject(CardThumbnailObject.Generate(ranking.LeaderCardThumbnail, CardThumbnailPattern.Basic)!, false, false, null, false);
        MyObject?.SetActive(ranking.IsMe);
        MyFrame?.SetActive(ranking.IsMe);
        MyText?.Text = LocaleDM.GetText("common", "ui_View_Common_UserRanking_UserRanking_7") ?? string.Empty;
        SetSticker(ranking.Sticker);
    }

    public void SetSticker(DM.Sticker? sticker) => _stickerView?.UpdateView(sticker);

    protected override void OnAwake() => EnsureCreated();

    private void SetName(string name)
    {
        if (UserName is not { } label)
        {
            return;
        }

        label.SupportRichText = false;
        label.SceneObject.SetActive(!string.IsNullOrEmpty(name));
        label.Text = name;
    }

    private void EnsureCreated()
    {
        if (_thumbnail is not null)
        {
            return;
        }

        CellButton?.AddEvent(InputEventType.OnClick, OnClickCell);
        (_thumbnail, _stickerView) = LeaderViews.Create(ThumbnailContainer ?? Transform, StickerContainer ?? Transform);
    }

    /// <summary>Opens the row's player; the profile page refreshes the name and, for the own row, the sticker when it closes.</summary>
    private void OnClickCell()
    {
        if (Ranking is not { } row)
        {
            return;
        }

        UserDetailDialogs.Open(row.UserId, false, _ =>
        {
            SetName(LiveRankingDM.GetName(row.UserId, row.Name));
            if (row.IsMe && LiveRankingDM.GetSelectedSticker() is { } sticker)
            {
                SetSticker(sticker);
            }
        });
    }
}

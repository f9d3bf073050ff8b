using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class NoticeDM
{
    /// <summary>One displayable part of a converted notice text, in display order.</summary>
    public interface INoticeDetail;

    /// <summary>A run of plain text with its alignment.</summary>
    public sealed record NoticeTextDetail(string Text, TextHorizontalAlignment Alignment) : INoticeDetail;

    /// <summary>A card shown by its art before and after its second step, its names and skills.</summary>
    public sealed record NoticeCardDetail(string Title, string? CenterImagePath, AppealCard CardDetail) : INoticeDetail;

    /// <summary>A banner image.</summary>
    public sealed record NoticeBannerDetail(string BannerPath) : INoticeDetail;

    /// <summary>The table of a step-up gacha's steps.</summary>
    public sealed record NoticeStepupDetail(List<NoticeStepupDetailCell> CellList) : INoticeDetail;

    /// <summary>A text block laid out with inner margins.</summary>
    public sealed record NoticeSetTextDetail(string Text, int Top, int Bottom, int Left, int Right, TextHorizontalAlignment Alignment) : INoticeDetail;

    /// <summary>The player's serial code with a button that copies it; no text for a notice without personal data.</summary>
    public sealed record NoticeClipBoardDetail(string? Text, int Top, int Bottom, int Left, int Right, int Spacing, TextHorizontalAlignment Alignment) : INoticeDetail;
}

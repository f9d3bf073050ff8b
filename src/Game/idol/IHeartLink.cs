namespace Tolvane.DM;

/// <summary>What a heart-link cell shows of one idol pair.</summary>
public interface IHeartLink
{
    string IdolThumbnailPath { get; }

    int Rank { get; }

    int MaxRank { get; }

    string TotalPoint { get; }

    string NextPoint { get; }
}

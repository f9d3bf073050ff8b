namespace Tolvane.DM;

/// <summary>A value under a thumbnail with its text.</summary>
public interface ICardThumbnailInfoValue<out T> : ICardThumbnailInfo
{
    T GetValue();

    string GetValueString();
}

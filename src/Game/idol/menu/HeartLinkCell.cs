using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Idol;

/// <summary>One idol pair of a heart link: the partner's picture, the points, and the rank drawn as a row of hearts.</summary>
/// <remarks>
/// Main thread only. Ranks beyond the row's length are drawn as a second layer over the first hearts; a heart beyond
/// the pair's highest rank is hidden.
/// </remarks>
public sealed class HeartLinkCell : AsyncImage
{
    private Sprite? _heartSprite;
    private Sprite? _overlayHeartSprite;
    private Sprite? _heartBaseSprite;

    public LocalizedText? TotalPoint { get; set; }

    public LocalizedText? NextPoint { get; set; }

    /// <summary>The template of the filled heart; only its sprite is used.</summary>
    public Image? HeartImage { get; set; }

    /// <summary>The template of the second-layer heart.</summary>
    public Image? OverlayHeartImage { get; set; }

    /// <summary>The template of the empty heart.</summary>
    public Image? HeartBaseImage { get; set; }

    /// <summary>One heart per rank of the first layer.</summary>
    public Image[] HeartImages { get; set; } = [];

    /// <summary>Shows another player's pair as his profile has it.</summary>
    public void Setup(UserDetailDM.HeartLink heartLink)
    {
        ArgumentNullException.ThrowIfNull(heartLink);
        SetHeartLink(heartLink);
        DrawHearts(heartLink.Rank, heartLink.MaxRank);
    }

    /// <summary>Takes the heart sprites, starts loading the partner's picture and writes the two point texts.</summary>
    public void SetHeartLink(IHeartLink heartLink)
    {
        ArgumentNullException.ThrowIfNull(heartLink);
        _heartSprite = HeartImage?.Sprite;
        _overlayHeartSprite = OverlayHeartImage?.Sprite;
        _heartBaseSprite = HeartBaseImage?.Sprite;
        LoadImage(heartLink.IdolThumbnailPath);
        TotalPoint?.Text = heartLink.TotalPoint;
        NextPoint?.Text = heartLink.NextPoint;
    }

    private void DrawHearts(int rank, int maxRank)
    {
        var count = HeartImages.Length;
        for (var i = 0; i < count; i++)
        {
            var heart = HeartImages[i];
            heart.SceneObject.SetActive(i < maxRank);
            heart.Sprite = i < rank ? _heartSprite : _heartBaseSprite;
            if (maxRank >= count && i + count < rank)
            {
                heart.Sprite = _overlayHeartSprite;
            }
        }
    }
}

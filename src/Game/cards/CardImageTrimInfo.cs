using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>Where one picture sits inside a frame: offset, scale and rotation.</summary>
public sealed class CardImageTrimInfo(float positionX, float positionY, float scale, float rotate)
{
    /// <summary>The fixed-rate unit of the master's placement columns.</summary>
    private const float FixRate = 10000f;

    /// <summary>The placement of a thumbnail row.</summary>
    public CardImageTrimInfo(CardImagePlacement row)
        : this(ToFloat(row.OffsetXToFixRate), ToFloat(row.OffsetYToFixRate), ToFloat(row.ScaleToFixRate), ToFloat(row.DegreeToFixRate))
    {
    }

    /// <summary>The card-picture placement of a comment or signature row.</summary>
    public CardImageTrimInfo(CardOverlayImage row)
        : this(ToFloat(row.CardImageOffsetXToFixRate), ToFloat(row.CardImageOffsetYToFixRate), ToFloat(row.CardImageScaleToFixRate), ToFloat(row.CardImageDegreeToFixRate))
    {
    }

    public float PositionX { get; } = positionX;

    public float PositionY { get; } = positionY;

    public float Scale { get; } = scale;

    public float Rotate { get; } = rotate;

    private static float ToFloat(int fixRate) => fixRate / FixRate;
}

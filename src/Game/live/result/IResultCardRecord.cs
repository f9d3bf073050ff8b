namespace Tolvane.DM;

/// <summary>One deck slot of a result's card screen: the card's and its idol's values before the result and what they gained.</summary>
public interface IResultCardRecord
{
    /// <summary>0 for an empty slot.</summary>
    int UserCardId { get; }

    CardThumbnail? Thumbnail { get; }

    int BeforeLevel { get; }

    /// <summary>The card's total experience before the result.</summary>
    int BeforeLevelExp { get; }

    int GainExp { get; }

    float BeforeLevelGaugeValue { get; }

    int BeforeLoveLevel { get; }

    int BeforeLove { get; }

    int GainLove { get; }

    float BeforeLoveGaugeValue { get; }

    RGBA ThemeColor { get; }

    /// <summary>The idol's resource name, played as an animation trigger.</summary>
    string IdolName { get; }

    /// <summary>The name of the idol's bond sparkle beside the gauge's.</summary>
    string? LoveGaugeParticleName { get; }

    string GainLoveText { get; }
}

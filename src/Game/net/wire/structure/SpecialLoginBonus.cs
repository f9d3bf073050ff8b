using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>An event login bonus: a sheet of days, each with one reward or with several alternative rewards of which one is drawn.</summary>
public sealed class SpecialLoginBonus : IDeserializable
{
    /// <summary>Id of the event login bonus; sent in the id list of "/infoTrigger/readSpecialLoginBonus" once its popup was shown.</summary>
    public int Id { get; set; }

    /// <summary>The day reached today; rewards with a smaller Day were received earlier, those with a larger one are still to come.</summary>
    public int RewardDay { get; set; }

    /// <summary>Zero-based index, among today's alternative rewards in list order, of the reward that was drawn; not consulted when today has a single reward.</summary>
    public int RewardIndex { get; set; }

    /// <summary>Every reward of the sheet in sheet order; consecutive entries with the same day are that day's alternatives.</summary>
    public List<SpecialLoginBonusReward?>? RewardList { get; set; }

    /// <summary>Title of the bonus, used in the reward texts.</summary>
    public string? Title { get; set; }

    /// <summary>Start of the bonus period.</summary>
    public long StartAt { get; set; }

    /// <summary>End of the bonus period; shown as the event date when StampType asks for it.</summary>
    public long EndAt { get; set; }

    /// <summary>Asset path of the sheet background.</summary>
    public string? BackgroundAssetPath { get; set; }

    /// <summary>Asset path of the title image of the reward popup.</summary>
    public string? TitleAssetPath { get; set; }

    /// <summary>How the bonus is shown: NotShowStamp (1) gives a single reward popup without a stamp sheet, ShowStamp (2) a stamp sheet, ShowStampAndEventDate (3) a stamp sheet with the event date.</summary>
    public SpecialLoginBonusStampType StampType { get; set; }
}

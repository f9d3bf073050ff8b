namespace Wendrel.Structure;

/// <summary>The happy box part of a product.</summary>
public sealed class HappyBoxInfo : IDeserializable
{
    /// <summary>The box can be bought now.</summary>
    public bool IsPurchasable { get; set; }

    /// <summary>Time at which the box's preview stops being valid.</summary>
    public long? StraddleAt { get; set; }

    /// <summary>End of the happy box, shown in its preview as a local date and time.</summary>
    public long? EndAt { get; set; }

    /// <summary>Notice with the box's details.</summary>
    public NoticeItem? DetailNoticeItem { get; set; }

    /// <summary>The box's bonus rewards.</summary>
    public List<HappyBoxBonusReward?>? Contents { get; set; }
}

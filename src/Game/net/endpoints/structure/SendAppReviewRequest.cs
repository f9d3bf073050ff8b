namespace Wendrel.Structure;

public sealed class SendAppReviewRequest(bool isReviewed, Tolvane.DM.Dbapi.Platform platform) : ISerializable
{
    public bool IsReviewed { get; set; } = isReviewed;

    public Tolvane.DM.Dbapi.Platform Platform { get; set; } = platform;
}

namespace Wendrel.Structure;

public sealed class SetProfileRequest(string? name, string? message, bool isHeartLink, bool isLoveLevel, bool isLivePlay, bool isUseIdolRanking) : ISerializable
{
    public string? Name { get; set; } = name;

    public string? Message { get; set; } = message;

    public bool IsHeartLink { get; set; } = isHeartLink;

    public bool IsLoveLevel { get; set; } = isLoveLevel;

    public bool IsLivePlay { get; set; } = isLivePlay;

    public bool IsUseIdolRanking { get; set; } = isUseIdolRanking;
}

namespace Wendrel.Structure;

/// <summary>The data of a notice that belongs to this user alone.</summary>
public sealed class PersonalNoticeData : IDeserializable
{
    /// <summary>This user's serial code, shown by the clipboard element of the notice detail.</summary>
    public string? SerialCode { get; set; }

    /// <summary>The text the notice detail copies to the clipboard.</summary>
    public string? GetItem() => SerialCode;
}

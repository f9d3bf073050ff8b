namespace Wendrel.Structure;

/// <summary>The exchange shops on offer.</summary>
public sealed class BailoutGroupListResponse : IDeserializable
{
    /// <summary>One exchange shop per gacha group; it replaces the client's stored list.</summary>
    public List<BailoutGroup?>? BailoutGroupList { get; set; }

    /// <summary>The changed parts of the user model.</summary>
    public UserModel? UserModel { get; set; }
}

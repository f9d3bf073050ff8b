using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One present waiting in the gift box.</summary>
public sealed class PresentItem : IDeserializable
{
    /// <summary>Id of the present, used to receive it.</summary>
    public int Id { get; set; }

    /// <summary>What the present gives.</summary>
    public Item? Item { get; set; }

    /// <summary>The route the present came by (gacha, admin present, login bonus, event rewards, shop bonus, mission, subscription and so on).</summary>
    public PresentRouteType PresentRouteType { get; set; }

    /// <summary>First parameter of the present's description, which the gift box builds per route type.</summary>
    public string? ParamServer { get; set; }

    /// <summary>Second parameter of that description.</summary>
    public string? ParamClient { get; set; }

    /// <summary>Time the present arrived.</summary>
    public long PostedAt { get; set; }

    /// <summary>Time after which it can no longer be received; null when it never expires.</summary>
    public long? ExpiredAt { get; set; }
}

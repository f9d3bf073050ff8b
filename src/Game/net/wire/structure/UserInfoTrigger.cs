using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>An info trigger raised by the server ; the client shows the matching popup and reports it read through "/infoTrigger/readInfoTrigger" with the kind.</summary>
public sealed class UserInfoTrigger : IDeserializable
{
    /// <summary>Kind of the trigger.</summary>
    public InfoTrigger InfoTrigger { get; set; }

    /// <summary>Id of the object the trigger is about; for a subscription expiry notice it is sent along when the trigger is read.</summary>
    public int Relational_id { get; set; }

    /// <summary>Time limit of the trigger (the client does not read it).</summary>
    public long LimitAt { get; set; }
}

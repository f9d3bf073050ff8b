namespace Wendrel.Structure;

/// <summary>Bailout tickets of one kind.</summary>
public sealed class UserGachaBailoutTicket : BaseUserModelElement
{
    /// <summary>Bailout ticket kind; a gacha group that offers bailout names the kind it takes, and the client shows FreeAmount of the row with that kind.</summary>
    public int BailoutTicket { get; set; }

    /// <summary>Tickets held, free part.</summary>
    public int FreeAmount { get; set; }

    /// <summary>Tickets bought through the Apple store.</summary>
    public int AppleAmount { get; set; }

    /// <summary>Tickets bought through the Google store.</summary>
    public int GoogleAmount { get; set; }
}

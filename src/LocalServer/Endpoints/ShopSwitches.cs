namespace LocalServer.Endpoints;

/// <summary>The paid shop's server-side refusals that tests switch on: a regulated area, stopped sales and refused purchase reports.</summary>
/// <remarks>Thread-safe: tests switch them while requests are served. All are off by default.</remarks>
public sealed class ShopSwitches
{
    private volatile bool _isRegulationArea;
    private volatile bool _isBillingStopped;
    private volatile bool _rejectsPurchases;

    /// <summary>The product lists say that purchases are regulated in the player's area.</summary>
    public bool IsRegulationArea { get => _isRegulationArea; set => _isRegulationArea = value; }

    /// <summary>Money purchases have stopped: their pre-purchase check is refused with the stop's reason.</summary>
    public bool IsBillingStopped { get => _isBillingStopped; set => _isBillingStopped = value; }

    /// <summary>Every purchase report is refused as a rejected purchase (102), granting nothing.</summary>
    public bool RejectsPurchases { get => _rejectsPurchases; set => _rejectsPurchases = value; }
}

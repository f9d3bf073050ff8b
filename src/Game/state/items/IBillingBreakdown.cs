namespace Tolvane.DM;

/// <summary>The paid and free parts of a holding.</summary>
public interface IBillingBreakdown
{
    int BillingAmount { get; }

    int FreeAmount { get; }
}

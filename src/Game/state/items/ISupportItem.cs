using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The details of a held support item: its expiry and its effect.</summary>
public interface ISupportItem
{
    /// <summary>The expiry text; empty for a stock that never expires.</summary>
    string ExpirationDateText { get; }

    /// <summary>The effect duration as text.</summary>
    string EffectValidTime { get; }

    /// <summary>When the stock expires, in Unix seconds; none when it never does.</summary>
    long? ExpirationDate { get; }

    SupportItemEffectType EffectType { get; }
}

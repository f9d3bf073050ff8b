namespace Tolvane.DM;

/// <summary>One offered choice of a per-kind filter table: its value, default flag and, for the tables that carry one, display text.</summary>
internal readonly record struct FilterChoiceRow<TCond>(TCond Cond, bool IsDefault, string? Text)
    where TCond : struct, Enum;

using Engine;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The texts of the tips panel, and the download screen's music, idol profiles and voices.</summary>
/// <remarks>Main thread only. The choice lives in the home sub-state, built anew from each home information response.</remarks>
public static partial class LoadingDM
{
    private const string NextNormal = "WHERE id > ? AND tip_type = ?";
    private const string FirstNormal = "WHERE tip_type = ? ORDER BY id";
    private const string AllNormal = "WHERE tip_type = ?";

    private static readonly LoopValue<Random> Picker = new(LoopScope.Application, new Random());

    /// <summary>What picks the first tip; tests set a seeded one.</summary>
    public static Random RandomSource
    {
        get => Picker.Value;
        set => Picker.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The fixed tip when the home data names one; else the next normal tip by id after the last one shown, cycling,
    /// or a random one when none was shown yet. None before a login, and none when the table has no such tip.
    /// </summary>
    public static Tip? GetTip()
    {
        if (Wendrel.State.Inst?.HomeState is not { } home)
        {
            return null;
        }

        if (home.FixedTip)
        {
            return home.ChosenTipId is { } fixedId && TipsMaster.Get(fixedId) is { } fixedRow ? new Tip(fixedRow.Tip ?? string.Empty, IsSwitchable: false) : null;
        }

        var row = home.ChosenTipId is { } chosen
            ? TipsMaster.Select(NextNormal, chosen, (int)TipType.Normal).FirstOrDefault() ?? TipsMaster.Select(FirstNormal, (int)TipType.Normal).FirstOrDefault()
            : PickAny();
        if (row is null)
        {
            return null;
        }

        home.ChosenTipId = row.Id;
        return new Tip(row.Tip ?? string.Empty, IsSwitchable: true);
    }

    private static TipsMaster.Row? PickAny()
    {
        var rows = TipsMaster.Select(AllNormal, (int)TipType.Normal).ToList();
        return rows.Count == 0 ? null : rows[RandomSource.Next(rows.Count)];
    }

    /// <summary>One tip: its text, and whether the panel may switch to another by tap or timer.</summary>
    public sealed record Tip(string Text, bool IsSwitchable);
}

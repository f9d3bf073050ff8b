using Wendrel.Structure;
using CellRateType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellRateType;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>
    /// One pool's block of a drop-rate list: its cards and rates, the title of its rates, its heading keys (all idols,
    /// one idol, no idol choice) and their leading arguments, and its idol choice when it has one.
    /// </summary>
    internal sealed record DropRatePool(
        List<Wendrel.Structure.GachaCard?>? CardList,
        List<GachaRarity?>? RarityList,
        string RateTitle,
        (string All, string One, string None) Headings,
        object?[] Lead,
        DropRateIdolChoice? Choice = null);

    /// <summary>The idols a pool's filter offers, the section it sets, the idol chosen (below 1: none) and the idols whose sections show.</summary>
    internal sealed record DropRateIdolChoice(List<int> Offered, CellRateType RateType, int Chosen, IEnumerable<int> Idols);
}

using System.Collections.Frozen;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The eleven idols' colours of the stage effects, the same scheme as the glow sticks'.</summary>
public abstract class IdolColorTable
{
    public Color Belrin { get; set; }

    public Color Tavik { get; set; }

    public Color Jorell { get; set; }

    public Color Vessin { get; set; }

    public Color Kalt { get; set; }

    public Color Dumo { get; set; }

    public Color Faroh { get; set; }

    public Color Gisko { get; set; }

    public Color Hollet { get; set; }

    public Color Ynna { get; set; }

    public Color Liro { get; set; }

    /// <summary>The colours by the idols' lower-case names.</summary>
    public FrozenDictionary<string, Color> ToNameColorMap() => new Dictionary<string, Color>(StringComparer.Ordinal)
    {
        ["belrin"] = Belrin,
        ["tavik"] = Tavik,
        ["jorell"] = Jorell,
        ["vessin"] = Vessin,
        ["kalt"] = Kalt,
        ["dumo"] = Dumo,
        ["faroh"] = Faroh,
        ["gisko"] = Gisko,
        ["hollet"] = Hollet,
        ["ynna"] = Ynna,
        ["liro"] = Liro,
    }.ToFrozenDictionary(StringComparer.Ordinal);
}

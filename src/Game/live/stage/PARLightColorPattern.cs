namespace Tolvane.View.LivePerformance;

/// <summary>How a short list of colours spreads over the row of PAR lights; the values are stored in the timeline assets.</summary>
public enum PARLightColorPattern
{
    One = 10,
    Two = 20,
    Three = 30,
    Four = 40,
    Five = 50,
    Six = 60,
    Seven = 70,
    Fourteen = 140,
}

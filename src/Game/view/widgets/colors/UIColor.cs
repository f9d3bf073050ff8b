namespace Tolvane.Extends;

/// <summary>Scopes the named colours.</summary>
public class UIColor
{
    /// <summary>Colours by meaning; the numbers are stored in scene data and compared by callers.</summary>
    public enum ColorType
    {
        BaseBlue = 0,
        LumeriBlue = 1,
        CautionRed = 2,
        PosiPink = 1000,
        NegaBlue = 1001,
        TableGray = 4000,
        DisableGray = 4001,
        Dance = 5001,
        Vocal = 5002,
        Act = 5003,
        BelrinBase = 10001,
        TavikBase = 10002,
        JorellBase = 10003,
        VessinBase = 10004,
        KaltBase = 10005,
        DumoBase = 10006,
        FarohBase = 10007,
        GiskoBase = 10008,
        HolletBase = 10009,
        YnnaBase = 100010,
        LiroBase = 10011,
        Clear = int.MaxValue,
    }
}

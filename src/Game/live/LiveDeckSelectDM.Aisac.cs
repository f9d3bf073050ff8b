namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    /// <summary>The sound control of the live sound effects that the live-prepare curtain drives.</summary>
    public const string AisacNameBeforeLiveSE = "Any";
}

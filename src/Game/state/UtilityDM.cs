namespace Tolvane.DM.WendrelDM;

/// <summary>Combined keys.</summary>
public static class UtilityDM
{
    /// <summary>The 64-bit key with <paramref name="high"/> in its upper half and the bits of <paramref name="low"/> in its lower half.</summary>
    public static long ToQWORD(int high, int low) => ((long)high << 32) | (uint)low;
}

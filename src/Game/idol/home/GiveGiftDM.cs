namespace Tolvane.DM;

/// <summary>The gift giving of the home: which idol receives the gift.</summary>
/// <remarks>Main thread only.</remarks>
public static class GiveGiftDM
{
    /// <summary>The idol chosen to receive the gift; the favourite idol while no gift is being given.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static int GetGiftIdolId() =>
        Wendrel.State.Inst?.GiveGiftState is { } gift ? gift.GifgIdol : HomeDM.HomeIdolId;
}

namespace Tolvane.View.Home;

/// <summary>
/// The mission banner as the home top holds it: bound to the home's entry point and set up on every load of the top.
/// The banner itself is the missions' own, which rank above the home.
/// </summary>
public abstract class HomeMissionBanner : ViewBase
{
    /// <summary>Keeps the home's entry point, which the banner's tap opens the missions screen through.</summary>
    public abstract void BindEntryPoint(EntryPoint entryPoint);

    /// <summary>Fills the banner for the missions as they stand now.</summary>
    public abstract void Setup();
}

namespace Tolvane.View.Home;

/// <summary>
/// The missions screen as the home holds it: bound to the home's entry point on waking and asked whether the back key
/// may leave it. The screen itself is the missions' own, which rank above the home.
/// </summary>
public abstract class HomeMissionScreen : SubSceneBase
{
    /// <summary>Keeps the home's entry point, whose back the screen's back button runs.</summary>
    public abstract void BindEntryPoint(EntryPoint entryPoint);

    /// <summary>Whether the back key may act on the screen now.</summary>
    public abstract bool IsAvailableBackButton();
}

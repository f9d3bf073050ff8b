namespace Wendrel;

/// <summary>Tears the login's client state down before a soft restart: the teardown steps in their order, then the loop's login scope.</summary>
public static class StaticCleaner
{
    /// <summary>Drops everything of the current login, in an order that leaves no worker or request pointing at a dropped holder.</summary>
    /// <remarks>Main thread only. The outside-account links have no client-side holders yet, so nothing of them is reset here.</remarks>
    public static void Clean()
    {
        Tolvane.Loader.Subthread.Clean();
        DMHttpApi.Logout();
        State.Set(null);
        Clock.Reset();
        MasterData.RefreshMetaDataFiles();
        MasterData.Reset();
        MasterData.Clear();
        Tolvane.Loader.AssetLoader.Clean();

        // Whatever else the engine loop holds for the login goes last, so a new login holder needs no line here.
        Mirrane.GameScopes.Login.Reset();
    }
}

namespace Wendrel;

/// <summary>The game's typed keys of the local storage; setters mark the storage changed and do not save.</summary>
public static class TnLocalStorage
{
    private const string BrokenAssetFlagKey = "BrokenAssetFlag";

    /// <summary>Set when pack data could not be read; none when the key is absent.</summary>
    public static int? BrokenAssetFlag
    {
        get => LocalStorage.HasKey(BrokenAssetFlagKey) ? LocalStorage.GetInt(BrokenAssetFlagKey) : null;
        set
        {
            if (value is { } flag)
            {
                LocalStorage.SetInt(BrokenAssetFlagKey, flag);
            }
            else
            {
                LocalStorage.DeleteKey(BrokenAssetFlagKey);
            }
        }
    }
}

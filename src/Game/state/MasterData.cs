namespace Wendrel;

/// <summary>The master version and language of the current master data.</summary>
/// <remarks>
/// Until the master-data layer exists, an update only takes the new version and language on and continues on the
/// next frame; nothing is downloaded.
/// </remarks>
public static class MasterData
{
    /// <summary>The master version of the current master metadata; null while none is known.</summary>
    public static string? MasterVersion { get; private set; }

    /// <summary>The language code of the current master metadata.</summary>
    public static string LanguageCode { get; private set; } = "ja";

    /// <summary>Whether the open asset database is the one the current master metadata names.</summary>
    public static bool IsLatestAssetDb { get; internal set; } = true;

    /// <summary>Brings the master data to the version and language, then runs callback on the main thread.</summary>
    public static void Update(string? version, string languageCode, Action? callback)
    {
        MasterVersion = version;
        LanguageCode = languageCode;
        Mirrane.MainThreadDispatcher.Post(callback);
    }

    /// <summary>Closes every open master database.</summary>
    public static void Clear() => AssetMasterData.Close();

    internal static void Reset()
    {
        MasterVersion = null;
        LanguageCode = "ja";
        IsLatestAssetDb = true;
    }
}

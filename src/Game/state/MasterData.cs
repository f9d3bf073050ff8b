namespace Wendrel;

/// <summary>The open master databases.</summary>
public static class MasterData
{
    /// <summary>Whether the open asset database is the latest.</summary>
    /// <remarks>Without master metadata to compare against, an open asset database counts as the latest.</remarks>
    public static bool IsLatestAssetDb => AssetMasterData.IsOpen;

    /// <summary>Closes every open master database.</summary>
    public static void Clear() => AssetMasterData.Close();
}

using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The package keys of the downloads the screens start, and what the scene changes check before them.</summary>
public static class DownloadDM
{
    /// <summary>The user's favourite idol; null before a login or while none is chosen.</summary>
    public static UserIdol? FavoriteIdol => Wendrel.State.Inst is null ? null : UserDM.FavoriteIdol;

    /// <summary>Whether the asset database in use is no longer the latest.</summary>
    public static bool NeedUpdateAsset => !Wendrel.MasterData.IsLatestAssetDb;

    /// <summary>The packages of the main download: "main" first, then the voice and suit packages of the user's idols.</summary>
    /// <remarks>Until the user model exists the user owns no idols, so only "main" is listed.</remarks>
    public static IEnumerable<string> GetMainPackageKeys()
    {
        yield return "main";
    }
}

using System.Globalization;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The package keys of the downloads the screens start, and what the scene changes check before them.</summary>
public static partial class DownloadDM
{
    /// <summary>The voice package of idol {0} at package stage {1}.</summary>
    public const string PackageNameLoveLevelStageVoice = "vox:{0}_{1}";

    /// <summary>The package of suit {0}.</summary>
    public const string PackageNameSelectedSuit = "suit:{0}";

    private const string MainPackageKey = "main";

    // Stage 1 voices come with the main package.
    private const int FirstVoicePackageStage = 2;

    // The selected card id of an idol without a card selected.
    private const int NoSelectedCard = 0;

    /// <summary>The user's favourite idol; null before a login or while none is chosen.</summary>
    public static UserIdol? FavoriteIdol => Wendrel.State.Inst is null ? null : UserDM.FavoriteIdol;

    /// <summary>The playback of download music started elsewhere; the no-playback id without a client state.</summary>
    public static uint DownloadBgmPlayBackID => Wendrel.State.Inst?.DownloadBgmPlayBackID ?? Dbapi.Constant.NullOrErrorSoundPlaybackId;

    /// <summary>Whether the asset database in use is no longer the latest.</summary>
    public static bool NeedUpdateAsset => !Wendrel.MasterData.IsLatestAssetDb;

    /// <summary>The packages of the main download, one at a time: "main", then each owned idol's stage voices and suits.</summary>
    public static IEnumerable<string> GetMainPackageKeys()
    {
        yield return MainPackageKey;
        foreach (var idol in (IEnumerable<UserIdol?>?)Wendrel.State.Inst?.UserModel.UserIdolByIdolId?.Values ?? [])
        {
            if (idol is null)
            {
                continue;
            }

            var packageStage = IdolDM.GetLoveLevelPackageStage(idol.LoveLevel);
            for (var stage = FirstVoicePackageStage; stage <= packageStage; stage++)
            {
                yield return Format(PackageNameLoveLevelStageVoice, idol.IdolId, stage);
            }

            // An idol whose card the player does not hold yet has no card selected, so no suit of its own.
            if (idol.SelectedCardId == NoSelectedCard)
            {
                continue;
            }

            var suit = WendrelDM.Live2DDM.GetSuitId(idol.SelectedCardId);
            yield return Format(PackageNameSelectedSuit, suit);
            var alternate = WendrelDM.Live2DDM.GetSuitIdPrioritizeAlternate(idol.SelectedCardId);
            if (alternate != suit)
            {
                yield return Format(PackageNameSelectedSuit, alternate);
            }
        }
    }

    /// <summary>The stage and voice package an idol's love level reaches.</summary>
    public static LoveLevelStageVoicePackageInfo GetLoveLevelStageVoicePackageInfo(int idolId, int loveLevel)
    {
        var packageStage = IdolDM.GetLoveLevelPackageStage(loveLevel);
        return new LoveLevelStageVoicePackageInfo(idolId, IdolDM.GetLoveLevelStage(loveLevel), packageStage, Format(PackageNameLoveLevelStageVoice, idolId, packageStage));
    }

    public static string? GetFreeSpaceShortageDialogTitle() => EmbeddedTextDM.GetEmbeddedText("DownloadDM.GetFreeSpaceShortageDialogTitle");

    public static string? GetFreeSpaceShortageMessageForLoveLevelStageVoice() => EmbeddedTextDM.GetEmbeddedText("DownloadDM.GetFreeSpaceShortageMessageForLoveLevelStageVoice");

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

/*
 * Presents the live feature to the rest of the program as one FeatureModule: three scenes, each
 * with its asset path and registration step, and delegates through which other features save or
 * point the selection, read the last result and format ranks. The delegates that read
 * Wendrel.State do so at each call, so they answer null while there is no state.
 */
using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The live's module: the live preparation, the live itself, built in code, and its result; and the live selection, the stored result, the live lists and the texts other features ask.</summary>
public static class LiveFeature
{
    public static FeatureModule Module { get; } = new(
        "live",
        new FeatureScene(SceneInfo.LivePrepare, View.LivePrepare.EntryPoint.TemplatePath, View.LivePrepare.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.LivePerformance, View.LivePerformance.EntryPoint.PlayerPrefabPath, static () => EntryPointBase.RegisterScene<View.LivePerformance.EntryPoint>(SceneInfo.LivePerformance)),
        new FeatureScene(SceneInfo.LiveResult, View.LiveResult.EntryPoint.TemplatePath, View.LiveResult.EntryPoint.RegisterScene))
    {
        SavesLiveSelection = DM.LiveSelectDM.SaveLiveSelectState,
        PointsLiveSelection = DM.WendrelDM.LiveDM.UpdateLiveSelectState,
        LastLiveResult = static () => Wendrel.State.Inst?.LiveResultState is { } result ? (result.LiveId, result.LiveCategory, result.LiveDifficulty, result.BoostMagnification) : null,
        ItemUnlockedLives = ItemUnlockedLives,
        RankLabel = DM.WendrelDM.LiveDM.GetRankString,
    };

    /// <summary>
    /// Null means the permanent normal list is absent; an empty list means no live passed the
    /// filter. The ContainsKey test lets the projection index DifficultyIds without throwing.
    /// </summary>
    private static List<(int LiveId, int NormalDifficultyId)>? ItemUnlockedLives() =>
        Wendrel.State.Inst?.UserLiveInfo.GetValueOrDefault((DM.Dbapi.LiveCategory.Permanent, DM.Dbapi.LiveDifficulty.Normal)) is { } lives
            ? [.. lives.Where(live => live.UnlockItemInfo is not null && live.DifficultyIds.ContainsKey(DM.Dbapi.LiveDifficulty.Normal)).Select(live => (live.LiveId, live.DifficultyIds[DM.Dbapi.LiveDifficulty.Normal]))]
            : null;
}

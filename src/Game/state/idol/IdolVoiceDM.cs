using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>A short system voice for an occasion, drawn among the voices the idols' love-level stages have unlocked.</summary>
public static class IdolVoiceDM
{
    /// <summary>A voice of the idol for the occasion; null when her stage unlocks none.</summary>
    /// <exception cref="InvalidDataException">The user has no row of the idol.</exception>
    public static SoundCueInfo? ChooseSoundCueInfo(VoiceScene voiceScene, int idolId) =>
        Pick([.. VoiceConditionSceneMaster.Select(
            "WHERE scene_type = ? AND idol_id = ? AND love_level_stage <= ?", (int)voiceScene, idolId, IdolDM.GetIdolLoveLevelStage(idolId))]);

    /// <summary>A voice of any of the idols for the occasion; null when none is unlocked or no idol is given.</summary>
    /// <exception cref="InvalidDataException">The user has no row of one of the idols.</exception>
    public static SoundCueInfo? ChooseSoundCueInfo(VoiceScene voiceScene, ISet<int> idolIds)
    {
        ArgumentNullException.ThrowIfNull(idolIds);
        if (idolIds.Count == 0)
        {
            return null;
        }

        var ids = string.Join(",", idolIds.Select(static id => id.ToString(CultureInfo.InvariantCulture)));
        var rows = VoiceConditionSceneMaster.Select($"WHERE scene_type = ? AND idol_id IN ({ids})", (int)voiceScene);
        return Unlocked(rows, idolIds.ToDictionary(static id => id, IdolDM.GetIdolLoveLevelStage));
    }

    /// <summary>A voice of any idol for the occasion; null when none is unlocked.</summary>
    /// <exception cref="InvalidDataException">The user has no row of an idol of the idol table.</exception>
    public static SoundCueInfo? ChooseSoundCueInfo(VoiceScene voiceScene) =>
        Unlocked(
            VoiceConditionSceneMaster.Select("WHERE scene_type = ?", (int)voiceScene),
            IdolMaster.Select(string.Empty).ToDictionary(static idol => idol.Id, static idol => IdolDM.GetIdolLoveLevelStage(idol.Id)));

    private static SoundCueInfo? Unlocked(IEnumerable<VoiceConditionSceneMaster.Row> rows, Dictionary<int, int> stages) =>
        Pick([.. rows.Where(row => stages.TryGetValue(row.IdolId, out var stage) && stage >= row.LoveLevelStage)]);

    private static SoundCueInfo? Pick(List<VoiceConditionSceneMaster.Row> rows) =>
        rows.Count == 0 ? null : SoundCueInfo.WendrelCreate(rows[Wendrel.UIRandom.Range(rows.Count)].CueName);
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>What an idol's model needs to be placed and to play: placement, lip-sync, mouth and blink rules, suits and clip swaps.</summary>
public static class Live2DDM
{
    private const float TableScale = 10000f;

    /// <summary>The place of a model without placement: the origin, unscaled.</summary>
    private static readonly OffsetTransform Unplaced = new(0f, 0f, 1f);

    /// <summary>The model's offset in its own scene: the idol's placement plus the suit's correction.</summary>
    public static OffsetTransform GetOffsetTransform(int idolId, int suitId)
    {
        if (IdolVoiceMotionPositionMaster.Get(idolId) is not { } idol)
        {
            return Unplaced;
        }

        var adjust = IdolVoiceMotionPositionAdjustMaster.Get(suitId);
        return Offset(idol.OffsetX + (adjust?.OffsetX ?? 0), idol.OffsetY + (adjust?.OffsetY ?? 0), idol.OffsetScale + (adjust?.OffsetScale ?? 0));
    }

    /// <summary>The model's offset on a screen; only the suit's correction differs between the portrait and the landscape layout.</summary>
    public static OffsetTransform GetUISceneOffsetTransform(int idolId, int suitId, bool isVertical)
    {
        if (IdolVoiceMotionPositionMaster.Get(idolId) is not { } idol)
        {
            return Unplaced;
        }

        var adjust = IdolVoiceMotionPositionAdjustMaster.Get(suitId);
        var (x, y, scale) = adjust is null ? (0, 0, 0)
            : isVertical ? (adjust.UiVerticalOffsetX, adjust.UiVerticalOffsetY, adjust.UiVerticalOffsetScale)
            : (adjust.UiOffsetX, adjust.UiOffsetY, adjust.UiOffsetScale);
        return Offset(idol.UiOffsetX + x, idol.UiOffsetY + y, idol.UiOffsetScale + scale);
    }

    /// <summary>The idol's lip-sync values plus the suit's correction.</summary>
    /// <exception cref="InvalidDataException">The idol has no lip-sync row.</exception>
    public static LipSyncConfig GetLipSyncConfig(int idolId, int suitId)
    {
        var idol = IdolLipSyncMaster.Get(idolId) ?? throw MissingRow.Of("m_idol_lip_sync", "idol_id", idolId);
        var suit = IdolLipSyncAdjustMaster.Get(suitId);
        return new LipSyncConfig(
            (idol.AmplitudeScale + (suit?.AmplitudeScale ?? 0)) / TableScale,
            (idol.SlienceThreshold + (suit?.SlienceThreshold ?? 0)) / TableScale,
            (idol.SamplingThreshold + (suit?.SamplingThreshold ?? 0)) / TableScale,
            (idol.FullOpenAmplitudeLine + (suit?.FullOpenAmplitudeLine ?? 0)) / TableScale,
            (idol.LipFullOpenBaseSize + (suit?.LipFullOpenBaseSize ?? 0)) / TableScale,
            (idol.LipHalfOpenBaseSize + (suit?.LipHalfOpenBaseSize ?? 0)) / TableScale);
    }

    /// <summary>How far the mouth may open while the motion plays; only face motions limit it.</summary>
    public static MouthSizeRatio GetMouthSizeRatioByMotion(Motion motion)
    {
        ArgumentNullException.ThrowIfNull(motion);
        return motion.Type == MotionType.Face && MouthSizeRatioMaster.Get(motion.Path) is { } row ? new MouthSizeRatio(row) : new MouthSizeRatio(motion.Path, 1f);
    }

    /// <summary>Whether blinking stays off after this motion starts; only face motions can keep it off.</summary>
    public static bool IsBlinkDisabledMotion(Motion motion)
    {
        ArgumentNullException.ThrowIfNull(motion);
        return motion.Type == MotionType.Face && MotionWithoutBlinkMaster.Get(motion.Path) is not null;
    }

    /// <summary>A new suit of the favourite idol's card; null while the user has no favourite.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static Suit? GetFavoriteSuit()
    {
        var cardId = (Wendrel.State.Inst ?? throw new InvalidOperationException("The favourite suit belongs to a logged-in user.")).FavoriteIdolCardId;
        return cardId == 0 ? null : WendrelDM.Live2DDM.GetSuit(cardId, false);
    }

    /// <inheritdoc cref="WendrelDM.Live2DDM.GetSuit"/>
    public static Suit GetSuit(int cardId, bool isPrioritizeAlternate) => WendrelDM.Live2DDM.GetSuit(cardId, isPrioritizeAlternate);

    /// <inheritdoc cref="WendrelDM.Live2DDM.GetAlternateCardId"/>
    public static int GetAlternateCardId(int cardId) => WendrelDM.Live2DDM.GetAlternateCardId(cardId);

    /// <summary>The idol's idle loop.</summary>
    /// <exception cref="InvalidDataException">The idol or its waiting voice-motion has no row.</exception>
    public static VoiceMotion GetWaitingVoiceMotion(int idolId) =>
        VoiceMotion.WendrelCreate((IdolMaster.Get(idolId) ?? throw MissingRow.Of("m_idol", "id", idolId)).WaitingVoiceMotionId);

    /// <summary>Whole seconds until the next idle line, drawn evenly from the two constants, both included.</summary>
    public static float GetNextIdleMototionWaitTime() => Wendrel.UIRandom.Range(MConstant.HomeMotionIdleMinTime, MConstant.HomeMotionIdleMaxTime + 1);

    /// <summary>The name of the idol's voice channel; null when the idol has no row.</summary>
    public static string? GetIdolResourceIdName(int idolId) => IdolMaster.Get(idolId)?.ResourceIdName;

    /// <summary>
    /// The clip paths with the suit's replacement file names; the very array when the suit swaps nothing. Only the file
    /// name is swapped, so a folder named like the clip and the extension stay as they are.
    /// </summary>
    /// <exception cref="InvalidDataException">Two rows of the suit swap the same file.</exception>
    public static string[] ReplaceAnimationClipFileName(string[] clipPaths, int suitId)
    {
        ArgumentNullException.ThrowIfNull(clipPaths);
        var replacements = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in MotionAnimationFileOverrideMaster.Select("WHERE suit_id = ?", suitId))
        {
            if (!replacements.TryAdd(row.TargetAnimationFileName, row.ReplaceAnimationFileName))
            {
                throw new InvalidDataException($"m_motion_animation_file_override has two rows for suit {suitId} and file {row.TargetAnimationFileName}.");
            }
        }

        return replacements.Count == 0 ? clipPaths : [.. clipPaths.Select(path => Replaced(path, replacements))];
    }

    private static string Replaced(string path, Dictionary<string, string> replacements)
    {
        var start = path.LastIndexOf('/') + 1;
        var dot = path.LastIndexOf('.');
        var end = dot < start ? path.Length : dot;
        return replacements.TryGetValue(path[start..end], out var replacement) ? string.Concat(path.AsSpan(0, start), replacement, path.AsSpan(end)) : path;
    }

    private static OffsetTransform Offset(int x, int y, int scale) => new(x / TableScale, y / TableScale, scale / TableScale);

    /// <summary>A model's local position (z is 0) and its scale on all three axes.</summary>
    public readonly record struct OffsetTransform(float X, float Y, float Scale);
}

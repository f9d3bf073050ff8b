using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>
/// The idols' home backgrounds: an idol's list with ownership and effects, the background an idol shows now, the
/// change screen's filters, sorts, requests, sounds and texts, and the effect switch.
/// </summary>
/// <remarks>Keeps no state: the choice lives in the user model, the switch in local storage. Main thread only.</remarks>
public static partial class HomeBackgroundDM
{
    /// <summary>The multi-colour system background, which shows the current idol's own and is in no idol's list.</summary>
    public const int MultiColorBackgroundId = 1;

    /// <summary>
    /// Every background released in the client's worlds, in display order, as the idol's list. An effect the player
    /// neither owns nor gets for good shows as none; a missing effect row drops the effect and a system background
    /// without its rows drops the entry, both logged.
    /// </summary>
    /// <exception cref="InvalidOperationException">The server time is not known, or no user is logged in.</exception>
    public static List<HomeBackgroundContent> GetHomeBackgroundListAll(int idolId)
    {
        var now = Clock.RequireTimestamp();
        var rows = BackgroundImageMaster.Select(string.Create(
            CultureInfo.InvariantCulture,
            $"WHERE released_at <= {now} AND world IN ({WorldDM.GetWorldValueListStr()}) ORDER BY display_priority ASC"));
        var owned = UserDM.UserBackgroundImageById;
        var ownedEffects = UserDM.UserBackgroundEffectById;
        var noEffectName = LocaleDM.GetText("background_effect_name", "background_effect_name_none");
        var list = new List<HomeBackgroundContent>();
        foreach (var row in rows)
        {
            var acquired = owned.GetValueOrDefault(row.Id);
            var (effectName, effectPath) = (noEffectName, string.Empty);
            if (row.BackgroundEffectId is { } effectId)
            {
                if (BackgroundEffectMaster.Get(effectId) is not { } effect)
                {
                    TnLogger.Error(string.Create(CultureInfo.InvariantCulture, $"m_background_effect has no row {effectId} of background {row.Id}; it lists without its effect."));
                }
                else if (effect.IsPermanent || ownedEffects.ContainsKey(effect.Id))
                {
                    (effectName, effectPath) = (effect.Name, effect.EffectAssetPath ?? string.Empty);
                }
            }

            if (row.Type == BackgroundImageType.Image)
            {
                list.Add(new HomeBackgroundContent(
                    row.Id, row.Name, effectName, row.BackgroundAssetPath, row.ThumbnailAssetPath, effectPath, acquired is not null, acquired?.AcquiredAt ?? 0,
                    row.Hint, row.StoryType ?? StoryType.Other, row.BackgroundSituation ?? BackgroundSituation.Other, row.BackgroundSeason ?? BackgroundSeason.Other));
            }
            else if (SystemContent(row, idolId, effectName, effectPath, acquired) is { } system)
            {
                list.Add(system);
            }
        }

        return list;
    }

    /// <summary>The idol's list without the multi-colour background.</summary>
    /// <inheritdoc cref="GetHomeBackgroundListAll"/>
    public static List<HomeBackgroundContent> GetHomeBackgroundList(int idolId) =>
        [.. GetHomeBackgroundListAll(idolId).Where(content => content.Id != MultiColorBackgroundId)];

    /// <summary>The background the idol shows now by her kind of choice; the server's pick for the random kind; 0 for an unknown kind.</summary>
    /// <exception cref="InvalidOperationException">A time-kind choice is read before the server time is known.</exception>
    public static int GetBackgroundId(Idol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        return BackgroundId(idol.BackgroundType, idol.SelectedBackgroundImageId, idol.SelectedMorningBackgroundImageId, idol.SelectedDayBackgroundImageId, idol.SelectedNightBackgroundImageId, idol.SelectRandomBackgroundImageId);
    }

    /// <summary>The background the user's idol row shows now.</summary>
    /// <inheritdoc cref="GetBackgroundId(Idol)"/>
    internal static int GetBackgroundId(Wendrel.Structure.UserIdol idol) =>
        BackgroundId(idol.BackgroundType, idol.SelectedBackgroundImageId, idol.SelectedBackgroundImageMorningId, idol.SelectedBackgroundImageDaytimeId, idol.SelectedBackgroundImageNightId, idol.SelectedBackgroundRandomImageId);

    /// <summary>The time of day by the local hour of the server time: night until 3, morning until 11, day until 19, then night.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known.</exception>
    public static BackgroundTimeType GetNowBackgroundTimeType() => WendrelDM.TimeDM.ToLocalTime(Clock.RequireTimestamp()).Hour switch
    {
        < 3 => BackgroundTimeType.Night,
        < 11 => BackgroundTimeType.Morning,
        < 19 => BackgroundTimeType.Day,
        _ => BackgroundTimeType.Night,
    };

    /// <summary>The time of day for which the idol chose the background: morning, else day, else night.</summary>
    public static BackgroundTimeType GetBackgroundTimeTypeById(Idol idol, int backgroundId)
    {
        ArgumentNullException.ThrowIfNull(idol);
        return backgroundId == idol.SelectedMorningBackgroundImageId ? BackgroundTimeType.Morning
            : backgroundId == idol.SelectedDayBackgroundImageId ? BackgroundTimeType.Day
            : BackgroundTimeType.Night;
    }

    /// <summary>The background the favourite idol shows now.</summary>
    /// <inheritdoc cref="GetHomeBackground(Idol)"/>
    public static HomeBackgroundContent? GetHomeBackground() => GetHomeBackground(IdolTopDM.GetFavoriteIdol());

    /// <summary>The background the idol shows now; her own system background when her choice is not in her list; null when that is missing too.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known, or no user is logged in.</exception>
    public static HomeBackgroundContent? GetHomeBackground(Idol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        var list = GetHomeBackgroundList(idol.IdolId);
        var id = GetBackgroundId(idol);
        return list.Find(content => content.Id == id) ?? list.Find(content => content.Id == idol.IdolId + 1);
    }

    /// <summary>Whether background effects show; they do while nothing is stored.</summary>
    public static bool GetHomeEffectEnabled() => TnLocalStorage.IsBackgroundEffectEnabled is not 0;

    public static void SetHomeEffectEnabled(bool enabled) => TnLocalStorage.IsBackgroundEffectEnabled = enabled ? 1 : 0;

    /// <summary>The idol's voice on the background screen; null when she has none.</summary>
    public static SoundCueInfo? GetSystemVoiceCueInfo(Idol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        return IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.BackgroundScene, idol.IdolId);
    }

    public static SoundEvent GetCheckSE(bool isCheck) => isCheck ? SoundEvent.CommonDecision : SoundEvent.CommonCancel;

    public static SoundEvent GetRandomEnterButtonSE(bool isClickable) => isClickable ? SoundEvent.CommonDecision : SoundEvent.CommonIdolCardCannotSelect;

    private static int BackgroundId(BackgroundType type, int normal, int morning, int day, int night, int random) => type switch
    {
        BackgroundType.Normal => normal,
        BackgroundType.Time => GetNowBackgroundTimeType() switch
        {
            BackgroundTimeType.Morning => morning,
            BackgroundTimeType.Day => day,
            _ => night,
        },
        BackgroundType.Random => random,
        _ => 0,
    };

    /// <summary>
    /// The entry of a system background: the multi-colour one named after the idol and owned as the player owns it;
    /// background k after idol k − 1 and always owned. Null, logged, when its system background or idol row is missing.
    /// </summary>
    private static HomeBackgroundContent? SystemContent(BackgroundImageMaster.Row row, int idolId, string? effectName, string effectPath, Wendrel.Structure.UserBackgroundImage? acquired)
    {
        var shownIdol = row.Id == MultiColorBackgroundId ? idolId : row.Id - 1;
        if (SystemBackgroundMaster.Get(shownIdol) is not { } system || IdolMaster.Get(shownIdol) is not { } idol)
        {
            TnLogger.Error(string.Create(CultureInfo.InvariantCulture, $"System background {row.Id} lacks the m_system_background or m_idol row of idol {shownIdol}; it is left out."));
            return null;
        }

        var owned = row.Id != MultiColorBackgroundId || acquired is not null;
        return new HomeBackgroundContent(
            row.Id, idol.Name, effectName, row.BackgroundAssetPath, system.ThumbnailAssetPath, effectPath, owned, acquired?.AcquiredAt ?? 0,
            null, StoryType.Other, BackgroundSituation.System, BackgroundSeason.Other);
    }
}

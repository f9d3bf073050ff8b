namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The master's constant of the home's tap window length, in seconds.</summary>
    public const int HomeTapLimitTime = 29;

    /// <summary>The master's constant of the taps one window counts.</summary>
    public const int HomeTapLimitCount = 30;

    /// <summary>The client's world and the one every world shares, the worlds whose backgrounds a player may choose.</summary>
    private const string PlayerWorlds = "0, 9";

    /// <summary>The love level reached with the love: the highest whose threshold it meets; 1 when the table has none.</summary>
    public int LoveLevel(long love) =>
        Query("SELECT MAX(love_level) FROM m_idol_love_level WHERE love <= $love", reader => reader.IsDBNull(0) ? 1 : reader.GetInt32(0), ("$love", love)).Single();

    /// <summary>The master's constant that composes an idol and a love stage into one notice key.</summary>
    public const int CurrentLoveLevelCoefficient = 89;

    /// <summary>The appearing love stages whose level lies above the old level and at most the new one, lowest first.</summary>
    public IReadOnlyList<int> LoveStagesPassed(int oldLevel, int newLevel) =>
        Query(
            "SELECT love_level_stage FROM m_idol_love_level_stage WHERE is_appearance = 1 AND love_level > $old AND love_level <= $new ORDER BY love_level_stage",
            reader => reader.GetInt32(0),
            ("$old", oldLevel),
            ("$new", newLevel));

    /// <summary>The background of the id released by the time in the player's worlds, or null.</summary>
    public BackgroundRule? Background(int id, long now) =>
        Query(
            $"SELECT id, type FROM m_background_image WHERE id = $id AND released_at <= $now AND world IN ({PlayerWorlds})",
            reader => new BackgroundRule(reader.GetInt32(0), reader.GetInt32(1) == BackgroundRule.SystemType),
            ("$id", id),
            ("$now", now)).SingleOrDefault();

    /// <summary>The step of a crown type, or null when the master data has none.</summary>
    public int? CrownStep(int crownType) =>
        Query("SELECT step FROM m_crown_type_setting WHERE crown_type = $type", reader => (int?)reader.GetInt32(0), ("$type", crownType)).SingleOrDefault();

    /// <summary>The idols born on the month and day, with their waiting lines, by display order.</summary>
    public IReadOnlyList<(int IdolId, string WaitingVoiceMotionId)> IdolsBornOn(int month, int day) =>
        Query(
            "SELECT id, waiting_voice_motion_id FROM m_idol WHERE birth_month = $month AND birth_day = $day ORDER BY display_priority",
            reader => (reader.GetInt32(0), reader.GetString(1)),
            ("$month", month),
            ("$day", day));
}

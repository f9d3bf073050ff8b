using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The idols: names and profile texts, group, colours, voice cues and pictures (<c>m_idol</c>).</summary>
public static class IdolMaster
{
    private const string Columns = "SELECT id, resource_id_name, name, first_name, description, idol_group, theme_color, sub_color, default_background_id, waiting_voice_motion_id, display_priority, game_setting_voice_cue, live_setting_voice_cue, name_image_asset_path, english_name_image_asset_path, silhouette_image_asset_path, thumbnail_small_asset_path, thumbnail_small_alpha_asset_path, thumbnail_medium_asset_path, thumbnail_medium_favorite_asset_path, thumbnail_large_asset_path, charactor_voice_actor, height, weight, blood_type, birthday, birth_month, birth_day, constellation, instruments, hobby, hometown FROM m_idol ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    /// <summary>The ids alone of the rows the condition selects, for loops that need no texts: every text column of a row is its own look-up.</summary>
    public static IEnumerable<int> SelectIds(string cond, params object?[] param) =>
        MasterQuery.Select("SELECT id FROM m_idol " + cond, param, stmt => SqliteQuery.ColumnInt(stmt, 0));

    /// <summary>The idol's name alone, one text look-up against a whole row's many; null when the table has no such idol.</summary>
    public static NameRow? GetName(int id) =>
        MasterQuery.Get("SELECT name FROM m_idol WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), stmt => new NameRow(SqliteQuery.ColumnDicText(stmt, 0)));

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnDicText(stmt, 4),
        (IdolGroup)SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnString(stmt, 6),
        SqliteQuery.ColumnString(stmt, 7),
        SqliteQuery.ColumnInt(stmt, 8),
        SqliteQuery.ColumnString(stmt, 9),
        SqliteQuery.ColumnInt(stmt, 10),
        SqliteQuery.ColumnString(stmt, 11),
        SqliteQuery.ColumnString(stmt, 12),
        SqliteQuery.ColumnString(stmt, 13),
        SqliteQuery.ColumnString(stmt, 14),
        SqliteQuery.ColumnString(stmt, 15),
        SqliteQuery.ColumnString(stmt, 16),
        SqliteQuery.ColumnString(stmt, 17),
        SqliteQuery.ColumnString(stmt, 18),
        SqliteQuery.ColumnString(stmt, 19),
        SqliteQuery.ColumnString(stmt, 20),
        SqliteQuery.ColumnDicText(stmt, 21),
        SqliteQuery.ColumnDicText(stmt, 22),
        SqliteQuery.ColumnDicText(stmt, 23),
        SqliteQuery.ColumnDicText(stmt, 24),
        SqliteQuery.ColumnDicText(stmt, 25),
        SqliteQuery.ColumnInt(stmt, 26),
        SqliteQuery.ColumnInt(stmt, 27),
        SqliteQuery.ColumnDicText(stmt, 28),
        SqliteQuery.ColumnDicText(stmt, 29),
        SqliteQuery.ColumnDicText(stmt, 30),
        SqliteQuery.ColumnDicText(stmt, 31));

    /// <summary>A row of <c>m_idol</c>.</summary>
    public sealed class Row(int id, string resourceIdName, string? name, string? firstName, string? description, IdolGroup idolGroup, string themeColor, string subColor, int defaultBackgroundId, string waitingVoiceMotionId, int displayPriority, string gameSettingVoiceCue, string liveSettingVoiceCue, string nameImageAssetPath, string englishNameImageAssetPath, string silhouetteImageAssetPath, string thumbnailSmallAssetPath, string thumbnailSmallAlphaAssetPath, string thumbnailMediumAssetPath, string thumbnailMediumFavoriteAssetPath, string thumbnailLargeAssetPath, string? charactorVoiceActor, string? height, string? weight, string? bloodType, string? birthday, int birthMonth, int birthDay, string? constellation, string? instruments, string? hobby, string? hometown)
    {
        public int Id { get; } = id;

        public string ResourceIdName { get; } = resourceIdName;

        public string? Name { get; } = name;

        public string? FirstName { get; } = firstName;

        public string? Description { get; } = description;

        public IdolGroup IdolGroup { get; } = idolGroup;

        public string ThemeColor { get; } = themeColor;

        public string SubColor { get; } = subColor;

        public int DefaultBackgroundId { get; } = defaultBackgroundId;

        public string WaitingVoiceMotionId { get; } = waitingVoiceMotionId;

        public int DisplayPriority { get; } = displayPriority;

        public string GameSettingVoiceCue { get; } = gameSettingVoiceCue;

        public string LiveSettingVoiceCue { get; } = liveSettingVoiceCue;

        public string NameImageAssetPath { get; } = nameImageAssetPath;

        public string EnglishNameImageAssetPath { get; } = englishNameImageAssetPath;

        public string SilhouetteImageAssetPath { get; } = silhouetteImageAssetPath;

        public string ThumbnailSmallAssetPath { get; } = thumbnailSmallAssetPath;

        public string ThumbnailSmallAlphaAssetPath { get; } = thumbnailSmallAlphaAssetPath;

        public string ThumbnailMediumAssetPath { get; } = thumbnailMediumAssetPath;

        public string ThumbnailMediumFavoriteAssetPath { get; } = thumbnailMediumFavoriteAssetPath;

        public string ThumbnailLargeAssetPath { get; } = thumbnailLargeAssetPath;

        public string? CharactorVoiceActor { get; } = charactorVoiceActor;

        public string? Height { get; } = height;

        public string? Weight { get; } = weight;

        public string? BloodType { get; } = bloodType;

        public string? Birthday { get; } = birthday;

        public int BirthMonth { get; } = birthMonth;

        public int BirthDay { get; } = birthDay;

        public string? Constellation { get; } = constellation;

        public string? Instruments { get; } = instruments;

        public string? Hobby { get; } = hobby;

        public string? Hometown { get; } = hometown;
    }

    /// <summary>The name column of a row, which may itself be empty.</summary>
    public sealed record NameRow(string? Name);
}

/*
 * Gives access to the idol table at three levels of cost. Get and Select go through the shared
 * Table and build whole Row objects in Read, resolving every dictionary text as they go. SelectIds
 * and GetName bypass Table and Read, running their own narrower SQL through MasterQuery for
 * callers that need only ids or one name. A null from GetName means no row, whereas a NameRow
 * whose Name is null means the idol exists without a resolved name.
 */
using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The idols: names and profile texts, group, colours, voice cues and pictures (<c>m_idol</c>).</summary>
public static class IdolMaster
{
    /// <summary>
    /// Lists 32 columns, which Read consumes by position. The trailing space separates the table
    /// name from the clause that follows; SelectIds relies on the same spacing, so its condition
    /// must bring its own keyword, such as WHERE or ORDER BY.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, resource_id_name, name, first_name, description, idol_group, theme_color, sub_color, default_background_id, waiting_voice_motion_id, display_priority, game_setting_voice_cue, live_setting_voice_cue, name_image_asset_path, english_name_image_asset_path, silhouette_image_asset_path, thumbnail_small_asset_path, thumbnail_small_alpha_asset_path, thumbnail_medium_asset_path, thumbnail_medium_favorite_asset_path, thumbnail_large_asset_path, charactor_voice_actor, height, weight, blood_type, birthday, birth_month, birth_day, constellation, instruments, hobby, hometown FROM m_idol ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>The ids alone of the rows the condition selects, for loops that need no texts: every text column of a row is its own look-up.</summary>
    public static IEnumerable<int> SelectIds(string cond, params object?[] param) =>
        MasterQuery.Select("SELECT id FROM m_idol " + cond, param, stmt => SqliteQuery.ColumnInt(stmt, 0));

    /// <summary>The idol's name alone, one text look-up against a whole row's many; null when the table has no such idol.</summary>
    public static NameRow? GetName(int id) =>
        MasterQuery.Get("SELECT name FROM m_idol WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), stmt => new NameRow(SqliteQuery.ColumnDicText(stmt, 0)));

    /// <summary>
    /// Each call takes the next column and moves on, so the 32 calls must keep the SELECT order.
    /// Many neighbours share a type, so a swap compiles and only shows as wrong data: exchanging
    /// theme_color and sub_color in the SELECT would silently exchange the two colours. Twelve of
    /// the calls are DicText, which makes a full row cost twelve text look-ups.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.String(), row.DicText(), row.DicText(), row.DicText(), (IdolGroup)row.Int(), row.String(),
        row.String(), row.Int(), row.String(), row.Int(), row.String(), row.String(), row.String(), row.String(),
        row.String(), row.String(), row.String(), row.String(), row.String(), row.String(), row.DicText(),
        row.DicText(), row.DicText(), row.DicText(), row.DicText(), row.Int(), row.Int(), row.DicText(), row.DicText(),
        row.DicText(), row.DicText());

    /// <summary>A row of <c>m_idol</c>.</summary>
    public sealed class Row(int id, string resourceIdName, string? name, string? firstName, string? description, IdolGroup idolGroup, string themeColor, string subColor, int defaultBackgroundId, string waitingVoiceMotionId, int displayPriority, string gameSettingVoiceCue, string liveSettingVoiceCue, string nameImageAssetPath, string englishNameImageAssetPath, string silhouetteImageAssetPath, string thumbnailSmallAssetPath, string thumbnailSmallAlphaAssetPath, string thumbnailMediumAssetPath, string thumbnailMediumFavoriteAssetPath, string thumbnailLargeAssetPath, string? charactorVoiceActor, string? height, string? weight, string? bloodType, string? birthday, int birthMonth, int birthDay, string? constellation, string? instruments, string? hobby, string? hometown)
    {
        public int Id { get; } = id;

        /// <summary>
        /// Read as a plain string straight from the column, unlike Name and FirstName, which are
        /// resolved through the text dictionary.
        /// </summary>
        public string ResourceIdName { get; } = resourceIdName;

        public string? Name { get; } = name;

        public string? FirstName { get; } = firstName;

        public string? Description { get; } = description;

        /// <summary>
        /// Cast from the stored integer without a check: a value other than 1 or 2 does not throw
        /// but yields an undeclared IdolGroup, so a switch over it needs a default case.
        /// </summary>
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

        /// <summary>
        /// Height and Weight are dictionary texts for display, not numbers, so they cannot be
        /// compared or summed without parsing, and either may be null.
        /// </summary>
        public string? Height { get; } = height;

        public string? Weight { get; } = weight;

        public string? BloodType { get; } = bloodType;

        /// <summary>
        /// Display text that may be null; date logic should use the integers BirthMonth and
        /// BirthDay instead.
        /// </summary>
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

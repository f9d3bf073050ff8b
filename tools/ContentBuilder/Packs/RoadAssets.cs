using ContentBuilder.Master;

namespace ContentBuilder.Packs;

/// <summary>
/// The asset paths the road from the splash to the home and the built screens ask for: those the master's rows name
/// (the guide pages' pictures, the how-to guide's background and theme pictures, the note hit effects, the live
/// stages' backgrounds, timed backgrounds and their effects, timelines and before-live parameters) and the code's
/// fixed ones (the prologue's script, the idols' pictures, the built-in effects the loader reads by pack path). The
/// build refuses to finish while one of them has no asset.
/// </summary>
public static class RoadAssets
{
    // The master columns of the live's timed backgrounds' pictures, day and night.
    private static readonly (string Table, string Column)[] PeriodPictureColumns =
    [
        ("m_live_background_period", "background_asset_path"),
        ("m_live_background_period", "night_background_asset_path"),
    ];

    // The how-to guide's pictures: each group's background and each theme's picture.
    private static readonly (string Table, string Column)[] HowToGuidePictureColumns =
    [
        ("m_how_to_guide_group", "background_asset_path"),
        ("m_how_to_guide", "page_asset_path"),
    ];

    // Each master column whose values are asset paths the road loads.
    private static readonly (string Table, string Column)[] PathColumns =
    [
        ("m_guide_scene", "asset_path"),
        .. HowToGuidePictureColumns,
        ("m_live_note_effect", "effect_asset_path"),
        ("m_live_background", "background_asset_path"),
        ("m_live_background", "night_background_asset_path"),
        .. PeriodPictureColumns,
        ("m_live_background_period", "effect_asset_path"),
        ("m_live_background_period", "night_effect_asset_path"),
        ("m_live_timeline_effect", "effect_timeline_asset_path"),
        ("m_live_timeline_effect", "before_live_effect_parameter_asset_path"),
        ("m_title_style", "title_bg_asset_path"),
        ("m_title_style", "title_logo_asset_path"),
        ("m_title_style", "title_logo_back_asset_path"),
        ("m_title_style", "title_effect_asset_path"),
    ];

    /// <summary>Every path the road asks for, once each, in order.</summary>
    public static IReadOnlyList<string> Paths(MasterContent master)
    {
        ArgumentNullException.ThrowIfNull(master);
        return
        [
            .. Named(master, PathColumns)
                .Concat(DemoAssets.TutorialAssetPaths).Concat(DemoAssets.HomeGuidePicturePaths)
                .Concat(DemoAssets.IdolSelectPictures().Select(picture => picture.Path)).Concat(BuiltInPackAssets.Paths)
                .Distinct(StringComparer.Ordinal),
        ];
    }

    /// <summary>The pictures of the live's timed backgrounds, day and night, once each.</summary>
    public static IEnumerable<string> PeriodPicturePaths(MasterContent master)
    {
        ArgumentNullException.ThrowIfNull(master);
        return Named(master, PeriodPictureColumns).Distinct(StringComparer.Ordinal);
    }

    /// <summary>The how-to guide's backgrounds and theme pictures, once each.</summary>
    public static IEnumerable<string> HowToGuidePicturePaths(MasterContent master)
    {
        ArgumentNullException.ThrowIfNull(master);
        return Named(master, HowToGuidePictureColumns).Distinct(StringComparer.Ordinal);
    }

    /// <summary>Refuses a build whose assets lack a path the road asks for.</summary>
    /// <exception cref="InvalidOperationException">A path has no asset; the message names every such path.</exception>
    public static void Check(IEnumerable<string> required, IEnumerable<string> built)
    {
        ArgumentNullException.ThrowIfNull(required);
        ArgumentNullException.ThrowIfNull(built);
        var have = built.ToHashSet(StringComparer.Ordinal);
        var missing = required.Where(path => !have.Contains(path)).ToList();
        if (missing.Count > 0)
        {
            throw new InvalidOperationException($"The road from the splash to the home asks for assets the content lacks: \"{string.Join("\", \"", missing)}\".");
        }
    }

    // The paths the columns' rows name, in the columns' order.
    private static IEnumerable<string> Named(MasterContent master, (string Table, string Column)[] columns) =>
        columns.SelectMany(column => master.Tables.Where(table => table.Name == column.Table)
            .SelectMany(table => table.Rows.Select(row => row[table.ColumnIndex(column.Column)] as string)))
            .OfType<string>().Where(path => path.Length > 0);
}

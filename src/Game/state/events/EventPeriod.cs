using System.Diagnostics.CodeAnalysis;

namespace Tolvane.DM;

/// <summary>The fields every event kind's row shares, as the row constructors hand them on.</summary>
internal readonly record struct EventPeriod(int Id, long StartAt, long OpenAt, long CloseAt, long LimitAt, long EndAt, string? Title, string? BackgroundAssetPath, string? BannerAssetPath)
{
    /// <summary>The source row, refused when absent, so a row constructor can read it in its initializer.</summary>
    public static T Source<T>([NotNull] T? row)
        where T : class =>
        row ?? throw new ArgumentNullException(nameof(row));
}

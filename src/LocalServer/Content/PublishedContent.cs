using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Content;

/// <summary>
/// The master data published under the content directory's "static" folder: its files served as
/// GET {prefix}/static/{version}/{file}, the asset packs as GET {prefix}/static/pack/{pack} at the throttle's rate,
/// and the version every envelope announces.
/// </summary>
/// <remarks>Read on each request, so content rebuilt while the server runs is served at once.</remarks>
internal sealed partial class PublishedContent(LocalServerOptions options, PackThrottle throttle)
{
    /// <summary>The folder below "static" that holds the asset packs.</summary>
    public const string PackFolderName = "pack";

    private string StaticPrefix => options.PathPrefix + "/static/";

    private string? StaticFolder => options.ContentDirectory is { } content ? Path.Combine(content, "static") : null;

    /// <summary>The version set in the settings, else the newest one published, else <see cref="LocalServerOptions.NoMasterVersion"/>.</summary>
    public string MasterVersion()
    {
        if (options.MasterVersion is { } given)
            return given;
        if (StaticFolder is not { } folder || !Directory.Exists(folder))
            return LocalServerOptions.NoMasterVersion;
        var newest = new DirectoryInfo(folder).EnumerateDirectories()
            .Where(directory => VersionPattern().IsMatch(directory.Name))
            .MaxBy(directory => directory.LastWriteTimeUtc);
        return newest?.Name ?? LocalServerOptions.NoMasterVersion;
    }

    /// <summary>The path of a file of the announced version, or null when it is not published.</summary>
    public string? MasterDatabasePath(string fileName) =>
        StaticFolder is { } folder && Path.Combine(folder, MasterVersion(), fileName) is var path && File.Exists(path) ? path : null;

    public bool Serves(string rawTarget) => rawTarget.StartsWith(StaticPrefix, StringComparison.Ordinal);

    public async Task HandleAsync(HttpContext context, string rawTarget)
    {
        if (!HttpMethods.IsGet(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }

        // Only plain names reach the file system: no separators, dots only inside a name.
        var relative = rawTarget[StaticPrefix.Length..];
        var path = StaticFolder is { } folder && FilePattern().Match(relative) is { Success: true } match
            ? Path.Combine(folder, match.Groups[1].Value, match.Groups[2].Value)
            : null;
        if (path is null || !File.Exists(path))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = new FileInfo(path).Length;
        if (relative.StartsWith(PackFolderName + "/", StringComparison.Ordinal))
        {
            await throttle.SendAsync(path, context.Response.Body, context.RequestAborted).ConfigureAwait(false);
            return;
        }

        await context.Response.SendFileAsync(path, context.RequestAborted).ConfigureAwait(false);
    }

    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex VersionPattern();

    [GeneratedRegex(@"^([0-9A-Za-z]{1,64})/([0-9A-Za-z_-]+(?:\.[0-9A-Za-z_-]+)*)$")]
    private static partial Regex FilePattern();
}

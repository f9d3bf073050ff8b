/*
 * Tests CrashReportClient against a real temporary folder, reading back the JSON files it writes.
 * Send returns the path of the new report, or null when it could not be written, and ReportFiles
 * lists the kept ones from oldest to newest. Attributes and breadcrumbs gathered on the client end
 * up in the reports sent after them. Time comes from the _now field, so a test decides whether two
 * reports share an instant.
 */
using System.Text.Json;
using Mirrane;

namespace Game.Tests.Platform.Services;

public sealed class CrashReportClientTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("crash-reports-").FullName;
    /// <summary>
    /// The clock lambdas read this field at each call, so advancing it also moves the time of a
    /// client that already exists.
    /// </summary>
    private DateTimeOffset _now = new(2026, 12, 26, 5, 0, 0, TimeSpan.Zero);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AReportIsOneJsonFileWithMessageStackAndAttributes()
    {
        var client = new CrashReportClient(_folder, clock: () => _now);

        var path = client.Send("it broke", "at Somewhere()");

        using var report = JsonDocument.Parse(File.ReadAllText(path!));
        var root = report.RootElement;
        Assert.Equal("it broke", root.GetProperty("message").GetString());
        Assert.Equal("at Somewhere()", root.GetProperty("stack").GetString());
        var attributes = root.GetProperty("attributes");
        Assert.Equal("2026-12-26T05:00:00.0000000+00:00", attributes.GetProperty("time").GetString());
        Assert.Equal(["time", "os", "runtime"], attributes.EnumerateObject().Select(a => a.Name));
        Assert.Equal([path!], client.ReportFiles());
        // No temporary file may be left beside the finished report.
        Assert.Empty(Directory.EnumerateFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void ReportsCarryTheAttributesRefreshedBeforeThemAndALaterValueReplacesAnEarlierOne()
    {
        var client = new CrashReportClient(_folder, clock: () => _now);

        var before = Attributes(client.Send("before", null)!);
        client.SetAttribute("userId", "100000001");
        client.SetAttribute("buildId", "old");
        // Sent after SetAttribute but before Refresh, so the new values must not show yet: only
        // Refresh brings them into reports.
        var unrefreshed = Attributes(client.Send("unrefreshed", null)!);
        client.Refresh();
        client.SetAttribute("buildId", "new");
        client.Refresh();
        var after = Attributes(client.Send("after", null)!);

        Assert.False(before.TryGetProperty("userId", out _));
        Assert.False(unrefreshed.TryGetProperty("userId", out _));
        // Replacing buildId keeps one entry in its place after userId, with the later value.
        Assert.Equal(["time", "os", "runtime", "userId", "buildId"], after.EnumerateObject().Select(a => a.Name));
        Assert.Equal(("100000001", "new"), (after.GetProperty("userId").GetString(), after.GetProperty("buildId").GetString()));
    }

    [Fact]
    public void ReportsCarryOnlyTheNewestBreadcrumbsInOrder()
    {
        var client = new CrashReportClient(_folder, clock: () => _now);
        // Adds two more than the limit, numbered 0 to 21. Steps 0 and 1 drop out, leaving step 2
        // first and step 21 last; these literals hold for a limit of 20 and must change with it.
        for (var i = 0; i < CrashReportClient.MaxBreadcrumbs + 2; i++)
        {
            client.AddBreadcrumb("step " + i, new Dictionary<string, string> { ["n"] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        }

        using var report = JsonDocument.Parse(File.ReadAllText(client.Send("crash", null)!));
        var crumbs = report.RootElement.GetProperty("breadcrumbs").EnumerateArray().ToList();

        Assert.Equal(CrashReportClient.MaxBreadcrumbs, crumbs.Count);
        Assert.Equal(("step 2", "2"), (crumbs[0].GetProperty("message").GetString(), crumbs[0].GetProperty("attributes").GetProperty("n").GetString()));
        Assert.Equal("step 21", crumbs[^1].GetProperty("message").GetString());
    }

    [Fact]
    public void OnlyTheConfiguredKindsAndLevelsOfBreadcrumbAreKept()
    {
        // A breadcrumb needs both an allowed type and an allowed level. "debug" fails on its level
        // alone and "navigation" on its type alone, while "info" passes with the default values,
        // Manual and Info.
        var client = new CrashReportClient(new CrashReportConfiguration("https://example.invalid/x", _folder, BreadcrumbType.Manual | BreadcrumbType.Log, BreadcrumbLevel.Info | BreadcrumbLevel.Error), clock: () => _now);
        client.AddBreadcrumb("info", null);
        client.AddBreadcrumb("debug", null, BreadcrumbType.Log, BreadcrumbLevel.Debug);
        client.AddBreadcrumb("navigation", null, BreadcrumbType.Navigation, BreadcrumbLevel.Info);
        client.AddBreadcrumb("error", null, BreadcrumbType.Log, BreadcrumbLevel.Error);

        var path = client.Send("crash", null)!;
        using var report = JsonDocument.Parse(File.ReadAllText(path));

        Assert.Equal(
            [("info", "Manual", "Info"), ("error", "Log", "Error")],
            report.RootElement.GetProperty("breadcrumbs").EnumerateArray().Select(c => (c.GetProperty("message").GetString(), c.GetProperty("type").GetString(), c.GetProperty("level").GetString())));
        // The submission address is part of the configuration but must not be copied into a
        // report.
        Assert.DoesNotContain("example.invalid", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void OnlyTheNewestReportsAreKept()
    {
        var client = new CrashReportClient(_folder, maxReports: 3, clock: () => _now);
        var written = new List<string>();

        for (var i = 0; i < 5; i++)
        {
            written.Add(client.Send("report " + i, null)!);
            // Gives every report its own second. With five written and three kept, reports 2, 3
            // and 4 remain.
            _now = _now.AddSeconds(1);
        }

        Assert.Equal(written.Skip(2), client.ReportFiles());
    }

    [Fact]
    public void ReportsWithinOneMillisecondKeepTheirOrder()
    {
        // The clock stands still here, so time alone cannot order the reports; the client must
        // still know that "a" is the oldest and drop it.
        var client = new CrashReportClient(_folder, maxReports: 2, clock: () => _now);

        client.Send("a", null);
        var b = client.Send("b", null);
        var c = client.Send("c", null);

        Assert.Equal([b!, c!], client.ReportFiles());
    }

    [Fact]
    public void AnUnwritableFolderLosesTheReportWithoutThrowing()
    {
        var client = new CrashReportClient(_folder, clock: () => _now);
        Directory.Delete(_folder);
        // A plain file now holds the folder's path, so nothing can be created beneath it. This
        // happens after the client is built, which makes Send the call that meets the failure.
        File.WriteAllText(_folder, "not a folder");

        Assert.Null(client.Send("lost", null));

        File.Delete(_folder);
        // Dispose deletes this path as a directory and would throw if the plain file were still
        // there.
        Directory.CreateDirectory(_folder);
    }

    [Fact]
    public void ALimitBelowOneIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new CrashReportClient(_folder, maxReports: 0));

    private static JsonElement Attributes(string path)
    {
        using var report = JsonDocument.Parse(File.ReadAllText(path));
        // The element must be cloned, because the document that backs it is disposed when this
        // method returns.
        return report.RootElement.GetProperty("attributes").Clone();
    }
}

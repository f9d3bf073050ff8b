namespace Mirrane;

/// <summary>How the crash-report client runs: where it would submit, which breadcrumbs it keeps and its offline store.</summary>
/// <param name="ServerUrl">The submission address; it holds the account's token, so it never goes into a report, a log or a message.</param>
/// <param name="DatabasePath">The offline store the reports are written to.</param>
/// <param name="BreadcrumbTypes">The breadcrumb kinds kept.</param>
/// <param name="BreadcrumbLevels">The breadcrumb levels kept.</param>
public sealed record CrashReportConfiguration(string ServerUrl, string DatabasePath, BreadcrumbType BreadcrumbTypes, BreadcrumbLevel BreadcrumbLevels)
{
    /// <inheritdoc/>
    public override string ToString() => $"CrashReportConfiguration {{ DatabasePath = {DatabasePath}, BreadcrumbTypes = {BreadcrumbTypes}, BreadcrumbLevels = {BreadcrumbLevels} }}";
}

namespace ContentBuilder.Tests;

/// <summary>A build's reports kept in order, as they came.</summary>
public sealed class RecordedProgress : IProgress<BuildProgress>
{
    private readonly List<BuildProgress> _reports = [];

    public IReadOnlyList<BuildProgress> Reports => _reports;

    public void Report(BuildProgress value) => _reports.Add(value);

    /// <summary>Fails unless the reports rise, never going back, from <paramref name="first"/> to <paramref name="last"/>, naming the steps in <paramref name="steps"/>' order.</summary>
    public void AssertRising(double first, double last, params string[] steps)
    {
        Assert.NotEmpty(_reports);
        Assert.Equal(first, _reports[0].Done, 6);
        Assert.Equal(last, _reports[^1].Done, 6);
        Assert.All(_reports.Zip(_reports.Skip(1)), pair => Assert.True(pair.First.Done <= pair.Second.Done, $"{pair.First} came before {pair.Second}."));
        Assert.Equal(steps, _reports.Select(report => report.Step).Distinct());
    }
}

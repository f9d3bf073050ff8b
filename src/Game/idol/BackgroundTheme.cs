namespace Tolvane.DM;

/// <summary>A background to show behind a screen: for now the path of its image.</summary>
public sealed class BackgroundTheme
{
    public BackgroundTheme(string backgroundPath)
    {
        ArgumentNullException.ThrowIfNull(backgroundPath);
        BackgroundPath = backgroundPath;
    }

    public string BackgroundPath { get; }
}

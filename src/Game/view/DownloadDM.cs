namespace Tolvane.DM;

/// <summary>The package keys of the downloads the screens start.</summary>
public static class DownloadDM
{
    /// <summary>The packages of the main download: "main" first, then the voice and suit packages of the user's idols.</summary>
    /// <remarks>Until the user model exists the user owns no idols, so only "main" is listed.</remarks>
    public static IEnumerable<string> GetMainPackageKeys()
    {
        yield return "main";
    }
}

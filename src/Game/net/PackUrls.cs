namespace Wendrel;

/// <summary>The download addresses of asset packs, asked of the game server; the start-up hands this to the asset catalogue.</summary>
internal static class PackUrls
{
    /// <summary>Asks for the address of each pack name and hands them on in order.</summary>
    /// <remarks>A missing address stays in its place as an empty one, so the lists stay aligned and that download fails alone.</remarks>
    public static void Request(IReadOnlyList<string> packNames, Action<List<string>> callback) =>
        new SVAPI.GetPackUrl().Send(
            new Structure.GetPackUrlRequest([.. packNames]),
            res => callback([.. (res.UrlList ?? []).Select(url => url ?? string.Empty)]));
}

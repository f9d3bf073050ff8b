namespace Mirrane.Social.NorvuId;

/// <summary>Offers every URL the game is opened with to the account service's pending flow, which refuses all but its redirect.</summary>
/// <remarks>The log never holds an authorisation code: its value is written as "(hidden)".</remarks>
public sealed class PlatformMessageReceiver : PlatformMessage.PlatformMessageReceiverBase
{
    private readonly ILogger _logger = Logger.Get(typeof(PlatformMessageReceiver));

    /// <inheritdoc/>
    protected override void OnUrlSchemeReceived(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        _logger.Debug(
            "Url Scheme Received : {0}, AbsolutePath : {1}, Host : {2}, Scheme : {3}, Query : {4}, Segments : {5}, Fragment : {6}",
            Hidden(uri.AbsoluteUri, uri.Query),
            uri.AbsolutePath,
            uri.Host,
            uri.Scheme,
            Hidden(uri.Query, uri.Query),
            string.Join(", ", uri.Segments),
            uri.Fragment);
        Authorization.HandleUriScheme(uri);
    }

    private static string Hidden(string text, string query)
    {
        var code = QueryParameter.ParseQuery(query).GetParams("code");
        foreach (var value in code.Where(value => !string.IsNullOrEmpty(value)))
        {
            text = text.Replace("code=" + value, "code=(hidden)", StringComparison.Ordinal);
        }

        return text;
    }
}

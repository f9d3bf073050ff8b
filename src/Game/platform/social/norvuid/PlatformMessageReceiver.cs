namespace Mirrane.Social.NorvuId;

/// <summary>Offers every URL the game is opened with to the account service's pending flow, which refuses all but its redirect.</summary>
public sealed class PlatformMessageReceiver : PlatformMessage.PlatformMessageReceiverBase
{
    private readonly ILogger _logger = Logger.Get(typeof(PlatformMessageReceiver));

    /// <inheritdoc/>
    protected override void OnUrlSchemeReceived(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        _logger.Debug(
            "Url Scheme Received : {0}, AbsolutePath : {1}, Host : {2}, Scheme : {3}, Query : {4}, Segments : {5}, Fragment : {6}",
            uri.AbsoluteUri,
            uri.AbsolutePath,
            uri.Host,
            uri.Scheme,
            uri.Query,
            string.Join(", ", uri.Segments),
            uri.Fragment);
        Authorization.HandleUriScheme(uri);
    }
}

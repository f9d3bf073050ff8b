/*
 * Stands between the receivers and the real provider, playing provider to the former and receiver
 * to the latter. The first request for an identifier is passed on with this object as receiver;
 * others that come while it is pending only join its set. One answer closes the entry and goes out
 * to the whole set.
 */
using Engine.Rendering;

namespace Sulvex.TextView;

/// <summary>Merges simultaneous requests of one text view for the same identifier into one provider request.</summary>
public sealed class InlineImageRepository(IInlineImageProvider originalProvider) : IInlineImageProvider, IInlineImageReceiver
{
    private readonly Dictionary<RequestKey, HashSet<IInlineImageReceiver>> _requests = [];

    public void Request(string identifier, IInlineImageReceiver receiver)
    {
        var key = new RequestKey(identifier);
        if (_requests.TryGetValue(key, out var receivers))
        {
            receivers.Add(receiver);
            return;
        }

        // Registered before the provider is asked, because an answer given inside Request looks
        // the entry up at once and would otherwise be dropped.
        _requests[key] = [receiver];
        originalProvider.Request(identifier, this);
    }

    /// <summary>
    /// The provider is told only when the last receiver leaves: with two waiting, the first Cancel
    /// just shrinks the set and the second ends the request. A receiver that is not waiting changes
    /// nothing.
    /// </summary>
    public void Cancel(string identifier, IInlineImageReceiver receiver)
    {
        var key = new RequestKey(identifier);
        if (_requests.TryGetValue(key, out var receivers) && receivers.Remove(receiver) && receivers.Count == 0)
        {
            originalProvider.Cancel(identifier, this);
            _requests.Remove(key);
        }
    }

    public void Send(string identifier, Sprite sprite) => Answer(identifier, receiver => receiver.Send(identifier, sprite));

    public void Send(string identifier, Texture2D texture) => Answer(identifier, receiver => receiver.Send(identifier, texture));

    public void SendError(string identifier, string errorMessage) => Answer(identifier, receiver => receiver.SendError(identifier, errorMessage));

    private void Answer(string identifier, Action<IInlineImageReceiver> send)
    {
        var key = new RequestKey(identifier);
        // Taking the entry out before the walk means that a receiver asking for the same
        // identifier from its callback starts a new request instead of altering the set being
        // walked. An answer without an entry, such as one arriving after cancellation, is dropped.
        if (!_requests.Remove(key, out var receivers))
        {
            return;
        }

        foreach (var receiver in receivers)
        {
            send(receiver);
        }
    }

    /// <summary>A request's identifier, compared as a string.</summary>
    public readonly struct RequestKey(string? identifier) : IEquatable<RequestKey>
    {
        public string? Identifier { get; } = identifier;

        public static bool operator ==(RequestKey left, RequestKey right) => left.Equals(right);

        public static bool operator !=(RequestKey left, RequestKey right) => !left.Equals(right);

        public bool Equals(RequestKey other) => string.Equals(Identifier, other.Identifier, StringComparison.Ordinal);

        public override bool Equals(object? obj) => obj is RequestKey other && Equals(other);

        /// <summary>
        /// Null and the empty string share the hash 0 but remain different keys, since Equals tells
        /// them apart.
        /// </summary>
        public override int GetHashCode() => string.IsNullOrEmpty(Identifier) ? 0 : Identifier.GetHashCode(StringComparison.Ordinal);
    }
}

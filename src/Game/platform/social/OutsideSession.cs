using Engine;

namespace Wendrel;

/// <summary>
/// The kept sign-in of a stand-in outside client that holds a session in memory: the session is traded for a fresh
/// credential without asking again; without one, or once it has run out, the sign-in dialog asks.
/// </summary>
/// <remarks>Main thread only. The session lasts while the application runs, not across launches.</remarks>
public sealed class OutsideSession(string service)
{
    private const string SessionField = "session";

    private readonly LoopValue<string?> _session = new(LoopScope.Application, null);

    public bool IsSignedIn => _session.Value is not null;

    public void SignOut() => _session.Value = null;

    /// <summary>Posts an operation under the kept session; without one it answers 401 at once, and an answer 401 ends the session.</summary>
    public void Post(string operation, IReadOnlyDictionary<string, string> fields, Action<LocalIdentityAnswer> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        if (_session.Value is not { } session)
        {
            onAnswer(new LocalIdentityAnswer(401, new Dictionary<string, string>()));
            return;
        }

        LocalIdentityClient.Post(service, operation, new Dictionary<string, string>(fields) { [SessionField] = session }, answer =>
        {
            if (answer.Status == 401)
            {
                _session.Value = null;
            }

            onAnswer(answer);
        });
    }

    /// <summary>Hands a fresh credential answer to <paramref name="onDone"/>, or null when the player cancelled the sign-in.</summary>
    /// <remarks>Without <paramref name="ask"/> a missing or ended session answers null instead of opening the sign-in dialog.</remarks>
    public void Acquire(string serviceName, string? accountName, bool ask, Action<LocalIdentityAnswer?> onDone)
    {
        if (_session.Value is not { } session)
        {
            SignIn(serviceName, accountName, ask, onDone);
            return;
        }

        LocalIdentityClient.Post(service, "token", new Dictionary<string, string> { [SessionField] = session }, answer =>
        {
            if (answer.IsSuccess)
            {
                onDone(answer);
                return;
            }

            _session.Value = null;
            SignIn(serviceName, accountName, ask, onDone);
        });
    }

    private void SignIn(string serviceName, string? accountName, bool ask, Action<LocalIdentityAnswer?> onDone)
    {
        if (!ask)
        {
            onDone(null);
            return;
        }

        LocalSignIn.Open(serviceName, service, accountName, new Dictionary<string, string>(), answer =>
        {
            _session.Value = answer?[SessionField];
            onDone(answer);
        });
    }
}

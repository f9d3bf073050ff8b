namespace Wendrel;

/// <summary>The base of endpoints with one response type.</summary>
public abstract class BaseRule1<Request, Response1>
    where Request : ISerializable
    where Response1 : class, IDeserializable, new()
{
    /// <summary>The server path, for example "/login/login".</summary>
    public abstract string Path { get; }

    public virtual bool EnableMasterVersionCheck => true;

    /// <summary>Whether a response is taken even while the asset database is not the latest.</summary>
    public virtual bool DeferAssetUpdate => false;

    /// <summary>Sends the request; <paramref name="onSuccess1"/> runs later on the main thread, only for a good response.</summary>
    protected void SendMain(Request? req, Action<Response1> onSuccess1, bool isGuarded, bool showRetryDialog)
    {
        ArgumentNullException.ThrowIfNull(onSuccess1);
        RuleExchange.Send(Path, typeof(Request), req, EnableMasterVersionCheck, DeferAssetUpdate, isGuarded, showRetryDialog, kind =>
            kind == 0 ? (typeof(Response1), r => onSuccess1((Response1)r)) : throw RuleExchange.UnknownKind(kind));
    }
}

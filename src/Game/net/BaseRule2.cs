namespace Wendrel;

/// <summary>The base of endpoints with a response type and an alternate (error) response type.</summary>
public abstract class BaseRule2<Request, Response1, Response2>
    where Request : ISerializable
    where Response1 : class, IDeserializable, new()
    where Response2 : class, IDeserializable, new()
{
    /// <summary>The server path, for example "/login/login".</summary>
    public abstract string Path { get; }

    public virtual bool EnableMasterVersionCheck => true;

    /// <summary>Whether a response is taken even while the asset database is not the latest.</summary>
    public virtual bool DeferAssetUpdate => false;

    /// <summary>Sends the request; kind 0 runs <paramref name="onSuccess1"/>, kind 1 <paramref name="onSuccess2"/>, on the main thread.</summary>
    protected void SendMain(Request? req, Action<Response1> onSuccess1, Action<Response2> onSuccess2, bool isGuarded, bool showRetryDialog)
    {
        ArgumentNullException.ThrowIfNull(onSuccess1);
        ArgumentNullException.ThrowIfNull(onSuccess2);
        RuleExchange.Send(Path, typeof(Request), req, EnableMasterVersionCheck, DeferAssetUpdate, isGuarded, showRetryDialog, kind => kind switch
        {
            0 => (typeof(Response1), r => onSuccess1((Response1)r)),
            1 => (typeof(Response2), r => onSuccess2((Response2)r)),
            _ => throw RuleExchange.UnknownKind(kind),
        });
    }
}

namespace Wendrel;

/// <summary>A fetch endpoint; sent exactly as an ordinary one.</summary>
public abstract class RuleNoCache<Request, Response1> : BaseRule1<Request, Response1>
    where Request : ISerializable
    where Response1 : class, IDeserializable, new()
{
    public void Send(Request req, Action<Response1> onSuccess1) => SendMain(req, onSuccess1, true, true);
}

namespace Wendrel;

/// <summary>The ordinary endpoint: guarded, with retry dialogs.</summary>
public abstract class Rule<Request, Response1> : BaseRule1<Request, Response1>
    where Request : ISerializable
    where Response1 : class, IDeserializable, new()
{
    public void Send(Request req, Action<Response1> onSuccess1) => SendMain(req, onSuccess1, true, true);
}

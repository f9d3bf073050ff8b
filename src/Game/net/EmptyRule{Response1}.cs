namespace Wendrel;

/// <summary>An endpoint without a request record: its JSON is null; guarded.</summary>
public abstract class EmptyRule<Response1> : BaseRule1<EmptyRequest, Response1>
    where Response1 : class, IDeserializable, new()
{
    public void Send(Action<Response1> onSuccess1) => SendMain(null, onSuccess1, true, true);
}

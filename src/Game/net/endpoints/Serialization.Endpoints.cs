using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static Dictionary<string, object?> SerializeUpdateCautionRequest(UpdateCautionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        return new Dictionary<string, object?> { ["user_id"] = req.UserId };
    }

    public static Dictionary<string, object?> SerializeCancelToDeleteAccountRequest(CancelToDeleteAccountRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        return new Dictionary<string, object?> { ["user_id"] = req.UserId };
    }

    private static void RegisterEndpointEncoders(Dictionary<Type, Func<object, Dictionary<string, object?>>> encoders)
    {
        Add<UpdateCautionRequest>(encoders, SerializeUpdateCautionRequest);
        Add<CancelToDeleteAccountRequest>(encoders, SerializeCancelToDeleteAccountRequest);
    }
}

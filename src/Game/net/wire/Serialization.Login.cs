using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static Dictionary<string, object?> SerializeStartupRequest(StartupRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.Mask is not null)
        {
            dict.Add("mask", req.Mask);
        }

        if (req.ResemaraDetectionIdentifier is not null)
        {
            dict.Add("resemara_detection_identifier", req.ResemaraDetectionIdentifier);
        }

        dict.Add("time_difference", req.TimeDifference);
        return dict;
    }

    public static Dictionary<string, object?> SerializeLoginRequest(LoginRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>
        {
            ["user_id"] = req.UserId,
            ["auth_count"] = req.AuthCount,
        };
        if (req.Mask is not null)
        {
            dict.Add("mask", req.Mask);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeGetSoutRequest(GetSoutRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        return [];
    }

    private static void RegisterEncoders(Dictionary<Type, Func<object, Dictionary<string, object?>>> encoders)
    {
        Add<StartupRequest>(encoders, SerializeStartupRequest);
        Add<LoginRequest>(encoders, SerializeLoginRequest);
        Add<GetSoutRequest>(encoders, SerializeGetSoutRequest);
    }
}

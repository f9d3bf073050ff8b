/*
 * Builds the request bodies for startup, login and the sout query by chaining typed writes onto
 * Write(req) and returning its Body.
 */
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static Dictionary<string, object?> SerializeStartupRequest(StartupRequest req) => Write(req)
        .String("mask", req.Mask)
        .String("resemara_detection_identifier", req.ResemaraDetectionIdentifier)
        .Int32("time_difference", req.TimeDifference)
        .Body;

    public static Dictionary<string, object?> SerializeLoginRequest(LoginRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Int32("auth_count", req.AuthCount)
        .String("mask", req.Mask)
        .Body;

    /// <summary>
    /// Adds no fields, so the body holds only what Write itself puts there.
    /// </summary>
    public static Dictionary<string, object?> SerializeGetSoutRequest(GetSoutRequest req) => Write(req).Body;
}

using System.Text;

namespace Wendrel;

/// <summary>The sending and receiving shared by every endpoint rule.</summary>
internal static class RuleExchange
{
    /// <summary>
    /// Encodes and sends the request; a verified answer is decoded into the type that choose gives for the
    /// envelope's kind (choose throws for a kind the rule does not accept).
    /// </summary>
    public static void Send(
        string path,
        Type requestType,
        object? req,
        bool enableMasterVersionCheck,
        bool deferAssetUpdate,
        bool isGuarded,
        bool showRetryDialog,
        Func<long, (Type Type, Action<object> OnSuccess)> choose)
    {
        var masterVersion = enableMasterVersionCheck ? ServerEventReceiver.MasterLink.Version() : null;
        var dict = Serialization.Serialize(requestType, req);
        var data = Encoding.UTF8.GetBytes(Json.Serialize(dict));
        DMHttpApi.Call(path, data, (bytes, sentTime) => Receive(bytes, sentTime, deferAssetUpdate, isGuarded, choose), isGuarded, showRetryDialog, masterVersion);
    }

    /// <summary>The receiving steps of a verified answer.</summary>
    /// <exception cref="DecodingException">The answer is no envelope of five elements of their kinds, or its response does not fit its record.</exception>
    internal static void Receive(byte[] bytes, float sentTime, bool deferAssetUpdate, bool isGuarded, Func<long, (Type Type, Action<object> OnSuccess)> choose)
    {
        var envelope = ReadEnvelope(bytes);
        Clock.SetServerTime((long)envelope[0]!, sentTime, isGuarded);

        void Continuation()
        {
            HttpSubject.OnFinish(isGuarded);
            if (!deferAssetUpdate && !Tolvane.Loader.PackageManager.LatestAssetDbSetting())
            {
                Transition.NeedUpdateAssetError();
                return;
            }

            var (type, onSuccess) = choose((long)envelope[2]!);
            onSuccess(Serialization.Deserialize(type, (Dictionary<string, object?>?)envelope[3]));
        }

        if (isGuarded)
        {
            ServerEventReceiver.OnReceive(envelope, Continuation);
        }
        else
        {
            Continuation();
        }
    }

    /// <summary>Server time, master version, kind, response object and digest, each of its kind, so that no step after this meets a surprise.</summary>
    private static List<object?> ReadEnvelope(byte[] bytes)
    {
        object? read;
        try
        {
            read = Json.Deserialize(bytes);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new DecodingException(DecodingFailure.WrongKind, "envelope", "The response is not JSON: " + e.Message, e);
        }

        if (read is not List<object?> envelope)
        {
            throw new DecodingException(DecodingFailure.WrongKind, "envelope", "The response is not a JSON array.");
        }

        if (envelope.Count < 5)
        {
            throw new DecodingException(DecodingFailure.MissingKey, "envelope", $"The response holds {envelope.Count} elements, not the five of an envelope.");
        }

        var wrong = envelope[0] is not long ? (0, "an integer server time")
            : envelope[1] is not (null or string) ? (1, "a master version text or null")
            : envelope[2] is not long ? (2, "an integer kind")
            : envelope[3] is not (null or Dictionary<string, object?>) ? (3, "a response object or null")
            : ((int Index, string Expected)?)null;
        if (wrong is var (index, expected))
        {
            throw new DecodingException(DecodingFailure.WrongKind, $"envelope[{index}]", $"The element must be {expected}, not {Describe(envelope[index])}.");
        }

        return envelope;
    }

    private static string Describe(object? value) => value is null ? "null" : value.GetType().Name;

    public static ArgumentException UnknownKind(long kind) => new($"The response kind {kind} is not accepted by this endpoint.", nameof(kind));
}

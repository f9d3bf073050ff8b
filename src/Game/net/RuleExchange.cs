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
        var masterVersion = enableMasterVersionCheck ? MasterData.MasterVersion : null;
        var dict = Serialization.Serialize(requestType, req);
        var data = Encoding.UTF8.GetBytes(Json.Serialize(dict));
        DMHttpApi.Call(path, data, (bytes, sentTime) => Receive(bytes, sentTime, deferAssetUpdate, isGuarded, choose), isGuarded, showRetryDialog, masterVersion);
    }

    private static void Receive(byte[] bytes, float sentTime, bool deferAssetUpdate, bool isGuarded, Func<long, (Type Type, Action<object> OnSuccess)> choose)
    {
        if (Json.Deserialize(bytes) is not List<object?> { Count: > 0 } envelope)
        {
            throw new FormatException("The response is not a JSON array.");
        }

        Clock.SetServerTime((long)envelope[0]!, sentTime, isGuarded);

        void Continuation()
        {
            HttpSubject.OnFinish(isGuarded);
            if (!deferAssetUpdate && !MasterData.IsLatestAssetDb)
            {
                Transition.NeedUpdateAssetError();
                return;
            }

            var (type, onSuccess) = choose((long)envelope[2]!);
            var response = envelope[3] switch
            {
                null => null,
                Dictionary<string, object?> dict => dict,
                var other => throw new InvalidCastException($"The response object must be a JSON object or null, not {other.GetType().Name}."),
            };
            onSuccess(Serialization.Deserialize(type, response));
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

    public static ArgumentException UnknownKind(long kind) => new($"The response kind {kind} is not accepted by this endpoint.", nameof(kind));
}

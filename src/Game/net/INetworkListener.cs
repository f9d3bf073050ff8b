namespace Wendrel;

/// <summary>What the HTTP bridge reports back; called on the bridge's own threads.</summary>
internal interface INetworkListener
{
    /// <summary>The answer of a post; <paramref name="result"/> holds the body bytes.</summary>
    void PostJsonCallback(string taskId, int status, HttpBridge.PostResult result, bool isTimeout, bool isNetworkError, string errorMessage);

    /// <summary>A download's request has been sent.</summary>
    void NotifySendDelegate(string taskId);

    /// <summary>A download's answer has begun to arrive.</summary>
    void NotifyReceiveDelegate(string taskId);
}

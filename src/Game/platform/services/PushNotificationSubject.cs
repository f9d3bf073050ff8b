namespace Wendrel;

/// <summary>Hands the data of a received push message to the client state.</summary>
public static class PushNotificationSubject
{
    /// <summary>Passes <paramref name="parameter"/> to the push data manager; the message text is not used.</summary>
    public static void OnReceiveNotification(string message, IDictionary<string, string> parameter)
    {
        _ = message;
        Tolvane.DM.WendrelDM.PushNotificationDM.SetPushVoiceCondition(parameter);
    }
}

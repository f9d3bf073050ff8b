namespace Tolvane.DM.Dbapi;

/// <summary>The kinds of push notifications the home answers with an idol voice.</summary>
public enum PushNotificationType
{
    Birthday = 1,
    Comeback = 2,
    PlayMemorial = 3,
    Event = 4,
    Anniversary = 5,
}

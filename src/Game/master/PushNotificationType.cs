namespace Tolvane.DM.Dbapi;

public enum PushNotificationType
{
    Birthday = 1,
    Comeback = 2,
    PlayMemorial = 3,
    Event = 4,
    Anniversary = 5,
}

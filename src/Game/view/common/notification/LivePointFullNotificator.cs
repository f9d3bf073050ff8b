namespace Tolvane.View.Common;

/// <summary>The notification that the live points are full again.</summary>
public sealed class LivePointFullNotificator : Notificator<LivePointFullNotificator>;

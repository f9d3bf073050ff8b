namespace Tolvane.View.Common;

/// <summary>The notification that the tickets are full again.</summary>
public sealed class TicketFullNotificator : Notificator<TicketFullNotificator>;

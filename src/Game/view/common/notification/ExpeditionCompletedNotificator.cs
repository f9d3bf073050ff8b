namespace Tolvane.View.Common;

/// <summary>The notification that an expedition has come back.</summary>
public sealed class ExpeditionCompletedNotificator : Notificator<ExpeditionCompletedNotificator>;

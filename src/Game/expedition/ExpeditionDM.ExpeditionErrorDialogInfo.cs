namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>An error the expedition screens show; with reload, closing it fetches the list again.</summary>
    public sealed class ExpeditionErrorDialogInfo(string title, string message, bool isReload)
    {
        public string Title { get; } = title;

        public string Message { get; } = message;

        public bool IsReload { get; } = isReload;
    }
}

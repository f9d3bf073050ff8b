namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>The confirmation of bringing the current expedition back at once, with its live-point cost.</summary>
    public sealed class ImmediateReturnPreview
    {
        /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
        /// <exception cref="KeyNotFoundException">The current expedition has no user row.</exception>
        public ImmediateReturnPreview()
        {
            Title = Text("ui_View_Expedition_Detail_Confirm_Title");
            Message = Text("ui_View_Expedition_Detail_ImmediateReturn_Message", GetImmediateReturnConsumeLP());
        }

        public string Title { get; }

        public string Message { get; }
    }
}

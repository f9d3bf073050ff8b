using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>The confirmation of shortening an expedition, naming the whole minutes one live point buys.</summary>
    public sealed class ReduceTimePreview
    {
        public ReduceTimePreview()
        {
            Title = Text("ui_View_Expedition_ReduceTimeConfirmDialog_Title");
            ConfirmMessage = Text("ui_View_Expedition_ReduceTimeConfirmDialog_Message", MConstant.ExpeditionLpExchangeSec / (int)SecondsInMinute);
        }

        public string Title { get; }

        public string ConfirmMessage { get; }

        /// <summary>The fewest live points a reduction spends.</summary>
        public int MinLivePoint { get; } = 1;
    }
}

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The texts and coin figures of the dialog that continues the live for coins.</summary>
    /// <remarks>A map live off the EX stage has the map's own message, in a taller dialog.</remarks>
    public sealed class ContinueDialogParam : LiveDialogTexts
    {
        /// <exception cref="InvalidOperationException">No live has started, or the stored count of the continues not yet paid is missing.</exception>
        public ContinueDialogParam()
            : this(new RecoverySnscoinInfo())
        {
        }

        private ContinueDialogParam(RecoverySnscoinInfo coins)
            : base(Text(13), ContinueMessage(coins, out var isLargeHeight), 15, 16, CoinTag)
        {
            RecoverySnsCoinInfo = coins;
            IsLargeHeight = isLargeHeight;
        }

        public RecoverySnscoinInfo RecoverySnsCoinInfo { get; set; }

        public bool IsLargeHeight { get; set; }

        private static string? ContinueMessage(RecoverySnscoinInfo coins, out bool isLargeHeight)
        {
            isLargeHeight = State.LiveCategory == Dbapi.LiveCategory.EventMap && !View.FeatureProviders.LiveMapEvent.IsExtraStage();
            return isLargeHeight
                ? Text("event_map", "ui_View_EventMap_Live_Continue_DialogMessage", CoinTag, coins.UseSnscoinAmount)
                : Text(14, CoinTag, coins.UseSnscoinAmount);
        }
    }
}

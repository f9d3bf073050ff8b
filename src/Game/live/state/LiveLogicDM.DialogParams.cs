namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The texts of the pause dialog.</summary>
    public sealed class PanseDialogParam
    {
        public string? Title { get; set; } = DialogText(1);

        public string? Message { get; set; } = DialogText(2);

        public string? YesButtonText { get; set; } = DialogText(3);

        public string? NoButtonText { get; set; } = DialogText(4);
    }

    /// <summary>The texts of the dialog shown when HP reached zero.</summary>
    public sealed class GameOverDialogParam
    {
        public string? Title { get; set; } = DialogText(5);

        public string? Message { get; set; } = DialogText(6, CoinTag());

        public string? YesButtonText { get; set; } = DialogText(7);

        public string? NoButtonText { get; set; } = DialogText(8);
    }

    /// <summary>The texts of giving up from the pause dialog.</summary>
    public sealed class GiveupDialogParam
    {
        public string? Title { get; set; } = DialogText(9);

        public string? Message { get; set; } = GiveupMessage();

        public string? YesButtonText { get; set; } = DialogText(11);

        public string? NoButtonText { get; set; } = DialogText(12);
    }

    /// <summary>The texts of confirming the retirement after game over.</summary>
    public sealed class RetireConfirmDialogParam
    {
        public string? Title { get; set; } = DialogText(21);

        public string? Message { get; set; } = RetireMessage();

        public string? YesButtonText { get; set; } = DialogText(23);

        public string? NoButtonText { get; set; } = DialogText(24);
    }

    /// <summary>The coin figures and texts of a continue; a map stage other than EX has its own, taller message.</summary>
    public sealed class ContinueDialogParam
    {
        public ContinueDialogParam()
        {
            RecoverySnsCoinInfo = GetRecoverySnscoinInfo();
            var tag = CoinTag();
            var mapStage = State.LiveCategory == Dbapi.LiveCategory.EventMap && !EventMapDM.IsExtraStage();
            Message = mapStage
                ? LocaleDM.GetText(EventMapTextCategory, "ui_View_EventMap_Live_Continue_DialogMessage", tag, RecoverySnsCoinInfo.UseSnscoinAmount)
                : DialogText(14, tag, RecoverySnsCoinInfo.UseSnscoinAmount);
            IsLargeHeight = mapStage;
            YesButtonText = DialogText(15, tag);
        }

        public RecoverySnscoinInfo RecoverySnsCoinInfo { get; set; }

        public string? Title { get; set; } = DialogText(13);

        public string? Message { get; set; }

        public string? YesButtonText { get; set; }

        public string? NoButtonText { get; set; } = DialogText(16);

        public bool IsLargeHeight { get; set; }
    }

    /// <summary>The texts of the not-enough-coins dialog, which settles earlier continues and opens the coin shop.</summary>
    public sealed class PrismChageDialogParam
    {
        public string? Title { get; set; } = DialogText(17);

        public string? Message { get; set; } = DialogText(18, CoinTag());

        public string? YesButtonText { get; set; } = DialogText(19);

        public string? NoButtonText { get; set; } = DialogText(20);
    }
}

using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The texts every live dialog shows, looked up when the dialog's record is made.</summary>
    /// <remarks>
    /// A numbered text is the "live" text "ui_View_LivePerformance_Player_LiveDialogManager_" and its number; the coin
    /// tag is the "item" text the coin-tag constant names.
    /// </remarks>
    public abstract class LiveDialogTexts
    {
        private const string DialogCategory = "live";
        private const string DialogKey = "ui_View_LivePerformance_Player_LiveDialogManager_";

        protected LiveDialogTexts(string? title, string? message, int yes, int no, params object?[] yesArguments)
        {
            Title = title;
            Message = message;
            YesButtonText = Text(yes, yesArguments);
            NoButtonText = Text(no);
        }

        public string? Title { get; set; }

        public string? Message { get; set; }

        public string? YesButtonText { get; set; }

        public string? NoButtonText { get; set; }

        /// <summary>The inline tag of the coin icon.</summary>
        protected static string? CoinTag => LocaleDM.GetText("item", MConstant.SnsCoinInlineImageTagDicKey);

        protected static string? Text(int number, params object?[] arguments) => Text(DialogCategory, $"{DialogKey}{number}", arguments);

        protected static string? Text(string category, string key, params object?[] arguments) =>
            arguments.Length == 0 ? LocaleDM.GetText(category, key) : LocaleDM.GetText(category, key, arguments);

        /// <summary>
        /// The message of a dialog that ends the live: by the live's category, and whether the live points come back
        /// (the stop feature closed). Map lives name the EX stage apart; a campaign live with plays left has its own text.
        /// </summary>
        protected static string? StopMessage(string verb, int plain, int remaining, string scoreBattleKey, bool scoreBattleKeyWhenClosed, string lpReturnKey)
        {
            var state = State;
            string MapKey() => $"ui_View_EventMap_{(FeatureProviders.LiveMapEvent.IsExtraStage() ? "ExLive" : "Live")}_{verb}_DialogMessage";
            if (!CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.LiveStop))
            {
                return state.LiveCategory switch
                {
                    LiveCategory.EventMap => Text("event_map", MapKey() + "_LpReturn"),
                    LiveCategory.EventScoreBattle when scoreBattleKeyWhenClosed => Text("event_score_battle", scoreBattleKey),
                    _ => Text(DialogCategory, DialogKey + lpReturnKey),
                };
            }

            return state.LiveCategory switch
            {
                LiveCategory.Campaign => Text(state.LiveRemainingPlayCount is null ? plain : remaining),
                LiveCategory.EventScoreBattle => Text("event_score_battle", scoreBattleKey),
                LiveCategory.EventRally => Text("event_rally", $"ui_View_EventRally_Live_{verb}_DialogMessage"),
                LiveCategory.EventMap => Text("event_map", MapKey()),
                _ => Text(plain),
            };
        }
    }
}

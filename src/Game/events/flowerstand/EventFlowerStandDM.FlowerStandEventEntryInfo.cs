namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>What the entry popup of the current event shows.</summary>
    /// <exception cref="InvalidOperationException">The current event has no row.</exception>
    public sealed class FlowerStandEventEntryInfo
    {
        public FlowerStandEventEntryInfo()
        {
            Title = GetFlowerStandEventEntryTitle();
            FlowerStandEventId = GetFlowerStandEventId();
            FlowerStandEventEntryImagePath = GetFlowerStandEventEntryImagePath();
            CloseButtonText = Text("ui_event_flower_stand_entry_dialog_button_close");
            RuleButtonText = Text("ui_event_flower_stand_entry_dialog_button_rule");
            TransitionButtonText = Text("ui_event_flower_stand_entry_dialog_button_transition");
        }

        public string Title { get; }

        public int FlowerStandEventId { get; }

        /// <summary>The popup's picture; empty for none.</summary>
        public string FlowerStandEventEntryImagePath { get; }

        public string CloseButtonText { get; }

        public string RuleButtonText { get; }

        public string TransitionButtonText { get; }
    }
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A suit unlock of a card, announced by its idol's voice in the idol's colour.</summary>
    public abstract class SuitUnlockRecord : IdolUnlockInfo
    {
        /// <exception cref="InvalidOperationException">The card or its idol is missing from the master.</exception>
        protected SuitUnlockRecord(int cardMasterId)
            : base(IdolRow(CardRow(cardMasterId).IdolId), VoiceScene.SuitUnlock, "Textures/UI/ContentBoard/ui_lesson_046", true)
        {
            var idol = IdolRow(CardRow(cardMasterId).IdolId);
            Idol = new Idol(idol);
            IdolColor = new RGBA(idol.ThemeColor);
            Message = InfoText("ui_View_InfoTrigger_SuitUnLock");
        }

        public Idol Idol { get; set; }

        public RGBA IdolColor { get; set; }
    }
}

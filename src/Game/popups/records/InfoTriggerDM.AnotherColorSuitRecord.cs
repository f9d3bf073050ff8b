using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A suit's other colour unlocked, announced by the card's idol's voice.</summary>
    public abstract class AnotherColorSuitRecord : IdolUnlockInfo
    {
        /// <exception cref="InvalidOperationException">The card or its idol is missing from the master.</exception>
        protected AnotherColorSuitRecord(int cardMasterId, bool firesTrigger)
            : base(IdolRow(CardRow(cardMasterId).IdolId), VoiceScene.SuitUnlock, "Textures/UI/ContentBoard/ui_lesson_071", firesTrigger)
        {
            Idol = new Idol(IdolRow(CardRow(cardMasterId).IdolId));
            Message = InfoText("ui_View_InfoTrigger_SuitUnLock");
        }

        public Idol Idol { get; set; }
    }
}

/*
 * Tracks one push of popups across several kinds and tells the screen when the last one closes.
 * Each CloseKind call first clears the client-state data that kind came from, then lowers the
 * shared count, and the call that brings it to zero runs the callback.
 */
using InfoTriggerKind = Tolvane.DM.Dbapi.InfoTrigger;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>One push's count of kinds still open and the screen's callback, run when the count reaches zero.</summary>
    private sealed class InfoTriggerPush(int openKinds, Action? closeCallback)
    {
        /// <summary>
        /// Counts calls, not distinct kinds, so each kind must be closed once: a push of 2 runs its
        /// callback on the second CloseKind, whichever kinds were passed.
        /// </summary>
        private int _openKinds = openKinds;

        /// <summary>The close step of a kind: its source in the client state is cleared so its popups do not come again.</summary>
        public void CloseKind(InfoTriggerKind kind)
        {
            // Done before the callback, so a screen that looks at the state again from there finds
            // the source already empty.
            ClearSource(kind);
            // The check against zero keeps an extra call from running the callback again; a push
            // created with 0 never runs it.
            if (_openKinds > 0 && --_openKinds == 0)
            {
                closeCallback?.Invoke();
            }
        }

        private static void ClearSource(InfoTriggerKind kind)
        {
            if (Wendrel.State.Inst is not { } state)
            {
                return;
            }

            if (state.HomeState is { } home)
            {
                // Kinds not listed leave the home state untouched.
                switch (kind)
                {
                    case InfoTriggerKind.EventLoginBonusReward:
                        home.SpecialLoginBonus = [];
                        break;
                    case InfoTriggerKind.DailyLoginBonusReward:
                        home.LoginBonus = null;
                        break;
                    case InfoTriggerKind.MemorialLoginBonusReward:
                        home.MemorialLoginBonus = null;
                        break;
                    case InfoTriggerKind.IdolBirthdayPresentGift:
                        home.IdolBirthdayBonus = [];
                        break;
                    case InfoTriggerKind.StampLoginBonusReward:
                        home.StampLoginBonus = [];
                        break;
                    case InfoTriggerKind.ComebackLoginBonusReward:
                        home.ComebackLoginBonus = [];
                        break;
                    case InfoTriggerKind.HappyBoxLoginBonusReward:
                        home.HappyBoxLoginBonusList = [];
                        break;
                }
            }

            // The gacha sources sit on the state itself, so they are cleared even when there is no
            // home state.
            if (kind == InfoTriggerKind.GachaBonus)
            {
                state.GachaBonus = null;
            }
            else if (kind == InfoTriggerKind.GachaBailoutTicketReward)
            {
                state.GachaBailout = null;
            }
        }
    }
}

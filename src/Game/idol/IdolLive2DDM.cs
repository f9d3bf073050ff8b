using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// The idol scene's model data in the idol mode: every choice is for the card whose model the scene showed last, the
/// client state's current idol card, which each model load records first.
/// </summary>
public static class IdolLive2DDM
{
    /// <summary>A new suit of the card, its alternate preferred; the card becomes the current idol card at once.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static Suit GetSuit(int cardId)
    {
        State().CurrentSelectedIdolCardId = cardId;
        return WendrelDM.Live2DDM.GetSuit(cardId, true);
    }

    public static VoiceMotion GetWaitingVoiceMotion() => WendrelDM.Live2DDM.GetWaitingVoiceMotion(WendrelDM.Live2DDM.Mode.Idol, CurrentCard());

    /// <summary>The idol top page's greeting: one of her lines of the page for her love stage, drawn at random.</summary>
    /// <exception cref="InvalidDataException">She has no such line (the master data guarantees one).</exception>
    public static VoiceMotion GetLoginVoiceMotion()
    {
        var idolId = WendrelDM.Live2DDM.GetIdolId(CurrentCard());
        return PickByStage(VoiceMotionConditionType.IdolTop, idolId, "WHERE condition_type = ? AND idol_id = ? AND love_level_stage <= ? ");
    }

    public static VoiceMotion GetTouchVoiceMotion(string[] partsNames) => WendrelDM.Live2DDM.GetTouchVoiceMotion(WendrelDM.Live2DDM.Mode.Idol, CurrentCard(), partsNames, false);

    public static VoiceMotion GetSuitChangeVoiceMotion() => WendrelDM.Live2DDM.GetSuitChangeVoiceMotion(WendrelDM.Live2DDM.Mode.Idol, CurrentCard());

    public static VoiceMotion GetIdleVoiceMotion(int cardId, float waitTime) => WendrelDM.Live2DDM.GetIdleVoiceMotion(WendrelDM.Live2DDM.Mode.Idol, cardId, waitTime, false);

    public static float GetNextIdleMototionWaitTime(int cardId) => WendrelDM.Live2DDM.GetNextIdleMototionWaitTime(WendrelDM.Live2DDM.Mode.Idol, cardId);

    /// <summary>One of the idol's lines of a condition up to her love stage, drawn uniformly.</summary>
    /// <exception cref="InvalidDataException">She has no such line.</exception>
    internal static VoiceMotion PickByStage(VoiceMotionConditionType type, int idolId, string condition)
    {
        var rows = VoiceMotionConditionIdolMaster.Select(condition, (int)type, idolId, IdolDM.GetIdolLoveLevelStage(idolId)).ToList();
        if (rows.Count == 0)
        {
            throw new InvalidDataException($"Idol {idolId} has no line of the condition {type} up to her love stage.");
        }

        return VoiceMotion.WendrelCreate(rows[Wendrel.UIRandom.Range(rows.Count)].VoiceMotionId);
    }

    /// <exception cref="InvalidOperationException">No model was loaded yet, or no user is logged in.</exception>
    internal static int CurrentCard() =>
        State().CurrentSelectedIdolCardId ?? throw new InvalidOperationException("The idol scene shows no card's model yet.");

    private static Wendrel.StateObject State() => Wendrel.State.Inst ?? throw new InvalidOperationException("The idol scene belongs to a logged-in user.");
}

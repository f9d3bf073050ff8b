using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Mode = Tolvane.DM.WendrelDM.Live2DDM.Mode;

namespace Tolvane.DM;

/// <summary>The favourite card's idol standing in the story menu: its costume, its voice motions and its greeting.</summary>
/// <remarks>Stateless, main thread only.</remarks>
public static class StorySelectLive2DDM
{
    private static int Card => (Wendrel.State.Inst ?? throw new InvalidOperationException("The story menu's idol is shown only while a user is logged in.")).FavoriteIdolCardId;

    /// <summary>The card's costume, the alternate card's preferred.</summary>
    public static Suit GetFavoriteSuit() => WendrelDM.Live2DDM.GetSuit(Card, true);

    public static VoiceMotion GetWaitingVoiceMotion() => WendrelDM.Live2DDM.GetWaitingVoiceMotion(Mode.StorySelect, Card);

    /// <summary>
    /// The greeting as the menu opens: with something unread the idol's story-not-yet line when it has one at its love
    /// stage, else one of its story-select lines drawn uniformly.
    /// </summary>
    /// <exception cref="InvalidDataException">The idol has no story-select line at its love stage.</exception>
    public static VoiceMotion GetLoginVoiceMotion()
    {
        var idolId = WendrelDM.Live2DDM.GetIdolId(Card);
        var stage = IdolDM.GetIdolLoveLevelStage(idolId);
        var model = Wendrel.State.Inst!.UserModel;
        var unread = StorySelectDM.HasUnreadUnlockedMain(model.UserStoryMainPartById?.Values.OfType<Wendrel.Structure.UserStoryMainPart>() ?? [])
            || StorySelectDM.HasUnreadSide(model);
        if (unread && VoiceMotionConditionIdolMaster.Select("WHERE idol_id = ? AND love_level_stage <= ? AND condition_type = ?", idolId, stage, VoiceMotionConditionType.StoryNotYet).FirstOrDefault() is { } notYet)
        {
            return VoiceMotion.WendrelCreate(notYet.VoiceMotionId);
        }

        var lines = VoiceMotionConditionIdolMaster.Select("WHERE condition_type = ? AND idol_id = ? AND love_level_stage <= ?", VoiceMotionConditionType.StorySelect, idolId, stage).ToList();
        if (lines.Count == 0)
        {
            throw new InvalidDataException($"Idol {idolId} has no story-select line at love stage {stage}.");
        }

        return VoiceMotion.WendrelCreate(lines[Wendrel.UIRandom.Range(0, lines.Count)].VoiceMotionId);
    }

    /// <summary>The voice motion of a touch on the named hit areas.</summary>
    public static VoiceMotion GetTouchVoiceMotion(string[] partsNames) => WendrelDM.Live2DDM.GetTouchVoiceMotion(Mode.StorySelect, Card, partsNames, false);

    public static VoiceMotion GetIdleVoiceMotion(float waitTime) => WendrelDM.Live2DDM.GetIdleVoiceMotion(Mode.StorySelect, Card, waitTime, false);

    /// <summary>The wait before the next idle motion.</summary>
    public static float GetNextIdleMototionWaitTime() => WendrelDM.Live2DDM.GetNextIdleMototionWaitTime(Mode.StorySelect, Card);
}

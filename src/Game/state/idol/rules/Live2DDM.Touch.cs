using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The idol's reaction to a touch and her chatter when left alone, with the card-enforced variants and the waiting line they fall back to.</summary>
public static partial class Live2DDM
{
    private const string NoTouchVoiceMotion = "No proper VoiceMotion chosen in GetTouchVoiceMotion";

    /// <summary>The reaction to a touch of the parts; the waiting line when nothing is eligible.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    /// <exception cref="KeyNotFoundException">A part is not a hit area of the touch table.</exception>
    public static VoiceMotion GetTouchVoiceMotion(Mode mode, int cardId, string[] partsNames, bool exceptNearMotion)
    {
        var (idolId, stage, chooser) = CommonPool(mode, cardId, exceptNearMotion);
        if (mode == Mode.StorySelect)
        {
            chooser.AddAll(SelectStorySelect(idolId, stage), false);
        }
        else if (mode == Mode.HomeVertical)
        {
            chooser.AddAll(SelectVertical(idolId, stage, partsNames), false);
        }

        chooser.AddAll(SelectTouch(idolId, stage, partsNames), false);
        return ChooseOrWait(chooser, mode, idolId);
    }

    /// <summary>A line of the common pool only; the waiting line when nothing is eligible.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    public static VoiceMotion GetCommonReactionVoiceMotion(Mode mode, int cardId, bool exceptNearMotion)
    {
        var (idolId, _, chooser) = CommonPool(mode, cardId, exceptNearMotion);
        return ChooseOrWait(chooser, mode, idolId);
    }

    /// <summary>The card's own reaction to the touch; null when the rule does not apply or the card has none.</summary>
    /// <exception cref="KeyNotFoundException">A part is not a hit area of the touch table.</exception>
    public static VoiceMotion? GetTouchVoiceMotionByCardEnforcement(Mode mode, int cardId, string[] partsNames, bool exceptNearMotion) =>
        EnforcementApplies(mode)
            ? ChooseEnforced(mode, cardId, exceptNearMotion, [.. SelectCommonByCardEnforcement(cardId), .. SelectTouchByCardEnforcement(cardId, partsNames)])
            : null;

    /// <summary>The idol's chatter; unread notices and presents only on the home screen, once a day. <paramref name="waitTime"/> is not used.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    public static VoiceMotion GetIdleVoiceMotion(Mode mode, int cardId, float waitTime, bool exceptNearMotion)
    {
        var idolId = GetIdolId(cardId);
        var stage = IdolDM.GetIdolLoveLevelStage(idolId);
        var chooser = new VoiceMotionChooser(mode, exceptNearMotion);
        if (mode == Mode.StorySelect)
        {
            chooser.AddAll(SelectStorySelect(idolId, stage), false);
        }
        else if (mode == Mode.Home)
        {
            chooser.AddAll(SelectHome(idolId, stage), true);
        }

        chooser.AddAll(SelectIdle(idolId, stage), false);
        return chooser.Choose() ?? GetIdolWaitingVoiceMotion(mode, idolId);
    }

    /// <summary>The card's own chatter; null when the rule does not apply or the card has none. <paramref name="waitTime"/> is not used.</summary>
    public static VoiceMotion? GetIdleVoiceMotionByCardEnforcement(Mode mode, int cardId, float waitTime, bool exceptNearMotion) =>
        EnforcementApplies(mode) ? ChooseEnforced(mode, cardId, exceptNearMotion, [.. SelectIdleByCardEnforcement(cardId)]) : null;

    /// <summary>A touch reaction that prefers pair lines: a higher pair level wins, then the partner with more points; else the ordinary touch reaction.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    public static VoiceMotion GetFriendshipTouchVoiceMotion(Mode mode, int cardId, string[] partsNames)
    {
        var idolId = GetIdolId(cardId);
        var chooser = new VoiceMotionChooser(mode, false);
        var stage = IdolDM.GetIdolLoveLevelStage(idolId);
        var partners = IdolMaster.SelectIds("WHERE id != ?", idolId).OrderBy(other => IdolDM.GetIdolFriendship(idolId, other)).ToList();
        for (var index = 0; index < partners.Count; index++)
        {
            if (IdolDM.GetIdolFriendshipVoiceAvailable(idolId, partners[index]))
            {
                var level = IdolDM.GetIdolFriendshipLevel(idolId, partners[index]);
                foreach (var row in SelectByFriendship(idolId, partners[index], level))
                {
                    chooser.Add(row.VoiceMotionId, (level * 10000) + index, false);
                }
            }
        }

        chooser.AddLoginTouchVoiceMotion(mode, cardId, idolId, stage);
        return chooser.Choose() ?? GetTouchVoiceMotion(mode, cardId, partsNames, false);
    }

    /// <summary>The idol's waiting line. <paramref name="mode"/> is not used.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    /// <exception cref="InvalidDataException">The idol has no row.</exception>
    public static VoiceMotion GetWaitingVoiceMotion(Mode mode, int cardId) => GetIdolWaitingVoiceMotion(mode, GetIdolId(cardId));

    /// <summary>The idol's waiting line. <paramref name="mode"/> is not used.</summary>
    /// <exception cref="InvalidDataException">The idol has no row.</exception>
    public static VoiceMotion GetIdolWaitingVoiceMotion(Mode mode, int idolId) =>
        VoiceMotion.WendrelCreate((IdolMaster.Get(idolId) ?? throw MissingRow.Of("m_idol", "id", idolId)).WaitingVoiceMotionId);

    /// <summary>Whole seconds until the next chatter, between the two constants, both included. The arguments are not used.</summary>
    public static float GetNextIdleMototionWaitTime(Mode mode, int cardId) =>
        Wendrel.UIRandom.Range(MConstant.HomeMotionIdleMinTime, MConstant.HomeMotionIdleMaxTime + 1);

    private static (int IdolId, int Stage, VoiceMotionChooser Chooser) CommonPool(Mode mode, int cardId, bool exceptNearMotion)
    {
        var idolId = GetIdolId(cardId);
        var stage = IdolDM.GetIdolLoveLevelStage(idolId);
        var chooser = new VoiceMotionChooser(mode, exceptNearMotion);
        chooser.AddLoginTouchVoiceMotion(mode, cardId, idolId, stage);
        return (idolId, stage, chooser);
    }

    private static VoiceMotion ChooseOrWait(VoiceMotionChooser chooser, Mode mode, int idolId)
    {
        if (chooser.Choose() is { } chosen)
        {
            return chosen;
        }

        TnLogger.Error(NoTouchVoiceMotion);
        return GetIdolWaitingVoiceMotion(mode, idolId);
    }

    private static bool EnforcementApplies(Mode mode) =>
        UserDM.IsTutorialMainPlayClear && mode is Mode.Home or Mode.HomeVertical or Mode.Combination or Mode.Camera;
}

/*
 * Turns the idol, her love-level stage and the current state into queries on the idol condition
 * table, and hands back candidate rows without ordering or picking among them. The login, touch
 * and idle code passes rows from here to a chooser, which weighs their priorities. Single-type
 * selections go through OfType, while touch selections first translate hit-area names into
 * condition numbers through TouchParts and TouchTypes. Notices, presents and unread stories are
 * checked against the home state or the user's tables before their rows are queried; for birthday,
 * comeback and memorial rows the caller must decide that the occasion is due.
 */
using System.Collections.Frozen;
using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The idol condition rows that apply now, each limited to the idol's love-level stage.</summary>
public static partial class Live2DDM
{
    /// <summary>
    /// The stage is an upper limit, so at stage 3 the rows of stages 1 and 2 stay eligible too.
    /// </summary>
    private const string ByType = "WHERE idol_id = ? AND love_level_stage <= ? AND condition_type = ?";
    /// <summary>
    /// The {0} takes the touched parts' numbers as text, because their count varies by call; the
    /// last placeholder is bound to the whole-body type, so general touch lines join the part
    /// lines.
    /// </summary>
    private const string ByTouch = "WHERE idol_id = ? AND love_level_stage <= ? AND condition_type IN ({0}, ?)";

    /// <summary>The condition types of a model's hit areas, in normal and vertical mode.</summary>
    private static readonly FrozenDictionary<string, (VoiceMotionConditionType Normal, VoiceMotionConditionType Vertical)> TouchParts =
        new Dictionary<string, (VoiceMotionConditionType, VoiceMotionConditionType)>(StringComparer.Ordinal)
        {
            // Several hit areas may share one type: the second arm areas count as the arm, and
            // both wings as the upper body. Keys match by exact case, and a model's new hit area
            // needs an entry here before it can be touched without an exception.
            ["D_REF_PT_FACE"] = (VoiceMotionConditionType.Face, VoiceMotionConditionType.VerticalFace),
            ["D_REF_PT_NECK"] = (VoiceMotionConditionType.Neck, VoiceMotionConditionType.VerticalNeck),
            ["D_REF_PT_HAND_R"] = (VoiceMotionConditionType.HandR, VoiceMotionConditionType.VerticalHandR),
            ["D_REF_PT_HAND_L"] = (VoiceMotionConditionType.HandL, VoiceMotionConditionType.VerticalHandL),
            ["D_REF_PT_ARM_R"] = (VoiceMotionConditionType.ArmR, VoiceMotionConditionType.VerticalArmR),
            ["D_REF_PT_ARM_L"] = (VoiceMotionConditionType.ArmL, VoiceMotionConditionType.VerticalArmL),
            ["D_REF_PT_ARM_R2"] = (VoiceMotionConditionType.ArmR, VoiceMotionConditionType.VerticalArmR),
            ["D_REF_PT_ARM_L2"] = (VoiceMotionConditionType.ArmL, VoiceMotionConditionType.VerticalArmL),
            ["D_REF_PT_MOUTH"] = (VoiceMotionConditionType.Mouth, VoiceMotionConditionType.VerticalMouth),
            ["D_REF_PT_HEAD"] = (VoiceMotionConditionType.Head, VoiceMotionConditionType.VerticalHead),
            ["D_REF_PT_CHEEK"] = (VoiceMotionConditionType.Cheek, VoiceMotionConditionType.VerticalCheek),
            ["D_REF_PT_HIP"] = (VoiceMotionConditionType.Hip, VoiceMotionConditionType.VerticalHip),
            ["D_REF_PT_LEG_R"] = (VoiceMotionConditionType.LegR, VoiceMotionConditionType.VerticalLegR),
            ["D_REF_PT_LEG_L"] = (VoiceMotionConditionType.LegL, VoiceMotionConditionType.VerticalLegL),
            ["D_REF_PT_HEART"] = (VoiceMotionConditionType.Heart, VoiceMotionConditionType.VerticalHeart),
            ["D_REF_PT_SIDEBODY1"] = (VoiceMotionConditionType.Sidebody1, VoiceMotionConditionType.VerticalSidebody1),
            ["D_REF_PT_SIDEBODY2"] = (VoiceMotionConditionType.Sidebody2, VoiceMotionConditionType.VerticalSidebody2),
            ["D_REF_PT_SIDEBODY3"] = (VoiceMotionConditionType.Sidebody3, VoiceMotionConditionType.VerticalSidebody3),
            ["D_REF_PT_UPPERBODY"] = (VoiceMotionConditionType.Upperbody, VoiceMotionConditionType.VerticalUpperbody),
            ["D_REF_PT_WING_L"] = (VoiceMotionConditionType.Upperbody, VoiceMotionConditionType.VerticalUpperbody),
            ["D_REF_PT_WING_R"] = (VoiceMotionConditionType.Upperbody, VoiceMotionConditionType.VerticalUpperbody),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The all-day, time-of-day and live-point rows.</summary>
    public static IEnumerable<VoiceMotionConditionIdolMaster.Row> SelectCommon(int idolId, int loveLevelStage) =>
        VoiceMotionConditionIdolMaster.Select(
            "WHERE idol_id = ? AND love_level_stage <= ? AND condition_type IN (?, ?, ?)",
            idolId,
            loveLevelStage,
            (int)VoiceMotionConditionType.AllDay,
            (int)GetCurrentTimeVoiceMotionConditionType(),
            (int)GetCurrentLpVoiceMotionConditionType());

    /// <summary>
    /// These are lines for the player's birthday; an idol's birthday lines come from the server's
    /// list through SelectVoiceIdolBirthday. No date is checked here, since UserBirthdayDue does
    /// that first.
    /// </summary>
    public static IEnumerable<VoiceMotionConditionIdolMaster.Row> SelectBirthday(int idolId, int loveLevelStage) =>
        OfType(idolId, loveLevelStage, VoiceMotionConditionType.UserBirthday);

    /// <summary>
    /// The login greeting asks for these only after IsComebackPeriod has accepted the stored push
    /// time.
    /// </summary>
    public static IEnumerable<VoiceMotionConditionIdolMaster.Row> SelectComeback(int idolId, int loveLevelStage) =>
        OfType(idolId, loveLevelStage, VoiceMotionConditionType.ComeBack);

    /// <summary>
    /// No day count is compared here: the stored memorial push flag alone makes the login greeting
    /// ask for these rows.
    /// </summary>
    public static IEnumerable<VoiceMotionConditionIdolMaster.Row> SelectPlayMemorial(int idolId, int loveLevelStage) =>
        OfType(idolId, loveLevelStage, VoiceMotionConditionType.LoginDays);

    /// <summary>
    /// GetIdleVoiceMotion adds these in every mode, after any story or home rows.
    /// </summary>
    public static IEnumerable<VoiceMotionConditionIdolMaster.Row> SelectIdle(int idolId, int loveLevelStage) =>
        OfType(idolId, loveLevelStage, VoiceMotionConditionType.Idle);

    /// <summary>The unread-notice rows, then the waiting-present rows, each only while there is something to tell.</summary>
    public static IEnumerable<VoiceMotionConditionIdolMaster.Row> SelectHome(int idolId, int loveLevelStage)
    {
        // As an iterator, this body runs when the result is enumerated, so the counts are read
        // then and not at the call. Without a home state it yields nothing.
        var home = Wendrel.State.Inst?.HomeState;
        // One unread notice of any of the three kinds is enough: counts of 0, 1 and 0 add up to 1
        // and pass.
        if (home is not null && home.NoticeInfoUnreadCount + home.NoticeUpdateUnreadCount + home.NoticeBugUnreadCount >= 1)
        {
            foreach (var row in OfType(idolId, loveLevelStage, VoiceMotionConditionType.NoticeNotYet))
            {
                yield return row;
            }
        }

        // Checked independently of the notices, so both groups can come out of one call; the
        // pattern also fails on a null home state.
        if (home is { PresentCount: >= 1 })
        {
            foreach (var row in OfType(idolId, loveLevelStage, VoiceMotionConditionType.PresentBoxNotYet))
            {
                yield return row;
            }
        }
    }

    /// <summary>The unread-story rows while a main-story part or a card's side story is unread.</summary>
    public static IEnumerable<VoiceMotionConditionIdolMaster.Row> SelectStorySelect(int idolId, int loveLevelStage) =>
        IsStoryUnread() ? OfType(idolId, loveLevelStage, VoiceMotionConditionType.StoryNotYet) : [];

    /// <summary>The rows of the touched parts and of the whole body.</summary>
    /// <exception cref="KeyNotFoundException">A part is not a hit area of the touch table.</exception>
    public static IEnumerable<VoiceMotionConditionIdolMaster.Row> SelectTouch(int idolId, int loveLevelStage, string[] partsNames) =>
        VoiceMotionConditionIdolMaster.Select(
            string.Format(CultureInfo.InvariantCulture, ByTouch, TouchTypes(partsNames, vertical: false)), idolId, loveLevelStage, (int)VoiceMotionConditionType.Allbody);

    /// <summary>The rows of the touched parts and of the whole body in vertical mode.</summary>
    /// <exception cref="KeyNotFoundException">A part is not a hit area of the touch table.</exception>
    public static IEnumerable<VoiceMotionConditionIdolMaster.Row> SelectVertical(int idolId, int loveLevelStage, string[] partsNames) =>
        VoiceMotionConditionIdolMaster.Select(
            string.Format(CultureInfo.InvariantCulture, ByTouch, TouchTypes(partsNames, vertical: true)), idolId, loveLevelStage, (int)VoiceMotionConditionType.VerticalAllbody);

    /// <summary>The condition types of the parts as the decimal list a query holds.</summary>
    private static string TouchTypes(string[] partsNames, bool vertical)
    {
        // SelectTouch and SelectVertical are not iterators, so a null array or an unknown part
        // throws at their call, before the query is made.
        ArgumentNullException.ThrowIfNull(partsNames);
        // Only numbers from the table enter the query text, not the part names. Touching
        // D_REF_PT_ARM_R and D_REF_PT_ARM_R2 lists the same number twice, which does not duplicate
        // rows in an IN test.
        return string.Join(",", partsNames.Select(name => ((int)(vertical ? TouchParts[name].Vertical : TouchParts[name].Normal)).ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The arguments must keep the placeholder order of ByType: idol, stage, type.
    /// </summary>
    private static IEnumerable<VoiceMotionConditionIdolMaster.Row> OfType(int idolId, int loveLevelStage, VoiceMotionConditionType type) =>
        VoiceMotionConditionIdolMaster.Select(ByType, idolId, loveLevelStage, (int)type);

    /// <summary>
    /// A main-story part is unread while its newest and read episode numbers differ. Side stories
    /// are compared by totals only: cards with StorySideNo 2 and 1 plus a null card sum to 3, so
    /// two side-story records mean something is unread and three do not.
    /// </summary>
    private static bool IsStoryUnread() =>
        UserDM.UserStoryMainPartById.Values.Any(static part => part is not null && part.NewEpisodeNo != part.ReadEpisodeNo)
        || UserDM.UserStorySideById.Count < UserDM.UserCardUniqueByCardId.Values.Sum(static card => card?.StorySideNo ?? 0);
}

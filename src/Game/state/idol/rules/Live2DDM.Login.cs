using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM.WendrelDM;

/// <summary>The greeting of an idol shown on a screen: first visit, birthdays, comeback and memorial pushes, else the ordinary pool.</summary>
public static partial class Live2DDM
{
    /// <summary>How long after a comeback push the comeback greeting still plays.</summary>
    public const int ComebackPeriodTime = Constant.NumberOfSecondInADay;

    /// <summary>The login greeting of the card's idol; null when an occasion is due whose lines are missing.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    /// <exception cref="InvalidDataException">The first-visit line or the waiting line is missing.</exception>
    public static VoiceMotion? GetLoginVoiceMotion(Mode mode, int cardId, bool exceptNearMotion)
    {
        var idolId = GetIdolId(cardId);
        var chooser = new VoiceMotionChooser(mode, exceptNearMotion);
        var stage = IdolDM.GetIdolLoveLevelStage(idolId);
        var tutorialCleared = UserDM.IsTutorialMainPlayClear;
        if (mode == Mode.Home && !tutorialCleared)
        {
            var first = VoiceMotionConditionIdolMaster.Select(
                "WHERE condition_type = ? AND idol_id = ? AND love_level_stage = 1", (int)VoiceMotionConditionType.FirstHome, idolId).FirstOrDefault()
                ?? throw MissingCondition("m_voice_motion_condition_idol", idolId, VoiceMotionConditionType.FirstHome);
            chooser.Add(first.VoiceMotionId, first.Priority, false);
            return chooser.Choose();
        }

        if (mode == Mode.Home && UserBirthdayDue(chooser, idolId, stage))
        {
            return chooser.Choose();
        }

        if (tutorialCleared && IdolBirthdayDue(chooser, idolId, stage))
        {
            return chooser.Choose();
        }

        if (TnLocalStorage.IsReceivedComebackPushKey is not null)
        {
            var due = IsComebackPeriod();
            TnLocalStorage.IsReceivedComebackPushKey = null;
            if (due)
            {
                chooser.AddAll(SelectComeback(idolId, stage), false);
                return chooser.Choose();
            }
        }

        if (TnLocalStorage.IsReceivedPlayMemorialPushKey is not null)
        {
            chooser.AddAll(SelectPlayMemorial(idolId, stage), true);
            TnLocalStorage.IsReceivedPlayMemorialPushKey = null;
            return chooser.Choose();
        }

        chooser.AddLoginTouchVoiceMotion(mode, cardId, idolId, stage);
        return chooser.Choose() ?? GetIdolWaitingVoiceMotion(mode, idolId);
    }

    /// <summary>The card's own home greeting; null off the home screen, before the main tutorial is cleared or when the card has no greeting of its own.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    public static VoiceMotion? GetLoginVoiceMotionByCardEnforcement(Mode mode, int cardId, bool exceptNearMotion)
    {
        if (mode != Mode.Home || !UserDM.IsTutorialMainPlayClear)
        {
            return null;
        }

        return ChooseEnforced(Mode.Home, cardId, exceptNearMotion, [.. SelectCommonByCardEnforcement(cardId)]);
    }

    /// <summary>Whether the stored comeback push is less than a day old; a push time that is not a whole number of seconds never is.</summary>
    public static bool IsComebackPeriod()
    {
        if (TnLocalStorage.PushNotificationAtKey is not { Length: > 0 } text
            || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var pushedAt))
        {
            return false;
        }

        var elapsed = TimeDM.ToLocalTime(Clock.RequireTimestamp()) - TimeDM.ToLocalTime(pushedAt);
        return (long)elapsed.TotalSeconds < ComebackPeriodTime;
    }

    /// <summary>The greeting of the idol receiving a gift: the row of the smallest priority.</summary>
    /// <exception cref="InvalidDataException">The idol has no gift greeting.</exception>
    public static VoiceMotion GetGiftLoginVoiceMotion(int idolId) =>
        VoiceMotion.WendrelCreate(VoiceMotionConditionGiftSceneMaster.Select("WHERE idol_id = ? order by priority", idolId).FirstOrDefault()?.VoiceMotionId
            ?? throw MissingRow.Of("m_voice_motion_condition_gift_scene", "idol_id", idolId));

    /// <summary>The idol's heart-link greeting.</summary>
    /// <exception cref="InvalidDataException">The idol has no heart-link greeting.</exception>
    public static VoiceMotion GetFriendshipLoginVoiceMotion(int idolId) => FirstOfType(idolId, VoiceMotionConditionType.IdolHeartlink);

    /// <summary>The idol's closet greeting.</summary>
    /// <exception cref="InvalidDataException">The idol has no closet greeting.</exception>
    public static VoiceMotion GetIdolSuitLoginVoiceMotion(int idolId) => FirstOfType(idolId, VoiceMotionConditionType.IdolSuit);

    /// <summary>A pair greeting with the partner of the most friendship points among those whose pair voice is on; else the login greeting.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    public static VoiceMotion? GetFriendshipLoginVoiceMotion(Mode mode, int cardId)
    {
        var idolId = GetIdolId(cardId);
        var chooser = new VoiceMotionChooser(mode, false);
        int? partner = null;
        var most = 0;
        foreach (var other in IdolMaster.SelectIds("WHERE id != ?", idolId))
        {
            if (IdolDM.GetIdolFriendshipVoiceAvailable(idolId, other) && (partner is null || IdolDM.GetIdolFriendship(idolId, other) > most))
            {
                partner = other;
                most = IdolDM.GetIdolFriendship(idolId, other);
            }
        }

        if (partner is not { } partnerId)
        {
            return GetLoginVoiceMotion(mode, cardId, false);
        }

        foreach (var row in SelectByFriendship(idolId, partnerId, IdolDM.GetIdolFriendshipLevel(idolId, partnerId)))
        {
            chooser.Add(row.VoiceMotionId, row.Priority, false);
        }

        return chooser.Choose() ?? GetLoginVoiceMotion(mode, cardId, false);
    }

    /// <summary>Adds the birthday lines when the player's birthday greeting is due, and keeps the birthday flag and the home state in step with the day.</summary>
    private static bool UserBirthdayDue(VoiceMotionChooser chooser, int idolId, int stage)
    {
        if (!UserDM.IsTutorialMainPlayClear || Wendrel.State.Inst?.HomeState is not { } home)
        {
            return false;
        }

        var read = TnLocalStorage.IsReadUserBirthdayVoiceMotion is not null;
        if (home.IsUserBirthday && !read)
        {
            TnLocalStorage.IsReadUserBirthdayVoiceMotion = 1;
            chooser.AddAll(SelectBirthday(idolId, stage), false);
            return true;
        }

        if (home.IsUserBirthday && !UserDM.IsUserBirthday())
        {
            home.IsUserBirthday = false;
        }
        else if (!home.IsUserBirthday && read)
        {
            TnLocalStorage.IsReadUserBirthdayVoiceMotion = null;
        }

        return false;
    }

    /// <summary>Adds the idol-birthday lines once per UTC date while the server sends any; forgets the date when it sends none.</summary>
    private static bool IdolBirthdayDue(VoiceMotionChooser chooser, int idolId, int stage)
    {
        if (Wendrel.State.Inst?.HomeState?.VoiceConditionIdolBirthday is { Count: > 0 })
        {
            var utc = TimeDM.ToDateTimeOffset(Clock.RequireTimestamp()).UtcDateTime;
            var today = string.Format(CultureInfo.InvariantCulture, "{0:D4}{1:D2}{2:D2}", utc.Year, utc.Month, utc.Day);
            if (TnLocalStorage.LastDateIdolBirthdayVoiceMotion == today)
            {
                return false;
            }

            foreach (var entry in SelectVoiceIdolBirthday(idolId, stage))
            {
                chooser.AddEntry(entry.VoiceMotionId, entry.Priority, false);
            }

            TnLocalStorage.LastDateIdolBirthdayVoiceMotion = today;
            return true;
        }

        if (TnLocalStorage.LastDateIdolBirthdayVoiceMotion is not null)
        {
            TnLocalStorage.LastDateIdolBirthdayVoiceMotion = null;
        }

        return false;
    }

    /// <summary>The card's own lines through a simple chooser, falling back to the idol's waiting line; null when the card has none.</summary>
    private static VoiceMotion? ChooseEnforced(Mode mode, int cardId, bool exceptNearMotion, List<VoiceMotionConditionCardEnforcementMaster.Row> rows)
    {
        if (rows.Count == 0)
        {
            return null;
        }

        var chooser = new SimpleVoiceMotionChooser(mode, exceptNearMotion);
        foreach (var row in rows)
        {
            chooser.Add(row.VoiceMotionId, row.Priority);
        }

        return chooser.Choose() ?? GetWaitingVoiceMotion(mode, cardId);
    }

    private static VoiceMotion FirstOfType(int idolId, VoiceMotionConditionType type) =>
        FirstIdolRow("WHERE idol_id = ? AND condition_type = ?", idolId, type, idolId, (int)type);

    private static InvalidDataException MissingCondition(string table, int idolId, VoiceMotionConditionType type) =>
        new(string.Create(CultureInfo.InvariantCulture, $"{table} has no row of idol {idolId} for condition {type} ({(int)type})."));
}

using Tolvane.DM.Dbapi;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class InfoTriggerCoreDM
{
    /// <summary>Kind 1: every love level an idol passed; kind 2: the unread love-level stages the new level reached.</summary>
    private static void SetInfoTriggerLoveLevel(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var current = Current;
        var levels = new List<int>();
        var stages = new List<int>();
        var raised = Both(before.UserIdolByIdolId, current.UserIdolByIdolId).Where(idol => idol.Now.LoveLevel > idol.Before.LoveLevel).ToList();
        if (raised.Count == 0)
        {
            return;
        }

        var coefficient = MConstant.CurrentLoveLevelCoefficient;
        var pendingStages = new List<int>();
        ParseInto(InfoTrigger.LoveLevelStageUp, ReadText(InfoTrigger.LoveLevelStageUp), pendingStages);
        foreach (var (idolId, old, now) in raised)
        {
            for (var level = old.LoveLevel + 1; level <= now.LoveLevel; level++)
            {
                AddComposite(levels, InfoTrigger.LoveLevelUp, idolId, level, coefficient);
            }

            foreach (var stage in IdolLoveLevelStageMaster.Select("WHERE is_appearance = ? AND love_level <= ? ORDER BY love_level_stage", true, now.LoveLevel))
            {
                if (TryCompose(InfoTrigger.LoveLevelStageUp, idolId, stage.LoveLevelStage, coefficient, int.MaxValue) is { } key
                    && current.UserInfoTriggerLoveLevelStageUpById?.GetValueOrDefault((int)key) is { IsRead: false } row
                    && !pendingStages.Contains(row.IdolIdAndLoveLevelStage))
                {
                    stages.Add(row.IdolIdAndLoveLevelStage);
                }
            }
        }

        Append(levels, setting);
        AppendSecondary(stages, InfoTrigger.LoveLevelStageUp);
    }

    /// <summary>Kind 3: every friendship whose level-up the current model shows as seen.</summary>
    private static void SetInfoTriggerFriendshipLevel(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var now = Current.UserIdolFriendshipById;
        var values = new List<int>();
        foreach (var (key, old) in before.UserIdolFriendshipById ?? [])
        {
            if (old is not null && old.BeforeFriendshipLevel != old.FriendshipLevel
                && now?.GetValueOrDefault(key) is { } row && row.BeforeFriendshipLevel == row.FriendshipLevel)
            {
                values.Add(key);
            }
        }

        Append(values, setting);
    }

    /// <summary>
    /// Kind 5: the level gain with the live points before and after, as one 64-bit value. A level-up while one is
    /// still pending merges into it: the gains add up, the earlier live points before stay, the new ones after win.
    /// </summary>
    private static void SetInfoTriggerUserLevel(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var gain = (long)StatusOf(Current).Level - StatusOf(before).Level;
        if (gain < 1)
        {
            return;
        }

        var pointsBefore = (long)UserDM.GetLivePoint(before).LivePoint;
        var pointsNow = UserDM.GetLivePoint().LivePoint;
        if (FeatureProviders.LastLiveResult() is { } result)
        {
            var difficulty = LiveDifficultyMaster.Get(result.LiveId, result.Difficulty)
                ?? throw new InvalidOperationException($"The live difficulty table has no row for live {result.LiveId} at {result.Difficulty}.");
            pointsBefore -= (long)difficulty.LivePoint * result.BoostMagnification;
        }

        var pending = new List<long>();
        ParseInto(InfoTrigger.UserLevelUp, ReadText(InfoTrigger.UserLevelUp), pending);
        if (pending.Count > 0)
        {
            var earlier = pending.Max();
            gain += earlier / LevelCoefficient;
            pointsBefore = earlier % LevelCoefficient % CurrentLivepointCoefficient;
        }

        if (TryCompose(InfoTrigger.UserLevelUp, pointsBefore, pointsNow, CurrentLivepointCoefficient, LevelCoefficient - 1) is { } points
            && TryCompose(InfoTrigger.UserLevelUp, points, gain, LevelCoefficient, long.MaxValue) is { } value)
        {
            SaveValuesOverwrite64(value);
        }
    }

    /// <summary>Kind 43: the friend slots the new level adds.</summary>
    private static void SetInfoTriggerUserRankUpExtensionFriend(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        if (LevelRows(before) is not (var old, var now))
        {
            return;
        }

        var added = now.MaxFriendCount - old.MaxFriendCount;
        Append(added > 0 ? [added] : [], setting);
    }

    /// <summary>Kind 44: the card slots the new level and the bought case add together.</summary>
    private static void SetInfoTriggerUserRankUpExtensionCardCase(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        if (LevelRows(before) is not (var old, var now))
        {
            return;
        }

        var added = now.MaxCardCaseCount + StatusOf(Current).CardCase - (old.MaxCardCaseCount + StatusOf(before).CardCase);
        Append(added >= 1 ? [added] : [], setting);
    }

    /// <summary>Kind 38: every leader-skill level a card passed; kind 39: the cards whose sub-skill just opened.</summary>
    private static void SetInfoTriggerSkillUnlock(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var levels = new List<int>();
        var subSkills = new List<int>();
        foreach (var (cardId, old, now) in Both(before.UserCardUniqueByCardId, Current.UserCardUniqueByCardId))
        {
            for (var level = old.LeaderSkillLevel + 1; level <= now.LeaderSkillLevel; level++)
            {
                AddComposite(levels, InfoTrigger.LeaderSkillLevelUp, cardId, level, LeaderSkillLevelCoefficient);
            }

            if (!old.HasSubSkill && now.HasSubSkill)
            {
                subSkills.Add(cardId);
            }
        }

        Append(levels, setting);
        AppendSecondary(subSkills, InfoTrigger.SubSkillUnlock);
    }

    /// <summary>The level rows of the level before and now, when the level rose; a level without a row raises.</summary>
    private static (UserLevelMaster.Row Old, UserLevelMaster.Row Now)? LevelRows(UserModel before)
    {
        var old = StatusOf(before).Level;
        var now = StatusOf(Current).Level;
        if (now - old < 1)
        {
            return null;
        }

        return (LevelRow(old), LevelRow(now));
    }

    private static UserLevelMaster.Row LevelRow(int level) =>
        UserLevelMaster.Get(level) ?? throw new InvalidOperationException($"The user level table has no row for level {level}.");

    /// <summary>Stores kind 5's one value in the state map.</summary>
    private static void SaveValuesOverwrite64(long value)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("Info trigger 5 is kept in the client state, and no user is logged in.");
        state.InfoTriggerState[InfoTrigger.UserLevelUp] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

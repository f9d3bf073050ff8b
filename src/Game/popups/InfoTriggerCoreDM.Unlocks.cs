/*
 * Detects unlocks and first gains tied to cards, side stories and lives by comparing the user
 * model from before an action with the current one. SetInfoTrigger reaches each detector through
 * the Detectors table inside RunGuarded, so an exception in one skips only the rest of that
 * detector. A detector gathers its values in a local list and passes them to Append under its own
 * setting row. Three of them also fill a second list for AppendSecondary: those bundle kinds have
 * no entry in Detectors, so they are detected only when the matching single kind runs.
 */
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class InfoTriggerCoreDM
{
    /// <summary>Kind 6: the still-image total reached when new side stories bring stills, if that total has a reward.</summary>
    private static void SetInfoTriggerStillImageTotalReward(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var added = NewSideStories(before);
        if (added.Count == 0)
        {
            return;
        }

        var stills = StillImageMaster.Select(string.Empty).ToList();
        // Without a still in the new stories the total has not moved, and going on would append a
        // total that was already reached before.
        if (!stills.Exists(still => added.Contains(still.StorySideId)))
        {
            return;
        }

        // The dictionary cannot be null here: NewSideStories found at least one entry in it.
        var sides = Current.UserStorySideById!;
        var count = stills.Count(still => sides.GetValueOrDefault(still.StorySideId) is not null);
        // Only the total after the action is looked up; with no reward row for it, an empty list
        // goes to Append.
        Append(StillImageAcquisitionRewardMaster.Get(count) is { } reward ? [reward.StillImageAcquisitionTotal] : [], setting);
    }

    /// <summary>Kind 10: a card's suit opened one board stage on; kind 26: several stages at once.</summary>
    private static void SetInfoTriggerSuit(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var single = new List<int>();
        var bundle = new List<int>();
        foreach (var (cardId, old, now) in Both(before.UserCardUniqueByCardId, Current.UserCardUniqueByCardId))
        {
            if (old.HasSuit != now.HasSuit)
            {
                // Stage 3 to 4 goes to the single list and 3 to 6 to the bundle list; with no
                // growth the target is null and the card is dropped.
                var grown = now.ContentFlowStage - old.ContentFlowStage;
                (grown == 1 ? single : grown > 1 ? bundle : null)?.Add(cardId);
            }
        }

        Append(single, setting);
        AppendSecondary(bundle, InfoTrigger.SuitBundleUnlock);
    }

    /// <summary>Kind 11: the first home voice of every voice stage a card passed.</summary>
    private static void SetInfoTriggerHomeVoiceMotionSet(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var values = new List<int>();
        foreach (var (cardId, old, now) in Both(before.UserCardUniqueByCardId, Current.UserCardUniqueByCardId))
        {
            // Starts one past the old stage so that stages passed earlier are not repeated: from 1
            // to 3 it looks up 2 and 3, and an unchanged stage runs no pass.
            for (var stage = old.VoiceConditionStage + 1; stage <= now.VoiceConditionStage; stage++)
            {
                if (VoiceMotionConditionCardMaster.Select("WHERE card_id = ? AND voice_condition_stage = ?", cardId, stage).FirstOrDefault() is { } voice)
                {
                    values.Add(voice.Id);
                }
            }
        }

        Append(values, setting);
    }

    /// <summary>Kind 12: a card's next side story opened; kind 25: the side stories a bundle of board stages opened at once.</summary>
    private static void SetInfoTriggerStorySide(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var current = Current;
        var single = new List<int>();
        var bundle = new List<int>();
        foreach (var (cardId, old, now) in Both(before.UserCardUniqueByCardId, current.UserCardUniqueByCardId))
        {
            if (old.StorySideNo == now.StorySideNo)
            {
                continue;
            }

            var premiumBefore = before.UserCardPremiumBoardById?.GetValueOrDefault(cardId);
            var premiumNow = current.UserCardPremiumBoardById?.GetValueOrDefault(cardId);
            // A jump of more than one stage on any of the three boards makes a bundle. The premium
            // board counts only when both models have its row, so a row that first appears with
            // this action is not measured as a jump.
            var isBundle = now.ContentFlowStage - old.ContentFlowStage > 1 || now.AdditionalContentFlowStage - old.AdditionalContentFlowStage > 1
                || (premiumBefore is not null && premiumNow is not null && premiumNow.PremiumContentFlowStage - premiumBefore.PremiumContentFlowStage > 1);
            if (!isBundle)
            {
                // The two kinds store different ids: the single kind the card id, the bundle kind
                // side story ids.
                single.Add(cardId);
                continue;
            }

            // Going from side story 1 to 3 adds the ids of 2 and 3; a number without a master row
            // is skipped.
            for (var episode = old.StorySideNo + 1; episode <= now.StorySideNo; episode++)
            {
                if (StorySideMaster.Get(cardId, episode) is { } side)
                {
                    bundle.Add(side.Id);
                }
            }
        }

        Append(single, setting);
        AppendSecondary(bundle, InfoTrigger.StorySideBundleUnlock);
    }

    /// <summary>Kind 56: a card's another-colour suit opened; kind 57: it opened with the sign or comment.</summary>
    private static void SetInfoTriggerAnotherColorSuit(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var single = new List<int>();
        var bundle = new List<int>();
        foreach (var (cardId, old, now) in Both(before.UserCardUniqueByCardId, Current.UserCardUniqueByCardId))
        {
            if (old.HasAnotherColor != now.HasAnotherColor)
            {
                (old.HasSign != now.HasSign || old.HasComment != now.HasComment ? bundle : single).Add(cardId);
            }
        }

        Append(single, setting);
        AppendSecondary(bundle, InfoTrigger.AnotherColorSuitBundleUnlock);
    }

    /// <summary>Kind 21: the store-review prompt, once per device, after the user has a side story.</summary>
    private static void SetInfoTriggerReviewInduction(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        // An unset flag and a flag of 0 both let the prompt through. The before model is not
        // consulted, so owning any side story is enough, not just a new one.
        if (Wendrel.TnLocalStorage.HasAppReviewed is { } reviewed && reviewed != 0 || Current.UserStorySideById is not { Count: > 0 })
        {
            return;
        }

        Append([0], setting);
        // Set only after Append returns; if Append throws, the flag stays unset and a later
        // detection can try again.
        Wendrel.TnLocalStorage.HasAppReviewed = 1;
    }

    /// <summary>Kind 65: the item-unlocked lives whose Normal difficulty the user just got.</summary>
    private static void SetInfoTriggerLiveUnlockWithItem(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        if (FeatureProviders.ItemUnlockedLives() is not { } lives)
        {
            return;
        }

        var now = Current.UserLiveDifficultyPermanentById;
        var values = new List<int>();
        foreach (var (liveId, normal) in lives)
        {
            // The lookup key is the Normal difficulty's id, but the value stored is the live id. A
            // missing row and a null row both count as not owned.
            if (before.UserLiveDifficultyPermanentById?.GetValueOrDefault(normal) is null && now?.GetValueOrDefault(normal) is not null)
            {
                values.Add(liveId);
            }
        }

        Append(values, setting);
    }
}

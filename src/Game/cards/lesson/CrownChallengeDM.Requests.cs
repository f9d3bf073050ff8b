using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

// The five crown requests and the roulette a drawn bonus starts.
public static partial class CrownChallengeDM
{
    /// <summary>Challenges the crown after the step; on the answer the roulette action gets the drawn crown, the bonus list and the hit.</summary>
    /// <remarks>A failed request never calls back: the API client's dialogs handle it.</remarks>
    /// <exception cref="ArgumentException">The step names no crown to follow, or all crowns are done.</exception>
    public static void ChallengeCrown(int userCardId, int? crownStep, Action<CrownType, List<CrownAbility>, int>? rouletteAction)
    {
        var crown = ChallengeType(crownStep);
        new Wendrel.SVAPI.ChallengeCrown().Send(new ChallengeCrownRequest(userCardId, crown), response =>
        {
            var before = CompoundLessonDM.Merge(response);
            FeatureProviders.DetectPopups(before);
            var drawn = response.UserModel?.UserCardCrownById?.Values.FirstOrDefault(row => row?.Status == CrownChallengeStatus.Unselected);
            if (drawn is null)
            {
                // Paid for but nothing to decide: the roulette has no stop, so it gets none rather than a stop outside its list.
                TnLogger.Error("The crown challenge's answer holds no drawn crown; the roulette gets an empty list.");
                rouletteAction?.Invoke(crown, [], -1);
                return;
            }

            InvokeRouletteAction(drawn, rouletteAction);
        });
    }

    /// <summary>Keeps the drawn bonus of the crown after the step.</summary>
    public static void DecideCrown(int userCardId, int? crownStep, Action? completion) =>
        new Wendrel.SVAPI.RecruitmentCrown().Send(new RecruitmentCrownRequest(userCardId, ChallengeType(crownStep)), response => Complete(response, completion));

    /// <summary>Throws the drawn bonus of the crown after the step away.</summary>
    public static void CancelCrown(int userCardId, int? crownStep, Action? completion) =>
        new Wendrel.SVAPI.CancelCrown().Send(new CancelCrownRequest(userCardId, ChallengeType(crownStep)), response => Complete(response, completion));

    /// <summary>Takes all the card's crowns off.</summary>
    public static void ResetCrown(int userCardId, Action? completion) =>
        new Wendrel.SVAPI.ResetCrown().Send(new ResetCrownRequest(userCardId), response => Complete(response, completion));

    /// <summary>Sets the crown after the step by a crown set item: its bonus at once, without roulette or decision.</summary>
    public static void ConsumeCrownItem(int userCardId, int? crownStep, int crownItemId, Action? completion) =>
        new Wendrel.SVAPI.SetCrownByItem().Send(new SetCrownByItemRequest(userCardId, ChallengeType(crownStep), crownItemId), response =>
        {
            FeatureProviders.DetectPopups(CompoundLessonDM.Merge(response));
            completion?.Invoke();
        });

    /// <summary>
    /// Calls the roulette action with the row's crown, the bonuses the roulette cycles through (those of a rate above 0,
    /// in table order) and the position of the row's bonus; a bonus outside that list is added at its end and hit there.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The row's bonus has no row.</exception>
    public static void InvokeRouletteAction(UserCardCrown row, Action<CrownType, List<CrownAbility>, int>? rouletteAction)
    {
        ArgumentNullException.ThrowIfNull(row);
        var type = CrownDM.ToCrownType(CrownDM.GetCrownStep(row.CardCrownId)) ?? CrownType.Silver;
        var rows = CrownAbilityMaster.Select("WHERE rate > 0").ToList();
        var hit = rows.FindIndex(ability => ability.Id == row.CrownAbilityId);
        if (hit < 0)
        {
            rows.Add(CrownAbilityMaster.Get(row.CrownAbilityId) ?? throw new KeyNotFoundException($"The crown ability {row.CrownAbilityId} has no row in m_crown_ability."));
            hit = rows.Count - 1;
        }

        rouletteAction?.Invoke(type, [.. rows.Select(ability => new CrownAbility(ability))], hit);
    }

    /// <summary>
    /// Replays the roulette of the shown card's drawn bonus that waits for a decision and returns its step; null when
    /// the card has none. Another card's pending draw is left to that card's own screen.
    /// </summary>
    public static int? CheckUnselectedCrown(int userCardId, Action<CrownType, List<CrownAbility>, int>? rouletteAction)
    {
        var pending = UserDM.UserCardCrownById.Values.FirstOrDefault(row => row?.Status == CrownChallengeStatus.Unselected && CrownDM.GetUserCardId(row.CardCrownId) == userCardId);
        if (pending is null)
        {
            return null;
        }

        InvokeRouletteAction(pending, rouletteAction);
        return CrownDM.GetCrownStep(pending.CardCrownId);
    }

    private static CrownType ChallengeType(int? crownStep) =>
        StepToChallengeCrownType(crownStep) ?? throw new ArgumentException("Every crown of the card is done; there is none to challenge.", nameof(crownStep));

    private static void Complete(UserModelResponse response, Action? completion)
    {
        CompoundLessonDM.Merge(response);
        completion?.Invoke();
    }
}

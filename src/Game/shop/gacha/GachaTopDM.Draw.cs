using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;
using Wire = Wendrel.Structure;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>Sends one draw, applies the answer to the client state and hands the drawn cards on.</summary>
    /// <remarks>
    /// A refusal calls <paramref name="onFailure"/> with a title, the server's message and whether to go back to the title,
    /// leaving the state untouched; network and server errors are the server client's and call neither.
    /// </remarks>
    public static void Draw(GachaGroup gachaGroup, Gacha gacha, GachaSelectIdol? selectIdol, GachaDiscountType discountType,
        Action<GachaGroup, Gacha?, List<GachaResultDM.GachaResultCard>>? onSuccess, Action<string, string, bool>? onFailure)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        ArgumentNullException.ThrowIfNull(gacha);
        new Wendrel.SVAPI.GachaDraw().Send(
            new GachaDrawRequest(gacha.Id, selectIdol?.Id, discountType),
            res => TakeDraw(res, gachaGroup, gacha, onSuccess),
            refusal => onFailure?.Invoke(Text("ui_View_Gacha_GachaDrawButton_8"), RefusalMessage(refusal), refusal.BackToTitle));
    }

    internal static void TakeDraw(GachaDrawResponse res, GachaGroup gachaGroup, Gacha gacha, Action<GachaGroup, Gacha?, List<GachaResultDM.GachaResultCard>>? onSuccess)
    {
        var state = StateObject;
        state.GachaBonus = res.Bonus;
        if (res.Bailout is { TicketItemId: not null } bailout)
        {
            state.GachaBailout = bailout;
        }

        var before = new UserModel(state.UserModel);
        var owned = OwnedCardIds(before);
        if (res.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        FeatureProviders.DetectPopups(before);
        var newCards = OwnedCardIds(state.UserModel);
        newCards.ExceptWith(owned);
        Wire.Gacha? next;
        try
        {
            next = UpdateStoredGroup(res, gachaGroup.Id, gacha.Id);
        }
        catch (InvalidDataException ex)
        {
            // The list changed under the draw (a group, draw or step gone): the cards are paid for and still shown.
            Mirrane.Logger.Get(nameof(GachaTopDM)).Error($"The draw {gacha.Id} left the stored gacha list as it was: {ex.Message}");
            next = res.ActiveGacha;
        }

        if (onSuccess is null)
        {
            return;
        }

        var cards = (res.CardList ?? []).OfType<GachaDrawResultCard>().ToList();
        var firstSpecial = gacha.IsSuperRareConfirm && gacha.OptionalCount is { } optional ? cards.Count - optional : int.MaxValue;
        var results = cards.Select((card, i) => new GachaResultDM.GachaResultCard(card.CardId, card.IsOverflow, newCards.Contains(card.CardId), i >= firstSpecial, card.IsGuaranteedRarity)).ToList();
        onSuccess(gachaGroup, next is null ? null : new Gacha(next), results);
    }

    /// <summary>Counts the draw off the stored group and moves its step-up on; returns the draw to offer next.</summary>
    /// <remarks>Everything is looked up before anything changes, so a list the draw no longer fits stays as it was.</remarks>
    /// <exception cref="InvalidDataException">The group, the draw, or the step-up's next step or its draw is not in the stored list.</exception>
    private static Wire.Gacha? UpdateStoredGroup(GachaDrawResponse res, int groupId, int gachaId)
    {
        var list = StateObject.GachaGroupList ?? [];
        var position = list.FindIndex(group => group?.Id == groupId);
        var group = position < 0 ? null : list[position]!;
        var gachas = group?.GachaList ?? [];
        var index = gachas.FindIndex(stored => stored?.Id == gachaId);
        if (group is null || index < 0)
        {
            throw new InvalidDataException($"The stored gacha list holds no draw {gachaId} in a group {groupId}.");
        }

        var stepup = group.GachaStepup;
        var nextStep = stepup is null ? null : NextStep(groupId, stepup);
        var next = res.ActiveGacha;
        if (nextStep is not null)
        {
            next = StepGacha(res.GachaGroup ?? group, nextStep);
        }

        var stored = gachas[index]!;
        if (res.ActiveGacha is { } active)
        {
            gachas[index] = active;
        }
        else if (stored.StepupDayCount is not null)
        {
            foreach (var other in gachas.OfType<Wire.Gacha>().Where(other => other.StepupRemainingCount is not null))
            {
                other.StepupRemainingCount--;
            }
        }
        else if (stored.GachaLimit is { } limit)
        {
            limit.RemainingCount--;
        }

        if (stepup is not null && nextStep is not null)
        {
            stepup.Step = nextStep.Step;
            stepup.Count++;
            if (res.GachaGroup is { } fresh)
            {
                list[position] = fresh;
            }
        }

        return next;
    }

    /// <summary>The step after the current one; past the last, the first of a resetting series, else the last again.</summary>
    private static Wire.GachaStep NextStep(int groupId, Wire.GachaStepup stepup)
    {
        var steps = (stepup.GachaStepList ?? []).OfType<Wire.GachaStep>().ToList();
        if (steps.Count == 0)
        {
            throw new InvalidDataException($"The step-up of the gacha group {groupId} has no steps.");
        }

        var highest = steps.Max(step => step.Step);
        var next = stepup.Step + 1 > highest ? (stepup.IsResetStep ? 1 : highest) : stepup.Step + 1;
        return steps.FirstOrDefault(step => step.Step == next)
            ?? throw new InvalidDataException($"The step-up of the gacha group {groupId} has no step {next}.");
    }

    private static HashSet<int> OwnedCardIds(UserModel model) =>
        [.. (model.UserCardUniqueByCardId ?? []).Where(pair => pair.Value is not null).Select(pair => pair.Key)];

    /// <summary>The dictionary text the refusal names as "category.key"; empty when it names none.</summary>
    internal static string RefusalMessage(GachaDrawRecoverableExceptionResponse refusal) =>
        string.IsNullOrEmpty(refusal.ErrorKey) ? string.Empty : LocaleDM.GetText(refusal.ErrorKey) ?? string.Empty;
}

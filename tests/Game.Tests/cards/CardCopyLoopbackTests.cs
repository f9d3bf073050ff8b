/*
 * Sends lock and picture-step requests to the local server and checks both whether each was
 * answered and what the client's user data holds afterwards. The constructor logs in anew for each
 * case, and Send merges an answer into that data before it returns, so the assertions can read
 * UserDM straight after it. A copy sits in either the card box or the garage, hence the paired
 * lookups.
 */
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Game.Tests.Cards;

/// <summary>The lock and the picture step of the showcase player's copies against the local server, in the card box and in the garage.</summary>
public sealed class CardCopyLoopbackTests : SampleMasterServerTest
{
    // User card 19 and garage entry 1001 are copies of the kind whose second picture is unlocked; user card 22's kind has only its first.
    private const int UnlockedCard = 19;
    private const int GarageCard = 1001;
    private const int FirstPictureCard = 22;

    public CardCopyLoopbackTests() => LogInAsShowcase();

    public static TheoryData<int, CardImageStep, bool> Steps => new()
    {
        { UnlockedCard, CardImageStep.Step2, true },
        { GarageCard, CardImageStep.Step2, true },
        { FirstPictureCard, CardImageStep.Step1, true },
        { FirstPictureCard, CardImageStep.Step2, false },
        { UnlockedCard, (CardImageStep)3, false },
        { 9999, CardImageStep.Step1, false },
    };

    [Theory]
    [InlineData(FirstPictureCard, true)]
    [InlineData(GarageCard, true)]
    [InlineData(9999, false)]
    public void ACopyOfEitherBoxLocksAndAnIdThePlayerLacksIsRefused(int id, bool accepted)
    {
        Assert.Equal(accepted, Send<CardSetLockStatus, CardSetLockStatusRequest>(new CardSetLockStatusRequest(id, true)));

        // An id in neither box falls through to false, so for 9999 the refusal is met by the
        // copy's absence rather than by an unlocked copy.
        Assert.Equal(accepted, UserDM.UserCardById.GetValueOrDefault(id)?.IsLock ?? UserDM.UserCardGarageById.GetValueOrDefault(id)?.IsLock ?? false);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void TheSecondPictureNeedsItsUnlockAndNoOtherStepIsTaken(int id, CardImageStep step, bool accepted)
    {
        // Read before sending, as an accepted step replaces it. It is null for 9999, which must
        // still be null afterwards.
        var before = UserDM.UserCardById.GetValueOrDefault(id)?.CurrentCardImageStep ?? UserDM.UserCardGarageById.GetValueOrDefault(id)?.CurrentCardImageStep;

        Assert.Equal(accepted, Send<CardSetCardImageStep, CardSetCardImageStepRequest>(new CardSetCardImageStepRequest(id, step)));

        var shown = UserDM.UserCardById.GetValueOrDefault(id)?.CurrentCardImageStep ?? UserDM.UserCardGarageById.GetValueOrDefault(id)?.CurrentCardImageStep;
        Assert.Equal(accepted ? step : before, shown);
    }

    /// <summary>
    /// Returns true only when the rule's callback ran. A refused request is noticed through the
    /// terminal reactions instead, without which the wait would run on to its deadline. The count
    /// is compared with zero, not with its value before the call, so a terminal left by an earlier
    /// request would end a second wait at once.
    /// </summary>
    private bool Send<TRule, TRequest>(TRequest request)
        where TRule : Wendrel.Rule<TRequest, UserModelResponse>, new()
        where TRequest : Wendrel.ISerializable
    {
        var answered = false;
        new TRule().Send(request, response =>
        {
            // Merged before the flag is set, so a true result means the user data is already up to
            // date.
            UserModelDiffDM.UpdateUserModel(response.UserModel!);
            answered = true;
        });
        WaitFor(() => answered || Reactions.Terminals > 0, "the answer");
        return answered;
    }
}

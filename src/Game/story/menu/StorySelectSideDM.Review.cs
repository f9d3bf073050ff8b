using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

public partial class StorySelectSideDM
{
    /// <summary>Whether the story-status filter is offered now.</summary>
    public static bool IsOpenStoryStatus => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.StoryStatus);

    /// <summary>A voice of the idol for a tap on its thumbnail; null when it has none.</summary>
    public static SoundCueInfo? GetIdolSelectSystemVoiceCueInfo(Idol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        return IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.IdolThumbnailTap, idol.IdolId);
    }

    public static SoundCueInfo GetUnlockEffectCueInfo() => SoundDM.GetCueInfo(SoundEvent.StoryContentUnlockEffect);

    /// <summary>
    /// Once per device, after a side story was read: marks the review as asked, then runs the pop-up detection, whose
    /// review prompt tests the same mark.
    /// </summary>
    public static void IsRequiredAppReview()
    {
        if (Wendrel.TnLocalStorage.HasAppReviewed is not null || UserDM.UserStorySideById.Count == 0)
        {
            return;
        }

        Wendrel.TnLocalStorage.HasAppReviewed = 1;
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The review step runs only while a user is logged in.");
        FeatureProviders.DetectPopups(new UserModel(state.UserModel));
    }

    /// <summary>Sends the player's review answer; <paramref name="onSuccess"/> gets the store address of the answer.</summary>
    public static void LogAppReview(bool isReviewed, Action<string>? onSuccess) => FeatureProviders.SendAppReview(isReviewed, onSuccess);
}

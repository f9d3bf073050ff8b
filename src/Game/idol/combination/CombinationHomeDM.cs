using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

/// <summary>The two-idol home's data: the idols to choose from, the pair shown and its change, the pair choice's texts, the pair's scenes, lines and suits.</summary>
/// <remarks>Main thread only.</remarks>
public static class CombinationHomeDM
{
    private const string Tag = "combination_home";

    /// <summary>Every idol, in display order.</summary>
    public static List<IIdol> GetAllIdol() => IdolDM.GetAllIdol();

    /// <summary>The favourite idol, the first of the pair; 0 before one is chosen.</summary>
    public static int GetFavoriteIdolId() => UserDM.FavoriteIdolId ?? 0;

    /// <summary>The second idol of the pair; 0 for none.</summary>
    public static int GetSecondaryIdolId() => UserDM.SecondaryIdolId ?? 0;

    /// <summary>Whether the two-idol home offers its background change.</summary>
    public static bool IsOpenCombinationHomeBgChange => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.CombinationHomeBgChange);

    /// <summary>The favourite idol, then the second when the pair has one.</summary>
    /// <exception cref="InvalidDataException">The user has no row of one of them.</exception>
    public static List<Idol> GetSelectedIdol()
    {
        var secondary = GetSecondaryIdolId();
        return secondary == 0 ? [new Idol(GetFavoriteIdolId())] : [new Idol(GetFavoriteIdolId()), new Idol(secondary)];
    }

    /// <summary>The scene of the id; a group without cuts when it has no rows.</summary>
    public static CombinationGroup GetCombinationGroup(string groupId) => WendrelDM.Live2DDM.GetCombinationGroup(groupId);

    /// <summary>A scene of the highest priority for the ordered pair, at random among its groups; null when the pair has none.</summary>
    public static CombinationGroup? GetCombinationGroup(int fromIdolId, int toIdolId) => WendrelDM.Live2DDM.GetCombination(fromIdolId, toIdolId);

    public static bool IsExistCombination(int fromIdolId, int toIdolId) => WendrelDM.Live2DDM.IsExistCombination(fromIdolId, toIdolId);

    public static bool IsCardCautionWideSuit(int cardId) => CardCautionDM.IsCardCautionWideSuit(cardId);

    public static bool IsCardCautionSuperDeformationSuit(int cardId) => CardCautionDM.IsCardCautionSuperDeformationSuit(cardId);

    public static VoiceMotion CreateVoiceMotion(string voiceMotionId) => VoiceMotion.WendrelCreate(voiceMotionId);

    /// <summary>The card's own reaction to the touch here, else the idol's; never an approach.</summary>
    public static VoiceMotion GetTouchVoiceMotion(int cardId, string[] partsNames) =>
        WendrelDM.Live2DDM.GetTouchVoiceMotionByCardEnforcement(WendrelDM.Live2DDM.Mode.Combination, cardId, partsNames, true)
        ?? WendrelDM.Live2DDM.GetTouchVoiceMotion(WendrelDM.Live2DDM.Mode.Combination, cardId, partsNames, true);

    /// <summary>The card's own chatter here, else the idol's; never an approach.</summary>
    public static VoiceMotion GetIdleVoiceMotion(int cardId, float waitTime) =>
        WendrelDM.Live2DDM.GetIdleVoiceMotionByCardEnforcement(WendrelDM.Live2DDM.Mode.Combination, cardId, waitTime, true)
        ?? WendrelDM.Live2DDM.GetIdleVoiceMotion(WendrelDM.Live2DDM.Mode.Combination, cardId, waitTime, true);

    /// <summary>The lines of the voice with that cue; empty when no voice-motion plays it or it has no lines.</summary>
    public static string GetVoiceMessage(string cueName) =>
        VoiceMotionMaster.Select("WHERE path = ?", cueName).FirstOrDefault() is { } row ? GetVoiceMotionMessage(row.Id) : string.Empty;

    /// <summary>The lines of the voice-motion; empty when it has none.</summary>
    public static string GetVoiceMotionMessage(string voiceMotionId) => VoiceMotionMessageMaster.Get(voiceMotionId)?.Message ?? string.Empty;

    /// <summary>The idol's home background, not forced to the system one.</summary>
    public static BackgroundTheme GetBackgroundTheme(Idol idol) => new(idol, false);

    /// <summary>The effect of the idol's home background; null while background effects are off.</summary>
    public static string? GetBackgroundEffectPath(Idol idol) =>
        HomeBackgroundDM.GetHomeEffectEnabled() ? HomeBackgroundDM.GetHomeBackground(idol)?.EffectAssetPath : null;

    public static string GetApplyButtonLabel() => Text("ui_View_CombinationHome_IdolSelect_ApplyButtonLabel");

    public static string GetIdolSelectSceneTitle() => Text("ui_View_CombinationHome_IdolSelect_SceneTitle");

    public static string GetIdolSelectSceneDetail() => Text("ui_View_CombinationHome_IdolSelect_SceneDetail");

    /// <summary>
    /// Stores the pair: nothing is sent when it is the current one; otherwise the server is asked (a second idol of 0
    /// is left out) and on success the user model is merged and the state remembers the new favourite with her card.
    /// Then the callback runs; a failed request is the API client's and the callback does not run.
    /// </summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void UpdateSelectedIdol(int favoriteIdolId, int secondaryIdolId, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (favoriteIdolId == GetFavoriteIdolId() && secondaryIdolId == GetSecondaryIdolId())
        {
            callback();
            return;
        }

        var request = new ChangeFavoriteIdolAndSecondaryIdolRequest(favoriteIdolId, secondaryIdolId == 0 ? null : secondaryIdolId);
        new ChangeFavoriteIdolAndSecondaryIdol().Send(request, response =>
        {
            ApplyFavoriteChange(response, favoriteIdolId);
            callback();
        });
    }

    /// <summary>Merges a favourite change's answer and remembers the new favourite with the card she wears.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    internal static void ApplyFavoriteChange(UserModelResponse response, int favoriteIdolId)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (response.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The favourite belongs to a logged-in user.");
        state.SetUserFavoriteIdol(UserDM.FavoriteIdol?.SelectedCardId ?? 0, favoriteIdolId);
    }

    private static string Text(string key) => LocaleDM.GetText(Tag, key) ?? string.Empty;
}

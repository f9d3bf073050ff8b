using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

/// <summary>The two-idol home's data: the idols to choose from, the pair shown and its change, the pair choice's texts.</summary>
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

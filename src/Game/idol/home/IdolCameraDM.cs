using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The idol camera's data: which one or two idols stand there, their background and effect, touch lines and texts.</summary>
/// <remarks>The choice lives in the user status on the server. Main thread only.</remarks>
public static class IdolCameraDM
{
    private const string CameraTag = "idol_camera";

    /// <summary>The camera's first idol: the one chosen, else the favourite.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in, or neither is set.</exception>
    public static int GetPrimaryIdolId() => Status().CameraPrimaryIdolId ?? HomeDM.HomeIdolId;

    /// <summary>The camera's second idol; 0 for none.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static int GetSecondaryIdolId() => Status().CameraSecondaryIdolId ?? 0;

    /// <summary>Whether the camera shows one idol only.</summary>
    public static bool ExistsOnlyFavoriteIdol() => GetSecondaryIdolId() == 0;

    /// <summary>The camera's idols: the first, then the second when there is one.</summary>
    public static List<Idol> GetSelectedIdol()
    {
        var secondary = GetSecondaryIdolId();
        return secondary == 0 ? [new Idol(GetPrimaryIdolId())] : [new Idol(GetPrimaryIdolId()), new Idol(secondary)];
    }

    public static List<IIdol> GetAllIdol() => IdolDM.GetAllIdol();

    /// <summary>
    /// Stores a new choice on the server, then runs <paramref name="callback"/>: at once without a request when the
    /// choice is the current one; else after the answer is merged. A second idol of 0 sends none.
    /// </summary>
    /// <remarks>A failed request is handled by the API client and calls nothing back.</remarks>
    public static void UpdateSelectedIdol(int primaryIdolId, int secondaryIdolId, Action? callback)
    {
        if (primaryIdolId == GetPrimaryIdolId() && secondaryIdolId == GetSecondaryIdolId())
        {
            callback?.Invoke();
            return;
        }

        var request = new ChangeIdolCameraRequest(primaryIdolId, secondaryIdolId == 0 ? null : secondaryIdolId);
        new Wendrel.SVAPI.ChangeIdolCamera().Send(request, res =>
        {
            if (res.UserModel is { } changes)
            {
                UserModelDiffDM.UpdateUserModel(changes);
            }

            callback?.Invoke();
        });
    }

    /// <summary>The first idol's home background, not forced to the system background.</summary>
    public static BackgroundTheme GetBackgroundTheme() => new(GetPrimaryIdolId(), false);

    /// <summary>The effect of the first idol's background; null while background effects are off.</summary>
    public static string? GetBackgroundEffectPath() =>
        HomeBackgroundDM.GetHomeEffectEnabled() ? HomeBackgroundDM.GetHomeBackground(new Idol(GetPrimaryIdolId()))?.EffectAssetPath : null;

    /// <summary>The line for a touch of the parts: the card's own in the camera, else the ordinary one.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    public static VoiceMotion GetTouchVoiceMotion(int cardId, string[] partsNames) =>
        WendrelDM.Live2DDM.GetTouchVoiceMotionByCardEnforcement(WendrelDM.Live2DDM.Mode.Camera, cardId, partsNames, false)
        ?? WendrelDM.Live2DDM.GetTouchVoiceMotion(WendrelDM.Live2DDM.Mode.Camera, cardId, partsNames, false);

    public static bool IsCardCautionSuperDeformationSuit(int cardId) => CardCautionDM.IsCardCautionSuperDeformationSuit(cardId);

    public static string? GetIdolSelectSceneTitle() => LocaleDM.GetText(CameraTag, "ui_View_IdolCamera_IdolSelect_SceneTitle");

    public static string? GetIdolSelectSceneDetail() => LocaleDM.GetText(CameraTag, "ui_View_IdolCamera_IdolSelect_SceneDetail");

    public static string? GetApplyButtonLabel() => LocaleDM.GetText(CameraTag, "ui_View_IdolCamera_IdolSelect_ApplyButtonLabel");

    public static string? ScreenShotErrorTitle => HomeDM.ScreenShotErrorTitle;

    public static string? ScreenShotErrorMessage => HomeDM.ScreenShotErrorMessage;

    public static string? StorageCapacityErrorTitle => HomeDM.StorageCapacityErrorTitle;

    public static string? StorageCapacityErrorMessage => HomeDM.StorageCapacityErrorMessage;

    private static UserStatus Status() =>
        Wendrel.State.Inst?.UserModel.UserStatus ?? throw new InvalidOperationException("The camera's idols belong to a logged-in user.");
}

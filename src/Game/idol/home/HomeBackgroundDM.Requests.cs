using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class HomeBackgroundDM
{
    /// <summary>The idol id that applies a choice to every idol.</summary>
    private const int AllIdols = 0;

    public static void UpdateBackgroundType(int idolId, BackgroundType type, Action? onSuccess) =>
        Merged(new Wendrel.SVAPI.SetSelectedBackgroundType(), new SelectedBackgroundTypeRequest(idolId, type), onSuccess);

    public static void UpdateHomeNormalBackground(int idolId, HomeBackgroundContent background, Action? onSuccess) =>
        Merged(new Wendrel.SVAPI.SetSelectedBackgroundImage(), new SelectedBackgroundImageRequest(idolId, IdOf(background)), onSuccess);

    public static void UpdateAllIdolHomeNormalBackground(HomeBackgroundContent background, Action? onSuccess) =>
        UpdateHomeNormalBackground(AllIdols, background, onSuccess);

    public static void UpdateHomeTimeBackground(int idolId, BackgroundTimeType timeType, HomeBackgroundContent background, Action? onSuccess) =>
        Merged(new Wendrel.SVAPI.SetSelectedBackgroundImageTime(), new SelectedBackgroundImageTimeRequest(idolId, IdOf(background), timeType), onSuccess);

    public static void UpdateAllIdolHomeTimeBackground(BackgroundTimeType timeType, HomeBackgroundContent background, Action? onSuccess) =>
        UpdateHomeTimeBackground(AllIdols, timeType, background, onSuccess);

    /// <summary>Stores the idol's random set; a missing list leaves its key out of the request.</summary>
    public static void UpdateHomeRandomBackground(int idolId, List<int>? backgroundIDList, Action? onSuccess) =>
        Merged(new Wendrel.SVAPI.SetSelectedBackgroundImageRandom(), new SelectedBackgroundImageRandomRequest(idolId, backgroundIDList), onSuccess);

    /// <summary>Asks the server for the idol's random set and hands it on as it came.</summary>
    /// <remarks>A failed request is handled by the API client and calls nothing back.</remarks>
    public static void GetHomeRandomBackgroundList(int idolId, Action<List<int>?>? onSuccess) =>
        new Wendrel.SVAPI.GetSelectedBackgroundImageRandomList().Send(new SelectedBackgroundImageRandomListRequest(idolId), res => onSuccess?.Invoke(res.SelectedBackgroundImageList));

    /// <summary>Sends a change; on success merges the answer, detects the pop-ups it earned against the model from before, then runs <paramref name="onSuccess"/>.</summary>
    /// <remarks>A failed request is handled by the API client: nothing is merged and nothing called back.</remarks>
    private static void Merged<TRequest>(Wendrel.Rule<TRequest, UserModelResponse> rule, TRequest request, Action? onSuccess)
        where TRequest : Wendrel.ISerializable =>
        rule.Send(request, res =>
        {
            HomeDM.MergeAndDetect(res.UserModel);
            onSuccess?.Invoke();
        });

    private static int IdOf(HomeBackgroundContent background)
    {
        ArgumentNullException.ThrowIfNull(background);
        return background.Id;
    }
}

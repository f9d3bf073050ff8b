namespace Tolvane.DM;

/// <summary>The tutorial live's data: its end request, its title-call voice and its language.</summary>
public static class TutorialLiveDM
{
    /// <summary>The voice the tutorial's after-live effect plays and resumes.</summary>
    public const string TitleCallVoiceCueName = "se_0611";

    /// <summary>Tells the server the tutorial live is over; on success merges its answer's user model and calls back.</summary>
    /// <remarks>A failed request is handled by the API client and calls nothing back.</remarks>
    public static void FetchLiveResult(Action? callback) => TutorialManagerDM.RequestNextStep(callback);

    public static SoundCueInfo GetTitleCallVoiceCue() => SoundCueInfo.WendrelCreate(TitleCallVoiceCueName);

    public static string GetCurrentLanguage() => "ja";
}

/*
 * Carries a failure of the game service to the onError callbacks as an immutable pair of kind and
 * message. The constructor is private, so an instance comes from one of the static factories, each
 * of which fixes the kind and takes the text from its caller. Receivers branch on Type or on the
 * Is properties, which compare it afresh at each read.
 */
namespace Mirrane.Social.GameService;

/// <summary>One failure of the platform game service: its kind and the client's message.</summary>
public sealed class GameServiceError
{
    private GameServiceError(GameServiceErrorType type, string message)
    {
        Type = type;
        Message = message;
    }

    public string Message { get; }

    public GameServiceErrorType Type { get; }

    public bool IsFailedAuthentication => Type == GameServiceErrorType.FailedAuthentication;

    public bool IsFailedReportAchievement => Type == GameServiceErrorType.FailedReportAchievement;

    public bool IsFailedLoadSharedData => Type == GameServiceErrorType.FailedLoadSharedData;

    public bool IsFailedSaveSharedData => Type == GameServiceErrorType.FailedSaveSharedData;

    public bool IsNotImplemented => Type == GameServiceErrorType.NotImplemented;

    public static GameServiceError FailedAuthentication(string message) => new(GameServiceErrorType.FailedAuthentication, message);

    public static GameServiceError FailedReportAchievement(string message) => new(GameServiceErrorType.FailedReportAchievement, message);

    public static GameServiceError FailedReportLeaderboard(string message) => new(GameServiceErrorType.FailedReportLeaderboard, message);

    public static GameServiceError FailedLoadSharedData(string message) => new(GameServiceErrorType.FailedLoadSharedData, message);

    public static GameServiceError FailedSaveSharedData(string message) => new(GameServiceErrorType.FailedSaveSharedData, message);

    public static GameServiceError NotImplemented(string message) => new(GameServiceErrorType.NotImplemented, message);

    /// <summary>
    /// Kinds without an arm of their own fall to the default and give the bare message:
    /// FailedSaveSharedData("disk full") prints "disk full". Read Type where the kind matters.
    /// </summary>
    public override string ToString() => Type switch
    {
        GameServiceErrorType.FailedAuthentication => "FailedAuthentication: " + Message,
        GameServiceErrorType.FailedReportAchievement => "IsFailedReportAchievement: " + Message,
        _ => Message,
    };
}

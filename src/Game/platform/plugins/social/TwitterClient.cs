using Engine;
using Tolvane.DM;
using Wendrel;

namespace Mirrane.DesktopPlugins;

/// <summary>
/// The desktop's social-posting client, against the bundled identity service: a session kept in memory, the sign-in
/// dialog when there is none, and compose, which posts the text as the signed-in account.
/// </summary>
/// <remarks>Main thread only; answers come back on it.</remarks>
public static class TwitterClient
{
    private const string Service = "twitter";

    private static readonly LoopValue<bool> Initialized = new(LoopScope.Application, false);

    /// <summary>The kept session; signed in while it holds one.</summary>
    public static OutsideSession Session { get; } = new(Service);

    public static bool IsInitialized => Initialized.Value;

    public static string ServiceName => TitleDM.GetTwitterString() ?? Service;

    public static void Init() => Initialized.Value = true;

    /// <summary>Signs in through the dialog (or the kept session); the answer is null when the player cancelled.</summary>
    public static void LogIn(Action<LocalIdentityAnswer?> onDone) => Session.Acquire(ServiceName, null, ask: true, onDone);

    /// <summary>Posts the text as the session's account; success gets the post's id.</summary>
    public static void Compose(OutsideSession session, string text, Action<string>? onSuccess, Action? onFailure) =>
        session.Post("post", new Dictionary<string, string> { ["text"] = text }, answer =>
        {
            if (answer.IsSuccess && answer["post_id"] is { } postId)
            {
                onSuccess?.Invoke(postId);
                return;
            }

            onFailure?.Invoke();
        });

    public static void LogOut() => Session.SignOut();
}

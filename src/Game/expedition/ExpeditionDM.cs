using Wendrel;

namespace Tolvane.DM;

/// <summary>The expeditions' data manager: the list and its status rules, the working decks, bonus and regulation, and the deck editor's lists.</summary>
/// <remarks>Main thread only. It keeps nothing: the per-login data is the client state's <see cref="ExpeditionState"/>.</remarks>
public static partial class ExpeditionDM
{
    /// <summary>The number of positions in a deck.</summary>
    public const int DeckCardNum = 7;

    private const string TextTag = "expedition";

    /// <summary>The expedition the detail, deck and result screens work on.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static int CurrentExpeditionID
    {
        get => State.CurrentExpeditionId;
        set => State.CurrentExpeditionId = value;
    }

    public static void PushFinishReturnExpedition(int expeditionId) => State.PushFinishReturnExpedition(expeditionId);

    public static ReturnExpeditionInfo? PopFinishReturnExpedition() => State.PopFinishReturnExpedition();

    public static void PushReduceTimeReturnExpedition(int expeditionId, int consumeLivePoint) => State.PushReduceTimeReturnExpedition(expeditionId, consumeLivePoint);

    public static ReturnExpeditionInfo? PopReduceTimeReturnExpedition() => State.PopReduceTimeReturnExpedition();

    public static bool HasFinishReturnExpedition() => State.HasFinishReturnExpedition();

    public static bool HasReduceTimeReturnExpedition() => State.HasReduceTimeReturnExpedition();

    public static bool HasReturnedExpedition() => State.HasReturnedExpedition();

    public static List<int> GetReturnedExpeditionIds() => State.GetReturnedExpeditionIds();

    public static void ClearReturnExpeditionInfos() => State.ClearReturnExpeditionInfos();

    /// <summary>The expedition data of the logged-in user.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    private static ExpeditionState State =>
        Wendrel.State.Inst?.ExpeditionState ?? throw new InvalidOperationException("The expedition data can only be used while a user is logged in.");

    private static string Text(string id, params object?[] args) => LocaleDM.GetText(TextTag, id, args) ?? string.Empty;

    /// <summary>The server time now.</summary>
    /// <exception cref="InvalidOperationException">No response has set the server clock yet.</exception>
    private static long Now => Clock.RequireTimestamp();
}

using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Refund;

/// <summary>What an account could get refunded once the service has ended: its name, its free coins and its paid coins and tickets by category.</summary>
/// <remarks>
/// The paid coins come from the account's two store purses. The server sells no tickets, so every account is shown
/// one marked demo ticket category, which gives each account something to apply for.
/// </remarks>
internal sealed record RefundBalance(string UserName, long FreeAmount, ImmutableArray<(string Category, long Amount)> Coins, ImmutableArray<(string Category, long Amount)> Tickets)
{
    public const string DemoTicketCategory = "［デモ］有償ライブチケット";

    public const long DemoTicketAmount = 3;

    private static readonly ImmutableArray<(string Purse, string Category)> PaidPurses =
    [
        ("apple_sns_coin", "有償プリズム（App Store 購入分）"),
        ("google_sns_coin", "有償プリズム（Google Play 購入分）"),
    ];

    /// <summary>What a user id without an account is shown: nothing at all.</summary>
    public static readonly RefundBalance None = new(string.Empty, 0, [], []);

    public bool IsEmpty => Coins.IsEmpty && Tickets.IsEmpty;

    /// <summary>The balance of the account with the user id; <see cref="None"/> when no account has it.</summary>
    /// <exception cref="BadRequestException">The service still runs.</exception>
    public static RefundBalance Read(EndpointRequest request, ServiceEnd serviceEnd, int userId)
    {
        Check(serviceEnd);
        if (request.Store.FindPlayer(userId) is null)
            return None;
        var status = PlayerState.Open(request.Store, userId, request.Now).Status;
        var coins = PaidPurses
            .Select(purse => (purse.Category, Amount: status[purse.Purse]?.GetValue<long>() ?? 0))
            .Where(purse => purse.Amount > 0)
            .ToImmutableArray();
        return new RefundBalance(status["name"]?.GetValue<string>() ?? string.Empty, status["free_sns_coin"]?.GetValue<long>() ?? 0, coins, [(DemoTicketCategory, DemoTicketAmount)]);
    }

    /// <summary>Refunds are answered only once the service has ended.</summary>
    /// <exception cref="BadRequestException">The service still runs.</exception>
    public static void Check(ServiceEnd serviceEnd)
    {
        if (!serviceEnd.IsEnded)
            throw new BadRequestException("The service still runs: refunds open only once it has ended.");
    }

    /// <summary>The answer of the balance path.</summary>
    public JsonObject ToResponse() => new()
    {
        ["user_name"] = UserName,
        ["free_amount"] = Text(FreeAmount),
        ["virtual_money_sns_coin_list"] = List(Coins),
        ["virtual_money_ticket_list"] = List(Tickets),
    };

    private static JsonArray List(ImmutableArray<(string Category, long Amount)> entries) =>
        [.. entries.Select(entry => (JsonNode)new JsonObject { ["category_name"] = entry.Category, ["amount"] = Text(entry.Amount) })];

    private static string Text(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}

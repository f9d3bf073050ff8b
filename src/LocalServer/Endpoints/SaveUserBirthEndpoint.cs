using System.Text;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.UserModel;

namespace LocalServer.Endpoints;

/// <summary>
/// Stores the player's birth, sent encrypted under the session key, and answers the age and monthly purchase limit
/// it gives. A birth is stored once: a second save, or a birth no player can have, gets the alternate answer and
/// changes nothing, so a client cannot lift a minor's limit by entering another birth. The birth is never logged.
/// </summary>
internal sealed class SaveUserBirthEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/billing/saveUserBirth";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var sessionKey = request.Store.FindPlayer(player.UserId)?.SessionKey ?? throw new BadRequestException("The player has no session.");
        var year = Decrypt(sessionKey, request.RequireString("year"));
        var month = Decrypt(sessionKey, request.RequireString("month"));
        if (player.Find(ServerTables.UserBirth, 0) is not null || year is null || month is null
            || PlayerBirth.Parse(year, month, master.ConstantInt(MasterRules.MinYearValue), request.Now) is not { } birth)
            return EndpointResult.Alternate(new JsonObject());

        player.Put(new Storage.StoredRow(ServerTables.UserBirth, 0, birth.ToRow()));
        return EndpointResult.Normal(new JsonObject
        {
            ["age"] = birth.AgeAt(request.Now),
            ["user_billing_info"] = new JsonObject
            {
                ["purchase_limit"] = birth.MonthlyLimitAt(request.Now, master.ConstantInt(MasterRules.AdultAge)),
                ["purchased_sns_coin_in_this_month"] = new PaidShop(master.ConstantInt(MasterRules.AppDateOffsetSecs)).PurchasedThisMonth(player, request.Now),
            },
        });
    }

    private static string? Decrypt(byte[] sessionKey, string value) =>
        SessionCipher.Decrypt(sessionKey, value) is { } plain ? Encoding.UTF8.GetString(plain) : null;
}

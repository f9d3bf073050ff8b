/*
 * Stores month and day in the player's status after two checks, then saves the status and answers
 * the changed model. One field already filled is enough to refuse the request.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Social;

/// <summary>Stores the player's birthday once: a real month and day, 29 February included; a second one is refused.</summary>
internal sealed class SetBirthdayEndpoint : IGameEndpoint
{
    /// <summary>
    /// Any leap year would do: it gives February 29 days, so 2/29 passes and 2/30 is refused.
    /// </summary>
    private const int LeapYear = 2000;

    public string Path => "/user/setBirthday";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var month = request.RequireInt("month");
        var day = request.RequireInt("day");
        Check.Holds(player.Status["birth_month"] is null && player.Status["birth_day"] is null, "The birthday is stored already.");
        // The month is tested first because DaysInMonth throws for a month outside 1 to 12.
        Check.Holds(month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(LeapYear, month), $"{month}/{day} is no day of the year.");
        player.Status["birth_month"] = month;
        player.Status["birth_day"] = day;
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

/*
 * Builds the account summary for look-ups that have already proved the outside account and found
 * its linked user.
 */
using System.Text.Json.Nodes;
using LocalServer.Identity;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Account;

/// <summary>The summary of a linked game account that a look-up answers, with its password masked for the look-up's mask.</summary>
internal static class LinkedAccountData
{
    public static JsonObject Of(EndpointRequest request, OutsideProof proof, int userId)
    {
        var status = PlayerState.Open(request.Store, userId, request.Now).Status;
        // Status nodes are cloned because a JsonNode can have only one parent. Paid coins add both
        // stores' balances, a missing one counting as zero: 30 and none give 30.
        return new JsonObject
        {
            ["user_id"] = userId,
            ["authorization_key"] = proof.AuthorizationKey(request.Store, userId, request.RequireString("mask")),
            ["name"] = status["name"]?.DeepClone(),
            ["rank"] = status["level"]?.DeepClone(),
            ["last_login_at"] = status["lastlogin_days_count_at"]?.DeepClone(),
            ["free_sns_coin"] = status["free_sns_coin"]?.DeepClone(),
            ["payment_sns_coin"] = (status["apple_sns_coin"]?.GetValue<int>() ?? 0) + (status["google_sns_coin"]?.GetValue<int>() ?? 0),
        };
    }
}

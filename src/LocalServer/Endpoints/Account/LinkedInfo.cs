using System.Text.Json.Nodes;
using LocalServer.Identity;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Account;

/// <summary>The login answer's link flags, read from the stored links.</summary>
internal static class LinkedInfo
{
    public static JsonObject Of(IStoreTransaction store, int userId) => new()
    {
        ["is_platform_linked"] = IsLinked(store, OutsideService.GameService, userId),
        ["is_norvu_id_linked"] = IsLinked(store, OutsideService.NorvuId, userId),
        ["is_twitter_linked"] = IsLinked(store, OutsideService.Twitter, userId),
        ["is_facebook_linked"] = IsLinked(store, OutsideService.Facebook, userId),
        // Sign in with Apple does not exist on this platform.
        ["is_sign_in_with_apple_linked"] = false,
    };

    private static bool IsLinked(IStoreTransaction store, OutsideService service, int userId) => store.FindLinkedAccount(service.Name, userId) is not null;
}

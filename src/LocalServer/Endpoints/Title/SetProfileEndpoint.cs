using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Title;

/// <summary>
/// Stores the player's name and message. A name blank after trimming is the alternate body with the text key of the
/// refusal; a name or message longer than the master's limits is refused as invalid. Either way nothing changes.
/// </summary>
internal sealed class SetProfileEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/user/setProfile";

    /// <summary>The refusal of a blank name.</summary>
    public const string BlankNameKey = "profile.profile_error_massage_blank_word_user_name";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var name = request.OptionalString("name")?.Trim();
        var message = request.OptionalString("message");
        if (name is { Length: 0 })
            return EndpointResult.Alternate(new JsonObject { ["error_key"] = BlankNameKey });
        CheckLength(name, "name", master.ConstantInt(MasterRules.UserNameMaxLength));
        CheckLength(message, "message", master.ConstantInt(MasterRules.MessageMaxLength));
        if (name is not null)
            player.Status["name"] = name;
        if (message is not null)
            player.Status["message"] = message;
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    private static void CheckLength(string? text, string key, int limit)
    {
        if (text?.Length > limit)
            throw new BadRequestException($"\"{key}\" is longer than {limit} characters.");
    }
}

using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Endpoints.Social;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Title;

/// <summary>
/// Stores the player's name, message and publish switches. A name blank after trimming is the alternate body with the
/// text key of the refusal; a name or message longer than the master's limits, a message of more lines than they
/// allow, or a character the game does not accept (markup included) is refused as invalid. Either way nothing changes.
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
        if (name is not null && !ProfileText.IsAccepted(name, false))
            throw new BadRequestException("\"name\" holds a character the game does not accept.");
        if (message is not null && !ProfileText.IsAccepted(message, true))
            throw new BadRequestException("\"message\" holds a character the game does not accept.");
        if (message?.Split('\n').Length > master.ConstantInt(MasterRules.MessageMaxNumLines))
            throw new BadRequestException("\"message\" holds more lines than the master allows.");
        var profile = PublicProfile.Of(request.Store, player.UserId);
        (profile with
        {
            HeartLink = request.OptionalBool("is_heart_link") ?? profile.HeartLink,
            LoveLevel = request.OptionalBool("is_love_level") ?? profile.LoveLevel,
            LivePlay = request.OptionalBool("is_live_play") ?? profile.LivePlay,
            UseIdolRanking = request.OptionalBool("is_use_idol_ranking") ?? profile.UseIdolRanking,
        }).Save(request.Store, player.UserId);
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

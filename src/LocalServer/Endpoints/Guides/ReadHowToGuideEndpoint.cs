using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Guides;

/// <summary>
/// Marks a how-to guide theme read and answers the player's row of it with its read time. The theme must be in the
/// master data, in its window, and its group's page to read first must be read; a theme already read keeps its first
/// read time.
/// </summary>
internal sealed class ReadHowToGuideEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/howToGuide/hasReadHowToGuide";

    /// <summary>The user model's table of read themes, keyed by theme id.</summary>
    public const string Table = "user_how_to_guide_mission_by_mission_id";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var themeId = request.RequireInt("id");
        var theme = Check.InMaster(master.HowToGuideTheme(themeId), "how-to guide theme", themeId);
        var player = request.Player();
        Check.Holds(theme.IsOpenAt(request.Now), $"The how-to guide theme {themeId} is not open now.");
        if (theme.Condition is { } page)
        {
            var first = Check.InMaster(master.HowToGuidePage(theme.GroupNo, page), "how-to guide page", page);
            Check.Holds(IsRead(player.Find(Table, first.Id)), $"The how-to guide theme {themeId} needs theme {first.Id} read first.");
        }

        var row = player.Find(Table, themeId) is { } held && IsRead(held) ? held : new JsonObject { ["read_at"] = request.Now };
        player.Put(new StoredRow(Table, themeId, row));

        // The client folds every answer's model in with its status row.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    private static bool IsRead(JsonObject? row) => row?["read_at"] is JsonValue;
}

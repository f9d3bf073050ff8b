using System.Collections.Frozen;
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Tutorial;

/// <summary>
/// Moves the player's tutorial one step on: the first episode to the tutorial live, the live to its closing step, the
/// closing step to the end. A finished tutorial or a step outside that road is refused and nothing changes.
/// </summary>
internal sealed class TutorialNextStepEndpoint : IGameEndpoint
{
    public const string PathName = "/tutorial/nextstep";

    private static readonly FrozenDictionary<int, int> NextSteps = new Dictionary<int, int>
    {
        [TutorialSteps.BeforeEpisode] = TutorialSteps.LiveTutorial,
        [TutorialSteps.LiveTutorial] = TutorialSteps.Complete,
        [TutorialSteps.Complete] = TutorialSteps.Finished,
    }.ToFrozenDictionary();

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var step = TutorialSteps.Of(player);
        Check.Holds(NextSteps.TryGetValue(step, out var next), $"The tutorial cannot move on from step {step}.");
        player.Status["tutorial_step"] = next;
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

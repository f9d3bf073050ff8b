using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Endpoints.Live;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Tutorial;

/// <summary>
/// Answers the chart of the tutorial live to a player standing at the tutorial's live step; the tutorial scores it
/// itself, so no play is recorded and nothing is spent.
/// </summary>
internal sealed class TutorialStartLiveEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/tutorial/startLive";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var step = TutorialSteps.Of(request.Player());
        Check.Holds(step == TutorialSteps.LiveTutorial, $"The tutorial live is played at step {TutorialSteps.LiveTutorial}, not at step {step}.");
        var live = master.LiveChart(StarterFacts.TutorialLiveId, StarterFacts.TutorialLiveDifficulty)
            ?? throw new InvalidDataException($"The master data has no tutorial live {StarterFacts.TutorialLiveId} at difficulty {StarterFacts.TutorialLiveDifficulty}.");
        return EndpointResult.Normal(new JsonObject { ["note_info_list"] = LiveStart.Notes(live) });
    }
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The story of the tutorial's prologue: its scenario and the package that holds it.</summary>
public sealed class StoryPrologueParam : IStoryParam
{
    public string ScenarioPath { get; } = Constant.ScenarioScriptPathPrefix + Constant.TutorialScenarioScriptFileName;

    public string DownloadKey { get; } = "story:" + Constant.TutorialScenarioScriptFileName;
}

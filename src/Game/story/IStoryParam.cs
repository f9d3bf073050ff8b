namespace Tolvane.DM;

/// <summary>One episode to play in the story scene; the concrete kind says how its reading is reported.</summary>
public interface IStoryParam
{
    /// <summary>The asset path of the episode's scenario script.</summary>
    string ScenarioPath { get; }
}

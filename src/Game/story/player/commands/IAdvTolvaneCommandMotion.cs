namespace Tolvane.View.Story;

/// <summary>A command that plays idols' voice-motions, naming the idols by character id.</summary>
public interface IAdvTolvaneCommandMotion
{
    /// <summary>The character ids, joined by ","; empty for none.</summary>
    string CharacterId { get; }
}

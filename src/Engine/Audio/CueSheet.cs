namespace Engine.Audio;

/// <summary>The loaded data of a cue sheet: its cues by name.</summary>
public sealed class CueSheet
{
    private readonly Dictionary<string, Cue> _cues;

    internal CueSheet(IEnumerable<Cue> cues)
    {
        _cues = cues.ToDictionary(cue => cue.Name, StringComparer.Ordinal);
    }

    public IReadOnlyCollection<Cue> Cues => _cues.Values;

    public bool TryGetCue(string cueName, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Cue? cue) =>
        _cues.TryGetValue(cueName, out cue);

    /// <summary>The names of the parameter controls a cue uses; empty for a cue not in the sheet.</summary>
    public IReadOnlyList<string> GetParamControlNames(string cueName) =>
        _cues.TryGetValue(cueName, out var cue) ? cue.ParamControls : [];
}

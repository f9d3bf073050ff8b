/*
 * Keeps three separate tables, for scenes, constants and macros, each mapping a resource string to
 * the list of names recorded for it. The tables never touch each other, so a resource can be known
 * in one and absent from another, and keys match by exact case. Removing or clearing drops only
 * these records, so read a resource's names before removing it if they are still needed.
 */
namespace Sulvex.NovelKit;

/// <summary>Which scenes, constants and macros each script file added, so each file loads once.</summary>
public class AdvScriptResourceManager
{
    private readonly Dictionary<string, List<string>> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _constantValues = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _macro = new(StringComparer.Ordinal);

    /// <summary>
    /// Stores the caller's list itself, not a copy, and replaces an earlier list for the same
    /// resource instead of merging.
    /// </summary>
    public void AddScene(string resource, List<string> names) => _scenes[resource] = names;

    public void AddConstantValues(string resource, List<string> names) => _constantValues[resource] = names;

    public void AddMacro(string resource, List<string> names) => _macro[resource] = names;

    public void RemoveScenes(string resource) => _scenes.Remove(resource);

    public void RemoveConstantValues(string resource) => _constantValues.Remove(resource);

    public void RemoveMacro(string resource) => _macro.Remove(resource);

    /// <summary>
    /// Tests the key alone, so a resource recorded with an empty list still counts as present.
    /// </summary>
    public bool ContainsScenes(string resource) => _scenes.ContainsKey(resource);

    public bool ContainsConstantValues(string resource) => _constantValues.ContainsKey(resource);

    public bool ContainsMacro(string resource) => _macro.ContainsKey(resource);

    /// <summary>
    /// Gives null for an unrecorded resource, otherwise the stored list itself, so changes to it
    /// alter the record.
    /// </summary>
    public List<string>? GetScenes(string resource) => _scenes.GetValueOrDefault(resource);

    public List<string>? GetConstantValues(string resource) => _constantValues.GetValueOrDefault(resource);

    public List<string>? GetMacros(string resource) => _macro.GetValueOrDefault(resource);

    public void ClearScenes() => _scenes.Clear();

    public void ClearConstantValues() => _constantValues.Clear();

    public void ClearMacro() => _macro.Clear();

    public void ClearAll()
    {
        ClearScenes();
        ClearConstantValues();
        ClearMacro();
    }
}

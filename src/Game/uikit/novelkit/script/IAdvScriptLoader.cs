namespace Sulvex.NovelKit;

/// <summary>Turns a script asset into lines.</summary>
public interface IAdvScriptLoader
{
    IAdvResourceLoader? Loader { get; set; }

    /// <summary>The lines of the script file, or no lines.</summary>
    string[] Load(string path);
}

namespace Sulvex.NovelKit;

/// <summary>Resolves text keys to display texts.</summary>
public interface IAdvLocalizer
{
    string Resolve(string key);
}

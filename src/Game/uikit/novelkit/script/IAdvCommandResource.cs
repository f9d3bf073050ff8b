namespace Sulvex.NovelKit;

/// <summary>A command that names assets, so a tool or a host can list a script's assets from its commands.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1040:Avoid empty interfaces", Justification = "A marker the resource scan looks for.")]
public interface IAdvCommandResource
{
}

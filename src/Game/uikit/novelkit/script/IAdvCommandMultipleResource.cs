namespace Sulvex.NovelKit;

/// <summary>A command whose resource word may name several assets.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1040:Avoid empty interfaces", Justification = "A marker the resource scan looks for.")]
public interface IAdvCommandMultipleResource
{
}

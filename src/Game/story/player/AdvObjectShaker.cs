namespace Tolvane.View.Story;

/// <summary>The shake of a story object; the story's object templates carry it, so the shake commands find it, and it stops with its object.</summary>
public class AdvObjectShaker : Sulvex.NovelKit.AdvObjectShaker
{
}

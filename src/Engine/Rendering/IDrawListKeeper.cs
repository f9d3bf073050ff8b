namespace Engine.Rendering;

/// <summary>A reader that keeps a draw list as it stands, to read later, and is told before it changes.</summary>
internal interface IDrawListKeeper
{
    /// <summary>Called once, before the first change to the list after <see cref="DrawList.Keep"/>.</summary>
    void BeforeChange(DrawList drawList);
}

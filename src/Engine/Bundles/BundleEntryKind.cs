namespace Engine.Bundles;

/// <summary>The kinds of assets a bundle holds; the values are written into bundle files.</summary>
public enum BundleEntryKind : byte
{
    Texture = 1,
    Sprite = 2,
    Font = 3,
    Text = 4,
    Bytes = 5,
    Material = 6,
    Template = 7,
    AnimationStateMachine = 8,

    /// <summary>A plain data object of a type registered with <see cref="DataAssets"/>.</summary>
    Data = 9,
}

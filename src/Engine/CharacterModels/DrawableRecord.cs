using System.Numerics;

namespace Engine.CharacterModels;

/// <summary>What one drawable looked like after the last update of its model, and what that update changed.</summary>
/// <remarks>Made by <see cref="CharacterModel.CreateDrawableRecords"/> and rewritten in place by <see cref="CharacterModel.RefreshDrawableRecords"/>.</remarks>
public sealed class DrawableRecord
{
    internal DrawableRecord(int vertexCount) => VertexPositions = new Vector3[vertexCount];

    /// <summary>The deformed vertices, converted to mesh positions.</summary>
    public Vector3[] VertexPositions { get; }

    /// <summary>The drawable's opacity, its part tree's included, 0 to 1.</summary>
    public float Opacity { get; internal set; }

    /// <summary>Its place in the drawing order: 0 draws first, one more each drawable after.</summary>
    public int RenderOrder { get; internal set; }

    /// <summary>Whether it shows: its opacity is above 0.</summary>
    public bool IsVisible { get; internal set; }

    public bool OpacityChanged { get; internal set; }

    public bool VertexPositionsChanged { get; internal set; }

    /// <summary>Whether the update changed anything of it: opacity, vertices, render order or visibility.</summary>
    public bool AnythingChanged { get; internal set; }
}

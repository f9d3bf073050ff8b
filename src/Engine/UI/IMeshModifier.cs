namespace Engine.UI;

/// <summary>A component that changes the mesh of the graphic on its object after the graphic built it.</summary>
/// <remarks>Modifiers run in component order each time the graphic rebuilds its vertices.</remarks>
public interface IMeshModifier
{
    void ModifyMesh(MeshBuilder mesh);
}

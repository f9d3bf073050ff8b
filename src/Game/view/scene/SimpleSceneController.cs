namespace Tolvane.Extends;

/// <summary>The controller the entry point adds to a scene that has none.</summary>
public sealed class SimpleSceneController : SceneController;

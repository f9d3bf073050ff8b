namespace Tolvane.View;

/// <summary>One scene a feature puts into the scene catalogue: its record, the built-in template it opens with, and how it is registered.</summary>
/// <param name="Info">The scene's record.</param>
/// <param name="TemplatePath">
/// The built-in template the scene is made of, or, for a scene built in code, the first one it loads; the content
/// builder writes it among the feature's own families.
/// </param>
/// <param name="Register">Puts the scene into the current loop's catalogue unless it is there already.</param>
public sealed record FeatureScene(SceneInfo Info, string TemplatePath, Action Register);

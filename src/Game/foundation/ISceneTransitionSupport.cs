namespace Mirrane;

/// <summary>The receiver of the scene-change operations of <see cref="SceneTransitionSupport"/>; it has no operations.</summary>
public interface ISceneTransitionSupport
{
}

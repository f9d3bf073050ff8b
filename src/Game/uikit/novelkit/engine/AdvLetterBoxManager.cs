using Engine;

namespace Sulvex.NovelKit;

/// <summary>The letter box and pillar box of one engine: at most one box, from its show to the end of its hide.</summary>
public class AdvLetterBoxManager(AdvMainEngine engine)
{
    public AdvMainEngine Engine { get; } = engine;

    public AdvLetterBoxController? Controller { get; private set; }

    public bool IsShow => Controller is not null;

    /// <summary>Builds a box under the parent and grows it in over the time; the growth is a movement, so moving on completes it.</summary>
    public virtual void Show(SceneObject parent, AdvLetterBoxController.BlindType type, float time, float size, bool isPixel)
    {
        Controller = isPixel
            ? AdvLetterBoxController.CreateFromPixel(parent, OnHide, type, size)
            : AdvLetterBoxController.CreateFromRatio(parent, OnHide, type, size);
        Controller.Show(time);
        Engine.MovementManager?.Register(Controller.Tween);
    }

    public virtual void SetBlindImage(Engine.Rendering.Sprite? image) => Controller?.SetImage(image);

    /// <summary>Draws the box back over the time; it is destroyed when fully hidden.</summary>
    /// <exception cref="InvalidOperationException">No box is shown.</exception>
    public virtual void Hide(float time) => (Controller ?? throw new InvalidOperationException("No letter box is shown.")).Hide(time);

    /// <summary>Destroys the box and forgets it.</summary>
    public virtual void OnHide()
    {
        Controller?.SceneObject.Destroy();
        Controller = null;
    }

    public virtual void Release()
    {
        if (Controller is not null)
        {
            OnHide();
        }
    }
}

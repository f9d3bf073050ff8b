using Engine;

namespace Sulvex.Components;

/// <summary>A toggle shown by activating one of two scene objects.</summary>
public class GameObjectToggle : BasicToggle
{
    private SceneObject? _onStateGameObject;
    private SceneObject? _offStateGameObject;

    /// <summary>Active while on; setting it does not refresh the display.</summary>
    public virtual SceneObject? OnStateGameObject
    {
        get => _onStateGameObject;
        set => _onStateGameObject = value;
    }

    /// <summary>Active while off; setting it does not refresh the display.</summary>
    public virtual SceneObject? OffStateGameObject
    {
        get => _offStateGameObject;
        set => _offStateGameObject = value;
    }

    protected override void OnUpdateIsOn() => UpdateDisplay();

    protected override void UpdateDisplay()
    {
        OnStateGameObject?.SetActive(IsOn);
        OffStateGameObject?.SetActive(!IsOn);
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateDisplay();
    }
}

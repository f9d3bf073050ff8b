using Engine;

namespace Sulvex.NovelKit;

/// <summary>The engine's UI hub: message windows, backlog, choices and screen clicks.</summary>
public class AdvUIManager : Component, IAdvManagementComponent
{
    public AdvWindowManager WindowManager { get; protected set; } = null!;

    public AdvBacklogManager BacklogManager { get; protected set; } = new();

    public AdvSelectManager SelectManager { get; protected set; } = new();

    /// <summary>Whether screen clicks reach the engine.</summary>
    public bool IsTouchEnable { get; private set; } = true;

    public virtual void Init(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        WindowManager.Init(engine);
    }

    public virtual void Uninit() => WindowManager.Uninit();

    public void SetTouchEnable(bool isEnable) => IsTouchEnable = isEnable;

    protected override void Awake() => WindowManager ??= SceneObject.GetComponent<AdvWindowManager>() ?? SceneObject.AddComponent<AdvWindowManager>();
}

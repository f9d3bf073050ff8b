namespace Sulvex.NovelKit;

/// <summary>A manager that the engine initialises when a scenario starts and uninitialises when it releases everything.</summary>
public interface IAdvManagementComponent
{
    void Init(AdvMainEngine engine);

    void Uninit();
}

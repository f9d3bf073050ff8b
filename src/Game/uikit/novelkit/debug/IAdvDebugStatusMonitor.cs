namespace Sulvex.NovelKit;

/// <summary>A source of status lines, started with the scenario and updated every frame while it plays.</summary>
public interface IAdvDebugStatusMonitor
{
    void Init(IAdvDebugStatusHandler handler);

    void Start();

    void Update();
}

namespace Sulvex.NovelKit;

/// <summary>A command with its own behaviour when the player fast-forwards over it.</summary>
public interface IAdvCommandControlComplement
{
    bool ExecuteByComplement(AdvMainEngine engine);
}

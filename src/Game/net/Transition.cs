using Engine;

namespace Wendrel;

/// <summary>The framework's only way into the game's scene navigation and dialogs, through the bridge in force.</summary>
public static class Transition
{
    private static readonly LoopValue<ISceneBridge?> InForce = new(LoopScope.Application, null);

    /// <summary>The bridge in force; the scene framework installs it at start.</summary>
    /// <exception cref="InvalidOperationException">Read before the scene framework installed one.</exception>
    public static ISceneBridge Bridge
    {
        get => InForce.Value ?? throw new InvalidOperationException("No scene bridge is installed: the scene framework installs it at start.");
        set => InForce.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void BackToTitle(bool immediately) => Bridge.BackToTitle(immediately);

    public static void NeedUpdateAssetError() => Bridge.NeedUpdateAssetError();
}

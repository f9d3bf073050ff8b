using Mirrane;

namespace Tolvane.View.Gacha;

/// <summary>The draw animation's screen; it hands the draw on to the result screen as soon as it is shown.</summary>
/// <remarks>Main thread only. The result is pushed on the scene's stack, so back from it returns to the top screen.</remarks>
public sealed class GachaAnimation : SubSceneBase
{
    /// <summary>The key of the animation cards in the screen's parameter.</summary>
    public const string GachaAnimationParamKey = "GachaAnimationKey";

    private EntryPoint? _entryPoint;
    private IMemory? _bag;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param) => _bag = param as IMemory;

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        ShowResult();
    }

    /// <summary>The back key skips to the result, as the load does.</summary>
    public void OnEscapeEvent() => ShowResult();

    private void ShowResult()
    {
        if (_bag is { } bag)
        {
            _bag = null;
            _entryPoint?.LoadSubScene(SubSceneInfo.GachaResult, bag, true);
        }
    }
}

using Engine.Rendering;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LiveResult;

namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>A rank passed in the count-up: the rank-up effect with the rank's two pictures; it completes when the effect closes.</summary>
/// <remarks>Main thread only. The pictures are loaded with the battle points' other assets.</remarks>
public sealed class ScoreBattleResultPointRankUpAnimation(ScoreBattleResultPointRankUpInfo info) : IUIAnimation
{
    private Texture2D? _prevTexture;
    private Texture2D? _nextTexture;

    public ScoreBattleResultPointRankUpInfo Info { get; } = info ?? throw new ArgumentNullException(nameof(info));

    /// <summary>Loads the rank's pictures before and after.</summary>
    public IAsyncOperation LoadAssets() => new MixedAsyncOperation(
    [
        AssetLoader.LoadAsync<Texture2D>(Info.PrevImagePath, texture => _prevTexture = texture),
        AssetLoader.LoadAsync<Texture2D>(Info.NextImagePath, texture => _nextTexture = texture),
    ]);

    /// <inheritdoc/>
    public ICompleter PlayShowAnimation() => new Completer(done => EffectDialog.Open<ScoreBattleRankUpEffectDialogItem>(
        AssetPath.ScoreBattleRankUpEffectDialogItemPath,
        ScoreBattleRankUpEffectDialogItem.CreateParameter(_prevTexture, _nextTexture, Info.Description),
        done));

    /// <inheritdoc/>
    public ICompleter PlayHideAnimation() => ResultSteps.Done();
}

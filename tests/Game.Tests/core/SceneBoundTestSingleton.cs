/*
 * Counts its OnAwake calls and opts out of being kept across scene changes.
 */
using Tolvane;

namespace Game.Tests.Core;

public sealed class SceneBoundTestSingleton : SingletonComponent<SceneBoundTestSingleton>
{
    public int AwakeCount { get; private set; }

    protected override bool KeepAcrossScenes => false;

    protected override void OnAwake() => AwakeCount++;
}

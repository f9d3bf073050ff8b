/*
 * Writes its finish to the shared SingletonJournal, where a test can read it.
 */
using Tolvane;

namespace Game.Tests.Core;

public sealed class OtherTestSingleton : SingletonComponent<OtherTestSingleton>
{
    protected override void OnFinish() => SingletonJournal.Entries.Add("finish " + nameof(OtherTestSingleton));
}

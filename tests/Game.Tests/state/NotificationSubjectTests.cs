/*
 * Checks two static subjects on a headless host: the one that plays a batch of info triggers and
 * the one that shows and hides the loading indicator. Both report through callbacks or static
 * state, which the tests read directly after each call, without stepping a frame.
 */
using Engine.Hosting;
using Tolvane.View.Common;
using InfoTrigger = Tolvane.DM.Dbapi.InfoTrigger;
using Wendrel;
using static Tolvane.DM.InfoTriggerDM;

namespace Game.Tests.State;

public sealed class NotificationSubjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABatchClosesOnceAtOnceIncludingMissingRecordsAndReadsNone()
    {
        var closed = new List<InfoTrigger>();
        var read = new List<IInfoTrigger?>();

        // The close callback gets the trigger's kind, once for the batch and not per record. The
        // read callback would have to call complete to go on, but it is not reached here.
        InfoTriggerSubject.OnInfoTrigger(InfoTrigger.UserLevelUp, [new Record(), null, new Record()], null, closed.Add, (_, complete, trigger) =>
        {
            read.Add(trigger);
            complete();
        });

        Assert.Equal([InfoTrigger.UserLevelUp], closed);
        Assert.Empty(read);
        // The full name is needed because the alias above makes InfoTrigger mean the Dbapi type.
        Assert.False(Tolvane.View.Common.InfoTrigger.IsActive);
    }

    [Fact]
    public void AnEmptyBatchNeverCloses()
    {
        var closed = false;
        InfoTriggerSubject.OnInfoTrigger(InfoTrigger.LoveLevelUp, [], null, _ => closed = true, null);
        Assert.False(closed);
    }

    [Fact]
    public void TheGuardedIndicatorIsShownOnceAndHiddenOnlyWhileUp()
    {
        // A finish with nothing shown must leave no trace, or the next start would not show the
        // indicator.
        LoadingSubject.OnFinish(true);
        LoadingSubject.OnStart(true);
        LoadingSubject.OnStart(true);
        Assert.Equal([Loading.LoadingType.GuardedText], Loading.LoadingList);

        LoadingSubject.OnFinish(true);
        Assert.Empty(Loading.LoadingList);

        // The unguarded kind differs: its entry is still listed after the finish.
        LoadingSubject.OnStart(false);
        LoadingSubject.OnFinish(false);
        Assert.Equal([Loading.LoadingType.Text], Loading.LoadingList);
    }

    private sealed class Record : IInfoTrigger
    {
        public string Message => "record";

        public string MainEffectAssetPath => string.Empty;

        public string UIEffectAssetPath => string.Empty;

        public string AuraEffectAssetPath => string.Empty;

        public Tolvane.DM.RewardEffectDM.IRewardUI? RewardUI => null;
    }
}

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
    public void ABatchClosesOnceAfterItsLastPopupIncludingMissingOnes()
    {
        var popups = new[] { new Popup(), null, new Popup() };
        var closed = new List<InfoTrigger>();
        var read = new List<IInfoTrigger?>();

        InfoTriggerSubject.OnInfoTrigger(InfoTrigger.UserLevelUp, popups, null, closed.Add, (kind, complete, trigger) =>
        {
            read.Add(trigger);
            complete();
        });

        Assert.All(popups.OfType<Popup>(), p => Assert.Equal(1, p.Shows));
        popups[0]!.ReadAndClose();
        Assert.Empty(closed);
        popups[2]!.ReadAndClose();
        popups[2]!.ReadAndClose();

        Assert.Equal([InfoTrigger.UserLevelUp], closed);
        Assert.Equal([popups[0], popups[2], popups[2]], read);
    }

    [Fact]
    public void AnEmptyBatchNeverCloses()
    {
        var closed = false;
        InfoTriggerSubject.OnInfoTrigger(InfoTrigger.LoveLevelUp, [], null, _ => closed = true, null);
        Assert.False(closed);
    }

    [Fact]
    public void WithoutAReaderPopupsGetNone()
    {
        var popup = new Popup();
        InfoTriggerSubject.OnInfoTrigger(InfoTrigger.LoveLevelUp, [popup], () => { }, null, null);
        Assert.Null(popup.OnRead);
        popup.ReadAndClose();
    }

    [Fact]
    public void TheGuardedIndicatorIsShownOnceAndHiddenOnlyWhileUp()
    {
        LoadingSubject.OnFinish(true);
        LoadingSubject.OnStart(true);
        LoadingSubject.OnStart(true);
        Assert.Equal([Loading.LoadingType.GuardedText], Loading.LoadingList);

        LoadingSubject.OnFinish(true);
        Assert.Empty(Loading.LoadingList);

        LoadingSubject.OnStart(false);
        LoadingSubject.OnFinish(false);
        Assert.Equal([Loading.LoadingType.Text], Loading.LoadingList);
    }

    private sealed class Popup : IInfoTrigger
    {
        private Action? _onClose;

        public int Shows { get; private set; }

        public Action<Action>? OnRead { get; private set; }

        public void Show(Action? onOpen, Action onClose, Action<Action>? onRead)
        {
            Shows++;
            onOpen?.Invoke();
            _onClose = onClose;
            OnRead = onRead;
        }

        public void ReadAndClose()
        {
            if (OnRead is null)
            {
                _onClose!();
                return;
            }

            OnRead(_onClose!);
        }
    }
}

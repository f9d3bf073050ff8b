using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Common.Dialog;

/// <summary>The content of an effect dialog: what a tap does, when its opening is over and what the back key does.</summary>
/// <remarks>Main thread only. The frame sets itself as <see cref="DialogBase"/> before <see cref="Setup"/>.</remarks>
public abstract class EffectDialogItemBase : ViewBase
{
    [NonSerialized]
    private EffectDialog? _dialogBase;

    /// <summary>The frame; set before <see cref="Setup"/>.</summary>
    public EffectDialog DialogBase => _dialogBase ?? throw new InvalidOperationException("The content has no effect dialog frame yet; the frame sets it before the set-up.");

    /// <summary>The sound played a frame after the opening.</summary>
    public virtual SoundCueInfo? OpenSE => SoundDM.GetCueInfo(SoundEvent.CommonGetContent);

    public virtual bool AutoPlayOpenSE => true;

    /// <summary>Takes the back key in place of the frame's close, when set.</summary>
    public virtual Action? PriorityBackKeyCallback => null;

    public void SetDialogBase(EffectDialog dialogBase) => _dialogBase = dialogBase;

    public virtual IAsyncOperation? LoadAssets() => null;

    public virtual void Setup(IMemory? parameter)
    {
    }

    public virtual void OnCreate()
    {
    }

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }

    /// <summary>The opening; the frame starts its tap prompt when it completes. By default it completes at once.</summary>
    public virtual ICompleter StartAnimation() => new Completer(static done => done());
}

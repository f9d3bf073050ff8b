using Engine;
using Engine.Bundles;
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.Common.Dialog;

/// <summary>The content of a full-screen dialog: it names the common parts the frame shows and handles the back action.</summary>
/// <remarks>The frame sets <see cref="DialogBase"/> and <see cref="Background"/> before it calls <see cref="Setup"/>. Main thread only.</remarks>
public abstract class FullScreenDialogItemBase : ViewBase
{
    private bool _backKeyDisabled;

    /// <summary>The bag handed back to the opener's callback; derived items set it in their set-up.</summary>
    public IMemory? Parameter { get; protected set; }

    /// <summary>The frame.</summary>
    public FullScreenDialog DialogBase { get; private set; } = null!;

    /// <summary>The frame's background.</summary>
    public BackgroundController? Background { get; private set; }

    public virtual bool HasTitle => true;

    public virtual bool IsSceneTitleStyle => false;

    public virtual string Title => string.Empty;

    public virtual string Description => string.Empty;

    /// <summary>The picture behind the content; none disables the frame's background.</summary>
    public virtual BackgroundTheme? BackgroundTheme => DialogDM.GetDefaultFullScreenBackgroundTheme();

    public virtual bool HasBackButton => true;

    public virtual bool HasGlobalMenu => false;

    public virtual bool IsGlobalMenuDefaultOpen => false;

    public virtual SoundCueInfo? OnOpenSE => DialogDM.OpenSE;

    public virtual SoundCueInfo? OnCloseSE => DialogDM.CloseSE;

    public virtual SoundCueInfo? OnBackSE => DialogDM.CloseButtonSE;

    /// <summary>A cue for a button of the item's own; the frame never plays it.</summary>
    public virtual SoundCueInfo? CustomButtonSE => null;

    public virtual bool UseBackground => true;

    /// <summary>Whether the back key does nothing; the on-screen back button still works.</summary>
    public virtual bool BackKeyDisabled
    {
        get => _backKeyDisabled;
        set => _backKeyDisabled = value;
    }

    public virtual ICompleter? LoadDM() => null;

    public virtual PackageManager.DownloadPackageOperation? DownloadAssets() => null;

    public virtual IAsyncOperation? LoadAssets() => null;

    public virtual void Setup(IMemory? parameter)
    {
    }

    public virtual void OnReactive()
    {
    }

    public virtual void OnSuspend()
    {
    }

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }

    /// <summary>The back action; closes the frame with the callback by default.</summary>
    public virtual void OnBack() => DialogBase.Close(false);

    /// <summary>Takes the frame and its background.</summary>
    public void SetDialog(FullScreenDialog dialogBase, BackgroundController? background)
    {
        DialogBase = dialogBase;
        Background = background;
    }

    /// <summary>Lays the frame's common parts out again, for items whose title changes while open.</summary>
    public void RebuildCommonParts() => DialogBase.BuildCommonParts();

    /// <summary>Makes the item's own title bar and status panel from their templates under their places (or the item), the bar showing the texts.</summary>
    protected void CreateHeader(SceneObjectTemplate? titlePrefab, SceneObject? titleContainer, SceneObjectTemplate? statusPrefab, SceneObject? statusContainer, string title, string detail)
    {
        if (titlePrefab?.Instantiate(titleContainer?.Transform ?? Transform).GetComponent<SceneTitle>() is { } bar)
        {
            bar.SetTitle(title, detail);
        }

        statusPrefab?.Instantiate(statusContainer?.Transform ?? Transform);
    }
}

using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Common.Dialog;

/// <summary>The frame of popups that cover the whole screen like a sub-screen: title, back button, background and global menu around a content.</summary>
/// <remarks>
/// Main thread only. The content decides which common parts show, plays its own sounds and handles the back action;
/// the opener's callback gets the content's bag after a close that asked for it.
/// </remarks>
public sealed partial class FullScreenDialog : Base
{
    public const string DialogItemKey = CommonDialog.DialogItemKey;
    public const string DialogParameterKey = CommonDialog.DialogParameterKey;
    public const string DialogCallbackKey = CommonDialog.DialogCallbackKey;

#pragma warning disable CS0649 // Set by the template.
    private SceneObject? _titleGO;
    private SceneObjectTemplate? _sceneTitlePrefab;
    private LocalizedText? _titleText;
    private Engine.Transform? _itemContainer;
    private SimpleButton? _backButton;
    private BackgroundController? _background;
    private GlobalMenu? _globalMenu;
#pragma warning restore CS0649

    private FullScreenDialogItemBase? _itemBase;
    private SceneTitle? _sceneTitle;
    private bool _shouldInvokeCallback;
    private Action<IMemory?>? _onCloseCallback;

    /// <inheritdoc/>
    public override bool BackgroundBlur => false;

    /// <inheritdoc/>
    public override bool BackgroundGrayout => false;

    /// <summary>The content.</summary>
    public FullScreenDialogItemBase? ItemBase => _itemBase;

    /// <summary>The scene-style title, once a content asked for one.</summary>
    public SceneTitle? SceneTitle => _sceneTitle;

    /// <summary>The plain title bar.</summary>
    public SceneObject? TitleObject => _titleGO;

    /// <summary>The plain title bar's label.</summary>
    public LocalizedText? TitleText => _titleText;

    public SimpleButton? BackButton => _backButton;

    public BackgroundController? Background => _background;

    public GlobalMenu? GlobalMenu => _globalMenu;

    /// <summary>Closes with the opening animation's reverse; the close then calls the opener's callback.</summary>
    public void Close(bool forced)
    {
        _shouldInvokeCallback = true;
        CloseDialog(forced);
    }

    /// <summary>Closes at once; the close then calls the opener's callback.</summary>
    public void CloseImmediately(bool forced)
    {
        _shouldInvokeCallback = true;
        CloseDialogImmediately(forced);
    }

    /// <summary>Makes a later close by any path call the opener's callback.</summary>
    public void ReserveInvokeCallback() => _shouldInvokeCallback = true;

    /// <summary>Shows the title, back button, background and global menu the content asks for.</summary>
    public void BuildCommonParts()
    {
        if (_itemBase is not { } item)
        {
            return;
        }

        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = Vector2.Zero;
        }

        _titleGO?.SetActive(item.HasTitle && !item.IsSceneTitleStyle);
        _titleText?.Text = item.Title;
        if (item.HasTitle && item.IsSceneTitleStyle)
        {
            if (_sceneTitle is null && _sceneTitlePrefab is { } prefab)
            {
                _sceneTitle = prefab.Instantiate(Transform).GetComponent<SceneTitle>();
            }

            _sceneTitle?.SceneObject.SetActive(true);
            _sceneTitle?.SetTitle(item.Title, item.Description);
        }
        else
        {
            _sceneTitle?.SceneObject.SetActive(false);
        }

        _backButton?.SceneObject.SetActive(item.HasBackButton);
        _background?.SceneObject.SetActive(item.UseBackground);
        if (_globalMenu is { } menu)
        {
            menu.IsActive = item.HasGlobalMenu;
            menu.IsDefaultOpen = item.IsGlobalMenuDefaultOpen;
            menu.SceneObject.SetAsLastSibling();
        }
    }

    /// <summary>The back action of the back key and the back button: the back sound, then the content's back when the frame is idle and the menu did not take it.</summary>
    public void OnBack()
    {
        if (_itemBase is not { } item)
        {
            return;
        }

        DialogSound.Play(item.OnBackSE);
        if (IdleState && !(_globalMenu?.OnEscapeEvent() ?? false))
        {
            item.OnBack();
        }
    }

    protected override void OnAwake() => _backButton?.AddEvent(InputEventType.OnClick, OnBack);

    protected override ICompleter? LoadDM() => _itemBase?.LoadDM();

    protected override PackageManager.DownloadPackageOperation? DownloadAssets() => _itemBase?.DownloadAssets();

    protected override IAsyncOperation? LoadAssets()
    {
        var loads = new List<IAsyncOperation?> { _itemBase?.LoadAssets() };
        if (_background is { } background)
        {
            if (_itemBase?.BackgroundTheme is { } theme)
            {
                loads.Add(background.LoadBackground(theme, background.SetImage));
            }
            else
            {
                background.DisableController();
            }
        }

        return new MixedAsyncOperation(loads);
    }

    protected override void OnCreate()
    {
        var parameters = Request.Parameters;
        var itemPath = parameters?.Get<string>(DialogItemKey) ?? throw new InvalidOperationException($"A full-screen dialog needs its content template path under '{DialogItemKey}'.");
        var itemParameter = parameters.Get<IMemory?>(DialogParameterKey);
        _onCloseCallback = parameters.Get<Action<IMemory?>?>(DialogCallbackKey);
        var item = AssetLoader.Load<SceneObjectTemplate>(itemPath).Instantiate(_itemContainer ?? Transform);
        if (item.GetComponent<FullScreenDialogItemBase>() is not { } itemBase)
        {
            item.DestroyImmediate();
            throw new InvalidOperationException($"Content template '{itemPath}' has no full-screen content component on its root.");
        }

        item.SetActive(true);
        _itemBase = itemBase;
        itemBase.SetDialog(this, _background);
        itemBase.Setup(itemParameter);
        BuildCommonParts();
    }

    protected override void OnReactive() => _itemBase?.OnReactive();

    protected override void OnSuspend() => _itemBase?.OnSuspend();

    protected override void OnOpen()
    {
        _itemBase?.OnOpen();
        var sound = _itemBase?.OnOpenSE;
        Scheduler.DelayFrame(() => DialogSound.Play(sound), Scheduler.WorkerLifeTime.Default);
    }

    protected override void OnClose()
    {
        DialogSound.Play(_itemBase?.OnCloseSE);
        _itemBase?.OnClose();
        if (_shouldInvokeCallback)
        {
            _shouldInvokeCallback = false;
            _onCloseCallback?.Invoke(_itemBase?.Parameter);
        }
    }

    protected override void OnBackKey()
    {
        if (_itemBase is { BackKeyDisabled: false })
        {
            OnBack();
        }
    }
}

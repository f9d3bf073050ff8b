using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.Common.Menu;

/// <summary>The bar of scene buttons over the main scenes, with a panel that a menu button opens and closes.</summary>
/// <remarks>
/// Main thread only. With <see cref="IsDefaultOpen"/> the panel stays open: the dim layer behind it and closing by the
/// back key are off.
/// </remarks>
public partial class GlobalMenu : ViewBase
{
    private readonly BindableObject<bool> _isOpenMenu = new(false);

#pragma warning disable CS0649 // Set by the template.
    private SimpleButton? _menuButton;
    private SimpleToggle? _menuToggle;
    private SceneObject? _menuObject;
    private SimpleButton? _blackBackButton;
    private SceneObject? _blackBackImage;
#pragma warning restore CS0649

    private bool _isDefaultOpen;

    /// <summary>Whether the menu's object is active.</summary>
    public bool IsActive
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    /// <summary>Whether the panel is open all the time; setting it opens or closes the panel to match.</summary>
    public bool IsDefaultOpen
    {
        get => _isDefaultOpen;
        set
        {
            _isDefaultOpen = value;
            _isOpenMenu.Value = value;
            _menuObject?.SetActive(value);
            _blackBackImage?.SetActive(!value);
        }
    }

    /// <summary>Whether the panel is open.</summary>
    public bool IsOpenMenu => _isOpenMenu.Value;

    /// <summary>The panel of scene buttons.</summary>
    public SceneObject? MenuObject => _menuObject;

    /// <summary>The button that opens and closes the panel.</summary>
    public SimpleButton? MenuButton => _menuButton;

    /// <summary>The dim layer behind the open panel, which closes it when tapped.</summary>
    public SimpleButton? BlackBackButton => _blackBackButton;

    /// <summary>Closes the panel the back key finds open, unless it is open by default.</summary>
    /// <returns>Whether the back key was used.</returns>
    public bool OnEscapeEvent()
    {
        if (!IsActive || _isDefaultOpen || !_isOpenMenu.Value)
        {
            return false;
        }

        OnClickChangeMenu();
        return true;
    }

    /// <summary>Opens a closed panel, closes an open one.</summary>
    public void OnClickChangeMenu()
    {
        _isOpenMenu.Value = !_isOpenMenu.Value;
        _menuObject?.SetActive(_isOpenMenu.Value);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        BindButtons();
        UpdateButtonUI();
        RegisterWithObserver();
        _isOpenMenu.Bind((_, change) => _menuToggle?.IsOn = change.NewValue);
        _isOpenMenu.Value = false;
        _menuButton?.AddEvent(InputEventType.OnClick, OnClickMenuButton);
        _blackBackButton?.AddEvent(InputEventType.OnClick, OnClickChangeMenu);
        ResizeBlackBack();
    }

    /// <inheritdoc/>
    protected override void OnFinish() => ViewObserver.Instance.UnRegister(this);

    private void OnClickMenuButton()
    {
        if (!FeatureProviders.TitleScreens.MainTutorial().IsPlaying)
        {
            OnClickChangeMenu();
        }
    }
}

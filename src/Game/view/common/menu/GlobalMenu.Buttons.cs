/*
 * Keeps the menu's scene buttons in step with the scene on screen and turns a tap on one into a
 * scene change. One table pairs the buttons with the scenes that select them and the scene a tap
 * loads; binding, refreshing and tapping all work from it. On awake the buttons are bound first,
 * which also creates the badge objects, then refreshed once, and only then is the menu registered
 * with the observer. From there notifications drive the refresh, with badge texts and shop flags
 * coming from GlobalMenuDM, and the resizing of the dim layer.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.Common.Menu;

public partial class GlobalMenu : IObservable
{
    /// <summary>
    /// These names are matched against the direct children of a button's object; a child that is
    /// missing is skipped without an error.
    /// </summary>
    private const string DefaultChild = "Default";
    private const string SelectedChild = "Selected";
    private const string BadgeChild = "Badge";

#pragma warning disable CS0649 // Set by the template.
    private SimpleButton? _homeButton;
    private SimpleButton? _storyButton;
    private SimpleButton? _liveButton;
    private SimpleButton? _gachaButton;
    private SimpleButton? _cardButton;
    private SimpleButton? _idolButton;
    private SimpleButton? _shopButton;
    private SimpleButton? _settingsButton;
    private SceneObject? _shopSaleImageObject;
    private SceneObject? _shopLimitAlertImageObject;
    private SceneObject? _effect;
    private SceneObjectTemplate? _badgePrefab;
#pragma warning restore CS0649

    /// <summary>
    /// Null until RegisterWithObserver fills it, which happens before the observer is handed this
    /// object.
    /// </summary>
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;

    /// <inheritdoc/>
    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>The selection effect, moved onto the selected button.</summary>
    public SceneObject? Effect => _effect;

    /// <summary>The sale image on the shop button.</summary>
    public SceneObject? ShopSaleImageObject => _shopSaleImageObject;

    /// <summary>The bangle-period image on the shop button.</summary>
    public SceneObject? ShopLimitAlertImageObject => _shopLimitAlertImageObject;

    /// <summary>The eight scene buttons in the refresh order, with the scenes that select each and the scene a tap loads.</summary>
    private IEnumerable<(SimpleButton? Button, SceneInfo[] SelectedBy, SceneInfo Loads)> Buttons =>
    [
        (_homeButton, [SceneInfo.Home], SceneInfo.Home),
        (_storyButton, [SceneInfo.Story, SceneInfo.StorySelect], SceneInfo.StorySelect),
        (_cardButton, [SceneInfo.Card], SceneInfo.Card),
        (_idolButton, [SceneInfo.Idol], SceneInfo.Idol),
        (_gachaButton, [SceneInfo.Gacha], SceneInfo.Gacha),
        (_liveButton, [SceneInfo.LivePrepare, SceneInfo.LiveEvent, SceneInfo.LiveScoreBattle], SceneInfo.LivePrepare),
        (_shopButton, [SceneInfo.ShopSelect], SceneInfo.ShopSelect),
        (_settingsButton, [SceneInfo.Settings, SceneInfo.Album], SceneInfo.Settings),
    ];

    /// <summary>Marks the current scene's button, refreshes the badges and the shop's images.</summary>
    /// <param name="notified">Not read; the observer's flag.</param>
    public void UpdateButtonUI(bool? notified = null)
    {
        var sceneName = Engine.Scenes.SceneManager.ActiveScene.Name;
        // Worked out once per refresh, since it depends on the current scene and not on the
        // button.
        var onDefault = IsOnDefaultSubScene();
        foreach (var (button, selectedBy, _) in Buttons)
        {
            var selected = Array.Exists(selectedBy, scene => scene.Name == sceneName);
            if (button == _shopButton)
            {
                // Must run before the alert image is set below: on the shop scene it stores the
                // visit time, so the check that follows finds zero seconds elapsed and the image
                // goes dark in this same pass.
                GlobalMenuDM.UpdateShopLimitAlertRead(selected);
            }

            // Buttons other than story, gacha and live get null, which clears any badge text they
            // hold.
            var badge = button == _storyButton ? GlobalMenuDM.GetStoryBadge(selected)
                : button == _gachaButton ? GlobalMenuDM.GetGachaBadge(selected)
                : button == _liveButton ? GlobalMenuDM.GetLiveBadge(selected)
                : null;
            UpdateButtonSelect(button, selected, onDefault, badge, immediately: button == _gachaButton);
            if (button == _shopButton)
            {
                _shopSaleImageObject?.SetActive(GlobalMenuDM.IsShopSale());
                _shopLimitAlertImageObject?.SetActive(GlobalMenuDM.IsShopLimitAlert());
            }
        }
    }

    /// <summary>The scene is on its default sub-scene unless the current entry point shows another of its sub-scenes.</summary>
    private static bool IsOnDefaultSubScene()
    {
        var manager = Sulvex.SceneTransition.StackableSceneManager.Instance;
        // A missing manager, a controller of another type, no sub-scene controller or no active
        // sub-scene all count as being on the default.
        if (manager?.GetSceneController(manager.CurrentSceneName) is not Extends.SceneController { EntryPoint.SubSceneController: { } controller }
            || controller.GetActiveSubScene() is not { } active)
        {
            return true;
        }

        // Only an entry explicitly marked as not default gives false; a sub-scene name without an
        // entry gives null, which fails the inner pattern and so counts as default.
        return SubSceneInfo.GetSubSceneInfo(active.SceneObject.Name) is not { IsDefault: false };
    }

    /// <summary>
    /// Brings one button's look, clickability, badge and effect in line with its state; a button
    /// the template leaves unset is skipped.
    /// </summary>
    private void UpdateButtonSelect(SimpleButton? button, bool selected, bool onDefault, string[]? badge, bool immediately)
    {
        if (button is null)
        {
            return;
        }

        // The selected button is dead only on the default sub-scene. With selected true and
        // onDefault false it stays clickable, so a tap can lead back from a sub-scene.
        button.Clickable = !(selected && onDefault);
        var root = button.SceneObject;
        Child(root, DefaultChild)?.SetActive(!selected);
        Child(root, SelectedChild)?.SetActive(selected);
        // Inactive objects are searched too, so the text is kept current even while the badge is
        // hidden.
        if (Child(root, BadgeChild)?.GetComponentInChildren<TextSwapper>(includeInactive: true) is { } swapper)
        {
            var tutorial = FeatureProviders.TitleScreens.MainTutorial().IsPlaying;
            // The text shows only on an unselected button outside the tutorial; in every other
            // case the old text is overwritten with an empty one, or it would linger after the
            // state changed.
            if (!selected && badge is { Length: > 0 } && !tutorial)
            {
                swapper.AnimationInterval = Constant.GlobalMenuBadgeRotationInterval;
                swapper.SetText(badge, immediately);
                swapper.TextSizeChangeSetting();
            }
            else
            {
                swapper.SetText(string.Empty, true);
            }
        }

        if ((selected || FeatureProviders.TitleScreens.MainTutorial().IsPlaying) && _effect is { } effect)
        {
            // There is one effect object for the whole bar, so it is moved rather than copied;
            // zeroing the local position puts it at the new parent's origin.
            effect.Transform.SetParent(button.Transform, worldPositionStays: false);
            effect.Transform.LocalPosition = Vector3.Zero;
        }
    }

    private static SceneObject? Child(SceneObject parent, string name) => parent.Children.FirstOrDefault(child => child.Name == name);

    /// <summary>
    /// Must run before the first UpdateButtonUI, which looks for the TextSwapper inside the badge
    /// instantiated here. Running it twice would add a second click handler and a second badge to
    /// the buttons.
    /// </summary>
    private void BindButtons()
    {
        foreach (var (button, _, loads) in Buttons)
        {
            if (button is null)
            {
                continue;
            }

            // The loop variable is new in each iteration, so the handler keeps its own button's
            // scene.
            button.AddEvent(InputEventType.OnClick, () => OnClickButton(loads));
            button.PlayDisableSound = false;
            if (_badgePrefab is { } badge && Child(button.SceneObject, BadgeChild) is { } holder)
            {
                badge.Instantiate(holder.Transform);
            }
        }
    }

    /// <summary>A scene-button tap: dropped during a transition, else closes the panel, loads the scene afresh and hides the menu.</summary>
    private void OnClickButton(SceneInfo scene)
    {
        // Leaves the panel and the menu untouched, so the user can tap again once the transition
        // ends.
        if (Sulvex.SceneTransition.SceneTransitionManager.Instance.IsTransition)
        {
            return;
        }

        // This toggles rather than closes, and relies on the panel being open when one of its
        // buttons is tapped.
        OnClickChangeMenu();
        Transition.LoadSceneRemoveStack(scene);
        // Both settings are reset because the menu object outlives the tap: the menu stays hidden
        // until something activates it again, and a panel that was open by default no longer is.
        IsActive = false;
        IsDefaultOpen = false;
    }

    /// <summary>Sizes the dim layer to the canvas, lowered by half the bottom safe-area inset.</summary>
    private void ResizeBlackBack(bool? notified = null)
    {
        if (_blackBackImage?.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        rect.SizeDelta = AspectUtility.ClampedScreenResolution;
        // Half the inset, so a bottom inset of 40 gives 20 and a Y of -20. The Y is assigned, not
        // added to, so repeated notifications do not push the layer further down.
        var lowered = AspectUtility.HasSafeArea ? SafeAreaInsets.Current.Bottom * 0.5f : 0f;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = -lowered };
    }

    /// <summary>
    /// Pairs with the UnRegister call in OnFinish. The handlers are methods of this object, so a
    /// new notification type needs an entry in this table.
    /// </summary>
    private void RegisterWithObserver()
    {
        _onNotified = new Dictionary<ObserveType, Action<bool?>?>
        {
            [ObserveType.GlobalMenu] = UpdateButtonUI,
            [ObserveType.ScreenAspect] = ResizeBlackBack,
        };
        ViewObserver.Instance.Register(this);
    }
}

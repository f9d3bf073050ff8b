using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.Loader;
using Tolvane.View.Common.Canvas;

namespace Tolvane.View.Common;

/// <summary>The one loading indicator: the union of the pending requests' touch barrier, tips panel and fading loading animation.</summary>
/// <remarks>
/// Main thread only. All state is static and outlives scenes; callers pair <see cref="Show"/> and
/// <see cref="Hide(LoadingType)"/> of the same type. The indicator is made from its template by a show that finds
/// none, on the forefront layer's loading canvas; it goes only with that layer, never by this class.
/// </remarks>
public sealed class Loading : ViewBase
{
    private const float FadeSeconds = 0.15f;
    private const string IntroSceneName = "Intro";

    // The dialogs' parent that must stay drawn above the indicator.
    private const string SystemDialogParentName = "SystemDialog";

    private static readonly Quaternion PortraitEffectRotation = Quaternion.CreateFromYawPitchRoll(-180f * MathF.PI / 180f, 0f, -90f * MathF.PI / 180f);
    private static readonly LoopLocal<Requests> Held = new(LoopScope.Application, static () => new());

    [NonSerialized]
    private List<Image> _loadingEffectImages = [];

    /// <summary>The kinds of loading requests.</summary>
    public enum LoadingType
    {
        GuardedTips = 0,
        GuardedText = 1,
        Guarded = 2,
        Text = 3,
    }

    /// <summary>The pending requests, oldest first.</summary>
    public static IReadOnlyList<LoadingType> LoadingList => Held.Value.List;

    /// <summary>True while the indicator exists and its barrier is up: touches are swallowed and the back key refused.</summary>
    public static bool IsGuarded => Held.Value.View is { } view && SceneObject.IsAlive(view.SceneObject) && view.Barrier is { Enabled: true } barrier && barrier.SceneObject.ActiveInHierarchy;

    /// <summary>The opacity the loading animation has reached.</summary>
    public static float Alpha => Held.Value.Alpha;

    /// <summary>An image over the screen; enabled, it swallows touches.</summary>
    public Image? Barrier { get; set; }

    /// <summary>An inactive object the tips panel is copied from on first need.</summary>
    public SceneObject? TipsPrefab { get; set; }

    /// <summary>The loading animation's object.</summary>
    public SceneObject? Effect { get; set; }

    /// <summary>The tips panel, once made.</summary>
    public SceneObject? TipsObj { get; set; }

    /// <summary>Adds a request, applies the list and, for every type but <see cref="LoadingType.Guarded"/>, fades the animation in.</summary>
    public static Loading? Show(LoadingType type)
    {
        var requests = Held.Value;
        // The soft restart destroys the forefront layer and the indicator with it; the next show makes it again.
        if (requests.View is not { } view || !SceneObject.IsAlive(view.SceneObject))
        {
            requests.View = Create();
        }

        requests.List.Add(type);
        SetActive();
        if (type != LoadingType.Guarded)
        {
            FadeIn();
        }

        return requests.View;
    }

    /// <summary>Removes one request of that type; when the anonymous hides cover what is left, clears everything.</summary>
    public static void Hide(LoadingType type)
    {
        var requests = Held.Value;
        requests.List.Remove(type);
        if (requests.CancelCount >= requests.List.Count)
        {
            requests.List.Clear();
            requests.CancelCount = 0;
        }

        if (requests.View is null)
        {
            return;
        }

        SetActive();
        if (!requests.List.Exists(static entry => entry != LoadingType.Guarded))
        {
            FadeOut();
        }
    }

    /// <summary>An anonymous hide of a cancelled request: once as many have come as requests are pending, everything goes.</summary>
    public static void Hide()
    {
        var requests = Held.Value;
        requests.CancelCount++;
        if (requests.CancelCount >= requests.List.Count)
        {
            HideAll();
        }
    }

    /// <summary>Drops every request and the anonymous-hide count, and fades the animation out.</summary>
    public static void HideAll()
    {
        var requests = Held.Value;
        requests.List.Clear();
        requests.CancelCount = 0;
        if (requests.View is not null)
        {
            SetActive();
            FadeOut();
        }
    }

    /// <summary>The soft restart's reset: the same as <see cref="HideAll"/>.</summary>
    public static void Reset() => HideAll();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Held.Value.CancelCount = 0;
        _loadingEffectImages = Effect?.GetComponentsInChildren<Image>(includeInactive: true) ?? [];
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        if (SceneObject.IsAlive(TipsObj))
        {
            TipsObj.Destroy();
        }
    }

    private static Loading Create()
    {
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.LoadingPrefabPath);
        var copy = template.Instantiate(ForefrontCanvas.Instance.LoadingCanvas.Transform);
        return copy.GetComponent<Loading>()
            ?? throw new InvalidOperationException($"The loading template at {AssetPath.LoadingPrefabPath} has no Loading view on its root.");
    }

    private static void SetActive()
    {
        var requests = Held.Value;
        if (requests.View is not { } view || !SceneObject.IsAlive(view.SceneObject))
        {
            return;
        }

        view.ApplyOrientation();
        view.SceneObject.SetAsLastSibling();
        if (SceneObject.Find(SystemDialogParentName) is { } systemDialogs)
        {
            systemDialogs.SetAsLastSibling();
        }

        view.ShowTips(requests.List.Contains(LoadingType.GuardedTips));
        if (view.Barrier is { } barrier)
        {
            barrier.Enabled = requests.List.Exists(static entry => entry < LoadingType.Text);
        }
    }

    private static void FadeIn()
    {
        StartFade(1f).OnStart(static _ => Held.Value.View?.Effect?.SetActive(true)).Start();
    }

    private static void FadeOut()
    {
        if (Held.Value.List.Count > 0)
        {
            return;
        }

        StartFade(0f).OnComplete(static _ =>
        {
            if (Held.Value.View is { } view && SceneObject.IsAlive(view.SceneObject))
            {
                view.Effect?.SetActive(false);
            }
        }).Start();
    }

    private static TweenSingle StartFade(float to)
    {
        var requests = Held.Value;
        requests.Tween?.Kill();
        var tween = new TweenSingle { Begin = requests.Alpha, Final = to, Duration = FadeSeconds };
        tween.OnUpdate(static step =>
        {
            if (Held.Value.View is { } view && SceneObject.IsAlive(view.SceneObject))
            {
                Held.Value.Alpha = step.Value;
                view.ApplyAlpha(step.Value);
            }
        });
        requests.Tween = tween;
        return tween;
    }

    private void ApplyAlpha(float alpha)
    {
        foreach (var image in _loadingEffectImages)
        {
            var color = image.Color;
            image.Color = new Color(color.R, color.G, color.B, alpha);
        }
    }

    private void ShowTips(bool show)
    {
        if (show)
        {
            if (!SceneObject.IsAlive(TipsObj) && TipsPrefab is not null)
            {
                TipsObj = SceneObject.Instantiate(TipsPrefab, SceneObject);
            }

            TipsObj?.SetAsLastSibling();
            TipsObj?.SetActive(true);
        }
        else if (SceneObject.IsAlive(TipsObj))
        {
            TipsObj.SetActive(false);
        }
    }

    /// <summary>Upright only on the home screen's zoomed idol view; landscape everywhere else, the start-up included.</summary>
    private void ApplyOrientation()
    {
        var portrait = Engine.Scenes.SceneManager.ActiveScene.Name != IntroSceneName && IsUprightSubScene();
        Transform.LocalScale = portrait ? new Vector3(1, -1, 1) : Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        if (SceneObject.GetComponentInChildren<Animator>(includeInactive: true) is { } animated)
        {
            animated.Transform.LocalRotation = portrait ? PortraitEffectRotation : Quaternion.Identity;
        }
    }

    private static bool IsUprightSubScene() =>
        SceneInfo.GetSceneInfo(Engine.Scenes.SceneManager.ActiveScene.Name) is { } scene
        && Transition.GetTopSubScene(scene) is { } top
        && top.Info.SceneName == SceneInfo.Home.Name
        && top.Info.SubSceneName == SubSceneInfo.IdolTouchZoom.SubSceneName;

    /// <summary>The indicator's static state, held by the loop.</summary>
    private sealed class Requests
    {
        public List<LoadingType> List { get; } = [];

        public int CancelCount { get; set; }

        public Loading? View { get; set; }

        public float Alpha { get; set; }

        public TweenSingle? Tween { get; set; }
    }
}

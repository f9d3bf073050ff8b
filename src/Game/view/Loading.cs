using System.Numerics;
using Engine;
using Engine.UI;

namespace Tolvane.View.Common;

/// <summary>The shared loading indicator: a list of open requests, the loading text and the touch barrier.</summary>
/// <remarks>
/// Main thread only. Untyped hides are counted: when their count reaches the number of open requests, every
/// request goes at once.
/// </remarks>
public sealed class Loading
{
    private const int SortingOrder = 29000;
    private const string LoadingText = "Now Loading...";

    private static readonly LoopValue<Loading?> Current = new(LoopScope.Application, null);

    private readonly List<LoadingType> _requests = [];
    private int _pendingHides;
    private SceneObject? _view;
    private Image? _barrier;
    private Label? _text;

    private Loading()
    {
    }

    /// <summary>The kinds of loading requests.</summary>
    public enum LoadingType
    {
        GuardedTips = 0,
        GuardedText = 1,
        Guarded = 2,
        Text = 3,
    }

    /// <summary>The indicator, once made.</summary>
    public static Loading? Instance => Current.Value;

    /// <summary>The open requests, oldest first.</summary>
    public IReadOnlyList<LoadingType> Requests => _requests;

    public bool IsTextShown { get; private set; }

    /// <summary>Touches are blocked while a request of a type below <see cref="LoadingType.Text"/> is open.</summary>
    public bool IsBarrierShown => _requests.Exists(r => r < LoadingType.Text);

    public bool IsTipsShown => _requests.Contains(LoadingType.GuardedTips);

    /// <summary>Adds one request of that type; every type but <see cref="LoadingType.Guarded"/> starts the loading text.</summary>
    public static Loading Show(LoadingType type)
    {
        var loading = Current.Value ??= new Loading();
        loading._requests.Add(type);
        if (type != LoadingType.Guarded)
        {
            loading.IsTextShown = true;
        }

        loading.Refresh();
        return loading;
    }

    /// <summary>Removes one request of that type.</summary>
    public static void Hide(LoadingType type)
    {
        if (Current.Value is not { } loading)
        {
            return;
        }

        loading._requests.Remove(type);
        if (loading._pendingHides >= loading._requests.Count)
        {
            loading.Clear();
        }

        if (!loading._requests.Exists(r => r != LoadingType.Guarded))
        {
            loading.IsTextShown = false;
        }

        loading.Refresh();
    }

    /// <summary>Counts one pending hide; when the count reaches the number of open requests, hides everything.</summary>
    public static void Hide()
    {
        if (Current.Value is not { } loading)
        {
            return;
        }

        loading._pendingHides++;
        if (loading._pendingHides >= loading._requests.Count)
        {
            HideAll();
        }
    }

    /// <summary>Drops every request and the pending-hide count.</summary>
    public static void HideAll()
    {
        if (Current.Value is not { } loading)
        {
            return;
        }

        loading.Clear();
        loading.IsTextShown = false;
        loading.Refresh();
    }

    private void Clear()
    {
        _requests.Clear();
        _pendingHides = 0;
    }

    private void Refresh()
    {
        if (!Application.IsPlaying)
        {
            return;
        }

        if (!SceneObject.IsAlive(_view))
        {
            MakeView();
        }

        _barrier!.Enabled = IsBarrierShown;
        _text!.Enabled = IsTextShown;
    }

    private void MakeView()
    {
        _view = new SceneObject("Loading");
        _view.AddComponent<Engine.UI.Canvas>().SortingOrder = SortingOrder;
        var barrierObject = new SceneObject("Barrier", _view);
        var barrierRect = barrierObject.AddComponent<RectTransform>();
        barrierRect.AnchorMin = Vector2.Zero;
        barrierRect.AnchorMax = Vector2.One;
        barrierRect.SizeDelta = Vector2.Zero;
        _barrier = barrierObject.AddComponent<Image>();
        _barrier.Color = Color.Clear;
        var textObject = new SceneObject("Text", _view);
        var textRect = textObject.AddComponent<RectTransform>();
        textRect.AnchorMin = new Vector2(1, 0);
        textRect.AnchorMax = new Vector2(1, 0);
        textRect.Pivot = new Vector2(1, 0);
        textRect.SizeDelta = new Vector2(320, 60);
        textRect.AnchoredPosition = new Vector2(-20, 20);
        _text = textObject.AddComponent<Label>();
        _text.FontSize = 28;
        _text.Alignment = TextAnchor.MiddleRight;
        _text.Text = LoadingText;
        _text.RaycastTarget = false;
    }
}

using Engine;

namespace Sulvex.Components;

/// <summary>A request to open one popup, with the callbacks the popup runs; every callback is optional.</summary>
public abstract class PopupOrder : IInstanceProvider<PopupBase>
{
    public Action<PopupBase>? OnInit { get; set; }

    public Action<PopupBase>? OnBeginOpen { get; set; }

    public Action<PopupBase>? OnCompleteOpen { get; set; }

    public Action<PopupBase>? OnBeginClose { get; set; }

    public Action<PopupBase>? OnCompleteClose { get; set; }

    public Action<PopupBase>? OnEscape { get; set; }

    /// <summary>A new popup instance.</summary>
    public abstract PopupBase? Generate();

    /// <summary>Instantiates the object template at <paramref name="path"/> of the built-in resources and returns its popup.</summary>
    protected static PopupBase? LoadFromPath(string path) =>
        Resources.Load<SceneObject>(path) is { } template ? SceneObject.Instantiate(template).GetComponent<PopupBase>() : null;
}

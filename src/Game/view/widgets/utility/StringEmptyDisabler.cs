using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>Hides a label with an empty text, checked when it starts and each time it is enabled.</summary>
public class StringEmptyDisabler : Component
{
    /// <summary>Whether the label component is switched off rather than its object deactivated.</summary>
    public bool IsComponentDisable { get; set; }

    protected override void Start() => Apply();

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (GetComponent<Label>() is { } label)
        {
            Show(label, label.Text);
        }

        if (GetComponent<TextView>() is { } view)
        {
            Show(view, view.Text);
        }
    }

    private void Show(Component label, string text)
    {
        if (IsComponentDisable)
        {
            label.Enabled = text.Length > 0;
        }
        else
        {
            label.SceneObject.SetActive(text.Length > 0);
        }
    }
}

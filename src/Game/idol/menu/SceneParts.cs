using Engine;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;

namespace Tolvane.View.Idol;

/// <summary>The idol scene's back button and title, over every screen but the still viewer's.</summary>
public sealed class SceneParts : ViewBase
{
    public BackButton? BackButton { get; set; }

    public SceneTitle? SceneTitle { get; set; }

    /// <summary>The objects the still viewer hides.</summary>
    public SceneObject[] StillViewerOutObject { get; set; } = [];

    /// <summary>True hides the still viewer's outer objects, false shows them.</summary>
    public bool StillViewerMode
    {
        set
        {
            foreach (var part in StillViewerOutObject)
            {
                part.SetActive(!value);
            }
        }
    }

    /// <summary>True hides the whole scene parts, false shows them.</summary>
    public bool FullScreenMode
    {
        set => SceneObject.SetActive(!value);
    }

    /// <summary>Makes the back button go back in the scene.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        BackButton?.SetClickEvent(entryPoint.Back);
    }

    public void SetSceneTitle(string title, string? detail)
    {
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(title, detail);
    }

    public void SetBackButtonActive(bool active) => BackButton?.SceneObject.SetActive(active);
}

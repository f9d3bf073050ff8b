using Engine;

namespace Tolvane.View.Story;

/// <summary>The story's fades: the engine's front and back colour layers and a mask layer that wipes through a mask texture.</summary>
public class AdvFadeManager : Sulvex.NovelKit.AdvFadeManager
{
    public enum FadePosition
    {
        Front = 0,
        Back = 1,
        Mask = 2,
    }

    /// <summary>The mask layer; set in the story's layout.</summary>
    public AdvFadeTransitionController? Mask { get; set; }

    /// <summary>Colours the layer and fades it in (uncovering) or out (covering) over the seconds.</summary>
    public void BeginFade(float time, Color color, bool isFadeIn, FadePosition fadePosition)
    {
        if (fadePosition != FadePosition.Mask)
        {
            BeginFade(time, color, isFadeIn, fadePosition == FadePosition.Front);
            return;
        }

        if (Mask is not { } mask)
        {
            return;
        }

        mask.SetColor(color);
        if (isFadeIn)
        {
            mask.FadeIn(time);
        }
        else
        {
            mask.FadeOut(time);
        }
    }

    public void LoadMaskResource(AdvTolvaneResourceLoader loader, string name) => Mask?.LoadMaskResource(loader, name);

    public void LoadMaterialResource(AdvTolvaneResourceLoader loader, string name) => Mask?.LoadMaterialResource(loader, name);
}

using Engine;

namespace Sulvex.NovelKit;

/// <summary>The front and back colour overlays, in front of and behind the novel's content.</summary>
public class AdvFadeManager : Component
{
    public AdvFadeTransitionController? Front { get; set; }

    public AdvFadeTransitionController? Back { get; set; }

    /// <summary>Colours the overlay, alpha included, and fades it in (uncovering) or out (covering).</summary>
    public virtual void BeginFade(float time, Color color, bool isFadeIn, bool isFront)
    {
        if ((isFront ? Front : Back) is not { } fade)
        {
            return;
        }

        fade.SetColor(color);
        if (isFadeIn)
        {
            fade.FadeIn(time);
        }
        else
        {
            fade.FadeOut(time);
        }
    }

    /// <summary>Clears both overlays at once.</summary>
    public virtual void Uninit()
    {
        Front?.FadeIn(0f);
        Back?.FadeIn(0f);
    }
}

using Engine;
using Engine.UI;
using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>A full-screen colour overlay that covers (fade out) or uncovers (fade in) the scene; inactive until its first fade out.</summary>
public class AdvFadeTransitionController : Component
{
    private readonly Action<ITween<float>> _onFadedIn;

    public AdvFadeTransitionController()
    {
        AlphaTween.OnUpdate(tween => SetAlpha(tween.Value));
        _onFadedIn = _ =>
        {
            AlphaTween.RemoveOnComplete(_onFadedIn!);
            SceneObject.SetActive(false);
        };
    }

    /// <summary>The overlay; set in the scene.</summary>
    public Image? Image { get; set; }

    public TweenSingle AlphaTween { get; } = new();

    /// <summary>Covers from clear; a running fade in is completed first, so its end does not switch the overlay off again.</summary>
    public virtual void FadeOut(float time)
    {
        AlphaTween.Complete();
        SceneObject.SetActive(true);
        if (time > 0f)
        {
            Run(0f, 1f, time);
            return;
        }

        SetAlpha(1f);
    }

    /// <summary>Uncovers from the current alpha; with a time the overlay goes inactive at the end, at once it stays active but clear.</summary>
    public virtual void FadeIn(float time)
    {
        AlphaTween.Complete();
        if (time > 0f)
        {
            AlphaTween.OnComplete(_onFadedIn);
            Run(Image?.Color.A ?? 1f, 0f, time);
            return;
        }

        SetAlpha(0f);
    }

    public void SetColor(Color color)
    {
        if (Image is not null)
        {
            Image.Color = color;
        }
    }

    protected override void Awake()
    {
        if (Image is not null)
        {
            Image.RaycastTarget = false;
        }

        SceneObject.SetActive(false);
    }

    protected override void OnDisable() => AlphaTween.Complete();

    private void Run(float begin, float final, float time)
    {
        AlphaTween.Begin = begin;
        AlphaTween.Final = final;
        AlphaTween.Duration = time;
        AlphaTween.Start();
    }

    private void SetAlpha(float alpha)
    {
        if (Image is not null)
        {
            Image.Color = Image.Color with { A = alpha };
        }
    }
}

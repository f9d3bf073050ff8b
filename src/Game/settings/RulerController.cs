using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Tolvane.View.Settings;

/// <summary>Colours a stepped gauge's tick marks: those left of the handle in the fill colour, the others grey.</summary>
/// <remarks>The ticks are the images among the ruler's children when it starts.</remarks>
public sealed class RulerController : Component
{
    public static readonly Color LeftColor = new(168 / 255f, 228 / 255f, 228 / 255f);

    public static readonly Color RightColor = new(198 / 255f, 198 / 255f, 198 / 255f);

    private List<Image> _rulers = [];

    public Slider? Gauge { get; set; }

    public RectTransform? Handle { get; set; }

    public IReadOnlyList<Image> Rulers => _rulers;

    /// <summary>Recolours the ticks for the handle's place; the step itself is not read.</summary>
    public void OnChangeValue(int changedValue)
    {
        if (Handle is not { } handle)
        {
            return;
        }

        var handleX = handle.Position.X;
        foreach (var ruler in _rulers)
        {
            ruler.Color = ruler.Transform.Position.X < handleX ? LeftColor : RightColor;
        }
    }

    protected override void Start()
    {
        _rulers = SceneObject.GetComponentsInChildren<Image>(includeInactive: true);
        _rulers.RemoveAll(image => image.SceneObject == SceneObject);
        if (Gauge is { } gauge)
        {
            gauge.AddStepChangedEvent(OnChangeValue);
            OnChangeValue(gauge.CurrentStep);
        }
    }
}

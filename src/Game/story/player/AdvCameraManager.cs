using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Story;

/// <summary>Keeps the story cameras' visible height right for the screen's aspect: a screen taller than 16:9 sees more height, up to 4:3, so the width stays.</summary>
public class AdvCameraManager : Sulvex.NovelKit.AdvCameraManager, IObservable
{
    private const float TallestAspect = 0.75f;

    private float _frontOriginalSize;
    private float _backOriginalSize;
    private float _optionalOriginalSize;
    private float _subOriginalSize;
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;
    private bool _isRegistered;

    /// <summary>The canvas scaler whose reference resolution the sizes follow; set in the story's layout.</summary>
    public CanvasScaler? SamplingCanvasScaler { get; set; }

    /// <inheritdoc/>
    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    public override void Init(Sulvex.NovelKit.AdvMainEngine engine)
    {
        base.Init(engine);
        _frontOriginalSize = FrontCamera?.OrthographicSize ?? 0f;
        _backOriginalSize = BackCamera?.OrthographicSize ?? 0f;
        _optionalOriginalSize = OptionalCamera?.OrthographicSize ?? 0f;
        _subOriginalSize = SubCamera?.OrthographicSize ?? 0f;
        // A released manager leaves the cameras at their own sizes until it starts again.
        _onNotified ??= new() { [ObserveType.ScreenAspect] = _ => UpdateIfStarted() };
        if (!_isRegistered)
        {
            ViewObserver.Instance.Register(this);
            _isRegistered = true;
        }

        UpdateCameraSize();
    }

    public override void Uninit()
    {
        var wasInitialised = Engine is not null;
        base.Uninit();
        if (wasInitialised)
        {
            Resize(1f);
        }
    }

    /// <summary>Gives each camera its size at <see cref="Init"/> times the screen's height-to-width ratio (at most 4:3's) over the reference's.</summary>
    public void UpdateCameraSize()
    {
        var ratio = Math.Min(AspectUtility.ScreenHeightFloat / AspectUtility.ScreenWidthFloat, TallestAspect);
        var reference = (!AspectUtility.HasSafeArea || AspectUtility.OutOfRange) && SamplingCanvasScaler is { } scaler
            ? scaler.ReferenceResolution
            : AspectUtility.A169;
        Resize(ratio / (reference.Y / reference.X));
    }

    private void UpdateIfStarted()
    {
        if (Engine is not null)
        {
            UpdateCameraSize();
        }
    }

    protected override void OnDestroy()
    {
        if (_isRegistered)
        {
            ViewObserver.Instance.UnRegister(this);
            _isRegistered = false;
        }

        base.OnDestroy();
    }

    private void Resize(float factor)
    {
        FrontCamera?.OrthographicSize = factor * _frontOriginalSize;
        BackCamera?.OrthographicSize = factor * _backOriginalSize;
        OptionalCamera?.OrthographicSize = factor * _optionalOriginalSize;
        SubCamera?.OrthographicSize = factor * _subOriginalSize;
    }
}

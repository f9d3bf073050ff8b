using Engine;
using Engine.UI;
using Sulvex.Delegatable;

namespace Sulvex.Components;

/// <summary>A value between 0 and 1 shown as a bar or dial, continuous or in steps, with optional limiters and change handlers.</summary>
/// <remarks>The view is made once, before the first frame, from the model's settings at that moment.</remarks>
public partial class Gauge : Component
{
    private readonly DelegatableList _onValueChanged = new();
    private readonly DelegatableList _onStepChanged = new();
    private float _value = 1f;
    private int _currentStep;
    private GaugeViewBase? _view;
    private Func<float, float, float>? _valueLimiter;
    private Func<int, int, int, int>? _currentStepLimiter;

    /// <summary>What the view fills: a rectangle or an image, per the model's fill target.</summary>
    public object? Target { get; set; }

    /// <summary>The full-size background rectangle of a rectangle gauge.</summary>
    public RectTransform? FillRect { get; set; }

    public GaugeModel Model { get; set; } = new();

    /// <summary>A component whose limiter interfaces become the gauge's limiters on creation.</summary>
    public Component? ValueLimitTarget { get; set; }

    public virtual float Value
    {
        get => _value;
        set
        {
            if (Model.Steps != 0)
            {
                var step = Model.GetStepFromValue(value);
                if (_currentStepLimiter is { } limiter)
                {
                    step = limiter(Model.Steps, _currentStep, step);
                }

                if (step == _currentStep)
                {
                    return;
                }

                _currentStep = step;
                value = Model.GetValueFromStep(step);
            }
            else
            {
                if (_valueLimiter is { } limiter)
                {
                    value = limiter(_value, value);
                }

                if (value == _value)
                {
                    return;
                }
            }

            Apply(value);
        }
    }

    public int Steps
    {
        get => Model.Steps;
        set
        {
            if (value < 0 || value == Model.Steps)
            {
                return;
            }

            Model.Steps = value;
            if (value != 0)
            {
                CurrentStep = Model.GetStepFromValue(_value);
            }
        }
    }

    /// <summary>The current step; 0 without steps. A step outside the range is stored as given.</summary>
    public int CurrentStep
    {
        get => Model.Steps == 0 ? 0 : _currentStep;
        set
        {
            if (Model.Steps == 0)
            {
                return;
            }

            if (_currentStepLimiter is { } limiter)
            {
                value = limiter(Model.Steps, _currentStep, value);
            }

            if (value == _currentStep)
            {
                return;
            }

            _currentStep = value;
            Apply(Model.GetValueFromStep(value));
        }
    }

    public Func<float, float, float>? ValueLimiter
    {
        get => _valueLimiter;
        set
        {
            if (Equals(_valueLimiter, value))
            {
                return;
            }

            _valueLimiter = value;
            if (Model.Steps == 0)
            {
                Value = _value;
            }
        }
    }

    public Func<int, int, int, int>? CurrentStepLimiter
    {
        get => _currentStepLimiter;
        set
        {
            if (Equals(_currentStepLimiter, value))
            {
                return;
            }

            _currentStepLimiter = value;
            if (Model.Steps != 0)
            {
                CurrentStep = _currentStep;
            }
        }
    }

    public DelegatableList OnValueChanged => _onValueChanged;

    public DelegatableList OnStepChanged => _onStepChanged;

    protected GaugeViewBase? View => _view;

    public void AddValueChangedEvent(GaugeValueChangedDelegate.Callback callback) => _onValueChanged.Add(new GaugeValueChangedDelegate(callback));

    public void AddStepChangedEvent(GaugeStepChangedDelegate.Callback callback) => _onStepChanged.Add(new GaugeStepChangedDelegate(callback));

    public virtual void UpdateView() => _view?.UpdateView(_value);

    /// <summary>Makes the view that the model's fill method and target call for.</summary>
    protected virtual void CreateView()
    {
        var (method, origin) = (Model.FillMethod, Model.FillOrigin);
        var isRect = Model.FillTarget == FillTargetComponent.RectTransform;
        switch (method)
        {
            case 0 or 1 when isRect:
                var column = method == 0 ? (ColumnGaugeView)new HorizontalGaugeView() : new VerticalGaugeView();
                column.InitView(FillRect ?? throw new InvalidOperationException("A rectangle gauge needs its background rectangle."), Target, method, origin);
                _view = column;
                break;
            case 0 or 1:
                _view = method == 0 ? new FilledHorizontalGaugeView() : new FilledVerticalGaugeView();
                _view.InitView(Target, method, origin);
                break;
            default:
                _view = new RadialGaugeView();
                if (!isRect)
                {
                    _view.InitView(Target, method, origin);
                }

                break;
        }
    }

    protected override void Awake()
    {
        if (ValueLimitTarget is IGaugeValueLimiter valueLimiter)
        {
            ValueLimiter = valueLimiter.LimitValue;
        }

        if (ValueLimitTarget is IGaugeStepLimiter stepLimiter)
        {
            CurrentStepLimiter = stepLimiter.LimitCurrentStep;
        }
    }

    protected override void Start()
    {
        CreateView();
        UpdateView();
    }

    /// <summary>Takes the step and its value as they are, updates the view and runs the change callbacks.</summary>
    /// <remarks>For a subclass whose own rule already limited the step.</remarks>
    protected void ApplyStep(int step)
    {
        _currentStep = step;
        Apply(Model.GetValueFromStep(step));
    }

    /// <summary>Takes the value as it is, updates the view and runs the change callbacks.</summary>
    /// <remarks>For a subclass whose own rule already limited the value.</remarks>
    protected void Apply(float value)
    {
        _value = value;
        UpdateView();
        if (_onValueChanged.Count > 0)
        {
            _onValueChanged.Execute(Value);
        }

        if (Model.Steps != 0 && _onStepChanged.Count > 0)
        {
            _onStepChanged.Execute(CurrentStep);
        }
    }
}

using Engine;
using Mirrane;
using Sulvex.Components;

namespace Tolvane.View.Common;

/// <summary>An on/off toggle that shows one of two objects and flips on a tap of the button on its object.</summary>
/// <remarks>With <see cref="IsAutoUpdate"/> off a tap changes nothing; the owner sets <see cref="IsOn"/> itself.</remarks>
public class SimpleToggle : ViewBase
{
    private readonly BindableObject<bool> _isOn = new(false);

    public bool IsOn
    {
        get => _isOn.Value;
        set => _isOn.Value = value;
    }

    public bool IsAutoUpdate { get; set; } = true;

    /// <summary>Active exactly while on.</summary>
    public SceneObject? OnObject { get; set; }

    /// <summary>Active exactly while off.</summary>
    public SceneObject? OffObject { get; set; }

    /// <summary>Calls <paramref name="handler"/> with every change of <see cref="IsOn"/>.</summary>
    public void AddValueChangedEvent(EventHandler<PropertyChangedEventArgs<bool>> handler) => _isOn.Bind(handler);

    public void Unbind(EventHandler<PropertyChangedEventArgs<bool>> handler) => _isOn.Unbind(handler);

    public void OnClick()
    {
        if (IsAutoUpdate)
        {
            IsOn = !IsOn;
        }
    }

    /// <exception cref="InvalidOperationException">The object has no button.</exception>
    protected override void OnStart()
    {
        var button = GetComponent<ButtonBase>() ?? throw new InvalidOperationException($"A {nameof(SimpleToggle)} needs a button on '{SceneObject.Name}'.");
        button.AddEvent(InputEventType.OnClick, OnClick);
        _isOn.Bind(OnIsOnChanged);
        Show(IsOn);
    }

    private void OnIsOnChanged(object? sender, PropertyChangedEventArgs<bool> e) => Show(e.NewValue);

    private void Show(bool isOn)
    {
        OnObject?.SetActive(isOn);
        OffObject?.SetActive(!isOn);
    }
}

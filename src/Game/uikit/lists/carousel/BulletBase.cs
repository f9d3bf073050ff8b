using Engine;

namespace Sulvex.Components;

/// <summary>A page bullet: it knows whether it is lit and reacts only when that changes.</summary>
public abstract class BulletBase : Component
{
    private bool _isSelected;

    /// <summary>Setting the same value again raises no reaction.</summary>
    public virtual bool IsSelected
    {
        get => _isSelected;
        set
        {
            if (value == _isSelected)
            {
                return;
            }

            _isSelected = value;
            if (value)
            {
                OnSelect();
            }
            else
            {
                OnDeselect();
            }
        }
    }

    public abstract void Initialize();

    public abstract void OnSelect();

    public abstract void OnDeselect();
}

using Engine.UI;
using Sulvex.Components;
using Tolvane.DM.Dbapi;

namespace Tolvane.Extends;

/// <summary>The game's button: greyed out it can still catch taps, refusing them with a sound instead of acting.</summary>
/// <remarks>
/// Main thread only. A button made not clickable keeps catching taps while its grey-out colour is visible (alpha above
/// 0); it then shows the grey-out, runs no callback, notifies no companion and plays the refusal cue on a click.
/// </remarks>
public class SimpleButton : BaseButton
{
    /// <summary>The button's label, when it has one.</summary>
    public Label? Text { get; set; }

    /// <summary>Whether a refused click plays <see cref="DisableClickSound"/>.</summary>
    public bool PlayDisableSound { get; set; } = true;

    public SoundEvent DisableClickSound { get; set; } = SoundEvent.CommonIdolCardCannotSelect;

    public override bool Clickable
    {
        get => base.Clickable;
        set
        {
            StoreClickable(value);
            if (IsSyncColor)
            {
                ChangeColor();
            }

            // A visible grey-out keeps the button touchable, so the refusal can be heard.
            if (value || DisableColor.A > 0f)
            {
                StoreClickable(true);
            }
        }
    }

    public override bool Execute(InputEventType type) => IsEnableColor ? base.Execute(type) : Refuse(type);

    public override bool Execute<T>(InputEventType type, T data) => IsEnableColor ? base.Execute(type, data) : Refuse(type);

    public void SetText(string text) => Text?.Text = text;

    protected override void OnEnable()
    {
        // A greyed button that still catches taps keeps showing its grey-out.
        if (IsSyncColor && Clickable != IsEnableColor)
        {
            ChangeColorKeepingState();
        }
        else
        {
            base.OnEnable();
        }
    }

    private bool Refuse(InputEventType type)
    {
        if (type == InputEventType.OnClick && PlayDisableSound)
        {
            ButtonSound.Play(DisableClickSound);
        }

        return false;
    }
}

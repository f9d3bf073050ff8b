using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.Gacha;

/// <summary>One idol button of a drop-rate filter row: its name twice (chosen and not) and a face by its place in the row.</summary>
public sealed class GachaIdolFilterTemplateParts : ViewBase
{
    /// <summary>The off and on sprites of a left end, a middle button and a right end, in that order.</summary>
    public const int TextureCount = 6;

#pragma warning disable CS0649 // Set by the template.
    private SimpleButton? _button;
    private TextView? _onText;
    private TextView? _offText;
    private Image? _onImage;
    private Image? _offImage;
    private GameObjectToggle? _muteToggle;
    private Sprite?[] _textures = new Sprite?[TextureCount];
#pragma warning restore CS0649

    public SimpleButton? Button => _button;

    public TextView? OnText => _onText;

    public GameObjectToggle? MuteToggle => _muteToggle;

    public Image? OnImage => _onImage;

    public Image? OffImage => _offImage;

    /// <summary>Whether the button shows its idol as chosen.</summary>
    public bool IsOn => _muteToggle?.IsOn ?? false;

    public void Setup(int id, int idolId, string idolName, Action<int, int> action, bool left, bool right)
    {
        ArgumentNullException.ThrowIfNull(action);
        _onText?.Text = idolName;
        _offText?.Text = idolName;
        _button?.AddEvent(InputEventType.OnClick, () => action(id, idolId));
        var pair = left ? 0 : right ? 4 : 2;
        _offImage?.Sprite = Texture(pair);
        _onImage?.Sprite = Texture(pair + 1);
    }

    /// <summary>Flips the chosen state.</summary>
    /// <returns>The new state.</returns>
    public bool UpdateToggle()
    {
        if (_muteToggle is not { } toggle)
        {
            return false;
        }

        toggle.IsOn = !toggle.IsOn;
        return toggle.IsOn;
    }

    public void ResetToggle() => _muteToggle?.IsOn = false;

    private Sprite? Texture(int index) => index < _textures.Length ? _textures[index] : null;
}

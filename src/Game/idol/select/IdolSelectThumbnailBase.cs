using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Common.Idol;

/// <summary>One idol of an idol picker: her picture, her picture as chosen, her name, and the mark of the first choice.</summary>
/// <remarks>Main thread only.</remarks>
public abstract class IdolSelectThumbnailBase : AsyncImage
{
    private Action<IIdol>? _onClick;

    /// <summary>How the thumbnail shows the choice.</summary>
    public enum SelectedState
    {
        Unselected = 0,
        Selected1 = 1,
        Selected2 = 2,
    }

    /// <summary>Her picture as chosen, shown instead of the plain one while she is chosen.</summary>
    public RawImage? SelectedImage { get; set; }

    public SimpleButton? Button { get; set; }

    public LocalizedText? NameText { get; set; }

    public TextStyle? NameTextStyle { get; set; }

    /// <summary>The mark of the first or only choice.</summary>
    public SceneObject? SelectedNode1 { get; set; }

    /// <summary>The idol shown; none before the first setup.</summary>
    public IIdol? Idol { get; private set; }

    public SelectedState State { get; private set; }

    /// <summary>Shows the idol in the state; the thumbnail takes taps only with a click action.</summary>
    /// <exception cref="ArgumentNullException">No idol.</exception>
    public virtual void Setup(IIdol idol, SelectedState selectedState, Action<IIdol>? onClick)
    {
        ArgumentNullException.ThrowIfNull(idol);
        Idol = idol;
        _onClick = onClick;
        Button?.Clickable = onClick is not null;
        var thumbnail = idol.DefaultIdolThumbnail;
        LoadImages([thumbnail.ThumbnailMediumAssetPath, thumbnail.ThumbnailMediumFavoriteAssetPath], null, null);
        NameText?.Text = idol.Name ?? string.Empty;
        SetSelectedState(selectedState);
    }

    /// <summary>The plain picture while unchosen, the chosen picture and marks while chosen, the name in the colour of the state.</summary>
    public virtual void SetSelectedState(SelectedState state)
    {
        State = state;
        Image?.SceneObject.SetActive(state == SelectedState.Unselected);
        SelectedImage?.SceneObject.SetActive(state != SelectedState.Unselected);
        SelectedNode1?.SetActive(state == SelectedState.Selected1);
        NameTextStyle?.FontColor = state switch
        {
            SelectedState.Selected1 => TextStyle.FontColorType.RGBF36A9D,
            SelectedState.Selected2 => TextStyle.FontColorType.RGB5ACCCC,
            _ => TextStyle.FontColorType.RGB006699,
        };
    }

    /// <inheritdoc/>
    /// <remarks>The second picture is the chosen look.</remarks>
    protected override void LoadSuccess(Action? success, Texture2D[] texs)
    {
        ArgumentNullException.ThrowIfNull(texs);
        if (texs.Length > 1)
        {
            SelectedImage?.Texture = texs[1];
        }

        base.LoadSuccess(success, texs);
    }

    /// <inheritdoc/>
    protected override void OnAwake() => Button?.AddEvent(InputEventType.OnClick, OnClick);

    private void OnClick()
    {
        if (Idol is { } idol)
        {
            _onClick?.Invoke(idol);
        }
    }
}

using Engine.Rendering;
using Engine.UI;

namespace Engine.Audio;

/// <summary>Plays a movie with its own <see cref="MoviePlayer"/> and shows the frames on a material or in a raw image.</summary>
/// <remarks>
/// The player is updated in this component's update, so frames change with the component's frame; it is disposed
/// with the component. A raw image draws the frames with the movie's material when one is set, or with its own
/// material when told to keep it (<see cref="UseOriginalMaterial"/>).
/// </remarks>
public class MovieRenderer : Component
{
    private MovieInfo? _selectedFor;

    private MoviePlayer _player = new();

    /// <summary>The player this component drives; one set in its place disposes the one before.</summary>
    public MoviePlayer Player
    {
        get => _player;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!ReferenceEquals(value, _player))
            {
                _player.Dispose();
                _player = value;
                _selectedFor = null;
            }
        }
    }

    /// <summary>A material whose <see cref="TextureProperty"/> shows the frames, or none.</summary>
    public Material? TargetMaterial { get; set; }

    /// <summary>The texture property of <see cref="TargetMaterial"/> that takes the frames.</summary>
    public string TextureProperty { get; set; } = Material.MainTextureProperty;

    /// <summary>Picks the shader of <see cref="TargetMaterial"/> for a movie once its information is known, or none to keep it.</summary>
    public Func<MovieInfo, string>? ShaderSelection { get; set; }

    /// <summary>A raw image that shows the frames, or none.</summary>
    public RawImage? TargetGraphic { get; set; }

    /// <summary>Whether <see cref="TargetGraphic"/> keeps its own material; otherwise it draws with <see cref="TargetMaterial"/> when one is set.</summary>
    public bool UseOriginalMaterial { get; set; }

    /// <inheritdoc/>
    protected override void Update()
    {
        Player.Update();
        if (Player.MovieInfo is { } info && !ReferenceEquals(info, _selectedFor))
        {
            _selectedFor = info;
            if (TargetMaterial is { } material && ShaderSelection is { } select)
            {
                material.ShaderName = select(info);
            }
        }

        var frame = Player.FrameTexture;
        if (frame is null)
        {
            return;
        }

        TargetMaterial?.SetTexture(TextureProperty, frame);
        if (TargetGraphic is { } graphic)
        {
            if (!UseOriginalMaterial && TargetMaterial is { } movieMaterial)
            {
                graphic.Material = movieMaterial;
            }

            graphic.Texture = frame;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Player.Dispose();
}

using Engine;
using Engine.Rendering;

namespace Tolvane.View.Live2D;

/// <summary>The texture an idol camera draws into: the size of the screen, replaced on each refresh, with its watchers told.</summary>
/// <remarks>Main thread only. The camera clears to transparent black, so only the idol covers what the texture lies over.</remarks>
public sealed class IdolCameraTexture(string name)
{
    private readonly string _name = name ?? throw new ArgumentNullException(nameof(name));

    /// <summary>Raised with the new texture whenever it is replaced.</summary>
    public event Action<RenderTexture?>? TextureUpdateEvent;

    public RenderTexture? RenderTexture { get; private set; }

    /// <summary>Subscribes the callback and calls it at once with the current texture (none before the first refresh).</summary>
    public void Bind(Action<RenderTexture?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        TextureUpdateEvent += callback;
        callback(RenderTexture);
    }

    /// <summary>Gives the camera a new texture of the screen's size, releasing the one before.</summary>
    public void Refresh(Camera? camera)
    {
        camera?.TargetTexture = null;
        RenderTexture?.Dispose();
        RenderTexture = new RenderTexture(Screen.Width, Screen.Height, 0, name: _name);
        if (camera is not null)
        {
            camera.TargetTexture = RenderTexture;
            camera.BackgroundColor = Color.Clear;
        }

        TextureUpdateEvent?.Invoke(RenderTexture);
    }

    /// <summary>Takes the texture from the camera and releases it.</summary>
    public void Release(Camera? camera)
    {
        camera?.TargetTexture = null;
        RenderTexture?.Dispose();
        RenderTexture = null;
    }
}

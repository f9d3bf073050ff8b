/*
 * Reports a load as started to the preload handler, then hands the asset and the completion
 * callbacks to the preloader; if either is missing, nothing is counted or fetched.
 */
namespace Sulvex.NovelKit;

/// <summary>Fetches an asset ahead of time through the host's preloader, counted for "waitload".</summary>
public class AdvCommandPreload : AdvCommandBase, IAdvCommandGraphicResource
{
    public AdvCommandPreload(AdvCommandBase command)
        : base(command) => Become(CommandType.Preload);

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;

    public virtual string GraphicResource => Param[1];

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var preloader = engine.Preloader;
        var handler = engine.PreloadHandler;
        if (preloader is null || handler is null)
        {
            return true;
        }

        // Counted before the request, so a callback that comes at once cannot complete a load not
        // yet started.
        handler.OnStartLoad();
        preloader.Preload(GraphicResource, handler.OnCompleteLoad, () => engine.PreloadHandler?.OnCompleteLoad());
        return true;
    }
}

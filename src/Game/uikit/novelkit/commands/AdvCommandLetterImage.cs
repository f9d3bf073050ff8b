namespace Sulvex.NovelKit;

/// <summary>Shows the letter box with a picture on its blinds, or hides it.</summary>
public class AdvCommandLetterImage : AdvCommandLetterBox, IAdvCommandGraphicResource
{
    public AdvCommandLetterImage(AdvCommandBase command)
        : base(command)
    {
        if (IsValid && IsShow && Param.Length < 6)
        {
            Fail("画像のパスが指定されていません。");
        }
    }

    public override int MaxParameterCount => 6;

    public string GraphicResource => IsShow && Param.Length > 5 ? Param[5] : string.Empty;

    /// <summary>Puts the picture on the blinds; a picture the loader does not know leaves them plain.</summary>
    protected override void OnShown(AdvMainEngine engine, AdvLetterBoxManager boxes)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(boxes);
        boxes.SetBlindImage(engine.Loader?.Load<Engine.Rendering.Sprite>(Param[5]));
    }
}

namespace Tolvane.View.Live2D;

/// <summary>The shared mask pipeline of the animated idols: one object kept across scene loads, made on first use.</summary>
/// <remarks>The mask texture, camera and tiles come with the idol models; until then the object only stands for the pipeline, which the live scene switches off while it runs.</remarks>
public sealed class MaskController : SingletonComponent<MaskController>;

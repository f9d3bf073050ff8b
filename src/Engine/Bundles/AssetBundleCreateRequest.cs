namespace Engine.Bundles;

/// <summary>The opening of a bundle from bytes; done with the bundle, or with none and the error when the bytes are not one.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    internal AssetBundleCreateRequest(byte[] bytes) =>
        AssetBundle = CompleteNow(() => AssetBundle.Open(bytes), static e => e is InvalidDataException);

    public AssetBundle? AssetBundle { get; }
}

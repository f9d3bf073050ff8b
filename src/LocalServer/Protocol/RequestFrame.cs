namespace LocalServer.Protocol;

/// <summary>A request body split into its JSON payload and the digest that follows it.</summary>
/// <remarks>The body is "[", the payload, ",", the digest in double quotes and "]".</remarks>
internal readonly record struct RequestFrame(ReadOnlyMemory<byte> Payload, ReadOnlyMemory<byte> ReceivedDigest)
{
    // "[" before the payload; comma, two quotes, the digest and "]" after it.
    public const int Overhead = Digest.Length + 5;

    public static bool TryParse(byte[] body, out RequestFrame frame)
    {
        frame = default;
        var length = body.Length;
        if (length < Overhead
            || body[0] != '['
            || body[length - Digest.Length - 4] != ','
            || body[length - Digest.Length - 3] != '"'
            || body[length - 2] != '"'
            || body[length - 1] != ']')
        {
            return false;
        }
        var memory = body.AsMemory();
        frame = new RequestFrame(memory[1..(length - Digest.Length - 4)], memory[(length - Digest.Length - 2)..(length - 2)]);
        return true;
    }
}

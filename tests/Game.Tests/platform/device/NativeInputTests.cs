using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Hosting;
using Mirrane;

namespace Game.Tests.Platform.Device;

/// <summary>The native touch record's bytes and the once-per-frame poll over the engine's pointer events.</summary>
public sealed class NativeInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void TheRecordIs32LittleEndianBytesInTheLibraryOrder()
    {
        var touch = new NativeTouch(1.5, 2.25f, 3.5f, -4f, 5f, 3, 7);
        var bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<NativeTouch>(ref touch)).ToArray();

        Assert.Equal(32, bytes.Length);
        Assert.Equal(1.5, BinaryPrimitives.ReadDoubleLittleEndian(bytes));
        Assert.Equal(
            [2.25f, 3.5f, -4f, 5f],
            [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(8 + (4 * i))))]);
        Assert.Equal(3, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(7, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
    }

    [Fact]
    public void APollTakesEveryPointerEventOfTheFrameInOrderOnceAFrame()
    {
        _host.Input.PointerDown(0, new Vector2(1, 2), 0.5);
        _host.Input.PointerMove(0, new Vector2(4, 6), 0.6);
        _host.Input.PointerMove(0, new Vector2(4, 6), 0.65);
        _host.Input.PointerUp(0, new Vector2(4, 6), 0.7);
        _host.StepFrame();

        List<NativeTouch> pool = [new NativeTouch(0, 0, 0, 0, 0, 9, 9)];
        NativeInput.GetTouches_(pool);
        Assert.Equal(
            [(0.5, 1f, 2f, 0f, 0f, 0, 0), (0.6, 4f, 6f, 3f, 4f, 1, 0), (0.65, 4f, 6f, 0f, 0f, 2, 0), (0.7, 4f, 6f, 0f, 0f, 3, 0)],
            pool.Select(static t => (t.timeStamp, t.x, t.y, t.deltaX, t.deltaY, t.phase, t.fingerID)));

        List<NativeTouch> second = [];
        NativeInput.GetTouches_(second);
        Assert.Empty(second);

        _host.StepFrame();
        NativeInput.GetTouches_(pool);
        Assert.Empty(pool);
    }

    public void Dispose() => _host.Dispose();
}

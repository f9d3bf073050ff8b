/*
 * Covers the touch input that the game reads through a native-style library interface: the memory
 * layout of a record, the draining of pending records and the clock of their time stamps. Input is
 * put into a headless host or supplied by a scripted poll function registered under the library's
 * export name. Capture has to be initialised first, and a frame is stepped before the touches are
 * read, because the library is drained once per frame.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.Interop;
using Mirrane;

namespace Game.Tests.Platform.Device;

/// <summary>The native touch record's bytes, the once-per-frame drain through the library's poll, and the touch clock.</summary>
public sealed class NativeInputTests : IDisposable
{
    /// <summary>
    /// A new host is made for each test and disposed after it, so input and registered exports
    /// start afresh.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRecordIs32LittleEndianBytesInTheLibraryOrder()
    {
        var touch = new NativeTouch(1.5, 2.25f, 3.5f, -4f, 5f, 3, 7);
        var bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<NativeTouch>(ref touch)).ToArray();

        // A double at 0, four floats at 8, 12, 16 and 20 and two integers at 24 and 28 make 8 + 16
        // + 8 = 32 bytes, with no padding. Reordering the fields would break the agreement with
        // the library.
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
        NativeInput.NativeInputInitialize_();
        _host.Input.PointerDown(0, new Vector2(1, 2), 0.5);
        _host.Input.PointerMove(0, new Vector2(4, 6), 0.6);
        _host.Input.PointerMove(0, new Vector2(4, 6), 0.65);
        _host.Input.PointerUp(0, new Vector2(4, 6), 0.7);
        _host.StepFrame();

        // The list starts with a stale record to show that the call replaces the contents and does
        // not append to them.
        List<NativeTouch> pool = [new NativeTouch(0, 0, 0, 0, 0, 9, 9)];
        NativeInput.GetTouches_(pool);
        // Deltas are measured from the previous event: (1, 2) to (4, 6) gives (3, 4). A move to
        // the same place has delta zero and is sent as phase 2, not 1.
        Assert.Equal(
            [(0.5, 1f, 2f, 0f, 0f, 0, 0), (0.6, 4f, 6f, 3f, 4f, 1, 0), (0.65, 4f, 6f, 0f, 0f, 2, 0), (0.7, 4f, 6f, 0f, 0f, 3, 0)],
            pool.Select(static t => (t.timeStamp, t.x, t.y, t.deltaX, t.deltaY, t.phase, t.fingerID)));

        List<NativeTouch> second = [];
        NativeInput.GetTouches_(second);
        Assert.Empty(second);

        // In a new frame with nothing pending, the four records still in the pool must be cleared.
        _host.StepFrame();
        NativeInput.GetTouches_(pool);
        Assert.Empty(pool);
    }

    /// <summary>
    /// Polling goes on while the library reports a remainder: 40 is taken as 16, 16 and 8. Exactly
    /// 16 needs no second poll, because the flag is already clear, and an empty frame still costs
    /// one poll.
    /// </summary>
    [Theory]
    [InlineData(40, new[] { 16, 16, 8 })]
    [InlineData(16, new[] { 16 })]
    [InlineData(0, new[] { 0 })]
    public void OneFrameDrainsEverythingPendingSixteenRecordsAPollInCaptureOrder(int pending, int[] perCall)
    {
        var poll = new ScriptedPoll(pending);
        NativeExports.Current.Register(NativeInput.NativeLibraryName, "NativeInputPollTouches", new NativeInputPollTouchesFunction(poll.Poll));
        NativeInput.NativeInputInitialize_();
        _host.StepFrame();

        List<NativeTouch> pool = [];
        NativeInput.GetTouches_(pool);

        Assert.Equal(perCall, poll.Counts);
        Assert.Equal(Enumerable.Range(0, pending).Select(static i => (double)i), pool.Select(static t => t.timeStamp));
    }

    [Fact]
    public void TheTimeStampIsTheMonotonicCounterBeforeTheCaptureAndThePointerClockAfter()
    {
        // The step of 250 milliseconds is what the pointer clock reports as 0.25 seconds once
        // capture has started. Before that the value is compared with the system uptime, with one
        // second of tolerance for the time between the two readings.
        _host.StepFrame(250);
        var before = NativeInput.NativeInputGetTimestamp_();
        NativeInput.NativeInputInitialize_();

        Assert.Equal(NativeInput.SystemUptime(), before, 1.0);
        Assert.Equal(0.25, NativeInput.NativeInputGetTimestamp_(), 6);
    }

    [Fact]
    public void AfterFinalisingAndInitialisingAgainTheNextPollRunsInTheSameFrame()
    {
        var poll = new ScriptedPoll(0);
        NativeExports.Current.Register(NativeInput.NativeLibraryName, "NativeInputPollTouches", new NativeInputPollTouchesFunction(poll.Poll));
        NativeInput.NativeInputInitialize_();
        _host.StepFrame();
        List<NativeTouch> pool = [];
        NativeInput.GetTouches_(pool);

        // No frame is stepped here, so the second poll happens only because the restart clears the
        // once-per-frame mark. The export itself is looked up a single time and kept across the
        // restart.
        NativeInput.NativeInputFinalize_();
        NativeInput.NativeInputInitialize_();
        NativeInput.GetTouches_(pool);

        Assert.Equal([0, 0], poll.Counts);
        Assert.Equal(1, NativeExports.Current.Lookups);
    }

    /// <summary>A library with a number of touches pending, their time stamps counting up from 0, recording what each call wrote.</summary>
    private sealed class ScriptedPoll(int pending)
    {
        /// <summary>
        /// Counts the records handed out so far and so also serves as the next time stamp.
        /// </summary>
        private int _next;

        public List<int> Counts { get; } = [];

        public int Poll(nint result, int resultLength, nint anyRemaining)
        {
            var count = Math.Min(resultLength, pending - _next);
            for (var i = 0; i < count; i++)
            {
                // The destination is raw memory without an earlier structure in it, so there is
                // nothing to release before writing.
                Marshal.StructureToPtr(new NativeTouch(_next++, 0, 0, 0, 0, 1, 0), result + (i * Marshal.SizeOf<NativeTouch>()), fDeleteOld: false);
            }

            // The remainder flag is a 32-bit integer, 1 while records are left and 0 once all have
            // been handed out.
            Marshal.WriteInt32(anyRemaining, _next < pending ? 1 : 0);
            Counts.Add(count);
            return count;
        }
    }
}

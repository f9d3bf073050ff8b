using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>Storage that dies at its n-th changing step: that step is cut short and nothing after it reaches the disk.</summary>
/// <remarks>A write that dies lands only part of its bytes, as a write torn by a crash would.</remarks>
internal sealed class CrashingFileOperations : FileOperations
{
    private readonly int _failAt;
    private readonly int _bytesLost;
    private int _steps;

    /// <param name="failAt">The changing step, from 0, that dies.</param>
    /// <param name="bytesLost">How many bytes of a dying write do not land; -1 for half of them.</param>
    public CrashingFileOperations(int failAt, int bytesLost)
    {
        _failAt = failAt;
        _bytesLost = bytesLost;
    }

    public bool Crashed { get; private set; }

    public override void Delete(string path)
    {
        Step();
        base.Delete(path);
    }

    public override void Move(string source, string target)
    {
        Step();
        base.Move(source, target);
    }

    public override Stream OpenAppend(string path)
    {
        Step();
        return new CrashingStream(this, base.OpenAppend(path));
    }

    private void Step()
    {
        if (Crashed || _steps++ == _failAt)
        {
            Crashed = true;
            throw new SimulatedCrashException();
        }
    }

    /// <summary>True when this write is the one that dies.</summary>
    private bool StepWrite()
    {
        if (Crashed)
        {
            throw new SimulatedCrashException();
        }

        if (_steps++ != _failAt)
        {
            return false;
        }

        Crashed = true;
        return true;
    }

    private sealed class CrashingStream(CrashingFileOperations owner, Stream inner) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => inner.CanSeek;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => inner.Position = value;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (owner.StepWrite())
            {
                var landed = owner._bytesLost < 0 ? buffer.Length / 2 : Math.Max(0, buffer.Length - owner._bytesLost);
                inner.Write(buffer[..landed]);
                inner.Flush();
                throw new SimulatedCrashException();
            }

            inner.Write(buffer);
        }

        public override void Flush()
        {
            if (!owner.Crashed)
            {
                inner.Flush();
            }
        }

        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}

internal sealed class SimulatedCrashException : IOException
{
    public SimulatedCrashException()
        : base("simulated crash")
    {
    }
}

/*
 * Checks that attach sections are counted per thread: the first section on a worker attaches it to
 * the Java VM, and releasing the outermost one detaches it. Sections are opened on threads run by
 * the test helper, and the attached state is read on that same thread, since it belongs to the
 * current thread.
 */
using Engine.Interop;
using Game.Tests.Foundation;
using Mirrane;

namespace Game.Tests.Platform.Device;

/// <summary>Attach sections: nested ones on a worker attach once and detach with the outermost; the main thread never attaches.</summary>
public sealed class JniAttachSectionTests : FoundationHostTest
{
    [Fact]
    public void NestedSectionsOnAWorkerAttachOnceAndDetachAfterTheOuterOne()
    {
        var seen = new List<bool>();
        Threads.Run(() =>
        {
            using (var outer = new JniAttachSection())
            {
                using (var inner = new JniAttachSection())
                {
                    seen.Add(JavaVM.IsCurrentThreadAttached);
                    // The using statement disposes this section a second time. The repeat must not
                    // count as releasing the outer section, or the next reading would be false.
                    inner.Dispose();
                }

                seen.Add(JavaVM.IsCurrentThreadAttached);
                outer.Dispose();
            }

            seen.Add(JavaVM.IsCurrentThreadAttached);
        });

        Assert.Equal([true, true, false], seen);
        Assert.Equal(1, JavaVM.AttachCount);
    }

    [Fact]
    public void SectionsOnTheMainThreadNeverAttach()
    {
        using (new JniAttachSection())
        {
            Assert.False(JavaVM.IsCurrentThreadAttached);
        }

        Assert.Equal(0, JavaVM.AttachCount);
    }

    [Fact]
    public void ReleasingOnAThreadWithoutASectionFails()
    {
        JniAttachSection? made = null;
        Threads.Run(() => made = new JniAttachSection());
        Exception? failure = null;

        // The section was made on one thread and is released on another that has none open, so the
        // release throws.
        Threads.Run(() => failure = Record.Exception(made!.Dispose));

        Assert.Equal("Section to release does not exist.", Assert.IsType<InvalidOperationException>(failure).Message);
    }
}

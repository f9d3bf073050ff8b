/*
 * Checks that Clipboard.Text belongs to the engine loop of the calling thread. Without a provider
 * a loop stores its own text, starting empty; SetProvider redirects reads and writes for that loop
 * alone. OtherThread.Run supplies a second thread, where another host can run beside the first.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public sealed class ClipboardTests
{
    [Fact]
    public void WithoutAHostsClipboardEachLoopKeepsItsOwnTextFromEmpty()
    {
        using var host = new HeadlessHost();
        Clipboard.Text = "mine";

        var beside = OtherThread.Run(() =>
        {
            using var other = new HeadlessHost();
            var before = Clipboard.Text;
            Clipboard.Text = "theirs";
            return (before, Clipboard.Text);
        });

        Assert.Equal((string.Empty, "theirs"), beside);
        Assert.Equal("mine", Clipboard.Text);
        // The thread must be free before the next host is made. The using declaration disposes
        // this host again at the end, so a repeated Dispose has to be harmless.
        host.Dispose();
        using var next = new HeadlessHost();
        Assert.Equal(string.Empty, Clipboard.Text);
    }

    [Fact]
    public void AHostsClipboardServesOnlyTheLoopThatSetIt()
    {
        using var host = new HeadlessHost();
        var written = new List<string>();
        // The reader returns a constant, so a later read gives "system" even after "mine" was
        // written; the write is visible only in the list.
        Clipboard.SetProvider(() => "system", written.Add);

        var beside = OtherThread.Run(() =>
        {
            using var other = new HeadlessHost();
            Clipboard.Text = "theirs";
            return Clipboard.Text;
        });
        Clipboard.Text = "mine";

        Assert.Equal(("theirs", "system"), (beside, Clipboard.Text));
        Assert.Equal(["mine"], written);
        Clipboard.SetProvider(null, null);
        Assert.Equal(string.Empty, Clipboard.Text);
    }
}

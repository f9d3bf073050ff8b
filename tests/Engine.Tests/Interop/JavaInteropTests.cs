/*
 * Checks both directions of the interop layer with C# classes playing the Java side. For calls
 * out, Adder is registered in JavaRegistry.Current, and a JavaClass created with its name forwards
 * calls to the overrides there. For calls in, Listener is invoked by Java method name, possibly
 * from another thread. Registration must come before the handle is made, because an unknown name
 * already fails in the JavaClass constructor. The registry is reached through the running loop, so
 * the host exists first.
 */
using Engine.Hosting;
using Engine.Interop;

namespace Engine.Tests.Interop;

/// <summary>Class handles from the loop's registry, typed static calls, listener proxies called from plug-in threads, attachment pairing and native exports.</summary>
public sealed class JavaInteropTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnUnknownClassOrExportFailsNamingIt()
    {
        var missingClass = Assert.Throws<JavaClassNotFoundException>(() => new JavaClass("com.example.Missing"));
        var missingExport = Assert.Throws<EntryPointNotFoundException>(() => NativeExports.Current.Find<Action>("libexample", "Missing"));

        Assert.Contains("'com.example.Missing'", missingClass.Message, StringComparison.Ordinal);
        Assert.Contains("'Missing'", missingExport.Message, StringComparison.Ordinal);
        Assert.Contains("'libexample'", missingExport.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void StaticCallsTakeBoxedArgumentsAndGiveTypedResultsOrFailNamingTheMember()
    {
        JavaRegistry.Current.Register(new Adder());
        using var adder = new JavaClass(Adder.Name);

        Assert.Equal(5, adder.CallStatic<int>("add", 2, 3));
        Assert.Equal(34, adder.GetStatic<int>("LEVEL"));
        // The call itself succeeds with an int; it is the requested string result that fails, and
        // the message names class and member.
        var wrongType = Assert.Throws<InvalidCastException>(() => adder.CallStatic<string>("add", 2, 3));
        Assert.Contains($"'{Adder.Name}.add'", wrongType.Message, StringComparison.Ordinal);
        // Adder does not know this name and passes it to its base class, which throws.
        Assert.Throws<MissingMethodException>(() => adder.CallStatic("subtract"));

        adder.Dispose();
        Assert.Throws<ObjectDisposedException>(() => adder.CallStatic<int>("add", 1, 1));
    }

    [Fact]
    public void AnInstanceMethodIsFoundOnceByItsSignatureAndAnObjectResultComesAsAHandle()
    {
        JavaRegistry.Current.Register(new Adder());
        using var adder = new JavaClass(Adder.Name);
        using var instance = adder.NewInstance();
        // The id carries name and signature together, and the later call hands both to
        // Instance.Call; "(I)I" means one int in and an int out.
        var twice = instance.GetMethodId("twice", "(I)I");

        Assert.Equal(8, instance.CallObjectMethod(twice, 4));
        using var self = instance.Call<JavaObject>("self");
        // The returned handle is a new wrapper around the same underlying object, hence the
        // comparison of targets and not of handles.
        Assert.Same(instance.Target, self.Target);
    }

    [Fact]
    public void AProxyIsCalledByItsJavaNamesFromAnotherThreadWithNumbersTakenAsItsParameters()
    {
        var listener = new Listener();

        // The Java name onReceived reaches the C# method OnReceived, and the long 3 is converted
        // to its int parameter. Join ensures the call has finished before the lists are read.
        var thread = new Thread(() => listener.Invoke("onReceived", "id", (long)3));
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromMinutes(2)), "the plug-in thread's end");
        // The number 5 cannot become the string id, so the method is not run and
        // OnArgumentsRejected is told instead of the caller getting an exception. An unknown
        // method name, in contrast, does throw.
        listener.Invoke("onReceived", 5, 1);

        Assert.Equal([("id", 3)], listener.Received);
        Assert.Equal(["onReceived"], listener.Rejected);
        Assert.Throws<MissingMethodException>(() => listener.Invoke("onOther"));
    }

    /// <summary>
    /// A thread that is already attached may not attach again, and one that is not attached may not
    /// detach. The count is still 1 at the end: the refused attach was not counted, and detaching
    /// does not lower it.
    /// </summary>
    [Fact]
    public void AttachmentsPairOnTheirThread()
    {
        JavaVM.AttachCurrentThread();
        Assert.True(JavaVM.IsCurrentThreadAttached);
        Assert.Throws<InvalidOperationException>(JavaVM.AttachCurrentThread);
        JavaVM.DetachCurrentThread();

        Assert.False(JavaVM.IsCurrentThreadAttached);
        Assert.Throws<InvalidOperationException>(JavaVM.DetachCurrentThread);
        Assert.Equal(1, JavaVM.AttachCount);
    }

    private sealed class Adder() : JavaPluginClass(Name)
    {
        public const string Name = "com.example.Adder";

        /// <summary>
        /// The list pattern accepts exactly two boxed ints. Other names, argument counts or types
        /// go to the base class, which reports the failure.
        /// </summary>
        public override object? CallStatic(string method, object?[] args) =>
            method == "add" && args is [int a, int b] ? a + b : base.CallStatic(method, args);

        public override object? GetStatic(string field) => field == "LEVEL" ? 34 : base.GetStatic(field);

        public override JavaPluginObject NewInstance() => new Instance();

        private sealed class Instance() : JavaPluginObject(Name)
        {
            /// <summary>
            /// The signature takes part in the choice: twice answers only to a call through a
            /// method id, while self expects the null signature of a call by name.
            /// </summary>
            public override object? Call(string method, string? signature, object?[] args) => (method, signature, args) switch
            {
                ("twice", "(I)I", [int value]) => value * 2,
                ("self", null, []) => this,
                _ => base.Call(method, signature, args),
            };
        }
    }

    private sealed class Listener() : JavaProxy("com.example.Listener")
    {
        public List<(string, int)> Received { get; } = [];

        public List<string> Rejected { get; } = [];

        protected override void OnArgumentsRejected(string javaMethod, Exception reason) => Rejected.Add(javaMethod);

        public void OnReceived(string id, int kind)
        {
            // Calls may come from a plug-in thread, and List is not made for concurrent adds.
            lock (Received)
            {
                Received.Add((id, kind));
            }
        }
    }
}

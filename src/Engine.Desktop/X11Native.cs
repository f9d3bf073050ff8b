using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>The few Xlib and XInput2 calls the pointer and key sources need: a connection of its own, raw button and touch events, the pointer's place and the program's window.</summary>
/// <remarks>The layouts are the C structures of a 64-bit system, where a C long is a pointer wide.</remarks>
internal static unsafe partial class X11Native
{
    public const int GenericEvent = 35;
    public const int RawButtonPress = 15;
    public const int RawButtonRelease = 16;
    public const int TouchBegin = 18;
    public const int TouchUpdate = 19;
    public const int TouchEnd = 20;
    public const int AllDevices = 0;
    public const int AllMasterDevices = 1;
    public const int LeftButton = 1;

    /// <summary>The flag of a button event the server made up from a touch.</summary>
    public const int PointerEmulated = 1 << 16;

    public const int TouchClass = 8;
    public const int DirectTouch = 1;

    /// <summary>The predefined atom of a 32-bit number property.</summary>
    public const nuint CardinalAtom = 6;

    /// <summary>Bytes of an event mask that reach the raw button and the touch events.</summary>
    public const int MaskLength = 4;

    private const string Xlib = "libX11.so.6";
    private const string XInput = "libXi.so.6";

    [LibraryImport(Xlib, EntryPoint = "XOpenDisplay")]
    public static partial nint OpenDisplay(nint name);

    [LibraryImport(Xlib, EntryPoint = "XCloseDisplay")]
    public static partial int CloseDisplay(nint display);

    [LibraryImport(Xlib, EntryPoint = "XDefaultRootWindow")]
    public static partial nuint DefaultRootWindow(nint display);

    [LibraryImport(Xlib, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib, EntryPoint = "XPending")]
    public static partial int Pending(nint display);

    [LibraryImport(Xlib, EntryPoint = "XNextEvent")]
    public static partial int NextEvent(nint display, Event* next);

    [LibraryImport(Xlib, EntryPoint = "XGetEventData")]
    public static partial int GetEventData(nint display, EventCookie* cookie);

    [LibraryImport(Xlib, EntryPoint = "XFreeEventData")]
    public static partial void FreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(Xlib, EntryPoint = "XFlush")]
    public static partial int Flush(nint display);

    [LibraryImport(Xlib, EntryPoint = "XQueryPointer")]
    public static partial int QueryPointer(
        nint display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY, out int windowX, out int windowY, out uint buttons);

    [LibraryImport(Xlib, EntryPoint = "XSync")]
    public static partial int Sync(nint display, int discard);

    [LibraryImport(Xlib, EntryPoint = "XFree")]
    public static partial int Free(void* data);

    [LibraryImport(Xlib, EntryPoint = "XSetErrorHandler")]
    public static partial nint SetErrorHandler(nint handler);

    [LibraryImport(Xlib, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint InternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Xlib, EntryPoint = "XQueryTree")]
    public static partial int QueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(Xlib, EntryPoint = "XGetWindowProperty")]
    public static partial int GetWindowProperty(
        nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* value);

    [LibraryImport(XInput, EntryPoint = "XIQueryDevice")]
    public static partial DeviceInfo* QueryDevice(nint display, int deviceId, out int count);

    [LibraryImport(XInput, EntryPoint = "XIFreeDeviceInfo")]
    public static partial void FreeDeviceInfo(DeviceInfo* info);

    [LibraryImport(XInput, EntryPoint = "XIQueryVersion")]
    public static partial int QueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput, EntryPoint = "XISelectEvents")]
    public static partial int SelectEvents(nint display, nuint window, EventMask* masks, int count);

    /// <summary>The XEvent union: 24 longs.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Event
    {
        public fixed long Pad[24];
    }

    /// <summary>An XGenericEventCookie, which a generic event's union holds.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The head of an XIRawEvent: which button, and the server's time in milliseconds.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    /// <summary>The fields of an XIDeviceEvent a touch needs: which touch, the server's time and the place in the event's window.</summary>
    /// <remarks>Its head is a raw event's up to the touch id; the window and root fields that follow are skipped.</remarks>
    [StructLayout(LayoutKind.Explicit)]
    public struct DeviceEvent
    {
        [FieldOffset(40)]
        public nuint Time;

        [FieldOffset(56)]
        public int Detail;

        [FieldOffset(104)]
        public double EventX;

        [FieldOffset(112)]
        public double EventY;
    }

    /// <summary>An XIDeviceInfo: a device and its input classes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct DeviceInfo
    {
        public int DeviceId;
        public byte* Name;
        public int Use;
        public int Attachment;
        public int Enabled;
        public int ClassCount;
        public ClassInfo** Classes;
    }

    /// <summary>The head of an XITouchClassInfo; other classes share its first two fields.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct ClassInfo
    {
        public int Type;
        public int SourceId;
        public int Mode;
        public int TouchCount;
    }

    /// <summary>An XIEventMask.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Mask;
    }
}

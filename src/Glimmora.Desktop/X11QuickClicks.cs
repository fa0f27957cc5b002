using System.Runtime.InteropServices;
using Glimmora.Platform.Logging;

namespace Glimmora.Desktop;

/// <summary>
/// Raylib keeps only the mouse button's state at each frame, so a click whose press and release both come
/// between two frames (a touchpad tap, a synthetic click) leaves no trace there. This listens on a connection of
/// its own to the X server's raw button events, which every client may receive, and reports whether a whole
/// click of button 1 came since it was last asked.
/// </summary>
public sealed unsafe partial class X11QuickClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;
    private const int EventSize = 192;

    private readonly nint display;
    private readonly int opcode;

    private X11QuickClicks(nint display, int opcode) => (this.display, this.opcode) = (display, opcode);

    /// <summary>The listener, or null (with one log line) where there is no X server with XInput 2.</summary>
    public static X11QuickClicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return Open();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Quick clicks inside one frame are not seen: {e.Message}");
            return null;
        }
    }

    private static X11QuickClicks? Open()
    {
        var display = XOpenDisplay(0);
        if (display == 0)
            return null;
        int opcode, firstEvent, firstError, major = 2, minor = 2;
        if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0 || XIQueryVersion(display, &major, &minor) != 0)
        {
            XCloseDisplay(display);
            Log.Warning("Quick clicks inside one frame are not seen: the X server has no XInput 2.");
            return null;
        }
        Span<byte> bits = stackalloc byte[4];
        bits.Clear();
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        fixed (byte* bitsPointer = bits)
        {
            // Raw events of master devices come to clients of XInput 2.1 and later, whatever grabs are active.
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = bits.Length, Bits = bitsPointer };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        }
        XFlush(display);
        return new X11QuickClicks(display, opcode);
    }

    /// <summary>Reads every raw button event that came; true when a press and a release of button 1 were among them.</summary>
    public bool TakeWholeClick()
    {
        var (pressed, released) = (false, false);
        var xEvent = stackalloc byte[EventSize];
        while (XPending(display) > 0)
        {
            XNextEvent(display, xEvent);
            var cookie = (EventCookie*)xEvent;
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != opcode || XGetEventData(display, xEvent) == 0)
                continue;
            if (((RawEvent*)cookie->Data)->Detail == PrimaryButton)
            {
                pressed |= cookie->Head.EventType == RawButtonPress;
                released |= cookie->Head.EventType == RawButtonRelease;
            }
            XFreeEventData(display, xEvent);
        }
        return pressed && released;
    }

    public void Dispose() => XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    // As Xlib lays them out on 64-bit systems: the head every generic event shares, then the cookie that carries
    // its data, and the raw button event that data holds.
    [StructLayout(LayoutKind.Sequential)]
    private struct EventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public EventHead Head;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public EventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* xEvent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}

/*
 * Reports presses and releases of the primary mouse button over its own X11 connection, bypassing
 * the window library's queue. TryOpen connects, checks for the input extension and subscribes on
 * the root window, handing out an instance only if that succeeds. The owner then calls TryNext
 * until it returns false, which drains the waiting events without blocking, and finally calls
 * Dispose. The nested structs mirror the native memory layouts that the imported functions read
 * and write.
 */
using System.Runtime.InteropServices;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The primary button's presses and releases, each one, straight from the X server's input extension. The
/// window library folds a press and release that arrive together (a quick click, a touchpad tap) into
/// nothing; this second connection hears both. Absent where there is no X server with the extension.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;

    // XEvent is a union of 24 longs.
    private readonly byte* eventBuffer = (byte*)NativeMemory.AllocZeroed(24 * 8);
    /// <summary>
    /// The server assigns this number to the extension at run time, so it is kept to recognise the
    /// extension's events.
    /// </summary>
    private readonly int opcode;
    /// <summary>
    /// Zero once disposed; TryNext and Dispose both test it before touching native memory.
    /// </summary>
    private IntPtr display;

    private X11RawButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Opens the connection, or null where raw button events cannot be had.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            // From 2.1 on, raw events keep coming while another client (the window) holds the pointer grab of a press.
            int major = 2, minor = 2;
            // The version call must precede other requests of the extension; zero is its success
            // code.
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[3];
            // One bit per event type: 15 lands in byte 1 as bit 7 and 16 in byte 2 as bit 0, hence
            // three bytes.
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = bits };
            // Raw events are delivered only to root windows, so the selection is made there and
            // not on the game's window.
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            // Xlib buffers requests; without the flush the selection would not reach the server
            // until a later call sent it.
            XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The next press (true) or release (false) of the primary button the server reported, in order.</summary>
    public bool TryNext(out bool down)
    {
        down = false;
        // XNextEvent blocks on an empty queue, so it is called only when XPending counts at least
        // one event.
        while (display != IntPtr.Zero && XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            var cookie = (EventCookie*)eventBuffer;
            // The order matters: the extension field means something only for a generic event, and
            // data is fetched only for a matching one. A zero result means nothing was fetched, so
            // there is nothing to free.
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0)
            {
                continue;
            }
            var kind = cookie->EventType;
            // Copied out before XFreeEventData releases the memory it is read from.
            var button = ((RawEvent*)cookie->Data)->Detail;
            XFreeEventData(display, cookie);
            // The "or" joins the two patterns, so the button test applies to both kinds. A quick
            // click gives true with down true, then true with down false.
            if (button == PrimaryButton && kind is RawButtonPress or RawButtonRelease)
            {
                down = kind == RawButtonPress;
                return true;
            }
        }
        return false;
    }

    public void Dispose()
    {
        // The buffer is freed together with the connection, and the zeroed handle makes a second
        // call do nothing.
        if (display != IntPtr.Zero)
        {
            XCloseDisplay(display);
            display = IntPtr.Zero;
            NativeMemory.Free(eventBuffer);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>
    /// Declares only the leading fields, up to the button number in Detail; the order and widths
    /// must match the native struct or Detail would be read from the wrong offset.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, byte* evt);

    [DllImport("libX11.so.6")]
    private static extern int XGetEventData(IntPtr display, EventCookie* cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(IntPtr display, EventCookie* cookie);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}

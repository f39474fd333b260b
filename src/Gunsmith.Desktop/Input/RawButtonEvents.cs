using System.Runtime.InteropServices;

namespace Gunsmith.Desktop.Input;

/// <summary>
/// Counts mouse button presses and releases as the X server reports them, every one, in order, through XInput2 raw
/// events on a second display connection. The window's own per-frame button state drops a press and release that
/// arrive between two frames (a touchpad tap, a fast click); these counts keep them.
/// </summary>
/// <remarks>
/// Raw events are not exclusive, so reading them takes nothing from the window's own connection. Where there is no
/// X server with XInput 2 (Wayland without XWayland, another OS) <see cref="Open"/> returns null and the host falls
/// back to the window's state.
/// </remarks>
public sealed unsafe class RawButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int XI_RawButtonPress = 15;
    private const int XI_RawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;

    private nint display;
    private readonly int opcode;

    private RawButtonEvents(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Connects to the X server named by DISPLAY and asks for raw button events; null when that is not possible.</summary>
    public static RawButtonEvents? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            nint dpy = X.XOpenDisplay(0);
            if (dpy == 0) return null;
            if (!X.XQueryExtension(dpy, "XInputExtension", out int op, out _, out _))
            {
                X.XCloseDisplay(dpy);
                return null;
            }
            int major = 2, minor = 2;
            if (Xi.XIQueryVersion(dpy, ref major, ref minor) != 0)
            {
                X.XCloseDisplay(dpy);
                return null;
            }
            byte* mask = stackalloc byte[4];
            mask[0] = 0;
            mask[1] = 0;
            mask[2] = 0;
            mask[3] = 0;
            mask[XI_RawButtonPress >> 3] |= (byte)(1 << (XI_RawButtonPress & 7));
            mask[XI_RawButtonRelease >> 3] |= (byte)(1 << (XI_RawButtonRelease & 7));
            var em = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = mask };
            Xi.XISelectEvents(dpy, X.XDefaultRootWindow(dpy), &em, 1);
            X.XFlush(dpy);
            return new RawButtonEvents(dpy, op);
        }
        catch (DllNotFoundException) { return null; }
        catch (EntryPointNotFoundException) { return null; }
    }

    /// <summary>Reads every event that arrived since the last call; the counts are of the left button.</summary>
    public ButtonCounts Drain()
    {
        var counts = new ButtonCounts();
        if (display == 0) return counts;
        byte* ev = stackalloc byte[192];
        while (X.XPending(display) > 0)
        {
            X.XNextEvent(display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->type != GenericEvent || cookie->extension != opcode) continue;
            if (!X.XGetEventData(display, cookie)) continue;
            try
            {
                if (cookie->evtype is not (XI_RawButtonPress or XI_RawButtonRelease)) continue;
                int button = ((XIRawEventHead*)cookie->data)->detail;
                bool press = cookie->evtype == XI_RawButtonPress;
                if (button != 1) continue;
                counts = press ? counts with { LeftPresses = counts.LeftPresses + 1 } : counts with { LeftReleases = counts.LeftReleases + 1 };
            }
            finally
            {
                X.XFreeEventData(display, cookie);
            }
        }
        return counts;
    }

    public void Dispose()
    {
        if (display == 0) return;
        X.XCloseDisplay(display);
        display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    // The leading fields of XIRawEvent, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEventHead
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    private static class X
    {
        private const string Lib = "libX11.so.6";

        [DllImport(Lib)] public static extern nint XOpenDisplay(nint name);
        [DllImport(Lib)] public static extern int XCloseDisplay(nint display);
        [DllImport(Lib)] public static extern nint XDefaultRootWindow(nint display);
        [DllImport(Lib)] public static extern int XFlush(nint display);
        [DllImport(Lib)] public static extern int XPending(nint display);
        [DllImport(Lib)] public static extern int XNextEvent(nint display, byte* ev);
        [DllImport(Lib)] public static extern bool XGetEventData(nint display, XGenericEventCookie* cookie);
        [DllImport(Lib)] public static extern void XFreeEventData(nint display, XGenericEventCookie* cookie);
        [DllImport(Lib, CharSet = CharSet.Ansi)]
        public static extern bool XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
    }

    private static class Xi
    {
        private const string Lib = "libXi.so.6";

        [DllImport(Lib)] public static extern int XIQueryVersion(nint display, ref int major, ref int minor);
        [DllImport(Lib)] public static extern int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
    }
}

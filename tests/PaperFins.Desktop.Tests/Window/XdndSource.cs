using System.Runtime.InteropServices;
using System.Text;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// Drags files onto a window the way a desktop file manager does, over its own X connection: it finds the
/// drop-aware window under a point of the screen, offers the files (as a list of file URIs among other text
/// forms, more than three, so the target has to read the offered types from the source's type list),
/// moves over the window, drops, hands the list over when the target asks for it and waits for the target to
/// say it is done. Each step that needs the target to answer is given <c>pump</c>, which lets the target's
/// event loop run (the window under test runs on the caller's thread), so the whole exchange is one thread.
/// </summary>
internal sealed partial class XdndSource : IDisposable
{
    /// <summary>The version file managers speak today; the target may ask for less in its XdndAware.</summary>
    public const int Version = 5;

    private const int PropertyNotify = 28;
    private const int SelectionRequest = 30;
    private const int ClientMessage = 33;
    private const long PropertyChangeMask = 1L << 22;
    private const ulong XaAtom = 4;
    private const int PropModeReplace = 0;
    private const int PropModeAppend = 2;

    private readonly IntPtr display;
    private readonly ulong root;
    private readonly ulong source;
    private readonly Dictionary<string, ulong> atoms = [];

    /// <summary>The forms of the files on offer, the file URI list not first, as a file manager lists them.</summary>
    public static readonly string[] Offered = ["text/plain;charset=utf-8", "UTF8_STRING", "text/plain", "text/uri-list"];

    /// <summary>A file URI as file managers write it: the path's UTF-8 bytes, all but the unreserved ones percent-encoded.</summary>
    public static string FileUri(string path, string host = "") => "file://" + host + string.Concat(Encoding.UTF8.GetBytes(path).Select(b =>
        char.IsAsciiLetterOrDigit((char)b) || "/-._~".Contains((char)b, StringComparison.Ordinal) ? ((char)b).ToString() : $"%{b:X2}"));

    public XdndSource()
    {
        display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
            throw new InvalidOperationException("the drag source cannot open the display");
        root = XDefaultRootWindow(display);
        source = XCreateSimpleWindow(display, root, -10, -10, 1, 1, 0, 0, 0);
        _ = XSelectInput(display, source, PropertyChangeMask);
        var types = Offered.Select(Atom).ToArray();
        _ = XChangeProperty(display, source, Atom("XdndTypeList"), XaAtom, 32, PropModeReplace, types, types.Length);
        _ = XFlush(display);
    }

    /// <summary>What the target answered while the files were dragged over it and dropped.</summary>
    internal sealed record Answer(bool Accepted, string StatusAction, string? Asked, bool DropTaken, string FinishedAction);

    /// <summary>
    /// The X window a drag over the screen point would drop on, as a drag source looks for it: from the root
    /// down through the windows under the point to the first that says it takes drops (XdndAware); with the
    /// version it speaks and the process that owns it. Null when none under the point takes drops.
    /// </summary>
    public (ulong Window, int Version, long Pid)? TargetAt(int x, int y)
    {
        var window = root;
        while (true)
        {
            if (XTranslateCoordinates(display, root, window, x, y, out _, out _, out var child) == 0 || child == 0)
                return null;
            window = child;
            if (Longs(window, "XdndAware") is [var version, ..])
                return (window, (int)version, Longs(window, "_NET_WM_PID") is [var pid, ..] ? pid : 0);
        }
    }

    /// <summary>
    /// Drags <paramref name="uriList"/> (the text/uri-list the target will read) onto the window at the screen
    /// point and drops it there with the given action (XdndActionCopy, or XdndActionMove as file managers
    /// suggest within one disk). Returns what the target answered; throws when it stops answering.
    /// </summary>
    public Answer Drop(int x, int y, string uriList, Action pump, string action = "XdndActionCopy")
    {
        var (target, targetVersion, _) = TargetAt(x, y) ?? throw new InvalidOperationException("no drop-aware window under the point");
        var version = Math.Min(Version, targetVersion);
        var time = ServerTime();
        _ = XSetSelectionOwner(display, Atom("XdndSelection"), source, time);

        // Enter: the version in the top byte, bit 0 set as the type list holds more than three types.
        Send(target, "XdndEnter", (long)source, ((long)version << 24) | 1, (long)Atom(Offered[0]), (long)Atom(Offered[1]), (long)Atom(Offered[2]));
        // The pointer moves in over a few steps; each position waits for the target's status before the next.
        long[] status = [];
        for (var step = 2; step >= 0; step--)
        {
            Send(target, "XdndPosition", (long)source, 0, ((long)(x - (step * 20)) << 16) | (uint)y, (long)time, (long)Atom(action));
            status = Await(target, "XdndStatus", pump, null);
        }

        Send(target, "XdndDrop", (long)source, 0, (long)time, 0, 0);
        string? asked = null;
        var finished = Await(target, "XdndFinished", pump, request => asked = Hand(request, uriList));
        return new Answer((status[1] & 1) != 0, Name((ulong)status[4]), asked, (finished[1] & 1) != 0, Name((ulong)finished[2]));
    }

    /// <summary>A time of the X server's clock, as a file manager takes from the press that starts the drag.</summary>
    private ulong ServerTime()
    {
        var stamp = Atom("PAPERFINS_DRAG_TIME");
        _ = XChangeProperty(display, source, stamp, XaAtom, 32, PropModeAppend, [], 0);
        var e = new long[24];
        _ = XWindowEvent(display, source, PropertyChangeMask, e);
        return (ulong)e[6];
    }

    /// <summary>
    /// Lets the target run until its message of the kind asked comes to the source window, answering its
    /// requests for the dropped data meanwhile; the message's five data words.
    /// </summary>
    private long[] Await(ulong target, string kind, Action pump, Action<long[]>? onRequest)
    {
        var want = Atom(kind);
        var e = new long[24];
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            pump();
            while (XPending(display) > 0)
            {
                _ = XNextEvent(display, e);
                var type = (int)e[0];
                if (type == SelectionRequest && onRequest is not null)
                    onRequest(e);
                else if (type == ClientMessage && (ulong)e[5] == want && (ulong)e[7] == target)
                    return e[7..12];
                else if (type == ClientMessage && (ulong)e[5] == want)
                    throw new InvalidOperationException($"{kind} came from window {e[7]}, not from the target {target}");
            }

            Thread.Sleep(5);
        }

        throw new InvalidOperationException($"the target never sent {kind}");
    }

    /// <summary>Answers the target's request for the dropped data: the URI list when that is the form asked for.</summary>
    private string Hand(long[] request, string uriList)
    {
        // XSelectionRequestEvent: owner, requestor, selection, target, property, time after the common head.
        var (requestor, selection, form, property, time) = ((ulong)request[5], (ulong)request[6], (ulong)request[7], (ulong)request[8], (ulong)request[9]);
        var given = 0UL;
        if (form == Atom("text/uri-list") && property != 0)
        {
            var bytes = Encoding.UTF8.GetBytes(uriList);
            _ = XChangePropertyBytes(display, requestor, property, form, 8, PropModeReplace, bytes, bytes.Length);
            given = property;
        }

        // XSelectionEvent: requestor, selection, target, property, time.
        var notify = new long[24];
        notify[0] = 31;
        notify[2] = 1;
        notify[3] = (long)display;
        notify[4] = (long)requestor;
        notify[5] = (long)selection;
        notify[6] = (long)form;
        notify[7] = (long)given;
        notify[8] = (long)time;
        _ = XSendEvent(display, requestor, 0, 0, notify);
        _ = XFlush(display);
        return Name(form);
    }

    private void Send(ulong target, string kind, long l0, long l1, long l2, long l3, long l4)
    {
        // XClientMessageEvent: type, serial, send_event, display, window, message_type, format, then the data.
        var m = new long[24];
        m[0] = ClientMessage;
        m[2] = 1;
        m[3] = (long)display;
        m[4] = (long)target;
        m[5] = (long)Atom(kind);
        m[6] = 32;
        (m[7], m[8], m[9], m[10], m[11]) = (l0, l1, l2, l3, l4);
        _ = XSendEvent(display, target, 0, 0, m);
        _ = XFlush(display);
    }

    private ulong Atom(string name)
    {
        if (!atoms.TryGetValue(name, out var atom))
            atoms[name] = atom = XInternAtom(display, name, 0);
        return atom;
    }

    private string Name(ulong atom)
    {
        if (atom == 0)
            return "";
        var text = XGetAtomName(display, atom);
        try
        {
            return Marshal.PtrToStringUTF8(text) ?? "";
        }
        finally
        {
            _ = XFree(text);
        }
    }

    private long[] Longs(ulong window, string property)
    {
        if (XGetWindowProperty(display, window, Atom(property), 0, 16, 0, 0, out _, out var format, out var count, out _, out var data) != 0)
            return [];
        try
        {
            if (format != 32 || data == IntPtr.Zero)
                return [];
            var values = new long[(int)Math.Min(count, 16UL)];
            Marshal.Copy(data, values, 0, values.Length);
            return values;
        }
        finally
        {
            if (data != IntPtr.Zero)
                _ = XFree(data);
        }
    }

    public void Dispose()
    {
        _ = XDestroyWindow(display, source);
        _ = XCloseDisplay(display);
    }

    private const string Lib = "libX11.so.6";

    [LibraryImport(Lib)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Lib)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Lib)]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport(Lib)]
    private static partial ulong XCreateSimpleWindow(IntPtr display, ulong parent, int x, int y, uint width, uint height, uint border, ulong borderPixel, ulong background);

    [LibraryImport(Lib)]
    private static partial int XDestroyWindow(IntPtr display, ulong window);

    [LibraryImport(Lib)]
    private static partial int XSelectInput(IntPtr display, ulong window, long mask);

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Lib)]
    private static partial IntPtr XGetAtomName(IntPtr display, ulong atom);

    [LibraryImport(Lib)]
    private static partial int XChangeProperty(IntPtr display, ulong window, ulong property, ulong type, int format, int mode, [In] ulong[] data, int count);

    [LibraryImport(Lib, EntryPoint = "XChangeProperty")]
    private static partial int XChangePropertyBytes(IntPtr display, ulong window, ulong property, ulong type, int format, int mode, [In] byte[] data, int count);

    [LibraryImport(Lib)]
    private static partial int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, int delete, ulong type,
                                                  out ulong actualType, out int actualFormat, out ulong count, out ulong bytesAfter, out IntPtr data);

    [LibraryImport(Lib)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(Lib)]
    private static partial int XTranslateCoordinates(IntPtr display, ulong from, ulong to, int x, int y, out int toX, out int toY, out ulong child);

    [LibraryImport(Lib)]
    private static partial int XSetSelectionOwner(IntPtr display, ulong selection, ulong owner, ulong time);

    [LibraryImport(Lib)]
    private static partial int XSendEvent(IntPtr display, ulong window, int propagate, long mask, [In] long[] e);

    [LibraryImport(Lib)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(Lib)]
    private static partial int XNextEvent(IntPtr display, [Out] long[] e);

    [LibraryImport(Lib)]
    private static partial int XWindowEvent(IntPtr display, ulong window, long mask, [Out] long[] e);

    [LibraryImport(Lib)]
    private static partial int XFlush(IntPtr display);
}

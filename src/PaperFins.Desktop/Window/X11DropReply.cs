using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PaperFins.Desktop;

/// <summary>
/// The window library answers a drop of files with the length of the list it read where the drag-and-drop
/// exchange wants a yes or no, so a file manager takes every drop whose list has an even length for a failed
/// one (and shows the files flying back). Xlib's converter of client messages on the library's connection is
/// chained here: a "finished" message on its way out says yes when the list was read, no when not, and every
/// other message leaves unchanged. Linux with X11 only.
/// </summary>
internal static unsafe partial class X11DropReply
{
    private const int ClientMessage = 33;
    private const int XEventSize = 192;

    private static IntPtr previous;
    private static ulong finished;

    /// <summary>Mends the answers of the window just opened (call on its thread, its GL context current).</summary>
    public static void Mend()
    {
        if (!OperatingSystem.IsLinux() || X11Events.CurrentGlxDisplay() is not { } display)
            return;
        try
        {
            finished = XInternAtom(display, "XdndFinished", 0);
            var converter = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, byte*, byte*, int>)&Convert;
            // Xlib fills the slot with its own converter only at the first message sent, so it may be empty yet.
            var own = NativeLibrary.GetExport(NativeLibrary.Load("libX11.so.6"), "_XEventToWire");
            var before = XESetEventToWire(display, ClientMessage, converter);
            // The same connection mended twice must not chain the converter to itself.
            if (before != converter)
                previous = before != IntPtr.Zero ? before : own;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>
    /// Xlib's converter of a client message to its wire form: a finished drop's "accepted" word made a yes or
    /// no, then the converter it replaced does the work. Xlib holds the display's lock here: no Xlib calls.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Convert(IntPtr display, byte* xevent, byte* wire)
    {
        var next = (delegate* unmanaged[Cdecl]<IntPtr, byte*, byte*, int>)previous;
        // XClientMessageEvent (64-bit): type at 0, message_type at 40, format at 48, the data's longs from 56.
        if (*(int*)xevent != ClientMessage || *(ulong*)(xevent + 40) != finished || *(int*)(xevent + 48) != 32)
            return next(display, xevent, wire);
        var copy = stackalloc byte[XEventSize];
        new ReadOnlySpan<byte>(xevent, XEventSize).CopyTo(new Span<byte>(copy, XEventSize));
        var accepted = (long*)(copy + 64);
        *accepted = *accepted != 0 ? 1 : 0;
        return next(display, copy, wire);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XESetEventToWire(IntPtr display, int eventNumber, IntPtr converter);
}

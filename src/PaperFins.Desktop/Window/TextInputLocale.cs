using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>
/// On Linux the window library reads typed text through the X input method, which gives Hangul and Kana (and
/// any text an input method such as ibus or fcitx commits) only when the process's character type locale is
/// the environment's UTF-8 one; the runtime leaves it at "C". It is taken from the environment before the
/// window opens; a locale the system lacks leaves it as it was.
/// </summary>
internal static partial class TextInputLocale
{
    // LC_CTYPE in glibc and musl.
    private const int CharacterTypes = 0;

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            if (Marshal.PtrToStringUTF8(SetLocale(CharacterTypes, null)) != "C")
                return;
            // Said once, since typing Hangul or Kana depends on it.
            var now = Marshal.PtrToStringUTF8(SetLocale(CharacterTypes, ""));
            DebugLog.Info(now is null or "C" ? "typing: the environment names no locale the system has; an input method may give only Latin text" : $"typing: text input in the locale {now}");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's call typing stays as the window library has it.
        }
    }

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr SetLocale(int category, string? locale);
}

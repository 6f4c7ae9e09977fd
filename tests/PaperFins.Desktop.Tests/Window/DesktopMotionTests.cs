/*
 * Puts a fake gsettings script first on PATH and checks how DesktopMotion.AsksForLess reads its
 * answer: a printed false asks for less motion, while true, a failing exit or an answer five
 * seconds late does not.
 */
namespace PaperFins.Desktop.Tests;

/// <summary>Whether the desktop asks for less motion, as GNOME's setting answers it (a stand-in on the path).</summary>
[Collection("Game state")]
public sealed class DesktopMotionTests : IDisposable
{
    private readonly string bin = Directory.CreateTempSubdirectory("paperfins-gsettings-").FullName;
    private readonly string? path = Environment.GetEnvironmentVariable("PATH");

    public DesktopMotionTests() => Environment.SetEnvironmentVariable("PATH", bin + Path.PathSeparator + path);

    public void Dispose()
    {
        // PATH belongs to the whole process, so it is put back before the folder it points into
        // goes.
        Environment.SetEnvironmentVariable("PATH", path);
        Directory.Delete(bin, recursive: true);
    }

    [Theory]
    [InlineData("echo false", true)]
    [InlineData("echo true", false)]
    [InlineData("echo 'No such schema' >&2; exit 1", false)]
    [InlineData("sleep 5; echo false", false)]
    public void The_animations_switched_off_ask_for_less_motion_and_no_answer_asks_for_nothing(string answer, bool less)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var tool = Path.Combine(bin, "gsettings");
        // Any other arguments exit with 2 and print nothing, so the "echo false" case passes only
        // if the exact key is asked for.
        File.WriteAllText(tool, "#!/bin/sh\n[ \"$*\" = \"get org.gnome.desktop.interface enable-animations\" ] || exit 2\n" + answer + "\n");
        File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.Equal(less, DesktopMotion.AsksForLess());
    }
}

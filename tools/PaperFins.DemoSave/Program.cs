/*
 * Writes a demo player's save under the one given folder, or exits with 2.
 */
using PaperFins.DemoSave;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PaperFins.DemoSave FOLDER   (writes FOLDER/PaperFins/SaveData/; play it with XDG_DATA_HOME=FOLDER)");
    return 2;
}

// A relative FOLDER is resolved against the current directory.
var written = DemoPlayer.Write(Path.GetFullPath(args[0]));
Console.WriteLine($"wrote a returning player with {DemoPlayer.Roster.Length} fish to {written} ({DemoPlayer.Files().Count()} files)");
return 0;

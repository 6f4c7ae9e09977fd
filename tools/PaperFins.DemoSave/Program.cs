/*
 * Checks the arguments, has DemoPlayer.Write build the save set under the folder, then prints the
 * counts; bad arguments return 2 before anything is written.
 */
using PaperFins.DemoSave;

var freeSheets = 0;
// N may equal the roster's length, leaving no fish; a larger N would make the slice Roster[..^N]
// in Write throw.
if (args.Length is not (1 or 3)
    || (args.Length == 3 && (args[1] != "--free-sheets" || !int.TryParse(args[2], out freeSheets) || freeSheets < 0 || freeSheets > DemoPlayer.Roster.Length)))
{
    Console.Error.WriteLine("usage: PaperFins.DemoSave FOLDER [--free-sheets N]   (writes FOLDER/PaperFins/SaveData/; play it with XDG_DATA_HOME=FOLDER;");
    Console.Error.WriteLine($"       N of the {DemoPlayer.Roster.Length} sheets are left empty, for fish taken in from cards)");
    return 2;
}

var written = DemoPlayer.Write(Path.GetFullPath(args[0]), freeSheets);
Console.WriteLine($"wrote a returning player with {DemoPlayer.Roster.Length - freeSheets} fish to {written} ({DemoPlayer.Files().Count()} files)");
return 0;

/*
 * Holds the game's folders to the Allowed table, using two sources of evidence. FolderReferences
 * maps compiled type uses to folder pairs, and SourceReferences does the same for using lines;
 * both return a map from a (From, To) pair to the types or files that make it. Violations removes
 * the pairs the table allows, so an empty list means success. The table is tested too: a row that
 * gives a reason must still be used, and the rows together must not form a cycle.
 */
using PaperFins.Game.Core;

namespace PaperFins.Game.Tests;

/// <summary>
/// The game's folders and what each may use. Every folder is a namespace (<c>care/</c> is
/// <c>PaperFins.Game.Care</c>); the check reads the compiled game for the types each type uses and the source
/// for its using lines (a constant leaves no trace in the compiled code), and fails on any reference the
/// table does not allow.
/// </summary>
public class FolderGraphTests
{
    /// <summary>
    /// Everything splits this on single spaces, so the names must match the folder names in lower
    /// case with one space between them. A new subsystem has to be added here before flow and
    /// scenes may use it; core and flow are put in front by the rows that need them.
    /// </summary>
    private const string Subsystems = "save aquarium care sketch progression shop chest whale ads ui desktop";

    /// <summary>
    /// The allowed references, folder by folder. <c>core</c> is data, tables, definitions and helpers and uses
    /// no other folder; a subsystem uses core and only the siblings named here, each for the reason given;
    /// <c>flow</c> (the processes that drive the game from scene to scene) uses every subsystem; <c>scenes</c>
    /// builds the scenes out of everything.
    /// </summary>
    internal static readonly (string From, string To, string Why)[] Allowed =
    [
        ("progression", "core", ""),
        ("save", "core", ""),
        ("save", "progression", "the quests' progress is part of the save set"),
        ("ads", "core", ""),
        ("ads", "progression", "the free coins show the reward pop-up"),
        ("ads", "aquarium", "the bonus card shows one of the player's fish at the bowl's picture size"),
        ("aquarium", "core", ""),
        ("aquarium", "progression", "fish count towards quests"),
        ("care", "core", ""),
        ("care", "progression", "feeding, cleaning and decorating count towards quests; an egg's reward pops up"),
        ("care", "aquarium", "the care tools follow the bowl's view, and fish eat the food"),
        ("shop", "core", ""),
        ("shop", "progression", "using an item counts towards quests"),
        ("shop", "aquarium", "an item dropped into the bowl is placed inside its walls"),
        ("shop", "care", "eggs and food from the shop and the inventory go into the bowl"),
        ("chest", "core", ""),
        ("chest", "progression", "a chest counts towards quests and shows its points and items"),
        ("chest", "save", "a chest's reward is saved at once"),
        ("chest", "ads", "a chest is opened after a bonus card"),
        ("sketch", "core", ""),
        ("sketch", "progression", "a new fish counts towards quests"),
        ("sketch", "save", "a finished drawing is saved at once"),
        ("whale", "core", ""),
        ("desktop", "core", ""),
        ("desktop", "aquarium", "the aquarium mode pans the bowl's view"),
        ("desktop", "save", "bowl export and import, and the saved fish pictures"),
        ("desktop", "sketch", "saving the drawing or the sheet on screen as a picture"),
        ("ui", "core", ""),
        ("ui", "progression", "the options list the quests; the guide waits for a level-up"),
        ("ui", "save", "the save-problem notice, and the guide's progress saved"),
        ("ui", "sketch", "the guide walks the player through the paper list"),
        .. Everything("flow", "core " + Subsystems),
        .. Everything("scenes", "core flow " + Subsystems),
    ];

    /// <summary>
    /// Makes one row per name in the list: "core save" for flow gives (flow, core) and (flow,
    /// save). The empty reason keeps these rows out of the check for stale references, so flow and
    /// scenes need not use every folder.
    /// </summary>
    private static IEnumerable<(string, string, string)> Everything(string from, string folders) =>
        folders.Split(' ').Select(to => (from, to, ""));

    /// <summary>
    /// The path of the game's file on disk, since TypeReferences reads the compiled file and not
    /// the loaded types. G_Data serves only as a type known to live in that assembly.
    /// </summary>
    private static string GameAssembly => typeof(G_Data).Assembly.Location;

    [Fact]
    public void Every_reference_in_the_compiled_game_is_allowed()
    {
        // Type names are reduced to folders first, so a failure message can still name the pairs
        // of types behind each forbidden folder pair.
        var violations = Violations(FolderReferences(TypeReferences.Read(GameAssembly)));
        Assert.True(violations.Count == 0, "references the folder table does not allow:\n" + string.Join("\n", violations));
    }

    [Fact]
    public void Every_using_line_in_the_game_source_is_allowed_and_every_file_is_in_its_folders_namespace()
    {
        // The list is filled in two steps: SourceReferences adds the misplaced files while the
        // argument is being evaluated, then AddRange appends the forbidden references. One failure
        // therefore shows both kinds of problem.
        var problems = new List<string>();
        problems.AddRange(Violations(SourceReferences(problems)));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Keeps the table from growing looser than the code: once the last use of a reasoned row is
    /// gone, the row must go too.
    /// </summary>
    [Fact]
    public void Every_sideways_reference_in_the_table_is_still_used()
    {
        // Both sources count as use. A constant shows only in the source, and a name written
        // without a using line shows only in the compiled code. TryAdd is enough because only the
        // keys are looked at, and the list of misplaced files is dropped because the using-line
        // test reports them.
        var used = FolderReferences(TypeReferences.Read(GameAssembly));
        foreach (var (key, files) in SourceReferences([]))
            used.TryAdd(key, files);
        // Rows without a reason, such as those to core, are skipped. If no care type used aquarium
        // any more, the row for care and aquarium would be listed here with its reason.
        var stale = Allowed
            .Where(a => a.Why.Length > 0 && !used.ContainsKey((a.From, a.To)))
            .Select(a => $"{a.From} -> {a.To} ({a.Why})")
            .ToList();
        Assert.True(stale.Count == 0, "the table allows references nothing makes any more:\n" + string.Join("\n", stale));
    }

    /// <summary>Folder-to-folder references made by using lines, with the files that make them; files outside their namespace go to problems.</summary>
    private static Dictionary<(string From, string To), List<string>> SourceReferences(List<string> problems)
    {
        var references = new Dictionary<(string, string), List<string>>();
        foreach (var file in Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories))
        {
            // Forward slashes on every platform let the prefix tests and the folder split below
            // work on one form of path.
            var relative = Path.GetRelativePath(GameSource, file).Replace('\\', '/');
            // Build output can hold generated C# files that belong to no folder.
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal))
                continue;
            // Only the first path segment counts, so care/food/X.cs belongs to care. A file at the
            // root gets the empty folder name.
            var folder = relative.Contains('/', StringComparison.Ordinal) ? relative[..relative.IndexOf('/', StringComparison.Ordinal)] : "";
            var lines = File.ReadAllLines(file);
            var expected = folder.Length == 0 ? "namespace PaperFins.Game;" : $"namespace {NamespaceOf(folder)};";
            // The whole line must match, so the file needs a file-scoped namespace without
            // anything after it. Files in deeper folders still use the namespace of their top
            // folder.
            if (!lines.Contains(expected))
                problems.Add($"{relative} is not in {expected}");
            foreach (var line in lines.Where(l => l.StartsWith("using ", StringComparison.Ordinal)))
            {
                // Takes the last word of the line, which for an alias is its target: "using F =
                // PaperFins.Game.Care.StateFeed;" gives care. The added dot lets a bare namespace
                // work as well, because FolderOfName needs a dot after the folder part.
                var to = FolderOfName(line.Replace("using static ", "", StringComparison.Ordinal).Split(' ', '=', ';').Last(s => s.Length > 0) + ".");
                // Files at the root may use any folder; only their namespace is checked.
                if (to.Length == 0 || to == folder || folder.Length == 0)
                    continue;
                // The new list is stored and kept in files at once, so the Add below reaches the
                // stored one.
                if (!references.TryGetValue((folder, to), out var files))
                    references[(folder, to)] = files = [];
                files.Add(relative);
            }
        }

        return references;
    }

    /// <summary>
    /// Searches the table and not the code. The other tests hold the code to the table, so a table
    /// without cycles keeps the folders free of them.
    /// </summary>
    [Fact]
    public void No_two_folders_use_each_other_even_through_others()
    {
        var uses = Allowed.GroupBy(a => a.From).ToDictionary(g => g.Key, g => g.Select(a => a.To).ToList());
        foreach (var start in uses.Keys)
        {
            var seen = new HashSet<string>();
            // Starts from the direct uses and not from the folder itself, so meeting the start
            // again proves a real path back. From save the search visits core and progression and
            // ends.
            var open = new Stack<string>(uses[start]);
            while (open.TryPop(out var folder))
            {
                Assert.False(folder == start, $"{start} reaches itself through the folders it may use");
                // A folder is expanded only on its first visit, which ends the search even where a
                // cycle leaves out the start. A folder with no rows of its own, such as core, has
                // nothing to push.
                if (seen.Add(folder) && uses.TryGetValue(folder, out var next))
                    next.ForEach(open.Push);
            }
        }
    }

    [Fact]
    public void A_reference_outside_the_table_is_reported_with_the_types_that_make_it()
    {
        // Invented references that mix forbidden pairs with ones that must stay silent: core to
        // core is the same folder, while care to aquarium and scenes to flow are in the table.
        var types = new Dictionary<string, HashSet<string>>
        {
            ["PaperFins.Game.Core.G_Data"] = ["PaperFins.Game.Ui.GuidMgr", "PaperFins.Game.Core.G_Defines"],
            ["PaperFins.Game.Care.StateFeed"] = ["PaperFins.Game.Aquarium.ViewPosMgr", "PaperFins.Game.Flow.Process_MainGame"],
            ["PaperFins.Game.Scenes.MainScene"] = ["PaperFins.Game.Flow.Process_MainGame"],
            ["PaperFins.Game.Flow.ProcessTitle"] = ["PaperFins.Game.Scenes.TitleScene"],
        };

        var violations = Violations(FolderReferences(types));

        // The order is part of the expectation, since Violations sorts its lines.
        Assert.Equal(
            [
                "care -> flow: StateFeed uses Process_MainGame",
                "core -> ui: G_Data uses GuidMgr",
                "flow -> scenes: ProcessTitle uses TitleScene",
            ],
            violations);
    }

    [Theory]
    [InlineData("PaperFins.Platform")]
    [InlineData("PaperFins.Game")]
    [InlineData("PaperFins.Assets")]
    public void Only_the_desktop_host_knows_the_window_library(string project)
    {
        // The assemblies are looked for beside the game's own file, so each project must be copied
        // to that folder or opening it throws.
        var path = Path.Combine(Path.GetDirectoryName(GameAssembly)!, project + ".dll");
        var references = TypeReferences.AssemblyReferences(path);
        // A prefix test ignoring case, so any assembly whose name begins this way is caught.
        Assert.DoesNotContain(references, r => r.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain("PaperFins.Desktop", references);
        if (project != "PaperFins.Game")
            Assert.DoesNotContain("PaperFins.Game", references); // the engine and the art know no game type
        // Leaves the platform and the game, neither of which may refer to the art assembly.
        if (project != "PaperFins.Assets")
            Assert.DoesNotContain("PaperFins.Assets", references);
    }

    /// <summary>
    /// Climbs from the test output folder until a parent holds the solution file, so the tests need
    /// the source tree above them. It throws when the root is reached, as an empty result could let
    /// the source checks pass on nothing.
    /// </summary>
    private static string GameSource
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "PaperFins.slnx")))
                    return Path.Combine(dir.FullName, "src", "PaperFins.Game");
            }

            throw new DirectoryNotFoundException("the repository holding PaperFins.slnx");
        }
    }

    /// <summary>
    /// Turns care into PaperFins.Game.Care. The folder must not be empty because its first letter
    /// is read; SourceReferences handles root files before calling this.
    /// </summary>
    private static string NamespaceOf(string folder) =>
        "PaperFins.Game." + (folder == "ui" ? "Ui" : char.ToUpperInvariant(folder[0]) + folder[1..]);

    /// <summary>The folder of a type or namespace name ("PaperFins.Game.Care.StateFeed" is care), or "" outside the folders.</summary>
    private static string FolderOfName(string name)
    {
        const string prefix = "PaperFins.Game.";
        if (!name.StartsWith(prefix, StringComparison.Ordinal))
            return "";
        var rest = name[prefix.Length..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        // A type directly in PaperFins.Game has no further dot and so no folder. Lower case makes
        // the result comparable with the table's names.
        return dot < 0 ? "" : rest[..dot].ToLowerInvariant();
    }

    /// <summary>Folder-to-folder references, each with the pairs of types that make it.</summary>
    private static Dictionary<(string From, string To), List<string>> FolderReferences(Dictionary<string, HashSet<string>> types)
    {
        static string Short(string name) => name[(name.LastIndexOf('.') + 1)..];
        var result = new Dictionary<(string, string), List<string>>();
        foreach (var (type, used) in types)
        {
            var from = FolderOfName(type);
            foreach (var other in used.Order(StringComparer.Ordinal))
            {
                var to = FolderOfName(other);
                // Drops names outside the folders on either side, and uses within one folder,
                // which need no permission.
                if (from.Length == 0 || to.Length == 0 || from == to)
                    continue;
                if (!result.TryGetValue((from, to), out var pairs))
                    result[(from, to)] = pairs = [];
                pairs.Add($"{Short(type)} uses {Short(other)}");
            }
        }

        return result;
    }

    private static List<string> Violations(Dictionary<(string From, string To), List<string>> references)
    {
        // The reasons are left out so that the pairs compare directly with the map's keys.
        var allowed = Allowed.Select(a => (a.From, a.To)).ToHashSet();
        // Gives one line per forbidden pair, such as "care -> flow: StateFeed uses
        // Process_MainGame". Distinct is needed because a file with two using lines for one folder
        // is listed twice, and sorting keeps messages independent of the order files are found in.
        return references
            .Where(r => !allowed.Contains(r.Key))
            .Select(r => $"{r.Key.From} -> {r.Key.To}: {string.Join(", ", r.Value.Distinct().Order(StringComparer.Ordinal))}")
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}

using PaperFins.Game.Core;

namespace PaperFins.Game.Tests;

public class FolderGraphTests
{
    private static string Folder(string typeName)
    {
        const string prefix = "PaperFins.Game.";
        if (!typeName.StartsWith(prefix, StringComparison.Ordinal))
            return "";
        var rest = typeName[prefix.Length..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? "" : rest[..dot].ToLowerInvariant();
    }

    [Fact]
    public void Print()
    {
        var refs = TypeReferences.Read(typeof(G_Data).Assembly.Location);
        var edges = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var (type, used) in refs)
        {
            var from = Folder(type);
            foreach (var u in used)
            {
                var to = Folder(u);
                if (from.Length == 0 || to.Length == 0 || from == to)
                    continue;
                var key = from + " -> " + to;
                if (!edges.TryGetValue(key, out var ex))
                    edges[key] = ex = new SortedSet<string>(StringComparer.Ordinal);
                ex.Add(type[(type.LastIndexOf('.') + 1)..] + ">" + u[(u.LastIndexOf('.') + 1)..]);
            }
        }

        File.WriteAllLines("/tmp/graph.txt", edges.Select(e => $"{e.Key}: {e.Value.Count}: {string.Join(' ', e.Value.Take(8))}"));
    }
}

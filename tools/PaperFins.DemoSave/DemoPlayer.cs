using PaperFins.Assets;
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.DemoSave;

/// <summary>
/// A returning player with a full, widest bowl: the language chosen, a few thousand coins and thirty coloured
/// fish of every class, among them a school of five, the shark, both ground fish, the specials and two of the
/// player's own shape.
/// </summary>
internal static class DemoPlayer
{
    // Widest bowl from level 20 on.
    private const int Level = 22;

    /// <summary>
    /// Class, shape index, where it swims (bowl units) and how fed it is (three are hungry, so they ask for food).
    /// The school comes first, its leader at the head. Index <see cref="OwnShapeIndex"/> is a fish of the
    /// player's own shape (one small, one large), drawn by <see cref="OwnShapeFish"/>.
    /// </summary>
    public static readonly (int Type, int Index, float X, float Y, int Hungry)[] Roster =
    [
        (0, 9, -600, 60, 90), (0, 9, -640, 70, 90), (0, 9, -680, 50, 90), (0, 9, -720, 80, 90), (0, 9, -760, 40, 90),
        (2, 1, 700, 40, 95),
        (0, 2, -300, -100, 85), (0, 3, 350, -100, 85),
        (0, OwnShapeIndex, -1000, 120, 95), (0, 1, -200, 140, 15), (0, 4, 100, 20, 80), (0, 5, 500, 130, 95),
        (0, 6, 900, -20, 70), (0, 7, -900, -40, 12), (0, 8, 1050, 100, 90),
        (1, 0, -450, -30, 90), (1, 1, 250, 100, 75), (1, 2, -1050, 10, 95), (1, 3, 600, -60, 18),
        (1, 4, -100, -70, 90), (1, 5, 1000, 150, 85),
        (2, 0, -800, 90, 90), (2, 2, 0, 60, 80), (2, 3, 400, -40, 95), (2, OwnShapeIndex, -500, 150, 90),
        (3, 0, -350, 110, 90), (3, 1, 800, 60, 85), (3, 2, -1100, -80, 90), (3, 3, 150, -50, 95), (3, 4, 1100, 0, 80),
    ];

    public const int OwnShapeIndex = -1;

    private static readonly string[] TypeNames = ["small_", "medium_", "big_", "special_"];

    /// <summary>
    /// Writes the whole save set under folder; gives the save folder. With <paramref name="freeSheets"/> the
    /// roster's last fish are left out and their sheets stay bought and empty, for a fish to come in.
    /// </summary>
    public static string Write(string folder, int freeSheets = 0)
    {
        // The store takes its folder when first made, so the data folder is set before anything touches it.
        App.UserDataFolder = folder;
        AssetForge.Register();

        var data = G_Data.Instance;
        data.bLanguage = true;
        data.eLanguage = G_Defines.LANGUAGE.ENGLISH;
        data.nLevel = Level;
        data.nExp = 0;
        data.nFishBowlLevel = 2;
        data.nCoin = 4800;
        data.nGem = 120;
        data.dtLastConnect = GameClock.Now;
        Array.Fill(data.tLockInfo.bFishSpecial, true);
        // a returning player has seen every guide
        Array.Fill(data.bGuidSuccess, true);

        // every fish lies on a paper of its own
        data.nPaperOnCount = Roster.Length;
        data.listFish.Clear();
        data.listFishSate.Clear();
        var pictures = new Dictionary<string, byte[]>();
        var coinDelay = 1500;
        foreach (var (type, index, x, y, hungry) in Roster[..^freeSheets])
        {
            var makeIdx = data.nMakeIdx++;
            G_Defines.Fish_Info fish;
            if (index == OwnShapeIndex)
            {
                var (outline, picture, art) = OwnShapeFish.Make(large: type == 2);
                data.dictFishOutline[makeIdx] = outline;
                fish = new G_Defines.Fish_Info { nType = art.SizeClass, nIndex = OwnShape.ShapeIndex(art.SizeClass), nMakeIdx = makeIdx, txbyte = picture };
            }
            else
            {
                var shape = TypeNames[type] + (index + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
                if (!pictures.TryGetValue(shape, out var png))
                    pictures[shape] = png = ColouredFish.Png(shape);
                fish = new G_Defines.Fish_Info { nType = type, nIndex = index, nMakeIdx = makeIdx, txbyte = png };
            }

            // Names from the list in order, so the demo set is the same every time it is written.
            FishTags.Of(fish).strName = FishNames.Lists[0][makeIdx % FishNames.Lists[0].Length];
            data.listFish.Add(fish);
            data.listFishSate.Add(new G_Defines.Fish_State_Info
            {
                nMakeIdx = makeIdx,
                // the fish's own state check settles hungry or full on its first tick
                eState = G_Defines.FISH_STATE.NORMAL,
                nHungry = hungry,
                // staggered, so the first coins pop within seconds and keep coming
                nCoinRemainTime = coinDelay,
                bDirectionLeft = makeIdx % 2 == 0,
                fX = x,
                fY = y,
            });
            coinDelay += 600;
        }

        G_SaveCtr.Instance.SaveAll();
        var saved = G_SaveCtr.Instance.t_FilePath;

        // A set short of a layout file would load as a damaged one, not as the demo.
        var missing = Files().Where(name => !File.Exists(saved + name)).ToArray();
        if (missing.Length > 0)
            throw new IOException($"the demo set in {saved} lacks {string.Join(", ", missing)}");
        return saved;
    }

    /// <summary>The files of the demo set, in the order the save layout writes them.</summary>
    public static IEnumerable<string> Files() => SaveLayout.NamesWritten(SaveState.Live);
}

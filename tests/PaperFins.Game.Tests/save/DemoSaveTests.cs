/*
 * Writes the demo player's save set into a temporary folder and checks it in two independent ways.
 * One test loads it through the game's store and looks at the values, the fish and the pixels of
 * their pictures, which shows that the set makes sense to the game. The other compares a digest of
 * each file with a fixed table, which shows that the bytes on disk have not moved, even where a
 * changed file would still load. Both begin with DemoPlayer.Write, and Cleanup deletes the folder
 * afterwards.
 */
using PaperFins.DemoSave;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The demo tool's save set, read back by the game's own store as the next start would.</summary>
[Collection("Game state")]
public sealed class DemoSaveTests : GameStateTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, and the GUID gives each its own folder, so
    /// leftovers of an earlier run cannot mix into the file lists compared below.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "paperfins-demo-" + Guid.NewGuid().ToString("N"));

    protected override void Cleanup()
    {
        Resources.Reset();
        try
        {
            // A missing folder raises DirectoryNotFoundException, which is an IOException, so a
            // test that stopped before writing anything still cleans up quietly. A file still in
            // use only leaves a temporary folder behind and does not fail the test.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The load here must need no repair: no file damaged, no value fitted, no file missing or left
    /// over. The counts after that pin down the mix of fish the demo shows.
    /// </summary>
    [Fact]
    public void The_demo_player_loads_back_with_a_full_widest_bowl_of_coloured_fish()
    {
        var written = DemoPlayer.Write(folder);
        // The trailing separator is part of the contract, since file names are appended to the
        // save path without adding one.
        Assert.Equal(Path.Combine(folder, "PaperFins", "SaveData") + Path.DirectorySeparatorChar, written);
        // Serials start at 0, so the last of thirty fish is in Fish29.df.
        Assert.True(File.Exists(Path.Combine(written, "Fish29.df")));

        // Drops whatever writing the set left in memory, so the values checked below can only come
        // from the files. The store is then given the root folder, not the path Write returned,
        // and has to find "PaperFins" and "SaveData" below it by itself.
        GameState.ResetAllForTests();
        App.UserDataFolder = folder;
        var log = new List<string>();
        void Sink(LogLevel _, string m) => log.Add(m);
        DebugLog.AddSink(Sink);
        // The sink is only needed during the load, and DebugLog is static, so it is removed even
        // when the assert throws.
        try
        {
            Assert.True(G_SaveCtr.Instance.Load()); // a returning player: the title skips the language choice
        }
        finally
        {
            DebugLog.RemoveSink(Sink);
        }

        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        // Load logs "is fitted" when it has to adapt what a file holds, such as dropping the state
        // of a fish that is not there.
        Assert.DoesNotContain(log, m => m.Contains("is fitted", StringComparison.Ordinal)); // the demo keeps to the game's tables
        // Both sides are sorted ordinally, so the lists are equal only if the names are exactly
        // the same: a file missing from the folder fails as surely as one that DemoPlayer.Files
        // does not name.
        Assert.Equal(DemoPlayer.Files().Order(StringComparer.Ordinal), Directory.GetFiles(written).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        var data = G_Data.Instance;
        Assert.Equal(G_Defines.LANGUAGE.ENGLISH, data.eLanguage);
        Assert.Equal(2, data.nFishBowlLevel);
        Assert.InRange(data.nCoin, 2000, 9999);
        Assert.Equal(30, data.listFish.Count);
        // One state for each fish; a surplus state would be dropped at load and show up as a
        // fitted file above.
        Assert.Equal(30, data.listFishSate.Count);
        Assert.Equal(5, data.listFish.Count(f => f.nType == 0 && f.nIndex == 9));
        Assert.Single(data.listFish, f => f.nType == 2 && f.nIndex == 1);
        Assert.Contains(data.listFish, f => f.nType == 0 && f.nIndex == 2);
        Assert.Contains(data.listFish, f => f.nType == 0 && f.nIndex == 3);
        Assert.Equal(4, data.listFish.Select(f => f.nType).Distinct().Count());
        Assert.Equal(5, data.listFish.Count(f => f.nType == 3));
        // Two of the player's own shape, a small and a large one, their bodies from their outlines.
        Assert.Equal([0, 2], data.listFish.Where(OwnShape.IsOwn).Select(f => f.nType));
        // The size class worked out from the outline has to agree with the type stored in the
        // fish. If ArtOf gave null, the test would fail with an exception here.
        Assert.All(data.listFish.Where(OwnShape.IsOwn), f => Assert.Equal(f.nType, OwnShape.ArtOf(f)!.SizeClass));

        foreach (var fish in data.listFish)
        {
            // An unreadable picture does not throw but comes back blank, with no opaque pixel at
            // all, so it is the first limit on the census that catches it.
            var picture = FishPicture.DecodeOrBlank(fish.txbyte);
            var (opaque, white, outline) = Census(picture);
            // Pixels holds four bytes for each pixel with alpha last, so index 3 is the alpha of
            // the very first pixel, a corner of the picture.
            Assert.Equal(0, picture.Pixels[3]); // outside the shape stays clear
            Assert.True(opaque > 10000, $"fish {fish.nType}/{fish.nIndex} is nearly empty");
            // White is counted among the opaque pixels, so this compares like with like: with
            // 30000 opaque pixels, 14999 white ones pass and 15000 fail.
            Assert.True(white < opaque / 2, $"fish {fish.nType}/{fish.nIndex} is mostly uncoloured");
            Assert.True(outline > 500, $"fish {fish.nType}/{fish.nIndex} has no line art");
        }
    }

    /// <summary>
    /// The demo set as the game wrote it before its types moved into their folders' namespaces: the files name
    /// the types by fixed strings, so a type moving or being renamed in code must leave every byte as it was.
    /// </summary>
    private static readonly Dictionary<string, string> DemoSetDigests = new(StringComparer.Ordinal)
    {
        ["Ad_CoinUpInfo.df"] = "5F0B7317AAC92518",
        ["Ad_CoinUpState.df"] = "AB7215F4D2DCE08A",
        ["BackGround.df"] = "2C4790ECC1D62823",
        ["BuffInfo.df"] = "39BF7F78A9E23608",
        ["Coin.df"] = "A99738DEC483E33F",
        ["DecoInfo.df"] = "403A9AACEA27745B",
        ["Dirty.df"] = "3AB81CF4FDFA1B61",
        ["Fish0.df"] = "F0F3C8450D9A0372",
        ["Fish1.df"] = "469B37C5EAFD42CE",
        ["Fish10.df"] = "D97DBA21A96F5120",
        ["Fish11.df"] = "B158281750F2537F",
        ["Fish12.df"] = "1BC86AC8139937A0",
        ["Fish13.df"] = "08358308BA3361E3",
        ["Fish14.df"] = "FA058A86FC7E17CF",
        ["Fish15.df"] = "EA947975DD03926C",
        ["Fish16.df"] = "FD5218671C75CA31",
        ["Fish17.df"] = "02FC02A1E6BF6502",
        ["Fish18.df"] = "39618DC84760EFB8",
        ["Fish19.df"] = "6918571BC1B04470",
        ["Fish2.df"] = "87AE967D5F1ADF01",
        ["Fish20.df"] = "277189FFD0F84D24",
        ["Fish21.df"] = "DA96D6108469EE21",
        ["Fish22.df"] = "EC1B91C73BE0E297",
        ["Fish23.df"] = "FED897968360C3C8",
        ["Fish24.df"] = "E217914A9B52BDBF", // a fish of an own shape since the demo has two
        ["Fish25.df"] = "4C07EFECA9B8F46D",
        ["Fish26.df"] = "494BA14631ED7471",
        ["Fish27.df"] = "306796CA701D4E17",
        ["Fish28.df"] = "6194883797399EAF",
        ["Fish29.df"] = "49DC510EF095F6D8",
        ["Fish3.df"] = "63070CFFFE8742AD",
        ["Fish4.df"] = "A9829C46EFB86DF1",
        ["Fish5.df"] = "5424D86FC1F3C443",
        ["Fish6.df"] = "CC2E8700A297AF08",
        ["Fish7.df"] = "C8D23A2B9F341217",
        ["Fish8.df"] = "EEFCA0B398E56BBE", // a fish of an own shape since the demo has two
        ["Fish9.df"] = "35C4F5F3B6D3E39B",
        ["FishOutline24.df"] = "210518D794E8B084", // added later: the outline of a fish of an own shape
        ["FishOutline8.df"] = "75A0EA2B962F7878", // added later: the outline of a fish of an own shape
        ["FishCount.df"] = "6E613651D6A72B20",
        ["FishName0.df"] = "202BFE5E22A8FFC5", // added later: the names, from the list in order
        ["FishName1.df"] = "35BA09FA62D4569D",
        ["FishName10.df"] = "0063B879A807C219",
        ["FishName11.df"] = "E3F0F54A67CFA6E4",
        ["FishName12.df"] = "1852549463AC6207",
        ["FishName13.df"] = "3DEEDA867C023AA2",
        ["FishName14.df"] = "8BAE2BBAE258CD00",
        ["FishName15.df"] = "A76997627FE1121F",
        ["FishName16.df"] = "90539D24B0642924",
        ["FishName17.df"] = "B19A6F0C3BB91240",
        ["FishName18.df"] = "429A4A927206DBC6",
        ["FishName19.df"] = "82FEE3D90DD2F907",
        ["FishName2.df"] = "7644868A0A1BDA49",
        ["FishName20.df"] = "7321683C9999B139",
        ["FishName21.df"] = "D0C6F2C2C0AE8436",
        ["FishName22.df"] = "EE1D68FA4098715F",
        ["FishName23.df"] = "E8DAA12678F83DC9",
        ["FishName24.df"] = "132EEC8BC8B2DB6A",
        ["FishName25.df"] = "05C40AAABCCCE508",
        ["FishName26.df"] = "C3B71E49F1C4F592",
        ["FishName27.df"] = "DE2E7C7FE54D315F",
        ["FishName28.df"] = "5F11C8694AA9FB16",
        ["FishName29.df"] = "8B33422B1B3758FF",
        ["FishName3.df"] = "F0697AE1F036D421",
        ["FishName4.df"] = "FEB115FB9D698038",
        ["FishName5.df"] = "2801847EE6963D13",
        ["FishName6.df"] = "6FBBCA336F2F5E5A",
        ["FishName7.df"] = "2CA09BA4C934283B",
        ["FishName8.df"] = "9C14115907C26203",
        ["FishName9.df"] = "C1AB83C979516D1B",
        ["FishState.df"] = "8626A23EA1EB403F",
        ["Gem.df"] = "2833843EC69F34B9",
        ["GuidState.df"] = "529076FCFD92583F",
        ["InvenBG.df"] = "DBF44FDF0C66EC07",
        ["InvenEgg.df"] = "3CC820BF099BC0B6",
        ["InvenFood.df"] = "55DAF1F09CA88478",
        ["Language.df"] = "2C4790ECC1D62823",
        ["LastConnect.df"] = "5C5314BBE1DF7BA7",
        ["LevelInfo.df"] = "FD24F39E06E88577",
        ["LevelUpShow.df"] = "9AA0082BD3C07432", // added later: an empty array of Int32, nothing left to show
        ["OwnColors.df"] = "9AA0082BD3C07432", // added later: no own colours yet
        ["MakeIdx.df"] = "6E613651D6A72B20",
        ["MakeIndexs.df"] = "99FDFE10408F7052",
        ["OutlineIndexs.df"] = "9BFF31DBBCD689A3", // added later: the serials of the fish of an own shape
        ["PaperCount.df"] = "6E613651D6A72B20",
        ["Quest_AchiveLevel_0.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveLevel_1.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveLevel_2.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveLevel_3.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveLevel_4.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveLevel_5.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveLevel_6.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveLevel_7.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveLevel_8.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveValue_0.df"] = "B7E2AD4E93D1C5D7",
        ["Quest_AchiveValue_1.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveValue_2.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveValue_3.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveValue_4.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveValue_5.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveValue_6.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveValue_7.df"] = "2C4790ECC1D62823",
        ["Quest_AchiveValue_8.df"] = "2C4790ECC1D62823",
        ["Quest_DailyResetTime.df"] = "5C5314BBE1DF7BA7",
        ["Quest_Daily_0.df"] = "B7E2AD4E93D1C5D7",
        ["Quest_Daily_1.df"] = "2C4790ECC1D62823",
        ["Quest_Daily_10.df"] = "2C4790ECC1D62823",
        ["Quest_Daily_2.df"] = "2C4790ECC1D62823",
        ["Quest_Daily_3.df"] = "2C4790ECC1D62823",
        ["Quest_Daily_4.df"] = "2C4790ECC1D62823",
        ["Quest_Daily_5.df"] = "2C4790ECC1D62823",
        ["Quest_Daily_6.df"] = "2C4790ECC1D62823",
        ["Quest_Daily_7.df"] = "2C4790ECC1D62823",
        ["Quest_Daily_8.df"] = "2C4790ECC1D62823",
        ["Quest_Daily_9.df"] = "2C4790ECC1D62823",
        ["SpecialFishInfo.df"] = "529076FCFD92583F",
        ["StampLcokInfo.df"] = "6B4035A6DA8C5009",
        ["UseItemEgg.df"] = "E128A39E22056C2C",
        ["UseItemFood.df"] = "3E2C149E6D9A3A8C",
        ["Volume.df"] = "28806A8346BCEFEA",
        ["WhaleInfo.df"] = "6EDAB06F3E6630D8",
    };

    /// <summary>
    /// For the digests to hold, the demo set must come out the same on each run, so nothing in it
    /// may depend on the clock or on chance. Files with the same content share a digest, which is
    /// why one value stands beside many names in the table. A deliberate change to the demo needs
    /// the table changed with it.
    /// </summary>
    [Fact]
    public void The_demo_set_is_written_byte_for_byte_as_the_game_has_always_written_it()
    {
        var written = DemoPlayer.Write(folder);
        // The first 16 hex digits are the first 8 bytes of the SHA-256, enough to notice a change
        // while keeping the table readable.
        var digests = Directory.GetFiles(written).Order(StringComparer.Ordinal)
            .ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))[..16], StringComparer.Ordinal);
        // Lays out the actual digests in the form of the table's own entries, so a failure message
        // shows what the table would have to say. The order is ordinal, which puts Fish10.df
        // before Fish2.df, and the remarks beside some entries are not part of it.
        var listing = string.Join("\n", digests.Select(d => $"        [\"{d.Key}\"] = \"{d.Value}\","));
        // Equal counts together with a match for each expected entry leave no room for an extra
        // file. A file that was not written gives null from GetValueOrDefault, which differs from
        // its digest, so the test ends with the listing instead of a missing-key exception.
        Assert.True(DemoSetDigests.Count == digests.Count && DemoSetDigests.All(d => digests.GetValueOrDefault(d.Key) == d.Value), "the demo set's files differ:\n" + listing);
    }

    /// <summary>
    /// Counts a picture's solid pixels and, among them, the near-white and the near-black ones. For
    /// example 250, 250, 250 at alpha 255 adds to opaque and white, 30, 30, 30 at alpha 255 to
    /// opaque and outline, and the same dark colour at alpha 128 to nothing.
    /// </summary>
    private static (int Opaque, int White, int Outline) Census(Texture t)
    {
        int opaque = 0, white = 0, outline = 0;
        var p = t.Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            // Only full alpha counts, so the soft edge pixels around a shape do not blur the
            // numbers.
            if (p[i + 3] != 255)
                continue;
            opaque++;
            // All three channels have to be above 245, so a bright yellow such as 255, 255, 0
            // counts as coloured.
            if (p[i] > 245 && p[i + 1] > 245 && p[i + 2] > 245)
                white++;
            // All three have to be below 60, so a strong pure red is not taken for line art. No
            // pixel can pass both this test and the one for white.
            if (p[i] < 60 && p[i + 1] < 60 && p[i + 2] < 60)
                outline++;
        }

        return (opaque, white, outline);
    }
}

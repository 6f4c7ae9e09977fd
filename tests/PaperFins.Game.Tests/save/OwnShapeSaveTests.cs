/*
 * Runs whole save, reset and load cycles on real files to follow the outline of one fish.
 * SaveOwnShapeAndRestart prepares the state: it gives fish 12 of the fixture a drawn shape, saves,
 * and clears the memory, so that whatever a test finds after Load came from disk. The tests then
 * remove, damage or move files before loading again. They share the game's singletons, which is
 * why the class belongs to the "Game state" collection, whose tests do not run side by side.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// The outlines of fish of an own shape in the save set: beside the fish files, round the load, back from a
/// backup or rebuilt from the fish's picture when lost, carried by a bowl's export, and absent from older sets.
/// </summary>
[Collection("Game state")]
public sealed class OwnShapeSaveTests : GameStateTest
{
    /// <summary>
    /// The nMakeIdx of the fixture fish that gets the shape; it is the key in dictFishOutline and
    /// the input to the file's name.
    /// </summary>
    private const int Own = 12;

    /// <summary>
    /// Looked up at each use, so it follows a change of t_FilePath. Names are appended directly, so
    /// the path must end with a separator.
    /// </summary>
    private static string Folder => G_SaveCtr.Instance.t_FilePath;

    private static string OutlineFile => Folder + FishOutlineFiles.FileName(Own);

    /// <summary>A ring outline of the thick pen, and the fish picture made from it as the studio makes it.</summary>
    private static (byte[] Outline, byte[] Picture, int Area) Ring()
    {
        var t = new Texture(520, 366);
        var p = OwnShape.Pixels(t);
        for (var y = 0; y < 366; y++)
        {
            for (var x = 0; x < 520; x++)
            {
                // Quartering the horizontal part makes an ellipse twice as wide as high. The band
                // from 76 to 84 reaches 168 pixels sideways and 84 up and down from the centre, so
                // the ring closes well inside the 520 by 366 canvas.
                var d = MathF.Sqrt((x - 260) * (x - 260) / 4f + (y - 183) * (y - 183));
                if (MathF.Abs(d - 80f) <= 4f)
                    p[y * 520 + x] = OwnShape.LineColour;
            }
        }

        var outline = PngCodec.Encode(t);
        var art = OwnShape.Make(outline)!;
        var picture = new Texture(520, 366);
        var dst = OwnShape.Pixels(picture);
        var refs = OwnShape.Pixels(art.Reference);
        var lines = OwnShape.Pixels(art.Line);
        // A fully opaque line pixel wins; otherwise any pixel the reference covers gets one flat
        // opaque colour, and the rest stays transparent.
        for (var i = 0; i < dst.Length; i++)
            dst[i] = lines[i] >> 24 == 255 ? lines[i] : refs[i] >> 24 != 0 ? 0xFF3366CCu : 0u;
        return (outline, PngCodec.Encode(picture), art.Area);
    }

    /// <summary>The fixture player, its fish 12 of an own shape; saved, and the run ended.</summary>
    private static (byte[] Outline, int Area) SaveOwnShapeAndRestart()
    {
        PlayerFixture.Fill();
        var (outline, picture, area) = Ring();
        var fish = G_Data.Instance.listFish.Single(f => f.nMakeIdx == Own);
        fish.txbyte = picture;
        G_Data.Instance.dictFishOutline[Own] = outline;
        G_SaveCtr.Instance.SaveAll();
        // Without this reset, Load could appear to succeed on values still in memory.
        GameState.ResetAllForTests();
        return (outline, area);
    }

    [Fact]
    public void A_set_with_an_own_shape_round_trips_and_its_outline_lies_beside_its_fish_file()
    {
        var (outline, _) = SaveOwnShapeAndRestart();
        Assert.True(File.Exists(OutlineFile));
        Assert.Equal([Own], NrbfSaveReader.ReadInt32Array(File.ReadAllBytes(Folder + SaveLayout.OutlineIndexs.Name), SaveLimits.Default));

        Assert.True(G_SaveCtr.Instance.Load());
        var d = G_Data.Instance;
        Assert.Equal([Own], d.dictFishOutline.Keys);
        Assert.Equal(outline, d.dictFishOutline[Own]);
        // Fish 12 is second of three; its neighbours must not be taken for own shapes.
        Assert.Equal([false, true, false], d.listFish.Select(OwnShape.IsOwn));
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
    }

    [Fact]
    public void An_old_set_without_outlines_loads_as_before_and_writes_none()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        // The wildcard covers more than fish 12's file: no file with Outline in its name may
        // appear.
        Assert.Empty(Directory.GetFiles(Folder, "*Outline*"));
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        PlayerFixture.AssertLoadedExceptDailyParts();
        Assert.Empty(G_Data.Instance.dictFishOutline);
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
    }

    [Fact]
    public void A_missing_outline_comes_back_from_the_newest_backup()
    {
        // Saving, loading and saving again leaves an earlier good set to recover from once the
        // current file is deleted.
        var (outline, _) = SaveOwnShapeAndRestart();
        Assert.True(G_SaveCtr.Instance.Load());
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();

        File.Delete(OutlineFile);
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(outline, G_Data.Instance.dictFishOutline[Own]);
        Assert.True(File.Exists(OutlineFile));
    }

    /// <summary>
    /// Loading the good set once is what provides a backup. With it the outline must return byte
    /// for byte. Without it the outline is redrawn from the picture, so only its enclosed area is
    /// compared, within 3 percent: 9,700 to 10,300 for an area of 10,000.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_outline_comes_back_from_a_backup_or_else_from_the_fish_picture(bool backedUp)
    {
        var (outline, area) = SaveOwnShapeAndRestart();
        if (backedUp)
        {
            Assert.True(G_SaveCtr.Instance.Load());
            GameState.ResetAllForTests();
        }

        var bytes = File.ReadAllBytes(OutlineFile);
        // Changes one byte and keeps the length, so the damage shows only in the content.
        bytes[^40] ^= 0x5A;
        File.WriteAllBytes(OutlineFile, bytes);
        Assert.True(G_SaveCtr.Instance.Load());
        var back = G_Data.Instance.dictFishOutline[Own];
        if (backedUp)
        {
            Assert.Equal(outline, back);
        }
        else
        {
            // Rebuilt: its line and rim enclose the body the picture has.
            Assert.InRange(OwnShape.Make(back)!.Area, area * 0.97, area * 1.03);
            Assert.Contains(FishOutlineFiles.FileName(Own), G_SaveCtr.Instance.DamagedFiles);
        }

        // The repair must reach the disk too, or the next load would meet the damaged file again.
        Assert.Equal(back, FishOutlineFiles.Decode(File.ReadAllBytes(OutlineFile), SaveLimits.Default));
        Assert.Equal(3, G_Data.Instance.listFish.Count);
    }

    [Fact]
    public void A_bowl_export_carries_the_outlines_and_an_import_brings_them_in()
    {
        var (outline, _) = SaveOwnShapeAndRestart();
        Assert.True(G_SaveCtr.Instance.Load());
        var zip = BowlTransfer.Export(Path.Combine(Host.DataFolder, "documents"));
        GameState.ResetAllForTests();
        // The closing separator is needed because file names are appended to this path directly.
        var other = Path.Combine(Host.DataFolder, "other-machine", "SaveData") + Path.DirectorySeparatorChar;
        G_SaveCtr.Instance.t_FilePath = other;
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
        // Set again so that the import and the load use this folder whatever path the reset
        // leaves.
        G_SaveCtr.Instance.t_FilePath = other;

        // The import's own message becomes the failure text of the assertion below.
        var (done, message) = BowlTransfer.Import(zip);
        Assert.True(done, message);
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(outline, G_Data.Instance.dictFishOutline[Own]);
        Assert.True(File.Exists(other + FishOutlineFiles.FileName(Own)));
    }
}

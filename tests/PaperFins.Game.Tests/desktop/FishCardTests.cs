/*
 * Checks that a fish can be sent as a PNG card and taken into another bowl, and that a faulty card
 * is refused without changing anything. Drawing and Drawn make a fish, CardOf or
 * FishCardTransfer.Share turns it into a card, and FishCardTransfer.TakeIn brings it in if a
 * bought sheet is free. Hostile builds cards with one fault each for the refusal test. The
 * remaining tests cover the ways a card arrives: from the options entry, by a file dropped on the
 * window, and by picking the newest card in a set of folders.
 */
using System.Buffers.Binary;
using System.Text;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>A fish travels as a card: a picture that carries the fish, checked whole before it comes into a bowl.</summary>
[Collection("Game state")]
public sealed class FishCardTests : PlayTest
{
    private readonly string pictures = Path.Combine(Path.GetTempPath(), "paperfins-cards-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs the test's own tidying; tests that never touch the disk leave no folder, hence the
    /// check.
    /// </summary>
    protected override void Cleanup()
    {
        if (Directory.Exists(pictures))
            Directory.Delete(pictures, recursive: true);
    }

    /// <summary>A 520 x 366 drawing: a coloured body on clear paper, its colour by <paramref name="shade"/>.</summary>
    internal static byte[] Drawing(byte shade, int width = FishPicture.Width, int height = FishPicture.Height)
    {
        // Pixels outside the body are never set and keep the new texture's initial value.
        var t = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Scales the distance from the middle so that the body's edge lies at 1. At 520 x
                // 366 the half-axes are 208 and 109.8 pixels, so the body stays clear of the
                // borders.
                var dx = (x - width / 2f) / (width * 0.4f);
                var dy = (y - height / 2f) / (height * 0.3f);
                // Shade 70 gives red 70 and green 185, so two shades give different pictures. Blue
                // follows x, so a mirrored or shifted picture would differ too.
                if (dx * dx + dy * dy <= 1f)
                    t.SetPixel(x, y, Color.FromBytes(shade, (byte)(255 - shade), (byte)(x % 256)));
            }
        }

        return PngCodec.Encode(t);
    }

    /// <summary>
    /// The serial is 3 for each fish made here, so two of them clash unless the bowl gives a
    /// newcomer its own. The name is held by FishTags and not in the fish record.
    /// </summary>
    private static G_Defines.Fish_Info Drawn(int type, int index, string name, byte shade = 70)
    {
        var fish = new G_Defines.Fish_Info { nType = type, nIndex = index, nMakeIdx = 3, txbyte = Drawing(shade) };
        FishTags.Of(fish).strName = name;
        return fish;
    }

    /// <summary>
    /// Fixed, so the date read back from a card can be compared exactly.
    /// </summary>
    private static readonly DateTime Made = new(2026, 12, 31, 9, 15, 0, DateTimeKind.Local);

    private static byte[] CardOf(G_Defines.Fish_Info fish) => FishCardTransfer.CardOf(fish, Made);

    [Fact]
    public void A_shared_fish_comes_into_a_fresh_bowl_with_its_picture_shape_and_name_and_swims_there()
    {
        EnterMain();
        var fish = Drawn(2, 3, "물결이");
        Data.listFish.Add(fish);
        Data.nPaperOnCount = 1;
        var card = FishCardTransfer.Share(0, pictures);
        Assert.Equal(Path.Combine(pictures, "PaperFins"), Path.GetDirectoryName(card));
        Assert.StartsWith(FishCardTransfer.FilePrefix, Path.GetFileName(card), StringComparison.Ordinal);
        var second = FishCardTransfer.Share(0, pictures);
        Assert.NotEqual(card, second); // never over an earlier card
        // What a viewer sees is the card's face, with a size of its own; the fish's drawing
        // travels separately inside the file.
        var face = PngCodec.TryDecode(File.ReadAllBytes(card), 2048, 2048, out _)!;
        Assert.Equal((FishCardPicture.Width, FishCardPicture.Height), (face.Width, face.Height));

        TakeInOnAnotherMachine(card);
        Host.Tick(2);

        var arrived = Assert.Single(Data.listFish);
        Assert.Equal((2, 3, "물결이"), (arrived.nType, arrived.nIndex, FishTags.NameOf(arrived)));
        // Byte for byte equal, so the drawing's PNG is carried as it is and not decoded and
        // encoded again.
        Assert.Equal(fish.txbyte, arrived.txbyte);
        var swimming = Assert.Single(Host.FindAll<CtrFishObject>(), f => f.tFinfo == arrived);
        Assert.True(swimming.gameObject.ActiveInHierarchy);
        // The swimming object must show the drawing that was sent, not merely a fish of the same
        // shape.
        Assert.Equal(FishPicture.DecodeOrBlank(fish.txbyte).Pixels, swimming.ImgFish!.Texture!.Pixels);

        // It stays, with its name and the card's date, after a restart.
        Restart();
        // Restart leaves the bowl to be loaded from disk, so what follows was really saved by
        // TakeIn.
        Assert.True(G_SaveCtr.Instance.Load());
        var kept = Assert.Single(Data.listFish);
        Assert.Equal(("물결이", FishTags.Of(arrived).dtFromCard), (FishTags.NameOf(kept), FishTags.Of(kept).dtFromCard));
        Assert.Equal(fish.txbyte, kept.txbyte);
    }

    /// <summary>Another machine: a new player who has bought one sheet takes the card in.</summary>
    private void TakeInOnAnotherMachine(string card)
    {
        // The host is closed before its save folder goes, so the next start finds nothing of the
        // first player's. The card lies in the pictures folder and survives the deletion.
        Host.Close();
        Directory.Delete(SaveFolder, recursive: true);
        Restart();
        EnterMain();
        // A new bowl needs a bought sheet first, or TakeIn refuses the card for want of room.
        Data.nPaperOnCount = 1;
        Host.Tick();
        var (done, message) = FishCardTransfer.TakeIn(card);
        Assert.True(done, message);
    }

    [Fact]
    public void A_fish_of_its_own_shape_travels_with_its_outline_and_swims_in_the_new_bowl_as_drawn()
    {
        EnterMain();
        var (outline, picture, art) = PaperFins.DemoSave.OwnShapeFish.Make(large: true);
        // A fish of its own shape is marked by the index that ShapeIndex gives for its size class,
        // and its outline is kept apart, under the same serial in dictFishOutline. Both are needed
        // for the fish to be shared whole.
        var fish = new G_Defines.Fish_Info { nType = art.SizeClass, nIndex = OwnShape.ShapeIndex(art.SizeClass), nMakeIdx = 4, txbyte = picture };
        FishTags.Of(fish).strName = "Blob";
        Data.dictFishOutline[fish.nMakeIdx] = outline;
        Data.listFish.Add(fish);
        Data.nPaperOnCount = 1;
        var card = FishCardTransfer.Share(0, pictures);

        TakeInOnAnotherMachine(card);

        var arrived = Assert.Single(Data.listFish);
        Assert.True(OwnShape.IsOwn(arrived));
        Assert.Equal(outline, OwnShape.OutlineOf(arrived));
        Assert.Equal((fish.nType, fish.nIndex), (arrived.nType, arrived.nIndex));
        // Decoded pixels are compared here, so the check does not depend on how the PNG was
        // packed.
        Assert.Equal(FishPicture.DecodeOrBlank(picture).Pixels, FishPicture.DecodeOrBlank(arrived.txbyte).Pixels);

        // The outline is kept with the fish across a restart.
        Restart();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(outline, OwnShape.OutlineOf(Assert.Single(Data.listFish)));
    }

    /// <summary>Builds a card from a valid one with one thing wrong.</summary>
    private static byte[] Hostile(string fault)
    {
        // Three pieces are prepared: a whole card, its face without a fish, and the fish data
        // alone. Most cases spoil the data and then wrap it with WithChunk, which gives it a
        // matching check value, so the reader gets past the PNG checks and meets the intended
        // fault.
        var fish = Drawn(1, 2, "Pip");
        var good = CardOf(fish);
        var picture = FishCardPicture.Png(FishPicture.DecodeOrBlank(fish.txbyte), "Pip", Made);
        var data = FishCard.Encode(new FishCard.Fish(1, 2, Made, "Pip", fish.txbyte!, null));
        switch (fault)
        {
            case "plain":
                return picture;
            case "version":
                // The data opens with its two-byte format version, low byte first.
                BinaryPrimitives.WriteUInt16LittleEndian(data, 2);
                return FishCard.WithChunk(picture, data);
            case "truncated":
                return FishCard.WithChunk(picture, data[..(data.Length / 2)]);
            case "huge chunk":
                {
                    // The chunk's own length says far more than the file holds.
                    var at = good.Length - 12 - 12 - data.Length;
                    // The card ends with the fish chunk and the 12-byte IEND chunk. Going back 12
                    // for IEND, 12 for the fish chunk's length, type and check value, and then the
                    // data itself lands on the length field.
                    BinaryPrimitives.WriteUInt32BigEndian(good.AsSpan(at), 0x7FFF0000);
                    return good;
                }

            case "huge drawing":
                // The drawing's length follows version 2, type 4, index 4, date 8 and name length
                // 2, which make 20 bytes, and then the 3 bytes of "Pip". It therefore starts at
                // 23.
                BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(20 + 3), 0x7FFF0000);
                return FishCard.WithChunk(picture, data);
            case "wrong size":
                // A sound PNG in itself, so its size of 100 x 100 is the one reason to refuse it.
                return FishCard.WithChunk(picture, FishCard.Encode(new FishCard.Fish(1, 2, Made, "Pip", Drawing(9, 100, 100), null)));
            case "outside the tables":
                return FishCard.WithChunk(picture, FishCard.Encode(new FishCard.Fish(9, 0, Made, "Pip", fish.txbyte!, null)));
            case "long name":
                // 10000 still fits the two-byte length field, so the limit on names is what has to
                // stop it.
                return FishCard.WithChunk(picture, FishCard.Encode(new FishCard.Fish(1, 2, Made, new string('a', 10000), fish.txbyte!, null)));
            case "damaged png":
                // Flipping bits is certain to change the byte, and the chunk's check value is left
                // as it was.
                good[60] ^= 0x55; // inside the picture's first data chunk
                return good;
            case "damaged drawing":
                {
                    var inner = (byte[])fish.txbyte!.Clone();
                    // IEND takes the last 12 bytes and the check value before it 4, so 20 from the
                    // end falls inside the preceding chunk's data. The card around the drawing is
                    // sound, so the damage shows only when the drawing itself is checked.
                    inner[inner.Length - 20] ^= 0x55;
                    return FishCard.WithChunk(picture, FishCard.Encode(new FishCard.Fish(1, 2, Made, "Pip", inner, null)));
                }

            case "bodiless outline":
                // An outline that closes nothing: a drawing of a fish of its own shape with no body to be.
                return FishCard.WithChunk(picture, FishCard.Encode(new FishCard.Fish(0, 0, Made, "Pip", fish.txbyte!, OwnShape.EmptyOutline())));
            case "outline wrong size":
                return FishCard.WithChunk(picture, FishCard.Encode(new FishCard.Fish(1, 2, Made, "Pip", fish.txbyte!, Drawing(9, 520, 100))));
            case "too large":
                {
                    // One byte over the limit, with a good card at the front, so size alone is the
                    // fault.
                    var big = new byte[FishCard.MaxCardBytes + 1];
                    good.CopyTo(big, 0);
                    return big;
                }

            default:
                // A misspelt fault name in the test data fails loudly here.
                throw new ArgumentException(fault);
        }
    }

    [Theory]
    [InlineData("plain", "carries no fish")]
    [InlineData("version", "another version of the game (card format 2")]
    [InlineData("truncated", "cut short")]
    [InlineData("huge chunk", "not a whole PNG")]
    [InlineData("huge drawing", "more than a drawing can be")]
    [InlineData("wrong size", "not a picture of 520 x 366")]
    [InlineData("outside the tables", "shape (9, 0) is not one this game has")]
    [InlineData("long name", "longer than a name can be")]
    [InlineData("damaged png", "does not match its check value")]
    [InlineData("damaged drawing", "its drawing is damaged")]
    [InlineData("too large", "more than a card can be")]
    [InlineData("bodiless outline", "gives the fish no body")]
    [InlineData("outline wrong size", "its outline is not a picture of 520 x 366")]
    public void A_hostile_card_is_refused_with_its_reason_and_the_bowl_is_unchanged(string fault, string reason)
    {
        EnterMain();
        // Two sheets and one fish leave a sheet free, so a refusal can only come from the card
        // itself.
        Data.nPaperOnCount = 2;
        Data.listFish.Add(Drawn(0, 1, "Maple"));
        G_SaveCtr.Instance.SaveAll();
        // Taken after a full save. Sorting by name fixes the order, so the contents can be
        // compared file by file with those read after the refusal.
        var files = Directory.GetFiles(SaveFolder).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToArray();
        var path = Path.Combine(Path.GetTempPath(), "paperfins-hostile-" + Guid.NewGuid().ToString("N") + ".png");
        File.WriteAllBytes(path, Hostile(fault));
        try
        {
            var (done, message) = FishCardTransfer.TakeIn(path);
            Assert.False(done);
            Assert.Contains(reason, message, StringComparison.Ordinal);
            Assert.Contains("Nothing was changed", message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }

        Assert.Equal("Maple", FishTags.NameOf(Assert.Single(Data.listFish)));
        Assert.Equal(files, Directory.GetFiles(SaveFolder).Order(StringComparer.Ordinal).Select(File.ReadAllBytes));
    }

    [Fact]
    public void A_card_never_replaces_a_fish_and_without_a_free_sheet_nothing_changes()
    {
        EnterMain();
        // Shape, name and serial match the card's fish, but the shades 30 and 200 differ, so a
        // replaced drawing would be noticed.
        var first = Drawn(0, 1, "Maple", 30);
        Data.listFish.Add(first);
        Data.nPaperOnCount = 1;
        G_SaveCtr.Instance.SaveAll();
        var card = CardOf(Drawn(0, 1, "Maple", 200));

        var (done, message) = FishCardTransfer.TakeIn(card, "the card");
        Assert.False(done);
        Assert.Contains("no free sheet", message, StringComparison.Ordinal);
        Assert.Same(first, Assert.Single(Data.listFish));

        // With a sheet bought, the same card comes in as a second fish with a serial of its own, and the first stays.
        Data.nPaperOnCount = 2;
        Assert.True(FishCardTransfer.TakeIn(card, "the card").Done);
        Assert.Equal(2, Data.listFish.Count);
        Assert.Same(first, Data.listFish[0]);
        // Both fish were made with serial 3, so the newcomer must have been given another.
        Assert.NotEqual(first.nMakeIdx, Data.listFish[1].nMakeIdx);
        Assert.Equal(Drawing(30), first.txbyte);
        // The date marks a fish that came from a card; one drawn at home has none.
        Assert.Equal([null, Made], Data.listFish.Select(f => FishTags.Of(f).dtFromCard));
    }

    [Fact]
    public void The_card_carries_the_fish_and_nothing_else_of_the_bowl()
    {
        // Four characters of three UTF-8 bytes each make a 12-byte name, so a length counted in
        // characters would break the sum below. The sum's last 4 is the outline's length field,
        // with no outline after it.
        var fish = Drawn(3, 4, "ぷくぷく");
        var card = CardOf(fish);
        var read = FishCard.Read(card);
        Assert.Equal((3, 4, "ぷくぷく", Made, (byte[]?)null), (read.Type, read.Index, read.Name, read.Made, read.Outline));
        Assert.Equal(fish.txbyte, read.Drawing);
        // The chunk holds the version, the shape, the date, the name and the pictures, and no more.
        Assert.Equal(FishCard.Encode(read).Length, 2 + 4 + 4 + 8 + 2 + Encoding.UTF8.GetByteCount("ぷくぷく") + 4 + fish.txbyte!.Length + 4);
    }

    [Fact]
    public void The_options_entry_takes_in_the_newest_card_and_says_what_came()
    {
        // The folders are steered through XDG variables, so elsewhere the test returns without
        // checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        // Environment variables belong to the whole process. The old values are put back in the
        // finally block so later tests do not see these folders.
        var before = (Environment.GetEnvironmentVariable("XDG_PICTURES_DIR"), Environment.GetEnvironmentVariable("XDG_DOWNLOAD_DIR"));
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);
        // Nothing creates this folder, so the search for the newest card must cope with its
        // absence.
        Environment.SetEnvironmentVariable("XDG_DOWNLOAD_DIR", Path.Combine(pictures, "downloads"));
        try
        {
            EnterMain();
            Data.nPaperOnCount = 3;
            Data.listFish.Add(Drawn(1, 0, "Tofu"));
            FishCardTransfer.Share(0);
            Host.Tap(Centre(Scenes.MainScenePaths.OptionButton));
            Host.Tick();
            // Inactive objects are searched too, and the entry is pressed directly, so the test
            // does not depend on which options tab is showing.
            var entry = Host.Scene!.Roots.SelectMany(r => r.GetComponentsInChildren<BTDesktopAction>(includeInactive: true))
                .Single(b => b.eAction == BTDesktopAction.ACTION.CARD);
            entry.OnPointerPress(default);
            Host.Tick();
            // The card was shared from the bowl's own Tofu, and taking it in adds a second one
            // beside the first.
            Assert.Equal(["Tofu", "Tofu"], Data.listFish.Select(FishTags.NameOf));
            Assert.Equal("A fish came in from a card", Get<TextLabel>(Scenes.MainScenePaths.PlayerNoticeTitle).Text);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before.Item1);
            Environment.SetEnvironmentVariable("XDG_DOWNLOAD_DIR", before.Item2);
        }
    }

    [Fact]
    public void Files_dropped_on_the_window_come_in_one_a_frame_each_told()
    {
        EnterMain();
        Data.nPaperOnCount = 3;
        Directory.CreateDirectory(pictures);
        var card = Path.Combine(pictures, "from-a-friend.png");
        File.WriteAllBytes(card, CardOf(Drawn(1, 1, "Kelp")));
        var notes = Path.Combine(pictures, "notes.txt");
        File.WriteAllText(notes, "not a card");
        // Dropped files wait in a queue in DesktopSignals, and the frames below take them out one
        // by one.
        DesktopSignals.Instance.Drop(card);
        DesktopSignals.Instance.Drop(notes);

        Host.Tick();
        Assert.Equal("Kelp", FishTags.NameOf(Assert.Single(Data.listFish)));
        Host.Tick();
        Assert.Equal("A fish came in from a card", Get<TextLabel>(Scenes.MainScenePaths.PlayerNoticeTitle).Text);
        Host.Tick(2);
        // The text file has had its turn by now: it added no fish, and the queue is empty.
        Assert.Single(Data.listFish);
        Assert.False(DesktopSignals.Instance.TryTakeDropped(out _));
    }

    [Fact]
    public void The_newest_card_of_the_pictures_and_downloads_folders_is_the_one_taken()
    {
        var downloads = Path.Combine(pictures, "downloads");
        var older = Path.Combine(pictures, FishCardTransfer.FilePrefix + "a.png");
        var newer = Path.Combine(downloads, FishCardTransfer.FilePrefix + "b.png");
        Directory.CreateDirectory(downloads);
        // One byte is no card, so the choice must rest on name and time, without reading the
        // files.
        File.WriteAllBytes(older, [1]);
        File.WriteAllBytes(newer, [2]);
        // Written last but lacking the card prefix, so being recent is not enough.
        File.WriteAllBytes(Path.Combine(downloads, "holiday.png"), [3]);
        // Set back explicitly, because files written in quick succession can share a timestamp.
        File.SetLastWriteTimeUtc(older, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(newer, FishCardTransfer.NewestCard([pictures, downloads, Path.Combine(pictures, "missing")]));
    }
}

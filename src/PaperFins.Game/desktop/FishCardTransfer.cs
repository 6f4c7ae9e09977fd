using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// Giving one fish away and taking one in, as a card file: "Share" writes a new
/// "PaperFins-card-&lt;date-time&gt;.png" into the pictures folder beside the photos; a card dropped on the
/// window, named on the command line, or the newest card in the pictures and downloads folders comes in as a
/// new fish on the next free sheet. A card never replaces or changes a fish already in the bowl.
/// </summary>
public static class FishCardTransfer
{
    public const string FilePrefix = "PaperFins-card-";

    /// <summary>The card of a fish: its picture and, inside, the fish.</summary>
    public static byte[] CardOf(G_Defines.Fish_Info fish, DateTime now)
    {
        // A drawing the game could not show goes out as the blank the bowl shows, never as damaged bytes.
        var drawing = FishPicture.DecodeOrBlank(fish.txbyte);
        var png = fish.txbyte is { } saved && FishPicture.Problem(saved, FishPicture.Width, FishPicture.Height) is null
            ? saved
            : PngCodec.Encode(drawing, 3);
        var name = FishTags.NameOf(fish) is { } known && FishNames.Problem(known) is null ? known : FishNames.NextFor(G_Data.Instance.listFish);
        var picture = FishCardPicture.Png(drawing, name, now);
        return FishCard.WithFish(picture, new FishCard.Fish(fish.nType, fish.nIndex, now, name, png, OwnShape.OutlineOf(fish)));
    }

    /// <summary>Writes the card of the fish on sheet <paramref name="index"/> (0-based); gives the file written.</summary>
    public static string Share(int index, string? picturesFolder = null)
    {
        var list = G_Data.Instance.listFish;
        if (index < 0 || index >= list.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"sheet {index + 1} holds no fish (the bowl has {list.Count})");
        var now = GameClock.Now;
        return PictureFiles.Save(CardOf(list[index], now), FilePrefix, now, picturesFolder);
    }

    /// <summary>Shares and tells the player where the card went, or why it could not be written; gives the path, or null.</summary>
    public static string? ShareAndTell(int index)
    {
        try
        {
            var path = Share(index);
            DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.CARD_SAVED, path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.CARD_FAILED, e.Message);
            return null;
        }
    }

    /// <summary>Where cards are looked for when none is named: the game's pictures, the pictures folder, the downloads folder.</summary>
    public static string[] CardFolders() => [Path.Combine(UserFolders.Pictures(), "PaperFins"), UserFolders.Pictures(), UserFolders.Downloads()];

    /// <summary>The newest card file in <paramref name="folders"/>, or null.</summary>
    public static string? NewestCard(IEnumerable<string> folders) =>
        folders.Where(Directory.Exists).SelectMany(f => Directory.GetFiles(f, FilePrefix + "*.png"))
            .OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();

    /// <summary>
    /// Takes in the card at <paramref name="path"/> (or the newest card of <see cref="CardFolders"/>); gives what
    /// to tell the player. A refused card, or a bowl without a free sheet, changes nothing and says why.
    /// </summary>
    public static (bool Done, string Message) TakeIn(string? path)
    {
        path ??= NewestCard(CardFolders());
        if (path is null)
            return (false, $"There is no {FilePrefix}*.png in {string.Join(", ", CardFolders())} to take a fish from.");
        byte[] bytes;
        try
        {
            // Read to the bound and no further, whatever the file says of its length or becomes while it is read.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var length = file.Length;
            if (length > FishCard.MaxCardBytes)
                return (false, Refused(path, $"the file is {length / 1024} KB, more than a card can be ({FishCard.MaxCardBytes / 1024 / 1024} MB)"));
            bytes = new byte[length];
            file.ReadExactly(bytes);
            if (file.ReadByte() >= 0)
                return (false, Refused(path, "the file grew while it was read"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or EndOfStreamException)
        {
            return (false, $"{path} could not be read: {e.Message.TrimEnd('.')}. Nothing was changed.");
        }

        return TakeIn(bytes, path);
    }

    /// <summary>Takes in a card's bytes as <see cref="TakeIn(string?)"/> does; <paramref name="from"/> names it for the player.</summary>
    public static (bool Done, string Message) TakeIn(byte[] card, string from)
    {
        FishCard.Fish fish;
        try
        {
            fish = FishCard.Read(card);
        }
        catch (FishCardException e)
        {
            return (false, Refused(from, e.Message));
        }

        var data = G_Data.Instance;
        var sheets = Math.Min(data.nPaperOnCount, (int)G_Defines.MAX_COUNT.PAGE * (int)G_Defines.MAX_COUNT.PAGE_BY_PAPER);
        if (data.listFish.Count >= sheets)
            return (false, $"The fish \"{fish.Name}\" is not added: there is no free sheet in the paper list (buy one, or let a fish go, and take the card in again). Nothing was changed.");

        // A fish of its own shape takes its size from the body its outline gives, as one drawn here does.
        var (type, index) = (fish.Type, fish.Index);
        if (fish.Outline is { } outline)
        {
            if (OwnShape.Make(outline) is not { } art)
                return (false, Refused(from, "the outline of its own shape gives the fish no body"));
            (type, index) = (art.SizeClass, OwnShape.ShapeIndex(art.SizeClass));
        }

        var added = new G_Defines.Fish_Info { nType = type, nIndex = index, nMakeIdx = CtrNewFish.NextSerial(data), txbyte = fish.Drawing };
        var tag = FishTags.Of(added);
        tag.strName = fish.Name;
        tag.dtFromCard = fish.Made;
        data.listFish.Add(added);
        data.listFishSate.Add(new G_Defines.Fish_State_Info
        {
            nMakeIdx = added.nMakeIdx,
            eState = G_Defines.FISH_STATE.BARTH,
            nHungry = 30,
            nCoinRemainTime = 20000,
        });
        if (fish.Outline is { } own)
            data.dictFishOutline[added.nMakeIdx] = own;

        var store = G_SaveCtr.Instance;
        store.SaveFish(data.listFish.Count - 1);
        store.SaveFishState();
        ShowInBowl(added);
        DebugLog.Info($"card: fish {added.nMakeIdx} \"{fish.Name}\" came in from {from}");
        return (true, $"\"{fish.Name}\" swims in the bowl now, on sheet {data.listFish.Count} (from {from}).");
    }

    /// <summary>Takes a card in and tells the player what came of it.</summary>
    public static void TakeInAndTell(string? path)
    {
        var (done, message) = TakeIn(path);
        DesktopSignals.Instance.Tell(done ? DesktopTexts.NOTICE.FISH_ADDED : DesktopTexts.NOTICE.FISH_NOT_ADDED, message);
    }

    private static string Refused(string from, string why) => $"The card {from} is refused: {why}. Nothing was changed.";

    /// <summary>A bowl on screen gets the fish at once; otherwise it is built with the others when the bowl shows next.</summary>
    private static void ShowInBowl(G_Defines.Fish_Info fish)
    {
        var bowl = Scene.Current?.FindAll<FishMgr>(includeInactive: true).FirstOrDefault();
        if (bowl is not null && bowl.gameObject.ActiveInHierarchy)
            bowl.Welcome(fish);
        else
            G_Data.Instance.bEditFish = true;
        foreach (var list in Scene.Current?.FindAll<CtrPaperGroup>() ?? [])
            list.RefreshPage(list.nPage);
    }
}

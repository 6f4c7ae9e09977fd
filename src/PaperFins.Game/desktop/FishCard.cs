using System.Buffers.Binary;
using System.Text;
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// A fish card: a PNG picture of a drawing on its paper, with its name, the date and the game's title, that
/// is also the fish itself. The fish rides in a private chunk of the PNG ("fiSh": ancillary, private, safe to
/// copy, so viewers show the picture and pass the fish on untouched): a format version, the shape, the date
/// the card was made, the name, the drawing and, for an own shape, its outline. Nothing else of the bowl.
/// </summary>
public static class FishCard
{
    /// <summary>The version of the fish data this game writes and reads.</summary>
    public const ushort Version = 1;

    /// <summary>The largest card file taken in; a card is well under a megabyte.</summary>
    public const int MaxCardBytes = 4 * 1024 * 1024;

    /// <summary>The largest the card's picture may be; cards are 800 x 600.</summary>
    public const int MaxPictureWidth = 1600;

    public const int MaxPictureHeight = 1200;

    /// <summary>The drawing or outline PNG inside a card: a 520 x 366 picture, even stored raw, is under a megabyte.</summary>
    public const int MaxDrawingBytes = 2 * 1024 * 1024;

    /// <summary>The longest name the card may hold, in UTF-8 bytes.</summary>
    private const int MaxNameBytes = 4 * FishNames.MaxUnits;

    private static ReadOnlySpan<byte> ChunkType => "fiSh"u8;

    // version, class, shape, date ticks, name length
    private const int HeadBytes = 2 + 4 + 4 + 8 + 2;

    /// <summary>The fish a card carries, checked whole.</summary>
    public sealed record Fish(int Type, int Index, DateTime Made, string Name, byte[] Drawing, byte[]? Outline);

    /// <summary>The fish data of a card, as it goes into the chunk.</summary>
    public static byte[] Encode(Fish fish)
    {
        var name = Encoding.UTF8.GetBytes(fish.Name);
        var outline = fish.Outline ?? [];
        var data = new byte[HeadBytes + name.Length + 4 + fish.Drawing.Length + 4 + outline.Length];
        var s = data.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(s, Version);
        BinaryPrimitives.WriteInt32LittleEndian(s[2..], fish.Type);
        BinaryPrimitives.WriteInt32LittleEndian(s[6..], fish.Index);
        BinaryPrimitives.WriteInt64LittleEndian(s[10..], fish.Made.Ticks);
        BinaryPrimitives.WriteUInt16LittleEndian(s[18..], (ushort)name.Length);
        var at = HeadBytes;
        name.CopyTo(s[at..]);
        at += name.Length;
        BinaryPrimitives.WriteUInt32LittleEndian(s[at..], (uint)fish.Drawing.Length);
        fish.Drawing.CopyTo(s[(at + 4)..]);
        at += 4 + fish.Drawing.Length;
        BinaryPrimitives.WriteUInt32LittleEndian(s[at..], (uint)outline.Length);
        outline.CopyTo(s[(at + 4)..]);
        return data;
    }

    /// <summary>The card's picture with the fish data in a chunk of its own, just before the end chunk.</summary>
    public static byte[] WithFish(byte[] picture, Fish fish) => WithChunk(picture, Encode(fish));

    /// <summary>The picture with <paramref name="data"/> as its fish chunk, just before the end chunk.</summary>
    internal static byte[] WithChunk(byte[] picture, byte[] data)
    {
        var end = picture.Length - 12;
        if (end < 8 || !picture.AsSpan(end + 4, 4).SequenceEqual("IEND"u8))
            throw new InvalidOperationException("the card picture does not end with its end chunk");
        var card = new byte[picture.Length + 12 + data.Length];
        picture.AsSpan(0, end).CopyTo(card);
        var chunk = card.AsSpan(end);
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)data.Length);
        ChunkType.CopyTo(chunk[4..]);
        data.CopyTo(chunk[8..]);
        BinaryPrimitives.WriteUInt32BigEndian(chunk[(8 + data.Length)..], Crc32.Of(chunk.Slice(4, 4 + data.Length)));
        picture.AsSpan(end).CopyTo(card.AsSpan(end + 12 + data.Length));
        return card;
    }

    /// <summary>
    /// Checks a card whole and gives its fish: the file's size, the PNG's chunks and their check values, the
    /// fish data's version and lengths, the shape against the game's tables, the name, the drawing (and outline)
    /// as 520 x 366 pictures that decode, and last the card's own picture. Throws <see cref="FishCardException"/>
    /// saying why a card is refused. Cheap checks go first, so a hostile file is refused before anything is decoded.
    /// </summary>
    public static Fish Read(ReadOnlySpan<byte> card)
    {
        if (card.Length > MaxCardBytes)
            throw new FishCardException($"the file is {card.Length / 1024} KB, more than a card can be ({MaxCardBytes / 1024 / 1024} MB)");
        if (!FishPicture.IsAcceptable(card, MaxPictureWidth, MaxPictureHeight))
            throw new FishCardException("it is not a whole PNG picture of a card's size");

        ReadOnlySpan<byte> data = default;
        var found = false;
        var at = 8;
        while (true)
        {
            // The chain is known whole: every chunk lies inside the bytes and the end chunk comes.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(card[at..]);
            var type = card.Slice(at + 4, 4);
            if (Crc32.Of(card.Slice(at + 4, 4 + length)) != BinaryPrimitives.ReadUInt32BigEndian(card[(at + 8 + length)..]))
                throw new FishCardException($"the picture is damaged: its chunk at byte {at} does not match its check value");
            if (type.SequenceEqual(ChunkType))
            {
                if (found)
                    throw new FishCardException("it carries two fish");
                found = true;
                data = card.Slice(at + 8, length);
            }

            if (type.SequenceEqual("IEND"u8))
                break;
            at += 12 + length;
        }

        if (!found)
            throw new FishCardException("it is a picture, but not a fish card: it carries no fish");
        var fish = Decode(data);
        if (!PngCodec.Decodes(card, MaxPictureWidth, MaxPictureHeight, out var error))
            throw new FishCardException($"the card's picture does not decode ({error})");
        return fish;
    }

    private static Fish Decode(ReadOnlySpan<byte> data)
    {
        if (data.Length < 2)
            throw new FishCardException("its fish data is cut short");
        var version = BinaryPrimitives.ReadUInt16LittleEndian(data);
        if (version != Version)
            throw new FishCardException($"it was made by another version of the game (card format {version}; this game reads format {Version})");
        if (data.Length < HeadBytes)
            throw new FishCardException("its fish data is cut short");
        var type = BinaryPrimitives.ReadInt32LittleEndian(data[2..]);
        var index = BinaryPrimitives.ReadInt32LittleEndian(data[6..]);
        var ticks = BinaryPrimitives.ReadInt64LittleEndian(data[10..]);
        var nameBytes = BinaryPrimitives.ReadUInt16LittleEndian(data[18..]);
        if (!ShapeExists(type, index))
            throw new FishCardException($"its fish shape ({type}, {index}) is not one this game has");
        if (ticks <= 0 || ticks > DateTime.MaxValue.Ticks)
            throw new FishCardException("its date is not a date");
        if (nameBytes > MaxNameBytes)
            throw new FishCardException($"its name is {nameBytes} bytes long, longer than a name can be ({FishNames.MaxLength} characters)");

        var rest = data[HeadBytes..];
        if (rest.Length < nameBytes)
            throw new FishCardException("its fish data is cut short");
        string name;
        try
        {
            name = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(rest[..nameBytes]);
        }
        catch (DecoderFallbackException)
        {
            throw new FishCardException("its name is not text");
        }

        if (FishNames.Problem(name) is { } nameProblem)
            throw new FishCardException($"its name cannot be a fish's name: {nameProblem}");
        rest = rest[nameBytes..];
        var drawing = Picture(ref rest, "drawing", required: true)!;
        var outline = Picture(ref rest, "outline", required: false);
        if (rest.Length != 0)
            throw new FishCardException("its fish data goes on past its end");
        return new Fish(type, index, new DateTime(ticks, DateTimeKind.Local), name, drawing, outline);
    }

    /// <summary>A picture of the fish data: its length, then a 520 x 366 PNG that decodes whole; an absent outline is length 0.</summary>
    private static byte[]? Picture(ref ReadOnlySpan<byte> rest, string what, bool required)
    {
        if (rest.Length < 4)
            throw new FishCardException("its fish data is cut short");
        var length = BinaryPrimitives.ReadUInt32LittleEndian(rest);
        rest = rest[4..];
        if (length == 0 && !required)
            return null;
        if (length > MaxDrawingBytes)
            throw new FishCardException($"its {what} declares {length / 1024} KB, more than a drawing can be");
        if (rest.Length < length)
            throw new FishCardException("its fish data is cut short");
        var png = rest[..(int)length];
        rest = rest[(int)length..];
        if (!FishPicture.IsAcceptable(png, int.MaxValue, int.MaxValue)
            || BinaryPrimitives.ReadUInt32BigEndian(png[16..]) != FishPicture.Width || BinaryPrimitives.ReadUInt32BigEndian(png[20..]) != FishPicture.Height)
            throw new FishCardException($"its {what} is not a picture of {FishPicture.Width} x {FishPicture.Height}");
        if (FishPicture.Problem(png, FishPicture.Width, FishPicture.Height) is { } problem)
            throw new FishCardException($"its {what} is damaged: {problem}");
        return png.ToArray();
    }

    /// <summary>True for a shape of the game's tables: a class 0..3 and a shape within that class.</summary>
    public static bool ShapeExists(int type, int index)
    {
        int[] shapes =
        [
            (int)G_Defines.MAX_COUNT.FISH_SMALL_COUNT, (int)G_Defines.MAX_COUNT.FISH_MEDIUM_COUNT,
            (int)G_Defines.MAX_COUNT.FISH_LARGE_COUNT, (int)G_Defines.MAX_COUNT.FISH_SPECIAL_COUNT,
        ];
        return type >= 0 && type < shapes.Length && index >= 0 && index < shapes[type];
    }
}

/// <summary>A card that cannot be taken in; the message says why, for the player.</summary>
public sealed class FishCardException(string message) : Exception(message);

/*
 * Checks the save writer and reader against streams assembled by hand, so that an error shared by
 * both cannot cancel itself out. A typical test builds the expected bytes with HandBytes, compares
 * them exactly with what the shared Writer produces, then reads those expected bytes back through
 * NrbfSaveReader. Several tests also give the stream to the library's NrbfDecoder as an
 * independent judge. Object ids take part in the comparison, so handing them out in another order
 * fails here even where the file would still load. The last tests turn to the reader's tolerance:
 * foreign numbering and names must pass, roots of another type must throw.
 */
using System.Formats.Nrbf;
using PaperFins.Game.Core;
using PaperFins.Game.Save;

namespace PaperFins.Game.Tests;

/// <summary>Every record shape the game writes, byte for byte against streams built by hand from the published format.</summary>
public class NrbfFixtureTests
{
    /// <summary>
    /// One writer serves all tests, and some tests use it several times. Each expected stream
    /// nevertheless numbers its root 1, so the writer must not carry ids over from one root to the
    /// next.
    /// </summary>
    private static readonly NrbfGraphWriter Writer = new();

    /// <summary>
    /// Takes the span out into an array of its own, so that the result stays as it is whatever the
    /// shared Writer does next.
    /// </summary>
    private static byte[] Written(ReadOnlySpan<byte> span) => span.ToArray();

    [Fact]
    public void Int32_root_is_a_system_class_with_m_value()
    {
        var expected = new HandBytes().Header().BoxedPrimitive("System.Int32", 8).I32(-123456).End().ToArray();
        var actual = Written(Writer.Int32Root(-123456));
        Assert.Equal(expected, actual);
        // The library decoder judges the writer's output, and the next line judges the reader on
        // the handmade bytes; neither check depends on the other half of the game's code.
        Assert.Equal(-123456, ((PrimitiveTypeRecord<int>)Decode(actual)).Value);
        Assert.Equal(-123456, NrbfSaveReader.ReadInt32(expected));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Boolean_root_is_a_system_class_with_m_value(bool value, int b)
    {
        // The value takes one byte, 1 for true and 0 for false, given by the test data rather than
        // computed from the bool.
        var expected = new HandBytes().Header().BoxedPrimitive("System.Boolean", 1).B(b).End().ToArray();
        Assert.Equal(expected, Written(Writer.BooleanRoot(value)));
        Assert.Equal(value, ((PrimitiveTypeRecord<bool>)Decode(expected)).Value);
        Assert.Equal(value, NrbfSaveReader.ReadBoolean(expected));
    }

    [Fact]
    public void DateTime_root_has_ticks_and_dateData_with_local_kind_bits()
    {
        // The 123 ms are 1,230,000 ticks, and 4,567 more make 1,234,567 ticks past the second. A
        // writer or reader that rounds to milliseconds or microseconds would therefore be caught.
        var when = new DateTime(2026, 3, 14, 10, 30, 15, 123, DateTimeKind.Local).AddTicks(4567);
        // The same moment is stored twice: ticks as a plain Int64, and dateData as a UInt64 whose
        // two top bits hold the kind. Local is 2, which shifted up by 62 bits gives the 0x8000...
        // constant.
        var expected = new HandBytes().Header()
            .B(0x04).I32(1).S("System.DateTime").I32(2).S("ticks").S("dateData").B(0x00, 0x00).B(9, 16)
            .I64(when.Ticks).U64((ulong)when.Ticks | 0x8000_0000_0000_0000UL)
            .End().ToArray();
        var actual = Written(Writer.DateTimeRoot(when));
        Assert.Equal(expected, actual);

        var decoded = ((PrimitiveTypeRecord<DateTime>)Decode(actual)).Value;
        Assert.Equal(when.Ticks, decoded.Ticks);
        Assert.Equal(DateTimeKind.Local, decoded.Kind);
        var read = NrbfSaveReader.ReadDateTime(expected);
        // DateTime equality compares ticks only, so the kind needs its own check on the next line.
        Assert.Equal(when, read);
        Assert.Equal(DateTimeKind.Local, read.Kind);
    }

    [Fact]
    public void DateTime_without_dateData_is_read_from_ticks_as_local()
    {
        var ticks = new DateTime(2025, 12, 31, 23, 59, 0).Ticks;
        var old = new HandBytes().Header()
            .B(0x04).I32(1).S("System.DateTime").I32(1).S("ticks").B(0x00).B(9).I64(ticks).End().ToArray();
        // With ticks alone the stream says nothing of the kind, so Local has to come from the
        // reader. A result of kind Unspecified would have the right ticks and still fail below.
        var read = NrbfSaveReader.ReadDateTime(old);
        Assert.Equal(ticks, read.Ticks);
        Assert.Equal(DateTimeKind.Local, read.Kind);
    }

    [Fact]
    public void Primitive_arrays_are_ArraySinglePrimitive_records()
    {
        // After the record type come the array's id, its length 3, the element type and the bare
        // values. The elements have no headers or ids, and int.MaxValue and -2 cover the full
        // width and the sign.
        var ints = new HandBytes().Header().B(0x0F).I32(1).I32(3).B(8).I32(1).I32(-2).I32(int.MaxValue).End().ToArray();
        Assert.Equal(ints, Written(Writer.ArrayRoot([1, -2, int.MaxValue])));
        Assert.Equal([1, -2, int.MaxValue], NrbfSaveReader.ReadInt32Array(ints, SaveLimits.Default));

        // 0.5 and 0.25 are exact in binary, so the values can be compared without a tolerance.
        var floats = new HandBytes().Header().B(0x0F).I32(1).I32(2).B(11).F32(0.5f).F32(0.25f).End().ToArray();
        Assert.Equal(floats, Written(Writer.ArrayRoot([0.5f, 0.25f])));
        Assert.Equal([0.5f, 0.25f], ((SZArrayRecord<float>)Decode(floats)).GetArray());

        var bools = new HandBytes().Header().B(0x0F).I32(1).I32(3).B(1).B(1, 0, 1).End().ToArray();
        Assert.Equal(bools, Written(Writer.ArrayRoot([true, false, true])));
        Assert.Equal([true, false, true], NrbfSaveReader.ReadBooleanArray(bools, SaveLimits.Default));

        // The typed empty span names the element type, which no element could show. The record
        // keeps its id, length 0 and element type, and nothing follows but the end.
        var empty = new HandBytes().Header().B(0x0F).I32(1).I32(0).B(8).End().ToArray();
        Assert.Equal(empty, Written(Writer.ArrayRoot(ReadOnlySpan<int>.Empty)));
    }

    [Fact]
    public void Record_array_has_library_binary_array_references_then_first_class_and_class_with_id()
    {
        // The slots cover each way a short array can be filled: an element, a run of two nulls, an
        // element, a single null. In the stream they become reference 3, a null run with a
        // one-byte count of 2, reference 4 and a plain null record. The elements follow only after
        // all the slots: the first spells out its class with names and types, while the second, id
        // 4, just points to id 3 for its layout and gives its values 3 and 2.
        G_Defines.DecoInfo?[] items = [new() { nType = -1, nLevel = 0 }, null, null, new() { nType = 3, nLevel = 2 }, null];
        var expected = new HandBytes().Header().Library(2)
            .B(0x07).I32(1).B(0).I32(1).I32(5).B(4).S("G_Defines+DecoInfo").I32(2)
            .B(0x09).I32(3)
            .B(0x0D).B(2)
            .B(0x09).I32(4)
            .B(0x0A)
            .B(0x05).I32(3).S("G_Defines+DecoInfo").I32(2).S("nType").S("nLevel").B(0, 0).B(8, 8).I32(2)
            .I32(-1).I32(0)
            .B(0x01).I32(4).I32(3)
            .I32(3).I32(2)
            .End().ToArray();
        var actual = Written(Writer.RecordArrayRoot(SaveRecordCodecs.Deco, items));
        Assert.Equal(expected, actual);

        var read = NrbfSaveReader.ReadRecordArray(expected, SaveRecordCodecs.Deco, SaveLimits.Default);
        // Five slots come from four slot records, because the run of two must be spread out again.
        // Were it taken as one null, the element of slot 3 would land in slot 2.
        Assert.Equal(5, read.Count);
        Assert.Equal((-1, 0), (read[0]!.nType, read[0]!.nLevel));
        Assert.Null(read[1]);
        Assert.Null(read[2]);
        Assert.Equal((3, 2), (read[3]!.nType, read[3]!.nLevel));
        Assert.Null(read[4]);
    }

    [Fact]
    public void A_long_run_of_empty_slots_is_one_ObjectNullMultiple()
    {
        // 300 is above 255, so the count no longer fits the one-byte null run used for short gaps
        // and the record with a four-byte count is needed. With no element present no class
        // definition follows, yet the array still names its element type and library.
        var items = new G_Defines.Egg_Info?[300];
        var expected = new HandBytes().Header().Library(2)
            .B(0x07).I32(1).B(0).I32(1).I32(300).B(4).S("G_Defines+Egg_Info").I32(2)
            .B(0x0E).I32(300)
            .End().ToArray();
        Assert.Equal(expected, Written(Writer.RecordArrayRoot(SaveRecordCodecs.Egg, items)));
        Assert.All(NrbfSaveReader.ReadRecordArray(expected, SaveRecordCodecs.Egg, SaveLimits.Default), Assert.Null);
    }

    [Fact]
    public void Enumeration_members_are_nested_records_with_value__and_negative_ids()
    {
        // Two elements are needed to see both forms of a nested enumeration: the first defines its
        // layout in place under id -5, the second, -6, refers back to -5. Each sits where eType
        // comes among the members, so the first element reads 1 for EXP_MULTI, then 2 and 170000.
        G_Defines.Buff_Info[] items =
        [
            new() { eType = G_Defines.BUFF_TYPE.EXP_MULTI, nMulti_Index = 2, nLifeTime = 170000 },
            new() { eType = G_Defines.BUFF_TYPE.COIN_MULTI, nMulti_Index = 0, nLifeTime = 5 },
        ];
        // Ids: array 1, library 2, elements 3 and 4, then the in-place values -5 and -6 from the same counter.
        var expected = new HandBytes().Header().Library(2)
            .B(0x07).I32(1).B(0).I32(1).I32(2).B(4).S("G_Defines+Buff_Info").I32(2)
            .B(0x09).I32(3).B(0x09).I32(4)
            .B(0x05).I32(3).S("G_Defines+Buff_Info").I32(3).S("eType").S("nMulti_Index").S("nLifeTime")
            .B(4, 0, 0).S("G_Defines+BUFF_TYPE").I32(2).B(8).B(8).I32(2)
            .B(0x05).I32(-5).S("G_Defines+BUFF_TYPE").I32(1).S("value__").B(0).B(8).I32(2).I32(1)
            .I32(2).I32(170000)
            .B(0x01).I32(4).I32(3)
            .B(0x01).I32(-6).I32(-5).I32(0)
            .I32(0).I32(5)
            .End().ToArray();
        var actual = Written(Writer.RecordArrayRoot(SaveRecordCodecs.Buff, items));
        Assert.Equal(expected, actual);

        // The second element is the telling one: its record holds no names or types, so the
        // decoder must find them through id 3, and those of its enumeration through id -5.
        var decoded = ((SZArrayRecord<SerializationRecord>)Decode(actual)).GetArray();
        var second = (ClassRecord)decoded[1]!;
        Assert.Equal("G_Defines+Buff_Info", second.TypeName.FullName);
        Assert.Equal(0, second.GetClassRecord("eType")!.GetInt32("value__"));

        var read = NrbfSaveReader.ReadRecordArray(expected, SaveRecordCodecs.Buff, SaveLimits.Default);
        Assert.Equal(G_Defines.BUFF_TYPE.EXP_MULTI, read[0]!.eType);
        Assert.Equal((2, 170000), (read[0]!.nMulti_Index, read[0]!.nLifeTime));
        Assert.Equal(G_Defines.BUFF_TYPE.COIN_MULTI, read[1]!.eType);
    }

    [Fact]
    public void Fish_state_lists_every_member_in_declaration_order()
    {
        G_Defines.Fish_State_Info[] items =
        [
            new()
            {
                // The four needs have different values, 1 to 4, so that two members written in
                // each other's place change the bytes. Both floats are exact in binary, one of
                // them negative.
                nMakeIdx = 7, eState = G_Defines.FISH_STATE.SICK, nStamina = 1, nHungry = 2, nFuny = 3, nStress = 4,
                nCoinRemainTime = 19999, bDirectionLeft = true, fX = -350.5f, fY = 12.25f,
            },
        ];
        // The ten member kinds come first, with 4 for the enumeration and 0 for the primitives,
        // and then the details in the same order. The enumeration takes the next number after
        // element 3, negated to -4, and holds 11 for SICK.
        var expected = new HandBytes().Header().Library(2)
            .B(0x07).I32(1).B(0).I32(1).I32(1).B(4).S("G_Defines+Fish_State_Info").I32(2)
            .B(0x09).I32(3)
            .B(0x05).I32(3).S("G_Defines+Fish_State_Info").I32(10)
            .S("nMakeIdx").S("eState").S("nStamina").S("nHungry").S("nFuny").S("nStress").S("nCoinRemainTime")
            .S("bDirectionLeft").S("fX").S("fY")
            .B(0, 4, 0, 0, 0, 0, 0, 0, 0, 0)
            .B(8).S("G_Defines+FISH_STATE").I32(2).B(8, 8, 8, 8, 8, 1, 11, 11)
            .I32(2)
            .I32(7)
            .B(0x05).I32(-4).S("G_Defines+FISH_STATE").I32(1).S("value__").B(0).B(8).I32(2).I32(11)
            .I32(1).I32(2).I32(3).I32(4).I32(19999).B(1).F32(-350.5f).F32(12.25f)
            .End().ToArray();
        Assert.Equal(expected, Written(Writer.RecordArrayRoot(SaveRecordCodecs.FishState, items)));

        var read = NrbfSaveReader.ReadRecordArray(expected, SaveRecordCodecs.FishState, SaveLimits.Default).Single()!;
        Assert.Equal((7, G_Defines.FISH_STATE.SICK, 19999, true, -350.5f, 12.25f),
            (read.nMakeIdx, read.eState, read.nCoinRemainTime, read.bDirectionLeft, read.fX, read.fY));
    }

    [Fact]
    public void Fish_file_is_one_record_with_its_picture_after_it()
    {
        // The fish is the root with id 1 and the library has 2, so the picture gets 3. The fish
        // holds only a reference to it, and the bytes follow as an array record of their own. They
        // need not form a whole image, since this layer just carries them.
        var fish = new G_Defines.Fish_Info { nType = 3, nIndex = 1, nMakeIdx = 12, nAddFuny = 0, txbyte = [0x89, 0x50, 0x4E] };
        var expected = FishBytes(fish, b => b.B(0x09).I32(3)).B(0x0F).I32(3).I32(3).B(2).B(0x89, 0x50, 0x4E).End().ToArray();
        var actual = Written(Writer.RecordRoot(SaveRecordCodecs.Fish, fish));
        Assert.Equal(expected, actual);

        var root = (ClassRecord)Decode(actual);
        Assert.Equal(12, root.GetInt32("nMakeIdx"));
        Assert.Equal([0x89, 0x50, 0x4E], ((SZArrayRecord<byte>)root.GetArrayRecord("txbyte")!).GetArray());

        var read = NrbfSaveReader.ReadRecord(expected, SaveRecordCodecs.Fish, SaveLimits.Default);
        Assert.Equal((3, 1, 12), (read.nType, read.nIndex, read.nMakeIdx));
        Assert.Equal(fish.txbyte, read.txbyte);
    }

    [Fact]
    public void Fish_without_picture_writes_ObjectNull()
    {
        // An unset picture stays in the member list with its type; only its value becomes the null
        // record, and no array follows.
        var fish = new G_Defines.Fish_Info { nType = 0, nIndex = 0, nMakeIdx = 0 };
        var expected = FishBytes(fish, b => b.B(0x0A)).End().ToArray();
        Assert.Equal(expected, Written(Writer.RecordRoot(SaveRecordCodecs.Fish, fish)));
        Assert.Null(NrbfSaveReader.ReadRecord(expected, SaveRecordCodecs.Fish, SaveLimits.Default).txbyte);
    }

    [Fact]
    public void Reader_accepts_other_ids_library_names_and_a_namespaced_type()
    {
        // Another writer's numbering: library 7, root 9, picture 40; another library name; a namespace on the type.
        var bytes = new HandBytes()
            .B(0x00).I32(9).I32(-1).I32(1).I32(0)
            .Library(7, "Assembly-Game, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null")
            .B(0x05).I32(9).S("Old.G_Defines+Fish_Info").I32(7)
            .S("nType").S("nIndex").S("nMakeIdx").S("nAddStamina").S("nAddCamoflage").S("nAddFuny").S("txbyte")
            .B(0, 0, 0, 0, 0, 0, 7).B(8, 8, 8, 8, 8, 8, 2).I32(7)
            .I32(2).I32(4).I32(5).I32(0).I32(0).I32(0).B(0x09).I32(40)
            .B(0x0F).I32(40).I32(1).B(2).B(0xAB)
            .End().ToArray();
        // The reader has to follow reference 40 to the picture and must not count on the numbers
        // its own writer would give. The prefix before G_Defines in the type name must not stop it
        // either.
        var read = NrbfSaveReader.ReadRecord(bytes, SaveRecordCodecs.Fish, SaveLimits.Default);
        Assert.Equal((2, 4, 5), (read.nType, read.nIndex, read.nMakeIdx));
        Assert.Equal([0xAB], read.txbyte);
    }

    [Fact]
    public void Reader_refuses_a_root_of_another_type()
    {
        // Four mismatches: bool for int, int array for bool array, one record type for another,
        // and an array where a single record is expected. ThrowsAny is used because the refusal
        // matters here and not the exception's type.
        var boolFile = new HandBytes().Header().BoxedPrimitive("System.Boolean", 1).B(1).End().ToArray();
        Assert.ThrowsAny<Exception>(() => NrbfSaveReader.ReadInt32(boolFile));
        var ints = Written(Writer.ArrayRoot([1, 2]));
        Assert.ThrowsAny<Exception>(() => NrbfSaveReader.ReadBooleanArray(ints, SaveLimits.Default));
        var decos = Written(Writer.RecordArrayRoot(SaveRecordCodecs.Deco, [new G_Defines.DecoInfo()]));
        Assert.ThrowsAny<Exception>(() => NrbfSaveReader.ReadRecordArray(decos, SaveRecordCodecs.Egg, SaveLimits.Default));
        Assert.ThrowsAny<Exception>(() => NrbfSaveReader.ReadRecord(decos, SaveRecordCodecs.Fish, SaveLimits.Default));
    }

    /// <summary>
    /// Builds a fish stream up to its last member, which the callback must write at once, because
    /// member values stand in declared order. The builder comes back without its end, so that the
    /// caller can add the picture's record first.
    /// </summary>
    private static HandBytes FishBytes(G_Defines.Fish_Info f, Action<HandBytes> picture)
    {
        var b = new HandBytes().Header().Library(2)
            .B(0x05).I32(1).S("G_Defines+Fish_Info").I32(7)
            .S("nType").S("nIndex").S("nMakeIdx").S("nAddStamina").S("nAddCamoflage").S("nAddFuny").S("txbyte")
            .B(0, 0, 0, 0, 0, 0, 7).B(8, 8, 8, 8, 8, 8, 2).I32(2)
            .I32(f.nType).I32(f.nIndex).I32(f.nMakeIdx).I32(f.nAddStamina).I32(f.nAddCamoflage).I32(f.nAddFuny);
        picture(b);
        return b;
    }

    /// <summary>
    /// The decoder only parses records and never creates the types they name, so the tests can
    /// examine game records without its resolving any class. Callers cast the result, which also
    /// checks the kind of root.
    /// </summary>
    private static SerializationRecord Decode(byte[] bytes)
    {
        using var s = new MemoryStream(bytes);
        return NrbfDecoder.Decode(s);
    }
}

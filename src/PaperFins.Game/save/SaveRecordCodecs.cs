/*
 * Describes each saved record type as a codec: a type name and a list of members, each pairing a
 * name with one function that reads the field and one that sets it. SaveLayout hands the buff,
 * decoration, egg, food and fish state codecs to a FileShape, which makes a file of many records
 * out of the description of one. The names are plain strings, so renaming a C# field or type
 * leaves them as they were, and they must stay so for existing saves to match. Range checks are
 * not made here; the layout's fit rules do that after decoding.
 */
using static PaperFins.Game.Core.G_Defines;
using static PaperFins.Game.Save.RecordMember;

namespace PaperFins.Game.Save;

/// <summary>The saved records of the game, member for member in their declaration order.</summary>
internal static class SaveRecordCodecs
{
    /// <summary>
    /// Enum members carry their own type name beside the number; the plus sign is how .NET writes a
    /// type nested in another.
    /// </summary>
    private const string BuffTypeName = "G_Defines+BUFF_TYPE";
    private const string FishStateTypeName = "G_Defines+FISH_STATE";

    /// <summary>
    /// The cast back to BUFF_TYPE accepts any int, so a number outside the enum passes through here
    /// without an exception.
    /// </summary>
    public static readonly IRecordCodec<Buff_Info> Buff = new RecordCodec<Buff_Info>("G_Defines+Buff_Info",
    [
        Enum<Buff_Info>("eType", BuffTypeName, v => (int)v.eType, (v, x) => v.eType = (BUFF_TYPE)x),
        Int<Buff_Info>("nMulti_Index", v => v.nMulti_Index, (v, x) => v.nMulti_Index = x),
        Int<Buff_Info>("nLifeTime", v => v.nLifeTime, (v, x) => v.nLifeTime = x),
    ]);

    /// <summary>
    /// Holds no slot number: which decoration a record describes is told only by its position in
    /// the array.
    /// </summary>
    public static readonly IRecordCodec<DecoInfo> Deco = new RecordCodec<DecoInfo>("G_Defines+DecoInfo",
    [
        Int<DecoInfo>("nType", v => v.nType, (v, x) => v.nType = x),
        Int<DecoInfo>("nLevel", v => v.nLevel, (v, x) => v.nLevel = x),
    ]);

    /// <summary>
    /// An owned egg is a stack, a colour and pattern with a count, unlike the single placed eggs of
    /// EggSave.
    /// </summary>
    public static readonly IRecordCodec<Egg_Info> Egg = new RecordCodec<Egg_Info>("G_Defines+Egg_Info",
    [
        Int<Egg_Info>("nColor", v => v.nColor, (v, x) => v.nColor = x),
        Int<Egg_Info>("nPattern", v => v.nPattern, (v, x) => v.nPattern = x),
        Int<Egg_Info>("nCount", v => v.nCount, (v, x) => v.nCount = x),
    ]);

    public static readonly IRecordCodec<Egg_SaveData> EggSave = new RecordCodec<Egg_SaveData>("G_Defines+Egg_SaveData",
    [
        Int<Egg_SaveData>("nMakeIndex", v => v.nMakeIndex, (v, x) => v.nMakeIndex = x),
        Int<Egg_SaveData>("nColorIdx", v => v.nColorIdx, (v, x) => v.nColorIdx = x),
        Int<Egg_SaveData>("nPatternIdx", v => v.nPatternIdx, (v, x) => v.nPatternIdx = x),
        Float<Egg_SaveData>("fPosX", v => v.fPosX, (v, x) => v.fPosX = x),
        Float<Egg_SaveData>("fPosY", v => v.fPosY, (v, x) => v.fPosY = x),
        Float<Egg_SaveData>("fPosZ", v => v.fPosZ, (v, x) => v.fPosZ = x),
        Int<Egg_SaveData>("nHp", v => v.nHp, (v, x) => v.nHp = x),
    ]);

    /// <summary>
    /// Only food in the bowl needs a record; owned food is saved as a bare array of counts.
    /// </summary>
    public static readonly IRecordCodec<Food_SaveData> FoodSave = new RecordCodec<Food_SaveData>("G_Defines+Food_SaveData",
    [
        Int<Food_SaveData>("nMakeIndex", v => v.nMakeIndex, (v, x) => v.nMakeIndex = x),
        Int<Food_SaveData>("nType", v => v.nType, (v, x) => v.nType = x),
        Float<Food_SaveData>("fPosX", v => v.fPosX, (v, x) => v.fPosX = x),
        Float<Food_SaveData>("fPosY", v => v.fPosY, (v, x) => v.fPosY = x),
        Float<Food_SaveData>("fPosZ", v => v.fPosZ, (v, x) => v.fPosZ = x),
        Int<Food_SaveData>("nHp", v => v.nHp, (v, x) => v.nHp = x),
    ]);

    /// <summary>
    /// The serial nMakeIdx also forms the file's name, so the two must agree: serial 7 is written
    /// to Fish7.df.
    /// </summary>
    public static readonly IRecordCodec<Fish_Info> Fish = new RecordCodec<Fish_Info>("G_Defines+Fish_Info",
    [
        Int<Fish_Info>("nType", v => v.nType, (v, x) => v.nType = x),
        Int<Fish_Info>("nIndex", v => v.nIndex, (v, x) => v.nIndex = x),
        Int<Fish_Info>("nMakeIdx", v => v.nMakeIdx, (v, x) => v.nMakeIdx = x),
        Int<Fish_Info>("nAddStamina", v => v.nAddStamina, (v, x) => v.nAddStamina = x),
        Int<Fish_Info>("nAddCamoflage", v => v.nAddCamoflage, (v, x) => v.nAddCamoflage = x),
        Int<Fish_Info>("nAddFuny", v => v.nAddFuny, (v, x) => v.nAddFuny = x),
        Bytes<Fish_Info>("txbyte", v => v.txbyte, (v, x) => v.txbyte = x),
    ]);

    /// <summary>
    /// Carries no serial, so only the file name ties a name to its fish.
    /// </summary>
    public static readonly IRecordCodec<Fish_Name_Info> FishName = new RecordCodec<Fish_Name_Info>("Fish_Name_Info",
    [
        Str<Fish_Name_Info>("strName", PaperFins.Game.Core.FishNames.MaxUnits, v => v.strName, (v, x) => v.strName = x),
        Long<Fish_Name_Info>("nFromCardTicks", v => v.nFromCardTicks, (v, x) => v.nFromCardTicks = x),
    ]);

    /// <summary>
    /// Linked to its fish by nMakeIdx, not by list position, and applied only when the fish files
    /// were loaded.
    /// </summary>
    public static readonly IRecordCodec<Fish_State_Info> FishState = new RecordCodec<Fish_State_Info>("G_Defines+Fish_State_Info",
    [
        Int<Fish_State_Info>("nMakeIdx", v => v.nMakeIdx, (v, x) => v.nMakeIdx = x),
        Enum<Fish_State_Info>("eState", FishStateTypeName, v => (int)v.eState, (v, x) => v.eState = (FISH_STATE)x),
        Int<Fish_State_Info>("nStamina", v => v.nStamina, (v, x) => v.nStamina = x),
        Int<Fish_State_Info>("nHungry", v => v.nHungry, (v, x) => v.nHungry = x),
        Int<Fish_State_Info>("nFuny", v => v.nFuny, (v, x) => v.nFuny = x),
        Int<Fish_State_Info>("nStress", v => v.nStress, (v, x) => v.nStress = x),
        Int<Fish_State_Info>("nCoinRemainTime", v => v.nCoinRemainTime, (v, x) => v.nCoinRemainTime = x),
        Bool<Fish_State_Info>("bDirectionLeft", v => v.bDirectionLeft, (v, x) => v.bDirectionLeft = x),
        Float<Fish_State_Info>("fX", v => v.fX, (v, x) => v.fX = x),
        Float<Fish_State_Info>("fY", v => v.fY, (v, x) => v.fY = x),
    ]);
}

using System.Formats.Nrbf;
using static PaperFins.Game.NrbfMember;

namespace PaperFins.Game;

/// <summary>The saved records of the game, member for member in their declaration order.</summary>
internal static class SaveRecordCodecs
{
    public static readonly IRecordCodec<G_Defines.Buff_Info> Buff = new BuffCodec();
    public static readonly IRecordCodec<G_Defines.DecoInfo> Deco = new DecoCodec();
    public static readonly IRecordCodec<G_Defines.Egg_Info> Egg = new EggCodec();
    public static readonly IRecordCodec<G_Defines.Egg_SaveData> EggSave = new EggSaveCodec();
    public static readonly IRecordCodec<G_Defines.Food_SaveData> FoodSave = new FoodSaveCodec();
    public static readonly IRecordCodec<G_Defines.Fish_Info> Fish = new FishCodec();
    public static readonly IRecordCodec<G_Defines.Fish_State_Info> FishState = new FishStateCodec();

    private const string BuffTypeName = "G_Defines+BUFF_TYPE";
    private const string FishStateTypeName = "G_Defines+FISH_STATE";

    private static NrbfMember Int(string name) => Of(name, NrbfPrimitive.Int32);

    private static NrbfMember Float(string name) => Of(name, NrbfPrimitive.Single);

    private static NrbfMember Bool(string name) => Of(name, NrbfPrimitive.Boolean);

    /// <summary>An enumeration member: a nested record with "value__", or (from a lenient writer) a plain Int32.</summary>
    private static int ReadEnum(ClassRecord record, string member) =>
        record.GetRawValue(member) is int plain ? plain
        : (record.GetClassRecord(member) ?? throw new SaveFormatException($"enumeration member {member} is null")).GetInt32("value__");

    private sealed class BuffCodec : IRecordCodec<G_Defines.Buff_Info>
    {
        public string TypeName => "G_Defines+Buff_Info";

        public IReadOnlyList<NrbfMember> Members { get; } = [OfClass("eType", BuffTypeName), Int("nMulti_Index"), Int("nLifeTime")];

        public void Write(NrbfGraphWriter w, G_Defines.Buff_Info v)
        {
            w.Enum(BuffTypeName, (int)v.eType);
            w.Int32(v.nMulti_Index);
            w.Int32(v.nLifeTime);
        }

        public G_Defines.Buff_Info Read(ClassRecord r, SaveLimits limits) => new()
        {
            eType = (G_Defines.BUFF_TYPE)ReadEnum(r, "eType"),
            nMulti_Index = r.GetInt32("nMulti_Index"),
            nLifeTime = r.GetInt32("nLifeTime"),
        };
    }

    private sealed class DecoCodec : IRecordCodec<G_Defines.DecoInfo>
    {
        public string TypeName => "G_Defines+DecoInfo";

        public IReadOnlyList<NrbfMember> Members { get; } = [Int("nType"), Int("nLevel")];

        public void Write(NrbfGraphWriter w, G_Defines.DecoInfo v)
        {
            w.Int32(v.nType);
            w.Int32(v.nLevel);
        }

        public G_Defines.DecoInfo Read(ClassRecord r, SaveLimits limits) => new()
        {
            nType = r.GetInt32("nType"),
            nLevel = r.GetInt32("nLevel"),
        };
    }

    private sealed class EggCodec : IRecordCodec<G_Defines.Egg_Info>
    {
        public string TypeName => "G_Defines+Egg_Info";

        public IReadOnlyList<NrbfMember> Members { get; } = [Int("nColor"), Int("nPattern"), Int("nCount")];

        public void Write(NrbfGraphWriter w, G_Defines.Egg_Info v)
        {
            w.Int32(v.nColor);
            w.Int32(v.nPattern);
            w.Int32(v.nCount);
        }

        public G_Defines.Egg_Info Read(ClassRecord r, SaveLimits limits) => new()
        {
            nColor = r.GetInt32("nColor"),
            nPattern = r.GetInt32("nPattern"),
            nCount = r.GetInt32("nCount"),
        };
    }

    private sealed class EggSaveCodec : IRecordCodec<G_Defines.Egg_SaveData>
    {
        public string TypeName => "G_Defines+Egg_SaveData";

        public IReadOnlyList<NrbfMember> Members { get; } =
            [Int("nMakeIndex"), Int("nColorIdx"), Int("nPatternIdx"), Float("fPosX"), Float("fPosY"), Float("fPosZ"), Int("nHp")];

        public void Write(NrbfGraphWriter w, G_Defines.Egg_SaveData v)
        {
            w.Int32(v.nMakeIndex);
            w.Int32(v.nColorIdx);
            w.Int32(v.nPatternIdx);
            w.Single(v.fPosX);
            w.Single(v.fPosY);
            w.Single(v.fPosZ);
            w.Int32(v.nHp);
        }

        public G_Defines.Egg_SaveData Read(ClassRecord r, SaveLimits limits) => new()
        {
            nMakeIndex = r.GetInt32("nMakeIndex"),
            nColorIdx = r.GetInt32("nColorIdx"),
            nPatternIdx = r.GetInt32("nPatternIdx"),
            fPosX = r.GetSingle("fPosX"),
            fPosY = r.GetSingle("fPosY"),
            fPosZ = r.GetSingle("fPosZ"),
            nHp = r.GetInt32("nHp"),
        };
    }

    private sealed class FoodSaveCodec : IRecordCodec<G_Defines.Food_SaveData>
    {
        public string TypeName => "G_Defines+Food_SaveData";

        public IReadOnlyList<NrbfMember> Members { get; } =
            [Int("nMakeIndex"), Int("nType"), Float("fPosX"), Float("fPosY"), Float("fPosZ"), Int("nHp")];

        public void Write(NrbfGraphWriter w, G_Defines.Food_SaveData v)
        {
            w.Int32(v.nMakeIndex);
            w.Int32(v.nType);
            w.Single(v.fPosX);
            w.Single(v.fPosY);
            w.Single(v.fPosZ);
            w.Int32(v.nHp);
        }

        public G_Defines.Food_SaveData Read(ClassRecord r, SaveLimits limits) => new()
        {
            nMakeIndex = r.GetInt32("nMakeIndex"),
            nType = r.GetInt32("nType"),
            fPosX = r.GetSingle("fPosX"),
            fPosY = r.GetSingle("fPosY"),
            fPosZ = r.GetSingle("fPosZ"),
            nHp = r.GetInt32("nHp"),
        };
    }

    private sealed class FishCodec : IRecordCodec<G_Defines.Fish_Info>
    {
        public string TypeName => "G_Defines+Fish_Info";

        public IReadOnlyList<NrbfMember> Members { get; } =
        [
            Int("nType"), Int("nIndex"), Int("nMakeIdx"), Int("nAddStamina"), Int("nAddCamoflage"), Int("nAddFuny"),
            PrimitiveArray("txbyte", NrbfPrimitive.Byte),
        ];

        public void Write(NrbfGraphWriter w, G_Defines.Fish_Info v)
        {
            w.Int32(v.nType);
            w.Int32(v.nIndex);
            w.Int32(v.nMakeIdx);
            w.Int32(v.nAddStamina);
            w.Int32(v.nAddCamoflage);
            w.Int32(v.nAddFuny);
            w.ByteArray(v.txbyte);
        }

        public G_Defines.Fish_Info Read(ClassRecord r, SaveLimits limits) => new()
        {
            nType = r.GetInt32("nType"),
            nIndex = r.GetInt32("nIndex"),
            nMakeIdx = r.GetInt32("nMakeIdx"),
            nAddStamina = r.GetInt32("nAddStamina"),
            nAddCamoflage = r.GetInt32("nAddCamoflage"),
            nAddFuny = r.GetInt32("nAddFuny"),
            txbyte = ReadBytes(r, "txbyte", limits),
        };

        private static byte[]? ReadBytes(ClassRecord r, string member, SaveLimits limits)
        {
            var array = r.GetArrayRecord(member);
            if (array is null)
                return null;
            if (array is not SZArrayRecord<byte> bytes)
                throw new SaveFormatException($"{member} is not an array of bytes");
            if (bytes.Length > limits.MaxFishFileBytes)
                throw new SaveFormatException($"{member} holds {bytes.Length} bytes");
            return bytes.GetArray();
        }
    }

    private sealed class FishStateCodec : IRecordCodec<G_Defines.Fish_State_Info>
    {
        public string TypeName => "G_Defines+Fish_State_Info";

        public IReadOnlyList<NrbfMember> Members { get; } =
        [
            Int("nMakeIdx"), OfClass("eState", FishStateTypeName), Int("nStamina"), Int("nHungry"), Int("nFuny"), Int("nStress"),
            Int("nCoinRemainTime"), Bool("bDirectionLeft"), Float("fX"), Float("fY"),
        ];

        public void Write(NrbfGraphWriter w, G_Defines.Fish_State_Info v)
        {
            w.Int32(v.nMakeIdx);
            w.Enum(FishStateTypeName, (int)v.eState);
            w.Int32(v.nStamina);
            w.Int32(v.nHungry);
            w.Int32(v.nFuny);
            w.Int32(v.nStress);
            w.Int32(v.nCoinRemainTime);
            w.Boolean(v.bDirectionLeft);
            w.Single(v.fX);
            w.Single(v.fY);
        }

        public G_Defines.Fish_State_Info Read(ClassRecord r, SaveLimits limits) => new()
        {
            nMakeIdx = r.GetInt32("nMakeIdx"),
            eState = (G_Defines.FISH_STATE)ReadEnum(r, "eState"),
            nStamina = r.GetInt32("nStamina"),
            nHungry = r.GetInt32("nHungry"),
            nFuny = r.GetInt32("nFuny"),
            nStress = r.GetInt32("nStress"),
            nCoinRemainTime = r.GetInt32("nCoinRemainTime"),
            bDirectionLeft = r.GetBoolean("bDirectionLeft"),
            fX = r.GetSingle("fX"),
            fY = r.GetSingle("fY"),
        };
    }
}

using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using static PaperFins.Game.Core.G_Defines;

namespace PaperFins.Game.Save;

/// <summary>
/// How the values of the record and pair files are fitted to the game's tables. A record that cannot be
/// placed in the game is left out; a number outside its range is clamped.
/// </summary>
internal static class SaveFits
{
    /// <summary>Buff multipliers run from x2 (index 0) to x9 (index 7): the icons and texts there are.</summary>
    private const int BuffIndexCount = 8;

    private const int MaxHungry = (int)MAX_COUNT.MAX_HUNGRY;
    private const int MaxStress = 100;

    // A saved swimmer lies within the widest bowl give or take half a screen (a fish turns just past a wall);
    // one farther out would take minutes to swim back into view. The fish's own limits do the rest.
    private const float SwimHalfWidth = ((float)DEFINES.BG_WIDHT + (float)DEFINES.SCREEN_WIDTH) / 2;
    private const float SwimHalfHeight = (float)DEFINES.BG_HEIGHT;

    public static float[] Volumes(float[] value, float[] newPlayer, Fitting f)
    {
        var v = f.Length("volumes", value, newPlayer);
        v[0] = f.Unit("music volume", v[0], newPlayer[0]);
        v[1] = f.Unit("sound volume", v[1], newPlayer[1]);
        return v;
    }

    public static int[] Level(int[] value, int[] newPlayer, Fitting f)
    {
        var v = f.Length("level and experience", value, newPlayer);
        v[0] = f.Range("level", v[0], 1, (int)MAX_COUNT.MAX_USER_LEVEL);
        v[1] = f.AtLeast("experience", v[1], 0);
        return v;
    }

    /// <summary>Nothing, or a level that exists and the next piece of its level-up within what that level shows.</summary>
    /// <summary>At most eight own colours, each a colour without alpha (0xRRGGBB).</summary>
    public static int[] OwnColors(int[] value, int[] newPlayer, Fitting f)
    {
        const int kept = 8;
        if (value.Length > kept)
            f.Note($"own colours: {value.Length} where the studio keeps {kept}; the oldest left out");
        var fitted = value.Take(kept).ToArray();
        for (var i = 0; i < fitted.Length; i++)
            fitted[i] = f.Range($"own colour {i}", fitted[i], 0, 0xFFFFFF);
        return fitted;
    }

    public static int[] LevelUpShow(int[] value, int[] newPlayer, Fitting f)
    {
        if (value.Length == 0)
            return value;
        if (value.Length != 2)
        {
            f.Note($"level-up still to show: {value.Length} entries where the game keeps 0 or 2; left out");
            return newPlayer;
        }

        if (value[0] < 2 || value[0] > (int)MAX_COUNT.MAX_USER_LEVEL)
        {
            f.Note($"level-up still to show: level {value[0]} is not one a level-up reaches; left out");
            return newPlayer;
        }

        return [value[0], f.Range("level-up piece", value[1], 0, LockFlags.OpenedAt(value[0]).Length + 1)];
    }

    public static int[] AdCoinUp(int[] value, int[] newPlayer, Fitting f)
    {
        var v = f.Length("ad coin-up", value, newPlayer);
        v[0] = f.Range("ad coin-ups left", v[0], 0, (int)DEFINES.AD_COIN_UP_COUNT);
        v[1] = f.Range("ad coin-up wait", v[1], 0, (int)DEFINES.AD_COIN_UP_DELAY);
        return v;
    }

    /// <summary>Kind and multiplier within their tables; buffs that end up alike run as one, as granting merges them.</summary>
    public static List<Buff_Info> Buffs(List<Buff_Info> value, List<Buff_Info> newPlayer, Fitting f)
    {
        var merged = new List<Buff_Info>(value.Count);
        for (var i = 0; i < value.Count; i++)
        {
            var b = value[i];
            b.eType = (BUFF_TYPE)f.Range($"buff {i} kind", (int)b.eType, 0, (int)BUFF_TYPE.MAX - 1);
            b.nMulti_Index = f.Range($"buff {i} multiplier", b.nMulti_Index, 0, BuffIndexCount - 1);
            b.nLifeTime = f.AtLeast($"buff {i} time", b.nLifeTime, 0);
            var same = merged.Find(m => m.eType == b.eType && m.nMulti_Index == b.nMulti_Index);
            if (same is null)
            {
                merged.Add(b);
                continue;
            }

            f.Note($"buff {i} joins the one of the same kind and multiplier");
            same.nLifeTime = (int)Math.Min((long)same.nLifeTime + b.nLifeTime, int.MaxValue);
        }

        return merged;
    }

    /// <summary>One record per decoration position; kind -1 (empty) to the last kind, level 0 to the last level.</summary>
    public static DecoInfo[] Decorations(DecoInfo[] value, DecoInfo[] newPlayer, Fitting f)
    {
        var v = f.Length("decoration positions", value, newPlayer);
        for (var i = 0; i < v.Length; i++)
        {
            var d = v[i];
            d.nType = f.Range($"decoration {i} kind", d.nType, -1, (int)MAX_COUNT.DECO_ITEM - 1);
            d.nLevel = f.Range($"decoration {i} level", d.nLevel, 0, (int)MAX_COUNT.DECO_MAX_LEVEL - 1);
        }

        return v;
    }

    /// <summary>A fish of a class or shape the game does not have is shown as the nearest one there is.</summary>
    public static List<Fish_Info> Fish(List<Fish_Info> value, List<Fish_Info> newPlayer, Fitting f)
    {
        int[] shapes =
        [
            (int)MAX_COUNT.FISH_SMALL_COUNT, (int)MAX_COUNT.FISH_MEDIUM_COUNT, (int)MAX_COUNT.FISH_LARGE_COUNT, (int)MAX_COUNT.FISH_SPECIAL_COUNT,
        ];
        foreach (var fish in value)
        {
            f.File = FishFiles.FileName(fish.nMakeIdx);
            fish.nType = f.Range("class", fish.nType, 0, shapes.Length - 1);
            fish.nIndex = f.Range("shape", fish.nIndex, 0, shapes[fish.nType] - 1);
        }

        return value;
    }

    /// <summary>
    /// One state for each fish the load brings in: a state of no such fish (its file missing or set aside, or
    /// none there at all) and a second state of one fish are left out. Then a state the game knows (an unknown
    /// one becomes the ordinary state), satiety and stress 0..100, the coin countdown within one coin's wait, a
    /// place near the widest bowl. A state whose place is not a number is left out: its fish comes back as if
    /// newly made.
    /// </summary>
    public static List<Fish_State_Info> FishStates(List<Fish_State_Info> value, List<Fish_State_Info> newPlayer, Fitting f)
    {
        var stated = new HashSet<int>();
        var kept = f.Keep("fish state", value, s =>
            !f.FishSerials.Contains(s.nMakeIdx) ? $"there is no fish {s.nMakeIdx}"
            : !float.IsFinite(s.fX) || !float.IsFinite(s.fY) ? "its place is not a number"
            : !stated.Add(s.nMakeIdx) ? $"fish {s.nMakeIdx} has a state before it"
            : null);
        foreach (var s in kept)
        {
            var what = $"fish {s.nMakeIdx}";
            if ((uint)s.eState > (uint)FISH_STATE.SICK)
            {
                // The fish's own state check takes it on from an ordinary state.
                f.Note($"{what} state {(int)s.eState} -> {(int)FISH_STATE.NORMAL}");
                s.eState = FISH_STATE.NORMAL;
            }

            s.nHungry = f.Range($"{what} satiety", s.nHungry, 0, MaxHungry);
            s.nStress = f.Range($"{what} stress", s.nStress, 0, MaxStress);
            s.nStamina = f.AtLeast($"{what} stamina", s.nStamina, 0);
            s.nFuny = f.AtLeast($"{what} fun", s.nFuny, 0);
            s.nCoinRemainTime = f.Range($"{what} coin wait", s.nCoinRemainTime, 0, (int)DEFINES.COIN_MAKE_DELAY);
            s.fX = f.Range($"{what} x", s.fX, -SwimHalfWidth, SwimHalfWidth);
            s.fY = f.Range($"{what} y", s.fY, -SwimHalfHeight, SwimHalfHeight);
        }

        return kept;
    }

    public static List<Egg_Info> OwnedEggs(List<Egg_Info> value, List<Egg_Info> newPlayer, Fitting f)
    {
        var kept = f.Keep("egg", value, e => EggProblem(e.nColor, e.nPattern));
        foreach (var e in kept)
            e.nCount = f.AtLeast($"eggs of colour {e.nColor} pattern {e.nPattern}", e.nCount, 0);
        return kept;
    }

    /// <summary>Food in the bowl: a kind the shop sells, a place that is a number, points left (at most a whole item's).</summary>
    public static List<Food_SaveData> FoodInBowl(List<Food_SaveData> value, List<Food_SaveData> newPlayer, Fitting f)
    {
        var hp = G_Defines.Instance.nFoodHP;
        var kept = f.Keep("food", value, x =>
            (uint)x.nType >= hp.Length ? $"kind {x.nType} is not a food"
            : PlaceProblem(x.fPosX, x.fPosY, x.fPosZ) ?? (x.nHp <= 0 ? "no points left" : null));
        foreach (var x in kept)
            x.nHp = f.Range($"food {x.nMakeIndex} points", x.nHp, 1, hp[x.nType]);
        return kept;
    }

    /// <summary>Eggs in the bowl: a colour and pattern there are, a place that is a number, taps left (at most a whole egg's).</summary>
    public static List<Egg_SaveData> EggsInBowl(List<Egg_SaveData> value, List<Egg_SaveData> newPlayer, Fitting f)
    {
        var hp = G_Defines.Instance.nEggHP;
        var kept = f.Keep("egg in the bowl", value, x =>
            EggProblem(x.nColorIdx, x.nPatternIdx) ?? PlaceProblem(x.fPosX, x.fPosY, x.fPosZ) ?? (x.nHp <= 0 ? "no taps left" : null));
        foreach (var x in kept)
            x.nHp = f.Range($"egg {x.nMakeIndex} taps", x.nHp, 1, hp[x.nPatternIdx]);
        return kept;
    }

    private static string? EggProblem(int colour, int pattern) =>
        (uint)colour >= (int)MAX_COUNT.EGG_COLOR ? $"colour {colour} is not an egg colour"
        : (uint)pattern >= (int)MAX_COUNT.EGG_PATTERN ? $"pattern {pattern} is not an egg pattern"
        : null;

    private static string? PlaceProblem(float x, float y, float z) =>
        float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z) ? null : "its place is not a number";
}

using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>What an inventory drop puts into the bowl: a falling food item or egg with its save record.</summary>
public static class BowlDrop
{
    /// <summary>How far from a wall a dropped item's centre stays, so the whole item lies inside.</summary>
    public const float WallMargin = 80f;

    /// <summary>
    /// The drop position moved within the bowl's walls: on a screen wider than the bowl (or a view slid to an
    /// edge) the pointer can be beyond them, and an item there could never be reached.
    /// </summary>
    public static Vector3 KeepInside(Vector3 screen)
    {
        var scroll = G_Data.Instance.fScreenPosX;
        var wall = Math.Max(0f, BowlSize.WallX() - WallMargin);
        var bowlX = Math.Clamp(screen.X - scroll, -wall, wall);
        return new Vector3(bowlX + scroll, screen.Y, screen.Z);
    }

    /// <summary>A food item falling in at a screen position, with its save record.</summary>
    public static FoodObjCtr Food(SceneObject ground, int nType, Vector3 at)
    {
        var food = new SceneObject("Food", ground).AddComponent<FoodObjCtr>();
        food.Init(nType, at);
        var record = new G_Defines.Food_SaveData();
        food.GetSaveInfo(record);
        G_Data.Instance.listUseFood.Add(record);
        return food;
    }

    /// <summary>An egg falling in at a screen position, with its save record.</summary>
    public static EggObjCtr Egg(SceneObject ground, int nColor, int nPattern, Vector3 at)
    {
        var egg = new SceneObject("Egg", ground).AddComponent<EggObjCtr>();
        egg.Init(nColor, nPattern, at);
        var record = new G_Defines.Egg_SaveData();
        egg.GetSaveInfo(record);
        G_Data.Instance.listUseEgg.Add(record);
        return egg;
    }
}

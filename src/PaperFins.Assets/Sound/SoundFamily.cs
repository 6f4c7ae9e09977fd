using PaperFins.Assets.Forge;
using PaperFins.Assets.Sound.Effects;
using PaperFins.Assets.Sound.Music;
using PaperFins.Platform;

namespace PaperFins.Assets.Sound;

/// <summary>
/// Music and effects under "0_sound/". An effect is synthesised when first asked for and kept; a track is a clip
/// made on demand, whose samples are synthesised when it is about to play and may go while it is not heard.
/// </summary>
internal static class SoundFamily
{
    public const string Prefix = "0_sound/";

    public static readonly IReadOnlyList<(string Name, Func<AudioClip> Make)> Music =
    [
        ("BGM_Main", Tracks.Main),
        ("BGM_Paper_List", Tracks.PaperList),
        ("BGM_Sketch", Tracks.Sketch),
        ("BGM_Whale", Tracks.Whale),
        ("BGM_Shop", Tracks.Shop),
    ];

    public static readonly IReadOnlyList<(string Name, Func<AudioClip> Make)> Effects =
    [
        ("Sound_BT_Click", SoundEffects.Click),
        ("Sound_CoinUp", SoundEffects.Coin),
        ("Sound_Deco_Up", SoundEffects.DecoUp),
        ("Sound_EggClick", SoundEffects.EggClick),
        ("Sound_EggOpen", SoundEffects.EggOpen),
        ("Sound_Feed", SoundEffects.Feed),
        ("Sound_FoodEnd", SoundEffects.FoodEnd),
        ("Sound_GemBoxOpen", SoundEffects.GemBoxOpen),
        ("Sound_GemUp", SoundEffects.GemUp),
        ("Sound_ItemOpen", SoundEffects.ItemOpen),
        ("Sound_LevelUp01", SoundEffects.LevelUp1),
        ("Sound_LevelUp02", SoundEffects.LevelUp2),
        ("Sound_NewFish", SoundEffects.NewFish),
        ("Sound_QuestReward", SoundEffects.QuestReward),
        ("Sound_Shark", SoundEffects.Shark),
        ("Sound_ShowerWater", SoundEffects.ShowerWater),
        ("Sound_Gem_Buy", SoundEffects.GemBuy),
        ("Sound_Cleaning_Foam", SoundEffects.CleaningFoam),
        ("Sound_Cleaning_Towel", SoundEffects.CleaningTowel),
    ];

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix(Prefix);
        foreach (var (name, make) in Music)
            catalog.Add("music", Prefix + name, () => AudioClip.MadeOnDemand(name, 2, Song.Rate, make));
        foreach (var (name, make) in Effects)
            catalog.Add("effects", Prefix + name, make);
    }
}

using PaperFins.Assets.Backgrounds;
using PaperFins.Assets.Fish;
using PaperFins.Assets.Forge;
using PaperFins.Assets.Sound;
using PaperFins.Platform;

namespace PaperFins.Assets;

/// <summary>
/// The game's pictures and sounds, made in code. <see cref="Register"/> hands the engine a provider for every
/// path prefix the forge serves; nothing is drawn or synthesised until its path is first loaded.
/// </summary>
public static class AssetForge
{
    private static readonly Lazy<ForgeCatalog> Shared = new(Build);

    internal static ForgeCatalog Catalog => Shared.Value;

    /// <summary>
    /// Registers the forge with <see cref="Resources"/> (again after a <see cref="Resources.Reset"/>) and starts
    /// making the sounds in the background: the sound manager loads every track and effect at its first request,
    /// and synthesising them all then would stall the game for seconds.
    /// </summary>
    public static void Register()
    {
        foreach (var prefix in Catalog.Prefixes)
            Resources.Register(prefix, Catalog);
        Catalog.WarmInBackground([.. SoundFamily.Music.Select(m => SoundFamily.Prefix + m.Name), .. SoundFamily.Effects.Select(e => SoundFamily.Prefix + e.Name)]);
    }

    /// <summary>Lets the pixels go of pictures made but never shown (see <see cref="ForgeCatalog.LetUnshownPicturesGo"/>).</summary>
    public static void LetUnshownPicturesGo() => Catalog.LetUnshownPicturesGo();

    /// <summary>Done once the sounds started by <see cref="Register"/> are all made (their making leaves much behind).</summary>
    public static Task SoundsMade => Catalog.Warmed;

    private static ForgeCatalog Build()
    {
        var catalog = new ForgeCatalog();
        FishFamily.AddTo(catalog);
        BackgroundFamily.AddTo(catalog);
        BowlEdgeFamily.AddTo(catalog);
        SoundFamily.AddTo(catalog);
        UiArt.InterfaceArt.AddTo(catalog);
        return catalog;
    }
}

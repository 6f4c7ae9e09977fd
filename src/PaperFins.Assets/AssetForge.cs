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

    private static Task soundsMade = Task.CompletedTask;
    private static readonly Lock SoundsMadeLock = new();

    /// <summary>
    /// Registers the forge with <see cref="Resources"/> (again after a <see cref="Resources.Reset"/>) and starts
    /// making the effects in the background: the sound manager loads every clip at its first request, and
    /// synthesising the effects then would stall the game. The tracks are made when they are about to play.
    /// </summary>
    public static void Register()
    {
        foreach (var prefix in Catalog.Prefixes)
            Resources.Register(prefix, Catalog);
        Catalog.WarmInBackground([.. SoundFamily.Effects.Select(e => SoundFamily.Prefix + e.Name)]);
        // A second registration (another window, a test) adds its warming to what is already on its way rather
        // than dropping it: whoever waits for the sounds waits for all of them.
        lock (SoundsMadeLock)
            soundsMade = Task.WhenAll(soundsMade, Catalog.Warmed);
    }

    /// <summary>
    /// Starts making the bowl's track, the first one heard, in the background, so that it plays as the bowl
    /// opens. Only where a device can play it: a track nobody hears would hold its 6 MB of samples for good.
    /// </summary>
    public static void PrepareFirstTrack()
    {
        var bowlTrack = (AudioClip)Catalog.Get(SoundFamily.Prefix + SoundFamily.Music[0].Name)!;
        lock (SoundsMadeLock)
            soundsMade = Task.WhenAll(soundsMade, bowlTrack.Prepare());
    }

    /// <summary>
    /// Makes the pictures (or sounds) at the given paths on a few background threads, each once: a scene's art
    /// while the scene before it shows. Done once all are made; unknown paths are passed over.
    /// </summary>
    public static Task MakeInBackground(IEnumerable<string> paths) => Catalog.MakeInBackground(paths);

    /// <summary>
    /// Every interface picture (windows, buttons, words, symbols, items, the studio's kit) and the bowl's edges:
    /// what the main scene and its windows show, apart from the bowl's background and the fish.
    /// </summary>
    public static IReadOnlyList<string> InterfacePictures => Catalog.PathsOf(family => family.StartsWith("ui-", StringComparison.Ordinal) || family == BowlEdgeFamily.Family);

    /// <summary>Lets the pixels go of pictures made but never shown (see <see cref="ForgeCatalog.LetUnshownPicturesGo"/>).</summary>
    public static void LetUnshownPicturesGo() => Catalog.LetUnshownPicturesGo();

    /// <summary>Done once the sounds started by <see cref="Register"/> and <see cref="PrepareFirstTrack"/> are all made (their making leaves much behind).</summary>
    public static Task SoundsMade => soundsMade;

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

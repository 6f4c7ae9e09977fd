using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.Fish;

/// <summary>
/// The two pictures of one fish shape: colour reference ("_b") and line art ("_a"), and the placement that maps
/// the design's coordinates onto them (for pictures drawn to overlay the fish).
/// </summary>
internal sealed record FishArt(Texture Reference, Texture Line, SKMatrix Placement);

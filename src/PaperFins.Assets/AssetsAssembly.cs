namespace PaperFins.Assets;

/// <summary>Marks the assets assembly.</summary>
internal static class AssetsAssembly
{
}

using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The game's object templates, answered by resource path like pictures and sounds. A template is built on its
/// first load, outside every scene (so none of its behaviours runs), and kept by <see cref="Resources"/>' cache;
/// the game makes working copies of it with <see cref="SceneObject.Instantiate"/>.
/// </summary>
public static class GameTemplates
{
    /// <summary>Every template by path, with the code that builds its objects.</summary>
    private static readonly (string Path, Func<SceneObject> Build)[] Builders =
    [
        (TemplatePaths.SaleFish, SaleFishTemplate.Build),
        (TemplatePaths.QuestNode, QuestNodeTemplate.Build),
        (TemplatePaths.RewardObject, RewardObjectTemplate.Build),
        (TemplatePaths.ItemNode, ItemNodeTemplate.Build),
        (TemplatePaths.SunShines, SunShinesTemplate.Build),
    ];

    public static IEnumerable<string> Paths => Builders.Select(b => b.Path);

    /// <summary>Hands the templates to <see cref="Resources"/> (again after a <see cref="Resources.Reset"/>).</summary>
    public static void Register()
    {
        var provider = new DelegateResourceProvider(Load);
        foreach (var (path, _) in Builders)
            Resources.Register(path, provider);
    }

    /// <summary>
    /// Builds a template when asked for it as a scene object. Every other request (a picture that shares the
    /// path's beginning) is left to the providers with shorter prefixes.
    /// </summary>
    private static object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(SceneObject)))
            return null;
        foreach (var (known, build) in Builders)
        {
            if (known == path)
                return build();
        }

        return null;
    }
}

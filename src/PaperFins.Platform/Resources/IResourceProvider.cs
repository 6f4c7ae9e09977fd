namespace PaperFins.Platform;

/// <summary>
/// Answers resource paths under the prefix it is registered for. Asked for a <see cref="Sprite"/>,
/// <see cref="Texture"/>, <see cref="AudioClip"/>, <see cref="AnimatorController"/> or a template
/// <see cref="SceneObject"/>; gives null for a path it does not know.
/// </summary>
public interface IResourceProvider
{
    object? Load(string path, Type type);
}

/// <summary>A provider made of a function, for small sets of resources (tests, templates).</summary>
public sealed class DelegateResourceProvider(Func<string, Type, object?> load) : IResourceProvider
{
    public object? Load(string path, Type type) => load(path, type);
}

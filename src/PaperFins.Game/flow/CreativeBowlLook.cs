using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Flow;

/// <summary>
/// A creative bowl shows nothing of what it turns off: the coin and gem counters, the level, the whale's
/// button, the chests. Whatever shows one of them again (a counter's update, the whale's timer) is undone
/// within the frame; a part built when first opened (the paper list's counters) is found once it is there.
/// </summary>
public sealed class CreativeBowlLook : Behaviour, ITickable
{
    /// <summary>The paths of the objects a creative bowl keeps out of sight.</summary>
    public string[] strHidden = [];

    private SceneObject?[] goHidden = [];

    protected override void OnCreate() => Hide();

    public void Tick() => Hide();

    private void Hide()
    {
        if (!BowlMode.Creative)
            return;
        if (goHidden.Length != strHidden.Length)
            goHidden = new SceneObject?[strHidden.Length];
        for (var i = 0; i < goHidden.Length; i++)
        {
            goHidden[i] ??= gameObject.Scene?.Find(strHidden[i]);
            if (goHidden[i] is { ActiveSelf: true } shown)
                shown.SetActive(false);
        }
    }
}

using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// The decoration list in menu bar B: an item the player has unlocked shows in colour, a locked one as a black
/// silhouette with a lock. A level-up can open items while the list is shown.
/// </summary>
public sealed class DecoListCtr : Behaviour, ITickable
{
    public Picture?[] ImgItem = new Picture?[(int)G_Defines.MAX_COUNT.DECO_ITEM];
    public SceneObject?[] goLock = new SceneObject?[(int)G_Defines.MAX_COUNT.DECO_ITEM];

    private bool?[] bShown = new bool?[(int)G_Defines.MAX_COUNT.DECO_ITEM];

    protected override void OnEnable() => Array.Clear(bShown);

    public void Tick()
    {
        var open = G_Data.Instance.tLockInfo.bDeco;
        for (var i = 0; i < ImgItem.Length; i++)
        {
            var available = i < open.Length && open[i];
            if (bShown[i] == available)
                continue;
            bShown[i] = available;
            if (ImgItem[i] is { } picture)
                picture.Tint = available ? Color.White : Color.Black;
            goLock[i]?.SetActive(!available);
        }
    }
}

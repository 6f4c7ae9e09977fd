using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The window that asks once before a drawing is deleted: it shows the drawing; its Delete button confirms,
/// Cancel, the close button and the back key leave the drawing as it is.
/// </summary>
public sealed class CtrDeleteConfirm : Behaviour, ITickable
{
    public Picture? ImgFish;

    /// <summary>Set by the Delete button; the paper list deletes the drawing and clears it.</summary>
    public bool bConfirm;

    public void Open(Texture? drawing)
    {
        bConfirm = false;
        if (ImgFish is not null)
            ImgFish.Texture = drawing;
        gameObject.SetActive(true);
    }

    public void Tick()
    {
        if (Input.BackKeyPressed && !bConfirm)
            gameObject.SetActive(false);
    }
}

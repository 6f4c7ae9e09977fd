using System.Globalization;
using PaperFins.Platform;

/// <summary>
/// The paper list's sheets: the drawn fish, six to a page, each on its sheet of paper; a tap opens that fish on
/// the drawing screen, the arrows turn the pages.
/// </summary>
public sealed class CtrPaperShelf : Behaviour, ITickable
{
    public const int SLOTS = 6;

    /// <summary>The sheets, each with a <see cref="ClickSketchUI"/> that sends the fish's list position.</summary>
    public SceneObject?[] goSlots = [];

    /// <summary>The drawing shown on each sheet.</summary>
    public Picture?[] ImgFish = [];

    public SceneObject? goPrev;
    public SceneObject? goNext;
    public TextLabel? txPage;
    public TextLabel? txEmpty;

    public int nPage;
    public int nBeforePage = -1;
    public int nBeforeCount = -1;

    private readonly Texture?[] pictures = new Texture?[SLOTS];

    protected override void OnEnable()
    {
        nBeforePage = -1;
        ClampPage();
    }

    public void Tick()
    {
        var command = G_Signal_Sketch.Instance.tCommand;
        if (command.bPaperPageNext)
        {
            command.bPaperPageNext = false;
            nPage++;
        }

        if (command.bPaperPagePrev)
        {
            command.bPaperPagePrev = false;
            nPage--;
        }

        ClampPage();
        var count = G_Data.Instance.listFish.Count;
        if (nPage != nBeforePage || count != nBeforeCount)
            Refresh();
    }

    private int PageCount => Math.Max(1, (G_Data.Instance.listFish.Count + SLOTS - 1) / SLOTS);

    private void ClampPage() => nPage = Math.Clamp(nPage, 0, PageCount - 1);

    private void Refresh()
    {
        var list = G_Data.Instance.listFish;
        nBeforePage = nPage;
        nBeforeCount = list.Count;
        for (var slot = 0; slot < goSlots.Length && slot < SLOTS; slot++)
        {
            var index = nPage * SLOTS + slot;
            var sheet = goSlots[slot];
            sheet?.SetActive(index < list.Count);
            if (index >= list.Count || sheet is null)
                continue;
            if (sheet.GetComponent<ClickSketchUI>() is { } click)
            {
                click.eUI = G_Signal_Sketch.SIGNAL_UI.FISH_EDIT;
                click.nSubValue = index;
            }

            if (slot < ImgFish.Length && ImgFish[slot] is { } img)
                img.Texture = Picture(slot, list[index].txbyte);
        }

        goPrev?.SetActive(nPage > 0);
        goNext?.SetActive(nPage < PageCount - 1);
        if (txPage is not null)
            txPage.Text = (nPage + 1).ToString(CultureInfo.InvariantCulture) + " / " + PageCount.ToString(CultureInfo.InvariantCulture);
        txEmpty?.Owner.SetActive(list.Count == 0);
    }

    /// <summary>The stored drawing of a slot; a picture that does not decode shows as a blank sheet.</summary>
    private Texture Picture(int slot, byte[]? png)
    {
        var t = pictures[slot] ??= new Texture(PaperPixels.Width, PaperPixels.Height, "paper sheet " + slot.ToString(CultureInfo.InvariantCulture));
        if (png is not { Length: > 0 } || !t.LoadImage(png, PaperPixels.Width, PaperPixels.Height))
            t.Fill(Color.Clear);
        t.Apply();
        return t;
    }
}

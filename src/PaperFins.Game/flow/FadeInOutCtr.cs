using PaperFins.Platform;

namespace PaperFins.Game.Flow;

/// <summary>
/// A black picture over the whole screen: fades in from black when shown, and fades out to black on
/// request. The step is per frame tick (0.03), so a fade takes 34 ticks.
/// </summary>
public sealed class FadeInOutCtr : Behaviour, ITickable
{
    private const float Step = 0.03f;

    public bool bFadeIn = true;
    public bool bFadeOut = false;
    public bool bFadeOutEnd = false;
    public float fFadeAlpha = 0f;

    private Picture? img;

    public void SetFadeOut()
    {
        bFadeIn = false;
        bFadeOut = true;
    }

    public bool GetFadeOutEnd() => bFadeOutEnd;

    protected override void OnEnable()
    {
        fFadeAlpha = bFadeIn ? 1f : 0f;
        img = gameObject.GetComponent<Picture>();
        if (img is not null)
            img.Enabled = true;
        Paint();
        bFadeOut = false;
        bFadeOutEnd = false;
    }

    public void Tick()
    {
        if (bFadeIn)
        {
            fFadeAlpha -= Step;
            if (fFadeAlpha <= 0f)
            {
                fFadeAlpha = 0f;
                bFadeIn = false;
            }

            Paint();
        }

        if (bFadeOut)
        {
            fFadeAlpha += Step;
            if (fFadeAlpha >= 1f)
            {
                // Held at full black; the fade-out stays set so the screen stays black.
                fFadeAlpha = 1f;
                bFadeOutEnd = true;
            }

            Paint();
        }
    }

    private void Paint()
    {
        if (img is not null)
            img.Tint = new Color(0f, 0f, 0f, fFadeAlpha);
    }
}

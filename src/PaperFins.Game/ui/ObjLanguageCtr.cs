using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>A picture with words on it, shown in the player's language (English, Korean, Japanese).</summary>
public sealed class ObjLanguageCtr : Behaviour, ITickable
{
    /// <summary>The picture for each language, in language order.</summary>
    public Sprite?[] sp = new Sprite?[(int)G_Defines.LANGUAGE.MAX];

    public Picture? ImgTarget;
    public G_Defines.LANGUAGE eBefore = G_Defines.LANGUAGE.MAX;

    /// <summary>When above 0, each language's picture is shrunk to fit this width (words differ in length).</summary>
    public float fFitWidth;

    /// <summary>The largest scale a fitted picture is shown at.</summary>
    public float fFitScale = 1f;

    /// <summary>Fitted captions shown in one size with this one (a row of tabs): each takes the smallest scale any of them needs.</summary>
    public List<ObjLanguageCtr> listFitTogether = [];

    protected override void OnCreate()
    {
        ImgTarget = gameObject.GetComponent<Picture>();
        Show(G_Data.Instance.eLanguage);
    }

    protected override void OnEnable() => Follow();

    public void Tick() => Follow();

    private void Follow()
    {
        var language = G_Data.Instance.eLanguage;
        if (language != eBefore)
            Show(language);
    }

    private void Show(G_Defines.LANGUAGE language)
    {
        eBefore = language;
        var i = (int)language;
        if (ImgTarget is null || i < 0 || i >= sp.Length)
            return;
        ImgTarget.Sprite = sp[i];
        if (fFitWidth > 0f && sp[i] is { Width: > 0 } s)
        {
            var scale = FitScale(i);
            foreach (var other in listFitTogether)
                scale = Math.Min(scale, other.FitScale(i));
            ImgTarget.Size = new System.Numerics.Vector2(s.Width * scale, s.Height * scale);
        }
    }

    /// <summary>The scale language i's picture needs to fit, at most the largest allowed.</summary>
    private float FitScale(int i) =>
        fFitWidth > 0f && i >= 0 && i < sp.Length && sp[i] is { Width: > 0 } s ? Math.Min(fFitScale, fFitWidth / s.Width) : fFitScale;
}

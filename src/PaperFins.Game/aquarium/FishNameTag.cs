using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>
/// The small plate with a fish's name that shows under the fish last tapped, following it for a few seconds.
/// A press on the plate opens the fish's window (its name, renaming, where it came from).
/// </summary>
public sealed class FishNameTag : Behaviour, ITickable, IPointerPressHandler
{
    public const int SHOW_MS = 4000;

    /// <summary>Scene-set: the plate's picture, the name on it, and the window a press opens.</summary>
    public Picture? ImgPlate;

    public TextLabel? txName;

    public IFishWindow? cWindow;

    /// <summary>Scene-set: how far below the fish's centre the plate hangs, per unit of the fish's scale, and the plate's margin around the name.</summary>
    public float fBelow = 120f;

    public Vector2 vMargin = new(24f, 12f);

    private CtrFishObject? shown;
    private DateTime since;

    /// <summary>The fish whose name shows, or null.</summary>
    public CtrFishObject? Shown => shown;

    public void Show(CtrFishObject fish)
    {
        if (fish.tFinfo is not { } info)
            return;
        shown = fish;
        since = GameClock.Now;
        var name = FishTags.NameOf(info) ?? "";
        if (txName is not null)
        {
            txName.Text = name;
            if (ImgPlate is not null)
            {
                var ink = TextRasterizer.Measure(name, txName.FontSize, txName.Bold, 0f, txName.FontName, txName.LineSpacing, TextLanguage.Tag);
                ImgPlate.Size = ink + vMargin;
            }
        }

        Follow();
        gameObject.SetActive(true);
    }

    public void Hide()
    {
        shown = null;
        gameObject.SetActive(false);
    }

    public void Tick()
    {
        if (shown is null || shown.IsDestroyed || G_Function.Instance.CheckTimeOver(since, SHOW_MS))
        {
            Hide();
            return;
        }

        Follow();
    }

    public void OnPointerPress(PointerEvent e)
    {
        if (shown?.tFinfo is not { } info)
            return;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        cWindow?.Open(info);
        Hide();
    }

    private void Follow()
    {
        if (shown is null)
            return;
        var at = shown.Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(at.X, at.Y - fBelow * MathF.Abs(shown.Transform.LocalScale.Y), at.Z);
    }
}

using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>A special fish's gem part: a gem that rises from the fish and pays one gem when it is high enough.</summary>
public sealed class CtrGemAction : Behaviour, ITickable
{
    public const string GEM_SPRITE = "1_main/coin_gem";

    private static readonly Vector3 Rise = new(0f, 4f, 0f);

    public Picture? ImgGem;
    public bool bPlay;

    protected override void OnStart()
    {
        SetUp();
        bPlay = false;
    }

    public void Tick()
    {
        if (!bPlay)
            return;
        Transform.Position += Rise;
        if (Transform.LocalPosition.Y >= 400f)
        {
            G_Data.Instance.nGem += 1;
            if (ImgGem is not null)
                ImgGem.Enabled = false;
            bPlay = false;
        }
    }

    public void SetClick()
    {
        if (!bPlay)
            SetAction();
    }

    public void SetAction()
    {
        SetUp();
        if (ImgGem is not null)
            ImgGem.Enabled = true;
        Transform.LocalPosition = new Vector3(0f, 50f, 0f);
        bPlay = true;
        G_Data.Instance.nExp += G_Data.Instance.nMulti_Exp;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.GEM_UP, false);
    }

    private void SetUp()
    {
        if (ImgGem is not null)
            return;
        ImgGem = gameObject.GetComponent<Picture>() ?? gameObject.AddComponent<Picture>();
        ImgGem.Sprite = Resources.Load<Sprite>(GEM_SPRITE);
        ImgGem.Size = new Vector2(38f, 24f);
        ImgGem.Layer = DrawLayer.Game02;
        ImgGem.Enabled = false;
        // The gem rides on a fish drawn at a fifth of its size or less; like the coin it is shown four times
        // larger in the fish's units so that it reads as a gem on screen.
        Transform.LocalScale = new Vector3(4f, 4f, 1f);
    }
}

using System.Globalization;
using System.Numerics;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>
/// One place in an inventory tab: shows a food kind, an egg entry or a background (or an empty place) with
/// its count. A press within the list's visible area starts dragging it; the release drops it.
/// </summary>
public sealed class InvenNodeCtr : Behaviour, ITickable, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
{
    private static readonly Vector3 FoodScale = new(0.45f, 0.45f, 1f);
    private static readonly Vector3 EggScale = new(0.35f, 0.35f, 1f);
    private static readonly Vector3 BackgroundScale = new(0.035f, 0.18f, 1f);

    public Picture? ImgItem;
    public TextLabel? txCount;

    /// <summary>The list's visible area; presses outside it (on places scrolled out of view) are ignored.</summary>
    public Mask? rtVaildRect;

    public G_Defines.INVEN_TYPE eType;

    /// <summary>The entry shown; -1 once its egg entry has gone.</summary>
    public int nSubType = -1;

    private int nBeforeCount = int.MinValue;

    /// <summary>The inventory picture of a food kind: "8_inventory/food_0001_a" ...</summary>
    public static string FoodPath(int nType) => PageFoodCtr.FoodPath(nType);

    public void Init(G_Defines.INVEN_TYPE _eType, int _SubType, Mask? _rtVaildRect)
    {
        eType = _eType;
        nSubType = _SubType;
        rtVaildRect = _rtVaildRect;
        var data = G_Data.Instance;
        switch (eType)
        {
            case G_Defines.INVEN_TYPE.FOOD when _SubType >= 0 && _SubType < data.nFoodCount.Length && data.nFoodCount[_SubType] > 0:
                Show(FoodPath(_SubType), FoodScale);
                SetCount(data.nFoodCount[_SubType]);
                break;
            case G_Defines.INVEN_TYPE.EGG when _SubType >= 0 && _SubType < data.listEgg.Count:
                var egg = data.listEgg[_SubType];
                Show(EggObjCtr.EggPath(egg.nColor), EggScale);
                if (EggObjCtr.PatternPath(egg.nPattern) is { } overlay && ImgItem is not null)
                {
                    var child = new SceneObject("Pattern", ImgItem.Owner);
                    child.AddComponent(new Picture { Sprite = Resources.Load<Sprite>(overlay), Order = ImgItem.Order + 1 });
                }

                SetCount(egg.nCount);
                break;
            case G_Defines.INVEN_TYPE.ETC when _SubType >= 0 && _SubType < data.bBG.Length && data.bBG[_SubType]:
                Show(BowlBackgrounds.BackgroundPath(_SubType), BackgroundScale);
                if (txCount is not null)
                    txCount.Text = "";
                break;
            default:
                Clear();
                break;
        }
    }

    public void Tick()
    {
        var data = G_Data.Instance;
        switch (eType)
        {
            case G_Defines.INVEN_TYPE.EGG when nSubType >= 0:
                if (nSubType >= data.listEgg.Count)
                {
                    Clear();
                    nSubType = -1;
                }
                else
                {
                    SetCount(data.listEgg[nSubType].nCount);
                }

                break;
            case G_Defines.INVEN_TYPE.FOOD when nSubType >= 0 && nSubType < data.nFoodCount.Length && ImgItem is { Enabled: true }:
                var count = data.nFoodCount[nSubType];
                if (count <= 0)
                    Clear();
                else
                    SetCount(count);
                break;
        }
    }

    public void OnPointerPress(PointerEvent e)
    {
        if (ImgItem is not { Enabled: true } || rtVaildRect is null || !rtVaildRect.Contains(e.Position))
            return;
        G_Signal_Main.Instance.nInvenItem = nSubType;
    }

    /// <summary>Up and down within the list scrolls it, so a long list can be browsed by its items too.</summary>
    public void OnPointerDrag(PointerEvent e)
    {
        if (rtVaildRect is not null && rtVaildRect.Contains(e.Position))
            rtVaildRect.Owner.GetComponent<ScrollView>()?.Scroll(new Vector2(0f, e.Delta.Y));
    }

    public void OnPointerRelease(PointerEvent e)
    {
        if (ImgItem is { Enabled: true })
            G_Signal_Main.Instance.bInvenItemDrop = true;
    }

    private void Show(string path, Vector3 scale)
    {
        if (ImgItem is null)
            return;
        ImgItem.Sprite = Resources.Load<Sprite>(path);
        ImgItem.SetNativeSize();
        ImgItem.Enabled = true;
        ImgItem.Owner.Transform.LocalScale = scale;
    }

    private void SetCount(int count)
    {
        if (txCount is null || count == nBeforeCount)
            return;
        nBeforeCount = count;
        txCount.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    // An empty place: no picture, no pattern, no count.
    private void Clear()
    {
        if (ImgItem is not null)
        {
            ImgItem.Sprite = null;
            ImgItem.Enabled = false;
            foreach (var child in ImgItem.Owner.Children.ToArray())
                SceneObject.Destroy(child);
        }

        if (txCount is not null)
            txCount.Text = "";
        nBeforeCount = int.MinValue;
    }
}

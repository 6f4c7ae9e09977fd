using System.Globalization;
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The new-fish screen's row of fish shapes of one type, built from the sale-fish template. A locked shape shows
/// as a black silhouette with the lock and what opens it; the row slides in from the right when rebuilt.
/// </summary>
public sealed class CtrSaleFishList : Behaviour, ITickable
{
    /// <summary>Distance between two shapes in the row.</summary>
    public const float PITCH = 196f;
    private const float SLIDE_FROM = 1000f;

    public SceneObject? goSaleFish;
    public ScrollView? scrollView;

    /// <summary>Added to the draw order of every entry's pictures and texts, to draw them above the screen's frame.</summary>
    public int nOrderBase;

    /// <summary>Type built now, -1 for none.</summary>
    public int nFishType = -1;

    private SlideIn slide;

    protected override void OnEnable() => nFishType = -1;

    /// <summary>What <see cref="nFishType"/> holds while the row shows the blank sheet of an own shape.</summary>
    public const int OWN_SHAPE = -2;

    public void SetFishType(int _nType, bool bReset)
    {
        if (!bReset && _nType == nFishType)
            return;
        nFishType = _nType;
        if (Clear() is not { } content)
            return;
        var count = FishShapeTables.Count(_nType);
        for (var i = 0; i < count && goSaleFish is not null; i++)
            AddEntry(content, _nType, i);
        Settle(content, count);
    }

    /// <summary>The row of the "My shape" tab: one blank sheet (a dashed fish and a pencil), its price or its level.</summary>
    public void SetOwnShape()
    {
        nFishType = OWN_SHAPE;
        if (Clear() is not { } content || goSaleFish is null)
            return;
        var entry = NewEntry(content, 0, "SaleFishOwn");
        if (entry.GetComponent<Picture>() is { } colour)
            colour.Sprite = Resources.Load<Sprite>(Process_Sketch.SHAPE_SHEET);
        if (entry.Find("Line")?.GetComponent<Picture>() is { } line)
            line.Sprite = null;
        var open = CtrNewFish.OwnShapeOpen;
        if (entry.Find("Price")?.GetComponent<TextLabel>() is { } price)
            price.Text = open ? CtrNewFish.OwnShapeCoinPrice.ToString(CultureInfo.InvariantCulture) : ShapeTexts.LockLevel(G_Data.Instance.eLanguage);
        entry.Find("Price/Coin")?.SetActive(open);
        if (!open)
            AddLock(entry);
        Settle(content, 1);
    }

    private SceneObject? Clear()
    {
        var content = scrollView?.Content;
        if (content is null)
            return null;
        foreach (var child in content.Children.ToArray())
        {
            if (child.GetComponentInChildren<Picture>(includeInactive: true) is not null)
                SceneObject.Destroy(child);
        }

        goSaleFish ??= Resources.Load<SceneObject>(TemplatePaths.SaleFish);
        return content;
    }

    private void Settle(SceneObject content, int count)
    {
        scrollView!.ContentSize = new Vector2(Math.Max(scrollView.ViewportSize.X, PITCH * count + 16f), scrollView.ViewportSize.Y);
        scrollView.ResetToStart();
        var start = content.Transform.LocalPosition;
        slide.Start(content.Transform, start + new Vector3(SLIDE_FROM, 0f, 0f));
    }

    public void Tick()
    {
        if (scrollView?.Content is { } content && slide.bIntro)
        {
            var view = new Vector3(scrollView.StartPosition, content.Transform.LocalPosition.Z);
            slide.Step(content.Transform, view + new Vector3(SLIDE_FROM, 0f, 0f), view);
        }
    }

    private SceneObject NewEntry(SceneObject content, int i, string name)
    {
        var entry = SceneObject.Instantiate(goSaleFish!, content);
        entry.Name = name;
        entry.Transform.LocalPosition = new Vector3(8f + PITCH * (i + 0.5f), -scrollView!.ViewportSize.Y * 0.5f, 0f);
        entry.Transform.LocalScale = Vector3.One;
        foreach (var p in entry.GetComponentsInChildren<Picture>(includeInactive: true))
            p.Order += nOrderBase;
        foreach (var t in entry.GetComponentsInChildren<TextLabel>(includeInactive: true))
            t.Order += nOrderBase;
        if (entry.GetComponent<ScrollItemUI>() is { } item)
        {
            item.eUI = G_Signal_Sketch.SIGNAL_UI.FISH_SELECT;
            item.nSubValue = i;
        }

        return entry;
    }

    private void AddEntry(SceneObject content, int nType, int i)
    {
        var entry = NewEntry(content, i, "SaleFish" + (i + 1).ToString("00", CultureInfo.InvariantCulture));
        var basePath = FishShapeArt.BasePath(nType, i);
        var colour = entry.GetComponent<Picture>();
        if (colour is not null)
            colour.Sprite = Resources.Load<Sprite>(basePath + "_b");
        if (entry.Find("Line")?.GetComponent<Picture>() is { } line)
            line.Sprite = Resources.Load<Sprite>(basePath + "_a");

        var open = FishShapeTables.IsOpen(nType, i);
        if (entry.Find("Price")?.GetComponent<TextLabel>() is { } price)
            price.Text = open ? FishShapeTables.CoinPrices(nType)[i].ToString(CultureInfo.InvariantCulture) : LockText(nType, i);
        entry.Find("Price/Coin")?.SetActive(open);
        if (open)
            return;
        if (colour is not null)
            colour.Tint = Color.Black;
        AddLock(entry);
    }

    private void AddLock(SceneObject entry)
    {
        var badge = new SceneObject("Lock", entry);
        badge.Transform.LocalPosition = Vector3.Zero;
        badge.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var pic = badge.AddComponent<Picture>();
        pic.Sprite = Resources.Load<Sprite>("2_sketch/lock");
        pic.Order = nOrderBase + 3;
    }

    /// <summary>What opens a locked shape ("Level 6"), or for a special shape its gem unlock.</summary>
    private static string LockText(int nType, int i)
    {
        var lang = Math.Clamp((int)G_Data.Instance.eLanguage, 0, (int)G_Defines.LANGUAGE.MAX - 1);
        var texts = G_Text.Instance.txFish_Explan[lang, nType].strText;
        return i < texts.Length ? texts[i] : "";
    }
}

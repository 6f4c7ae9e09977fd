using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>
/// One inventory tab's list: what the player owns first, then empty places up to four, laid out in rows in
/// its scroll view. Rebuilt whenever it is shown.
/// </summary>
public sealed class InvenListCtr : Behaviour
{
    private const int MinPlaces = 4;

    public G_Defines.INVEN_TYPE eType;

    /// <summary>The scroll view's content, parent of the nodes.</summary>
    public SceneObject? goGroup;

    public Mask? rtVaildRect;
    public ScrollView? srList;

    /// <summary>Node layout in the content: the first node's place, the pitch between places and places per row.</summary>
    public Vector2 vFirstNode = new(58f, -58f);
    public Vector2 vNodePitch = new(104f, 104f);
    public int nColumns = 2;

    public List<SceneObject> listSubObject = [];

    protected override void OnEnable() => ResetData();

    public void ResetData()
    {
        foreach (var node in listSubObject)
            SceneObject.Destroy(node);
        listSubObject.Clear();
        if (goGroup is null)
            return;

        foreach (var entry in Entries())
            AddNode(entry);

        var rows = (listSubObject.Count + nColumns - 1) / nColumns;
        if (srList is not null)
        {
            var height = -vFirstNode.Y * 2f + vNodePitch.Y * (rows - 1);
            srList.ContentSize = new Vector2(srList.ViewportSize.X, Math.Max(srList.ViewportSize.Y, height));
            srList.ResetToStart();
        }
    }

    /// <summary>The entry index of every place, owned entries first, at least four places.</summary>
    public List<int> Entries()
    {
        var data = G_Data.Instance;
        var entries = new List<int>();
        switch (eType)
        {
            case G_Defines.INVEN_TYPE.FOOD:
                for (var k = 0; k < data.nFoodCount.Length; k++)
                {
                    if (data.nFoodCount[k] > 0)
                        entries.Add(k);
                }

                for (var k = 0; k < data.nFoodCount.Length && entries.Count < MinPlaces; k++)
                {
                    if (data.nFoodCount[k] == 0)
                        entries.Add(k);
                }

                break;
            case G_Defines.INVEN_TYPE.EGG:
                for (var k = 0; k < data.listEgg.Count; k++)
                {
                    if (data.listEgg[k].nCount > 0)
                        entries.Add(k);
                }

                // Indices past the list show empty.
                while (entries.Count < MinPlaces)
                    entries.Add(Math.Max(entries.Count, data.listEgg.Count));
                break;
            case G_Defines.INVEN_TYPE.ETC:
                for (var k = 0; k < data.bBG.Length; k++)
                {
                    if (data.bBG[k])
                        entries.Add(k);
                }

                for (var k = 0; k < data.bBG.Length && entries.Count < MinPlaces; k++)
                {
                    if (!data.bBG[k] && k != data.nBG)
                        entries.Add(k);
                }

                break;
        }

        return entries;
    }

    private void AddNode(int entry)
    {
        var template = Resources.Load<SceneObject>(TemplatePaths.ItemNode);
        if (template is null || goGroup is null)
            return;
        var node = SceneObject.Instantiate(template, goGroup);
        var i = listSubObject.Count;
        node.Transform.LocalPosition = new Vector3(vFirstNode.X + vNodePitch.X * (i % nColumns), vFirstNode.Y - vNodePitch.Y * (i / nColumns), 0f);
        node.Transform.LocalScale = Vector3.One;
        listSubObject.Add(node);
        node.GetComponent<InvenNodeCtr>()?.Init(eType, entry, rtVaildRect);
    }
}

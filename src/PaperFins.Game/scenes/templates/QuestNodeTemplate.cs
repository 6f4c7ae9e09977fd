using System.Numerics;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// "7_option/QuestNode": one row of the quest list. A card with the action icon, the quest's text, a progress
/// bar with its count, and on the right the reward in its slot with the "new" mark.
/// </summary>
internal static class QuestNodeTemplate
{
    internal static readonly Vector2 Size = new(500f, 76f);
    private const float BarWidth = 230f;
    private const float BarHeight = 20f;

    internal static SceneObject Build()
    {
        var node = SceneObject.CreateDetached("QuestNode");
        node.SetActive(false);
        SceneKit.Pic(node, "7_option/quest_node", order: 10);
        SceneKit.Box(node, Size.X, Size.Y, order: 10);

        var ctr = new QuestNodeCtr
        {
            ImgActionIcon = SceneKit.Pic(SceneKit.Child(node, "ActionIcon", -210f, 0f), "7_option/Quest/quest_0018", order: 12, size: new Vector2(56f, 56f)),
        };

        var text = PopupKit.Text(node, "Contents", -12f, 14f, 19f, 316f, TextAlign.MiddleLeft, order: 13);
        ctr.TxContents = text;

        var barX = -45f;
        SceneKit.Pic(SceneKit.Child(node, "Bar_Back", barX, -15f), "7_option/quest_bar_back", order: 12);
        var barMask = SceneKit.Child(node, "Bar_Fill", barX - BarWidth * 0.5f, -15f);
        var mask = barMask.AddComponent<Mask>();
        mask.Size = new Vector2(0f, BarHeight);
        var fill = SceneKit.Pic(SceneKit.Child(barMask, "Fill"), "7_option/quest_bar_fill", order: 13);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.Size = new Vector2(BarWidth, BarHeight);
        ctr.ImgProgressBarMask = mask;
        ctr.ImgProgressBar = fill;
        var progress = SceneKit.Label(SceneKit.Child(node, "Progress", barX, -15f), "", 14f, Color.White, order: 14);
        ctr.TxProgress = progress;

        var slot = SceneKit.Child(node, "Reward", 196f, 0f);
        ctr.ImgRewardBG = SceneKit.Pic(slot, "7_option/btn_progressive_a", order: 12, size: new Vector2(66f, 66f));
        var reward = SceneKit.Child(slot, "Item", 0f, 6f);
        ctr.ImgReward = SceneKit.Pic(reward, ItemArt.Coin, order: 13, size: new Vector2(50f, 50f));
        ctr.ImgReward_Add = SceneKit.Pic(SceneKit.Child(reward, "Outline"), ItemArt.Coin, order: 14, size: new Vector2(50f, 50f));
        // The count reads beside the slot, where the slot's colours cannot swallow it.
        var count = PopupKit.Text(slot, "Count", -78f, -15f, 17f, 80f, TextAlign.MiddleRight, order: 15);
        ctr.TxRewardCount = count;

        var badge = SceneKit.Child(node, "New", 226f, 26f, shown: false);
        SceneKit.Pic(badge, "ui/badge_new", order: 16, size: new Vector2(30f, 30f));
        ctr.goNewSignal = badge;

        node.AddComponent(ctr);
        return node;
    }
}

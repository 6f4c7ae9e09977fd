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

    // The card, pressed over the row's whole size (the size the list lays its rows out by); the action icon at
    // its left, the quest's text beside it.
    private static readonly Placement Card = new(Order: DrawOrder.Shop.QuestCard) { PressSize = Size };
    private static readonly Placement ActionIcon = new(-210f, 0f, DrawOrder.Shop.QuestArt, new Vector2(56f, 56f));
    private static readonly Placement Contents = new(-12f, 14f, DrawOrder.Shop.QuestText);
    private const float ContentsFontSize = 19f;
    private const float ContentsWidth = 316f;

    // The progress bar under the text with its count on it; the fill grows from the bar's left end under a mask.
    private const float BarWidth = 230f;
    private const float BarHeight = 20f;
    private static readonly Placement BarBack = new(-45f, -15f, DrawOrder.Shop.QuestArt);
    private static readonly Placement BarFill = BarBack.Offset(-BarWidth / 2f, 0f);
    private static readonly Placement Fill = new(Order: DrawOrder.Shop.QuestText, Size: new Vector2(BarWidth, BarHeight));
    private static readonly Vector2 EmptyFillMask = new(0f, BarHeight);
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Placement Progress = BarBack with { Order = DrawOrder.Shop.QuestOver };
    private static readonly TextStyle ProgressStyle = new(14f, Color.White);

    // The reward in its slot at the right, its outline over it; the count reads beside the slot, where the
    // slot's colours cannot swallow it. The "new" badge on the card's corner.
    private static readonly Placement RewardSlot = new(196f, 0f, DrawOrder.Shop.QuestArt, new Vector2(66f, 66f));
    private static readonly Vector2 RewardSize = new(50f, 50f);
    private static readonly Placement Reward = new(0f, 6f, DrawOrder.Shop.QuestText, RewardSize);
    private static readonly Placement RewardOutline = new(Order: DrawOrder.Shop.QuestOver, Size: RewardSize);
    private static readonly Placement RewardCount = new(-78f, -15f, DrawOrder.Shop.QuestCount);
    private const float RewardCountFontSize = 17f;
    private const float RewardCountWidth = 80f;
    private static readonly Placement NewBadge = new(226f, 26f, DrawOrder.Shop.QuestBadge, new Vector2(30f, 30f));

    internal static SceneObject Build()
    {
        var node = SceneObject.CreateDetached("QuestNode");
        node.SetActive(false);
        SceneKit.Pic(node, "7_option/quest_node", Card);
        SceneKit.PressArea(node, Card);

        var ctr = new QuestNodeCtr
        {
            ImgActionIcon = SceneKit.Pic(SceneKit.Child(node, "ActionIcon", ActionIcon), "7_option/Quest/quest_0018", ActionIcon),
        };

        var text = PopupKit.Text(node, "Contents", Contents, ContentsFontSize, ContentsWidth, TextAlign.MiddleLeft);
        ctr.TxContents = text;

        SceneKit.Pic(SceneKit.Child(node, "Bar_Back", BarBack), "7_option/quest_bar_back", BarBack);
        var barMask = SceneKit.Child(node, "Bar_Fill", BarFill);
        var mask = barMask.AddComponent<Mask>();
        mask.Size = EmptyFillMask;
        var fill = SceneKit.Pic(SceneKit.Child(barMask, "Fill"), "7_option/quest_bar_fill", Fill);
        fill.Pivot = LeftMiddle;
        ctr.ImgProgressBarMask = mask;
        ctr.ImgProgressBar = fill;
        var progress = SceneKit.Label(SceneKit.Child(node, "Progress", Progress), "", ProgressStyle, Progress.Order);
        ctr.TxProgress = progress;

        var slot = SceneKit.Child(node, "Reward", RewardSlot);
        ctr.ImgRewardBG = SceneKit.Pic(slot, "7_option/btn_progressive_a", RewardSlot);
        var reward = SceneKit.Child(slot, "Item", Reward);
        ctr.ImgReward = SceneKit.Pic(reward, ItemArt.Coin, Reward);
        ctr.ImgReward_Add = SceneKit.Pic(SceneKit.Child(reward, "Outline"), ItemArt.Coin, RewardOutline);
        var count = PopupKit.Text(slot, "Count", RewardCount, RewardCountFontSize, RewardCountWidth, TextAlign.MiddleRight);
        ctr.TxRewardCount = count;

        var badge = SceneKit.Child(node, "New", NewBadge, shown: false);
        SceneKit.Pic(badge, "ui/badge_new", NewBadge);
        ctr.goNewSignal = badge;

        node.AddComponent(ctr);
        return node;
    }
}

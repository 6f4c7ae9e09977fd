using System.Numerics;
using PaperFins.Game.Chest;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// One row of the chest's reward window: its own picture is the reward's icon, and three texts follow it in the
/// order the row looks them up: coins and experience, gems, buffs. The row's behaviour shows the one its reward
/// needs and adds the time symbol and buff badge; until then the row shows a coin reward of 0.
/// </summary>
internal static class RewardObjectTemplate
{
    /// <summary>The icon's size; rows stand 45 units apart in the window.</summary>
    internal static readonly Vector2 IconSize = new(44f, 44f);

    /// <summary>Where the number stands, right of the icon.</summary>
    internal const float TextX = 58f;

    private static readonly Placement Icon = new(Order: DrawOrder.Windows.RewardIcon, Size: IconSize);
    private static readonly Placement Number = new(TextX, 0f, DrawOrder.Windows.RewardNumber);
    private const float NumberSize = 26f;

    private static readonly (string Name, TextStyle Style)[] Texts =
    [
        ("TxCoin", new(NumberSize, new Color(0.55f, 0.36f, 0.05f))),
        ("TxGem", new(NumberSize, new Color(0.18f, 0.38f, 0.72f))),
        ("TxBuff", new(NumberSize, new Color(0.42f, 0.24f, 0.62f))),
    ];

    internal static SceneObject Build()
    {
        var row = SceneObject.CreateDetached("RewardObject");
        SceneKit.Pic(row, "6_ads/collect_gold", Icon);
        for (var i = 0; i < Texts.Length; i++)
        {
            var text = SceneKit.Child(row, Texts[i].Name, Number, shown: i == 0);
            SceneKit.Label(text, "0", Texts[i].Style, Number.Order);
        }

        row.AddComponent<RewardWin_ResultObj>();

        return row;
    }
}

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

    private static readonly (string Name, Color Colour)[] Texts =
    [
        ("TxCoin", new Color(0.55f, 0.36f, 0.05f)),
        ("TxGem", new Color(0.18f, 0.38f, 0.72f)),
        ("TxBuff", new Color(0.42f, 0.24f, 0.62f)),
    ];

    internal static SceneObject Build()
    {
        var row = SceneObject.CreateDetached("RewardObject");
        SceneKit.Pic(row, "6_ads/collect_gold", order: 2, size: IconSize);
        for (var i = 0; i < Texts.Length; i++)
        {
            var text = SceneKit.Child(row, Texts[i].Name, TextX, 0f, shown: i == 0);
            SceneKit.Label(text, "0", 26f, Texts[i].Colour);
        }

        row.AddComponent<RewardWin_ResultObj>();

        return row;
    }
}

using PaperFins.Game.Core;

namespace PaperFins.Game.Ui;

/// <summary>What the title's bowl cards say, in English, Korean and Japanese (indexed by <see cref="G_Defines.LANGUAGE"/>).</summary>
public static class BowlTexts
{
    public enum TEXT
    {
        NEW_BOWL,
        NEW_CREATIVE_BOWL,
        CREATIVE,
        LEVEL,
        COINS,
        RENAME,
        DONE,
        DELETE,
        KEEP,
        DELETE_ASK,
        DELETE_ASK_AGAIN,
    }

    private static readonly string[][] Texts =
    [
        [
            "New bowl", "New creative bowl", "Creative", "Level", "coins", "Rename", "Done", "Delete", "Keep",
            "Delete {0}? Its fish go with it.", "Really delete {0}? A copy is kept in the backups folder.",
        ],
        [
            "새 어항", "새 크리에이티브 어항", "크리에이티브", "레벨", "코인", "이름 바꾸기", "완료", "삭제", "유지",
            "{0}을(를) 삭제할까요? 물고기도 함께 사라집니다.", "정말 {0}을(를) 삭제할까요? 사본은 백업 폴더에 남습니다.",
        ],
        [
            "新しい水槽", "新しいクリエイティブ水槽", "クリエイティブ", "レベル", "コイン", "名前を変える", "決定", "削除", "残す",
            "{0}を削除しますか? 魚もいなくなります。", "本当に{0}を削除しますか? コピーはバックアップフォルダに残ります。",
        ],
    ];

    public static string Get(TEXT text) => Texts[Language][(int)text];

    /// <summary>The text in every language, in <see cref="G_Defines.LANGUAGE"/> order (for a caption that follows the language).</summary>
    public static string[] All(TEXT text) => [.. Texts.Select(t => t[(int)text])];

    /// <summary>The text with the bowl's name in its place.</summary>
    public static string Get(TEXT text, string name) => Get(text).Replace("{0}", name, StringComparison.Ordinal);

    private static int Language => Math.Clamp((int)G_Data.Instance.eLanguage, 0, Texts.Length - 1);
}

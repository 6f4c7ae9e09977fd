using PaperFins.Game.Core;
using PaperFins.Game.Save;

namespace PaperFins.Game.Ui;

/// <summary>
/// The words of the notice shown when progress could not be saved, in English, Korean and Japanese (indexed
/// by <see cref="G_Defines.LANGUAGE"/>, like the hint tables of <see cref="G_Text"/>).
/// </summary>
public static class SaveProblemTexts
{
    private static readonly string[] Title =
    [
        "Progress could not be saved",
        "진행 상황을 저장하지 못했습니다",
        "進行状況を保存できませんでした",
    ];

    // By language, then by problem: disk full, no permission, a file that cannot be replaced.
    private static readonly string[][] Reason =
    [
        ["The disk is full.", "There is no permission to write to the save folder.", "A save file could not be replaced."],
        ["디스크 공간이 부족합니다.", "저장 폴더에 쓸 권한이 없습니다.", "저장 파일을 바꿀 수 없습니다."],
        ["ディスクがいっぱいです。", "保存フォルダーに書き込む権限がありません。", "保存ファイルを置き換えられませんでした。"],
    ];

    public static string TitleFor(G_Defines.LANGUAGE language) => Title[Index(language)];

    public static string ReasonFor(G_Defines.LANGUAGE language, SaveProblem problem) =>
        problem == SaveProblem.None ? "" : Reason[Index(language)][(int)problem - 1];

    private static int Index(G_Defines.LANGUAGE language) =>
        language is >= 0 and < G_Defines.LANGUAGE.MAX ? (int)language : 0;
}

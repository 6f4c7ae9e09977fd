namespace PaperFins.Game.Sketch;

/// <summary>The names of a drawn sheet's round buttons, in English, Korean and Japanese, as their plate shows them.</summary>
public static class SheetButtonTexts
{
    public static readonly string[] EditShape = ["Edit shape", "모양 편집", "形を編集"];
    public static readonly string[] Rename = ["Rename", "이름 바꾸기", "名前を変える"];
    public static readonly string[] Share = ["Share as a card", "카드로 공유", "カードで共有"];
    public static readonly string[] Film = ["Film of the drawing", "그리기 영상", "お絵かき動画"];
    public static readonly string[] SavePicture = ["Save picture", "그림 저장", "絵を保存"];
}

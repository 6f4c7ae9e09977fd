/*
 * Holds the fixed wording of the desktop features in three languages and looks it up by language
 * and row. Notices and the two shortcut pages sit in private tables with the language first,
 * reached through small lookup methods that pass the language through Index; the public button and
 * desk-mode tables put the item first and are indexed directly by their readers. Nothing ties the
 * tables together but position, so enum members, key rows and action rows must keep the same order
 * and count in each language. The arrays are filled once, when the class is initialised, and the
 * lookups only read them.
 */
using PaperFins.Game.Core;

namespace PaperFins.Game.Desktop;

/// <summary>What the desktop's own features say, in English, Korean and Japanese (indexed by <see cref="G_Defines.LANGUAGE"/>).</summary>
public static class DesktopTexts
{
    /// <summary>
    /// Each value doubles as a column of Notices, so a new member needs its text at the same
    /// position in all three language rows. Inserting one in the middle without moving the texts
    /// makes the later notices say the wrong thing; a member with no text throws when it is looked
    /// up.
    /// </summary>
    public enum NOTICE
    {
        /// <summary>
        /// The English text ends in "in", so it reads whole only when the detail passed to
        /// DesktopSignals.Tell, such as a path, follows it.
        /// </summary>
        PHOTO_SAVED,
        PHOTO_FAILED,
        BOWL_EXPORTED,
        BOWL_EXPORT_FAILED,
        BOWL_IMPORTED,
        BOWL_NOT_IMPORTED,
        BOWL_IMPORT_AT_NEXT_START,
        PICTURE_SAVED,
        PICTURE_FAILED,
        /// <summary>
        /// FishCardTransfer.ShareAndTell sends this with the path of the written card as the
        /// detail.
        /// </summary>
        CARD_SAVED,
        /// <summary>
        /// Sent with the exception's message when writing the card meets an I/O or access error;
        /// other exceptions leave ShareAndTell without a notice.
        /// </summary>
        CARD_FAILED,
        FISH_ADDED,
        /// <summary>
        /// Covers each way TakeIn can decline: no card found, an unreadable file, a refused card or
        /// no free sheet. The detail tells them apart.
        /// </summary>
        FISH_NOT_ADDED,
        FILM_SAVED,
        FILM_FAILED,
        BOWL_IN_USE,
        /// <summary>
        /// The text leads up to the place of the kept copy, so the detail has to name that place.
        /// </summary>
        BOWL_DELETED,
        BOWL_NOT_DELETED,
    }

    /// <summary>
    /// Language first, then the notice's number. FISH_ADDED is 11, so in English it reads
    /// Notices[0][11], "A fish came in from a card".
    /// </summary>
    private static readonly string[][] Notices =
    [
        ["The photo is saved in", "The photo could not be saved", "The bowl is exported to", "The bowl could not be exported", "The bowl is imported", "The bowl is not imported", "The bowl comes in at the next start", "The picture is saved in", "The picture could not be saved", "The fish card is saved in", "The fish card could not be saved", "A fish came in from a card", "The fish is not added", "The film is saved in", "The film could not be made", "That bowl is open in another game", "The bowl is deleted; a copy is kept in", "The bowl could not be deleted"],
        ["사진을 저장했습니다", "사진을 저장하지 못했습니다", "어항을 내보냈습니다", "어항을 내보내지 못했습니다", "어항을 가져왔습니다", "어항을 가져오지 않았습니다", "다음 시작 때 어항을 가져옵니다", "그림을 저장했습니다", "그림을 저장하지 못했습니다", "물고기 카드를 저장했습니다", "물고기 카드를 저장하지 못했습니다", "카드에서 물고기가 왔습니다", "물고기를 데려오지 않았습니다", "영상을 저장했습니다", "영상을 만들지 못했습니다", "그 어항은 다른 게임에서 열려 있습니다", "어항을 삭제했습니다. 사본 위치", "어항을 삭제하지 못했습니다"],
        ["写真を保存しました", "写真を保存できませんでした", "水槽を書き出しました", "水槽を書き出せませんでした", "水槽を読み込みました", "水槽は読み込まれませんでした", "次の起動で水槽を読み込みます", "絵を保存しました", "絵を保存できませんでした", "おさかなカードを保存しました", "おさかなカードを保存できませんでした", "カードからおさかながやってきました", "おさかなは追加されませんでした", "動画を保存しました", "動画を作れませんでした", "その水槽は別のゲームで開かれています", "水槽を削除しました。コピーの場所", "水槽を削除できませんでした"],
    ];

    /// <summary>The options' desktop buttons, by button then language.</summary>
    public static readonly string[][] OptionButtons =
    [
        ["Aquarium", "수족관", "アクアリウム"],
        ["Export bowl", "어항 내보내기", "水槽を書き出す"],
        ["Import bowl", "어항 가져오기", "水槽を読み込む"],
        ["Mute when away", "비활성 시 음소거", "非アクティブ時消音"],
        ["Uncapped", "프레임 제한 없음", "フレーム無制限"],
        ["Fish from a card", "카드 물고기 추가", "カードから追加"],
        ["Bowls", "어항 목록", "水槽一覧"],
        ["Reduced motion", "움직임 줄이기", "動きを減らす"],
        ["Larger text", "큰 글자", "大きな文字"],
    ];

    /// <summary>The desk group's three windows, in <see cref="DesktopSignals.DESK"/> order, by window then language.</summary>
    public static readonly string[][] DeskModes =
    [
        ["Off", "끄기", "オフ"],
        ["Corner bowl", "구석 어항", "隅の水槽"],
        ["Strip", "띠 어항", "帯の水槽"],
    ];

    /// <summary>Said after the primary monitor's name in the monitor list.</summary>
    public static readonly string[] PrimaryMonitor = ["primary", "기본", "メイン"];

    /// <summary>
    /// Indexed by language alone. Index is private, so a reader outside this class gets no fallback
    /// to English and must keep the language in range itself.
    /// </summary>
    public static readonly string[] PreviewButton = ["Preview", "미리보기", "プレビュー"];

    private static readonly string[] HelpTitle = ["Keyboard and mouse", "키보드와 마우스", "キーボードとマウス"];

    /// <summary>The keys and mouse actions of the shortcuts list, in English; <see cref="KeyFor"/> gives them in the player's language.</summary>
    public static readonly string[] Keys =
    [
        "Esc", "F11 / Alt+Enter", "F2", "F12", "Ctrl+Z / Ctrl+Y", "Mouse wheel", "Drag", "Ctrl+E", "F1",
        "B / P / F", "S / E / I", "[ / ]", "+ / - / 0", "Right or middle drag",
    ];

    // Key names are printed on the keys and stay as they are; the mouse's actions are words of the language.
    private static readonly string[][] KeyNames =
    [
        Keys,
        ["Esc", "F11 / Alt+Enter", "F2", "F12", "Ctrl+Z / Ctrl+Y", "마우스 휠", "드래그", "Ctrl+E", "F1", "B / P / F", "S / E / I", "[ / ]", "+ / - / 0", "오른쪽·가운데 버튼 드래그"],
        ["Esc", "F11 / Alt+Enter", "F2", "F12", "Ctrl+Z / Ctrl+Y", "マウスホイール", "ドラッグ", "Ctrl+E", "F1", "B / P / F", "S / E / I", "[ / ]", "+ / - / 0", "右・中ボタンでドラッグ"],
    ];

    /// <summary>
    /// Language first, then row, with 14 rows to match Keys: row 2 pairs "F2" with the aquarium
    /// mode text. Adding a shortcut means adding a row to Keys, to the Korean and Japanese KeyNames
    /// and to all three lists here.
    /// </summary>
    private static readonly string[][] Actions =
    [
        [
            "Back, or close a window", "Full screen on and off", "Aquarium mode (any key or click comes back)",
            "Photo of the bowl, into Pictures/PaperFins", "Undo and redo while drawing", "Scroll a list; zoom the paper while drawing",
            "Look along the bowl", "Export the bowl into Documents", "Show or hide this list",
            "Drawing: crayon, pen, paint fill", "Drawing: stamp, eraser, colour picker", "Smaller or larger brush",
            "Zoom the paper in, out, back to 100 %", "Move the zoomed paper",
        ],
        [
            "뒤로 가기, 창 닫기", "전체 화면 켜기와 끄기", "수족관 모드 (아무 키나 클릭하면 돌아옵니다)",
            "어항 사진을 사진/PaperFins에 저장", "그리기 중 실행 취소와 다시 실행", "목록 스크롤, 그리기 중에는 종이 확대와 축소",
            "어항 둘러보기", "어항을 문서 폴더로 내보내기", "이 목록 보이기와 숨기기",
            "그리기: 크레용, 펜, 물감 채우기", "그리기: 도장, 지우개, 스포이트", "브러시 작게, 크게",
            "종이 확대, 축소, 100 %로 되돌리기", "확대한 종이 옮기기",
        ],
        [
            "戻る、ウィンドウを閉じる", "全画面の切り替え", "アクアリウムモード（キーかクリックで戻る）",
            "水槽の写真をピクチャ/PaperFinsに保存", "お絵かきの取り消しとやり直し", "リストのスクロール、お絵かき中は紙の拡大縮小",
            "水槽を見渡す", "水槽を書類フォルダーに書き出す", "この一覧の表示と非表示",
            "お絵かき：クレヨン、ペン、塗りつぶし", "お絵かき：スタンプ、消しゴム、スポイト", "ブラシを小さく、大きく",
            "紙の拡大、縮小、100 %に戻す", "拡大した紙を動かす",
        ],
    ];

    private static readonly string[] PadTitle = ["Gamepad, and keys without a mouse", "게임패드, 마우스 없이 쓰는 키", "ゲームパッドとマウスなしのキー"];

    /// <summary>The page button's caption: the page it leads to.</summary>
    private static readonly string[][] PageButton =
    [
        ["Gamepad", "게임패드", "ゲームパッド"],
        ["Keyboard", "키보드", "キーボード"],
    ];

    /// <summary>The second page's rows: keys and gamepad buttons, by language then row.</summary>
    private static readonly string[][] PadKeys =
    [
        ["Arrows / Tab", "Enter / Space", "Shift + arrows", "D-pad / left stick", "South button", "East button", "Right stick", "LB / RB", "Start", "Select"],
        ["화살표 / Tab", "Enter / Space", "Shift + 화살표", "방향 버튼 / 왼쪽 스틱", "아래 버튼", "오른쪽 버튼", "오른쪽 스틱", "LB / RB", "Start", "Select"],
        ["矢印 / Tab", "Enter / Space", "Shift + 矢印", "十字キー / 左スティック", "下のボタン", "右のボタン", "右スティック", "LB / RB", "Start", "Select"],
    ];

    /// <summary>
    /// Row for row with PadKeys, ten in each language: row 4 pairs "South button" with "Press;
    /// held, the hand draws and drags".
    /// </summary>
    private static readonly string[][] PadActions =
    [
        [
            "Move between buttons (Shift+Tab goes back)", "Press the button with the ring", "Move the hand; on the paper the arrows alone",
            "Move between buttons", "Press; held, the hand draws and drags", "Back, or close a window", "Move the hand (faster while held)",
            "The window's previous or next tab", "Options", "Show or hide this list",
        ],
        [
            "버튼 사이 이동 (Shift+Tab은 뒤로)", "테두리가 있는 버튼 누르기", "손 움직이기, 종이 위에서는 화살표만",
            "버튼 사이 이동", "누르기, 누른 채로 손이 그리고 끕니다", "뒤로 가기, 창 닫기", "손 움직이기 (누를수록 빨라짐)",
            "창의 이전 탭, 다음 탭", "설정", "이 목록 보이기와 숨기기",
        ],
        [
            "ボタンの間を移動（Shift+Tabで戻る）", "枠のついたボタンを押す", "手を動かす、紙の上では矢印だけで",
            "ボタンの間を移動", "押す、押したままで手が描いてドラッグ", "戻る、ウィンドウを閉じる", "手を動かす（押し続けると速く）",
            "ウィンドウの前のタブ、次のタブ", "設定", "この一覧の表示と非表示",
        ],
    ];

    /// <summary>Rows of the second page.</summary>
    public static int PadRows => PadKeys[0].Length;

    public static string PadTitleFor(G_Defines.LANGUAGE language) => PadTitle[Index(language)];

    public static string PadKeyFor(G_Defines.LANGUAGE language, int row) => PadKeys[Index(language)][row];

    /// <summary>
    /// The row is not checked: it must lie from 0 to PadRows - 1, and PadRows counts the English
    /// keys only, so a shorter list in another language would throw here.
    /// </summary>
    public static string PadActionFor(G_Defines.LANGUAGE language, int row) => PadActions[Index(language)][row];

    /// <summary>The page button's caption while page <paramref name="page"/> shows (0: keyboard and mouse, 1: gamepad): the other page.</summary>
    public static string PageButtonFor(G_Defines.LANGUAGE language, int page) => PageButton[page == 0 ? 0 : 1][Index(language)];

    public static string Notice(G_Defines.LANGUAGE language, NOTICE notice) => Notices[Index(language)][(int)notice];

    public static string HelpTitleFor(G_Defines.LANGUAGE language) => HelpTitle[Index(language)];

    public static string ActionFor(G_Defines.LANGUAGE language, int row) => Actions[Index(language)][row];

    /// <summary>
    /// English gets the Keys array itself, as it is row 0 of KeyNames. Static fields are
    /// initialised in the order they are written, so Keys must stay above KeyNames, or that row
    /// would be null.
    /// </summary>
    public static string KeyFor(G_Defines.LANGUAGE language, int row) => KeyNames[Index(language)][row];

    /// <summary>
    /// A value below 0, or at MAX and beyond, falls back to 0, the English row, instead of
    /// throwing. Each value below MAX passes unchanged, so a language added before MAX needs its
    /// own entry in each table.
    /// </summary>
    private static int Index(G_Defines.LANGUAGE language) =>
        language is >= 0 and < G_Defines.LANGUAGE.MAX ? (int)language : 0;
}

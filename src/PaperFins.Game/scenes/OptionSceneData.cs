using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The options window: a title, four tabs (daily quests, achievements, settings, desktop) with the selected tab
/// lit, two scrolling quest lists, the settings with the volume sliders and the language buttons, and the
/// desktop's own options.
/// </summary>
internal static class OptionSceneData
{
    // The "new" badge on the option button's corner.
    private static readonly Placement NewBadge = new(24f, 24f, DrawOrder.Shop.OptionBadge);

    // The window, below the middle so that its title stays clear of the counters drawn over it: its frame, title
    // and close button.
    private static readonly Placement Popup = new(0f, -35f);
    private static readonly Placement Frame = new(Order: DrawOrder.Shop.Frame, Size: new Vector2(580f, 400f));
    private static readonly Placement Title = new(0f, 190f, DrawOrder.Shop.Title);
    private static readonly Placement TitleCaption = new(0f, 4f, DrawOrder.Shop.TitleCaption) { Scale = 0.8f };
    private static readonly Placement Close = new(272f, 182f, DrawOrder.Shop.OptionClose);

    // The tabs in a row from the left, the chosen one marked; a tab is pressed over its picture, above the mark.
    private const float TabPitch = 136f;
    private static readonly Placement FirstTab = new(-204f, 118f, DrawOrder.Shop.Tab);
    private static readonly Placement TabMark = FirstTab with { Order = DrawOrder.Shop.TabMark };
    private static readonly Placement TabPress = new(Order: DrawOrder.Shop.TabPress);
    private static readonly Placement TabCaption = new(0f, 2f, DrawOrder.Shop.TabWord);
    private const float TabCaptionWidth = 116f;
    private static readonly string[] TabWords = ["daily", "achievements", "settings", "desktop"];
    private static readonly G_Signal_Main.SIGNAL_UI[] TabSignals =
        [G_Signal_Main.SIGNAL_UI.OPT_MENU_01, G_Signal_Main.SIGNAL_UI.OPT_MENU_02, G_Signal_Main.SIGNAL_UI.OPT_MENU_03, G_Signal_Main.SIGNAL_UI.OPT_MENU_04];

    // The quest lists in their frame, the rows a little apart.
    private static readonly Placement ListFrame = new(0f, -48f, DrawOrder.Shop.ListFrame, new Vector2(516f, 266f));
    private static readonly Placement QuestList = new(0f, -48f, DrawOrder.Shop.ListPress);
    private static readonly Vector2 ListViewport = new(500f, 250f);
    private const float RowGap = 6f;

    // A fitted caption is shown at most this large.
    private const float CaptionFitScale = 0.6f;

    /// <summary>
    /// Builds the window into <paramref name="root"/>; the "new" badge goes on the option button. Gives the pop-up,
    /// whose content (tabs, quest lists, settings) is built when it is first opened: the quests are counted and
    /// the badge shown without it.
    /// </summary>
    internal static SceneObject Build(SceneObject root, SceneObject optionButton)
    {
        var mgr = new OptionMgr { fNodePitch = QuestNodeTemplate.Size.Y + RowGap };

        var badge = SceneKit.Child(optionButton, "New", NewBadge, shown: false);
        SceneKit.Pic(badge, "ui/badge_new", NewBadge);
        mgr.goNewSignal = badge;

        var popup = SceneKit.Child(root, "Popup", Popup, shown: false);
        mgr.goPopup = popup;
        popup.BuildWhenFirstShown = built =>
        {
            BuildWindow(built, mgr);
            mgr.BuildLists();
        };

        root.AddComponent(mgr);
        return popup;
    }

    private static void BuildWindow(SceneObject popup, OptionMgr mgr)
    {
        PopupKit.Veil(popup);
        SceneKit.Pic(SceneKit.Child(popup, "Frame"), ArtPaths.Window, Frame);
        var title = SceneKit.Child(popup, "Title", Title);
        SceneKit.Pic(title, ArtPaths.WindowTitle, Title);
        PopupKit.Caption(title, "Caption", "options", TitleCaption);
        PopupKit.CloseButton(popup, Close);

        var mark = SceneKit.Child(popup, "SelectMark", TabMark);
        SceneKit.Pic(mark, "ui/tab_b", TabMark);
        mgr.goSelectMark = mark;
        var tabWords = new List<ObjLanguageCtr>();
        for (var i = 0; i < TabWords.Length; i++)
        {
            var at = FirstTab.Offset(TabPitch * i, 0f);
            var tab = SceneKit.Child(popup, "BT_Tab" + i, at);
            SceneKit.Pic(tab, "ui/tab_a", at);
            SceneKit.PressArea(tab, TabPress);
            tab.AddComponent(new BTMainGameCtr { eUI = TabSignals[i] });
            tabWords.Add(FittedCaption(tab, TabWords[i], TabCaption, TabCaptionWidth).GetComponent<ObjLanguageCtr>()!);
            mgr.goMenuBTs[i] = tab;
        }

        // The tab words in one size: the one the longest word needs. They are made with the window hidden,
        // so each first shows once it knows the others.
        foreach (var words in tabWords)
            words.listFitTogether = [.. tabWords.Where(w => w != words)];

        SceneKit.Pic(SceneKit.Child(popup, "ListFrame", ListFrame), "ui/scroll_frame", ListFrame);
        (mgr.goDailyListRoot, mgr.goDailyQuestList, mgr.rtVaildRect_Daily) = List(popup, "DailyList");
        (mgr.goAchiveListRoot, mgr.goAchiveQuestList, mgr.rtVaildRect_Achive) = List(popup, "AchiveList");
        mgr.goSettingGroup = SettingsSceneData.Build(popup);
        mgr.goDesktopGroup = DesktopTabSceneData.Build(popup);
    }

    /// <summary>A caption shown at <paramref name="maxScale"/>, or smaller where a language's words would not fit <paramref name="maxWidth"/>.</summary>
    internal static SceneObject FittedCaption(SceneObject parent, string key, float x, float y, float maxWidth, int order, float maxScale = CaptionFitScale)
    {
        var caption = PopupKit.Caption(parent, "Caption", key, x, y, order);
        var words = caption.GetComponent<ObjLanguageCtr>()!;
        words.fFitWidth = maxWidth;
        words.fFitScale = maxScale;
        return caption;
    }

    /// <summary>A fitted caption placed as the table says (its position and order; the scale is the fitting's).</summary>
    internal static SceneObject FittedCaption(SceneObject parent, string key, Placement at, float maxWidth, float maxScale = CaptionFitScale) =>
        FittedCaption(parent, key, at.X, at.Y, maxWidth, at.Order, maxScale);

    private static (SceneObject Root, SceneObject Content, Mask Visible) List(SceneObject popup, string name)
    {
        var (list, scroll, mask) = SceneKit.ScrollList(popup, name, QuestList.X, QuestList.Y, ListViewport, horizontal: false, boxOrder: QuestList.Order);
        var content = scroll.Content!;
        return (list, content, mask);
    }
}

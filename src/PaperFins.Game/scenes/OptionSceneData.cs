using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The options window: a title, three tabs (daily quests, achievements, settings) with the selected tab lit,
/// two scrolling quest lists and the settings with the volume sliders and the language buttons.
/// </summary>
internal static class OptionSceneData
{
    private const float TabY = 118f;
    private static readonly float[] TabX = [-165f, -15f, 135f];
    private static readonly string[] TabWords = ["daily", "achievements", "settings"];
    private static readonly Vector2 ListViewport = new(500f, 250f);
    private const float ListY = -48f;

    /// <summary>Builds the window into <paramref name="root"/>; the "new" badge goes on the option button. Gives the pop-up.</summary>
    internal static SceneObject Build(SceneObject root, SceneObject optionButton)
    {
        var mgr = new OptionMgr { fNodePitch = QuestNodeTemplate.Size.Y + 6f };

        var badge = SceneKit.Child(optionButton, "New", 24f, 24f, shown: false);
        SceneKit.Pic(badge, "ui/badge_new", order: 20);
        mgr.goNewSignal = badge;

        var popup = SceneKit.Child(root, "Popup", 0f, -8f, shown: false);
        mgr.goPopup = popup;
        PopupKit.Veil(popup);
        SceneKit.Pic(SceneKit.Child(popup, "Frame"), ArtPaths.Window, order: 0, size: new Vector2(580f, 400f));
        var title = SceneKit.Child(popup, "Title", 0f, 190f);
        SceneKit.Pic(title, ArtPaths.WindowTitle, order: 5);
        PopupKit.Caption(title, "Caption", "options", 0f, 4f, 6, 0.8f);
        PopupKit.CloseButton(popup, 272f, 182f);

        var mark = SceneKit.Child(popup, "SelectMark", TabX[0], TabY);
        SceneKit.Pic(mark, "ui/tab_b", order: 3);
        mgr.goSelectMark = mark;
        for (var i = 0; i < TabX.Length; i++)
        {
            var tab = SceneKit.Child(popup, "BT_Tab" + i, TabX[i], TabY);
            SceneKit.Pic(tab, "ui/tab_a", order: 2);
            SceneKit.Box(tab, 140f, 56f, order: 4);
            tab.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.OPT_MENU_01 + i });
            FittedCaption(tab, TabWords[i], 0f, 2f, 116f, 6);
            mgr.goMenuBTs[i] = tab;
        }

        SceneKit.Pic(SceneKit.Child(popup, "ListFrame", 0f, ListY), "ui/scroll_frame", order: 1, size: new Vector2(516f, 266f));
        (mgr.goDailyListRoot, mgr.goDailyQuestList, mgr.rtVaildRect_Daily) = List(popup, "DailyList");
        (mgr.goAchiveListRoot, mgr.goAchiveQuestList, mgr.rtVaildRect_Achive) = List(popup, "AchiveList");
        mgr.goSettingGroup = SettingsSceneData.Build(popup);

        root.AddComponent(mgr);
        return popup;
    }

    /// <summary>A caption shown at <paramref name="maxScale"/>, or smaller where a language's words would not fit <paramref name="maxWidth"/>.</summary>
    internal static SceneObject FittedCaption(SceneObject parent, string key, float x, float y, float maxWidth, int order, float maxScale = 0.6f)
    {
        var caption = PopupKit.Caption(parent, "Caption", key, x, y, order);
        var words = caption.GetComponent<ObjLanguageCtr>()!;
        words.fFitWidth = maxWidth;
        words.fFitScale = maxScale;
        return caption;
    }

    private static (SceneObject Root, SceneObject Content, Mask Visible) List(SceneObject popup, string name)
    {
        var (list, scroll, mask) = SceneKit.ScrollList(popup, name, 0f, ListY, ListViewport, horizontal: false, boxOrder: 5);
        var content = scroll.Content!;
        return (list, content, mask);
    }
}

using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// The options window: daily quests, achievements, settings and the desktop's own options on four tabs. It stays active while its
/// pop-up is shown and hidden, so the quest counts, the claims and the option button's "new" badge keep
/// running; every opening starts on the daily tab.
/// </summary>
public sealed partial class OptionMgr : Behaviour, ITickable
{
    public SceneObject? goPopup;
    public SceneObject?[] goMenuBTs = new SceneObject?[4];
    public SceneObject? goSelectMark;
    public SceneObject? goDailyListRoot;
    public SceneObject? goAchiveListRoot;
    public SceneObject? goSettingGroup;

    /// <summary>The desktop tab: the desktop's option buttons, the desk windows and the monitor.</summary>
    public SceneObject? goDesktopGroup;
    public SceneObject? goNewSignal;

    private bool listsBuilt;

    protected override void OnCreate()
    {
        goQuestNode ??= Resources.Load<SceneObject>(TemplatePaths.QuestNode);
        // A window built when first opened makes its lists then (the scene code calls BuildLists).
        if (goPopup?.BuildWhenFirstShown is null)
            BuildLists();
    }

    /// <summary>Makes both quest lists' nodes and marks the first tab: once, when the window's lists exist.</summary>
    public void BuildLists()
    {
        if (listsBuilt)
            return;
        listsBuilt = true;
        goQuestNode ??= Resources.Load<SceneObject>(TemplatePaths.QuestNode);
        BuildDailyList();
        BuildAchiveList();
        MarkTab(0);
    }

    protected override void OnEnable() => ResetWindow();

    public void Tick()
    {
        HandleTabSignal();
        TickQuests();
    }

    private void HandleTabSignal()
    {
        var signal = G_Signal_Main.Instance;
        switch (signal.eUI)
        {
            case G_Signal_Main.SIGNAL_UI.CLICK_OPTION:
                goPopup?.SetActive(true);
                ShowTab(0);
                signal.bMenuB_Close = true;
                break;
            case G_Signal_Main.SIGNAL_UI.OPT_MENU_01:
                ShowTab(0);
                break;
            case G_Signal_Main.SIGNAL_UI.OPT_MENU_02:
                ShowTab(1);
                break;
            case G_Signal_Main.SIGNAL_UI.OPT_MENU_03:
                ShowTab(2);
                break;
            case G_Signal_Main.SIGNAL_UI.OPT_MENU_04:
                ShowTab(3);
                break;
            default:
                return;
        }

        signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
    }

    /// <summary>Closed, on the daily tab, with no tab request pending.</summary>
    private void ResetWindow()
    {
        goNewSignal?.SetActive(false);
        goPopup?.SetActive(false);
        ShowTab(0);
        G_Signal_Main.Instance.eUI = G_Signal_Main.SIGNAL_UI.NONE;
    }

    private void ShowTab(int tab)
    {
        // A creative bowl keeps no quests: its options are the settings alone.
        if (BowlMode.Creative)
        {
            tab = 2;
            goMenuBTs[0]?.SetActive(false);
            goMenuBTs[1]?.SetActive(false);
        }

        goDailyListRoot?.SetActive(tab == 0);
        goAchiveListRoot?.SetActive(tab == 1);
        goSettingGroup?.SetActive(tab == 2);
        goDesktopGroup?.SetActive(tab == 3);
        ScrollToStart(goDailyListRoot);
        ScrollToStart(goAchiveListRoot);
        MarkTab(tab);
    }

    private void MarkTab(int tab)
    {
        if (goSelectMark is not null && goMenuBTs[tab] is { } button)
            goSelectMark.Transform.LocalPosition = button.Transform.LocalPosition;
    }

    private static void ScrollToStart(SceneObject? list) => list?.GetComponent<ScrollView>()?.ResetToStart();
}

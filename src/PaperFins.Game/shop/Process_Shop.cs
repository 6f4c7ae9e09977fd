using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>
/// The shop window: a root page and the food and egg pages, with the shop's music while it is open. However
/// the window is hidden (back from the root page, its close button, the back key), the bowl's music returns.
/// </summary>
public sealed class Process_Shop : Behaviour, ITickable
{
    public enum PAGE
    {
        ROOT = 0,
        FOOD = 1,
        EGG = 2,
    }

    /// <summary>The page objects, by <see cref="PAGE"/>.</summary>
    public SceneObject?[] gPage = new SceneObject?[3];

    public PAGE ePage = PAGE.ROOT;

    protected override void OnEnable()
    {
        ShowPage(PAGE.ROOT);
        G_Data.Instance.cSoundMgr?.SetBGM(SoundMgr.BGM_LIST.SHOP, false);
        G_Signal_Main.Instance.eUI = G_Signal_Main.SIGNAL_UI.NONE;
    }

    protected override void OnDisable()
    {
        // The close button and the back key hide the window without passing the root page's back command.
        var sound = G_Data.Instance.cSoundMgr;
        if (sound is null || sound.gameObject.IsDestroyed || gameObject.IsDestroyed)
            return;
        sound.SetBGM(G_Data.Instance.bWhaleActionMode ? SoundMgr.BGM_LIST.WHALE : SoundMgr.BGM_LIST.MAIN, false);
    }

    public void Tick()
    {
        var signal = G_Signal_Main.Instance;
        switch (signal.eUI)
        {
            case G_Signal_Main.SIGNAL_UI.SHOP_ROOT_FOOD:
                ShowPage(PAGE.FOOD);
                signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                break;
            case G_Signal_Main.SIGNAL_UI.SHOP_ROOT_EGG:
                ShowPage(PAGE.EGG);
                signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                break;
            case G_Signal_Main.SIGNAL_UI.SHOP_BACK:
                signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                if (ePage == PAGE.ROOT)
                    gameObject.SetActive(false);
                else
                    ShowPage(PAGE.ROOT);
                break;
        }
    }

    public void Input_BackKey()
    {
        switch (ePage)
        {
            case PAGE.FOOD:
                gPage[(int)PAGE.FOOD]?.GetComponent<PageFoodCtr>()?.Input_BackKey();
                break;
            case PAGE.EGG:
                gPage[(int)PAGE.EGG]?.GetComponent<PageEggCtr>()?.Input_BackKey();
                break;
            default:
                G_Signal_Main.Instance.eUI = G_Signal_Main.SIGNAL_UI.SHOP_BACK;
                break;
        }
    }

    private void ShowPage(PAGE page)
    {
        for (var i = 0; i < gPage.Length; i++)
        {
            if (i != (int)page)
                gPage[i]?.SetActive(false);
        }

        gPage[(int)page]?.SetActive(true);
        ePage = page;
    }
}

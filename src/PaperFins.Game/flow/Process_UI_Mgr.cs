using PaperFins.Game.Core;
using PaperFins.Game.Shop;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Flow;

/// <summary>Knows which main-scene windows count as open, and closes them on the back key.</summary>
public sealed class Process_UI_Mgr : Behaviour
{
    public SceneObject? goWhaleInfoPopup;

    public Process_Shop? scShop;
    public InventoryMgr? scInvenMgr;

    public CtrMenuBar_B? scMenuB;
    public SceneObject? goOption;

    /// <summary>Small windows over the others (a reward, a buff's details) that the back key closes first.</summary>
    public SceneObject?[] goPopups = [];

    public bool GetStateOpenUI() =>
        goPopups.Any(IsActive)
        || IsActive(goWhaleInfoPopup)
        || IsActive(scShop?.gameObject)
        || (scInvenMgr is not null && !scInvenMgr.GetStateHiden())
        || (scMenuB is not null && scMenuB.bViewState)
        || IsActive(goOption)
        || IsActive(G_Data.Instance.goCoinUpAd);

    /// <summary>Every open window gets the key in one press, so several can close at once.</summary>
    public void InputBackKey()
    {
        // A pop-up over a window closes alone; the window under it stays for the next press.
        var closedPopup = false;
        foreach (var popup in goPopups)
        {
            if (IsActive(popup))
            {
                popup!.SetActive(false);
                closedPopup = true;
            }
        }

        if (closedPopup)
            return;
        if (IsActive(goWhaleInfoPopup))
            goWhaleInfoPopup!.SetActive(false);
        if (IsActive(scShop?.gameObject))
            scShop!.Input_BackKey();
        if (scInvenMgr is not null && !scInvenMgr.GetStateHiden())
            scInvenMgr.Input_BackKey();
        if (scMenuB is not null && scMenuB.gameObject.ActiveInHierarchy)
            scMenuB.Input_BackKey();
        if (IsActive(goOption))
            goOption!.SetActive(false);
        if (IsActive(G_Data.Instance.goCoinUpAd))
            G_Data.Instance.goCoinUpAd!.SetActive(false);
    }

    private static bool IsActive(SceneObject? o) => o is not null && !o.IsDestroyed && o.ActiveInHierarchy;
}

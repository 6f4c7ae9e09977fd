/*
 * Polls nClickObject, which a pressed button sets to its index, and turns it into a mode in
 * eMenuState and a screen to show. While bEnable is true, ticks act on presses and watch for the
 * shop or sketch screen closing. Choices 1 to 3 set it false, and ticks then wait for goMenuB to
 * become inactive, which CtrMenuBar_B brings about itself after sliding down, before the buttons
 * return through OnActive.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// Menu bar A: sketch, feeding, cleaning, decoration and shop. Feeding, cleaning and decoration hand over to
/// menu bar B and wait for it to slide away; sketch and shop open their screens and the mode goes back to
/// normal when those close.
/// </summary>
public sealed class CtrMenuBar_A : Behaviour, ITickable
{
    public CtrMenuObject?[] goSubMenu = new CtrMenuObject?[(int)G_Defines.MAX_COUNT.MENU_A];
    public SceneObject? goMenuB;
    public SceneObject? goMainGame;
    public SceneObject? goSketch;
    public SceneObject? goShop;

    public int nActionMenu = -1;

    /// <summary>True while the bar takes presses; false while menu bar B is in use.</summary>
    public bool bEnable;

    protected override void OnCreate() => bEnable = true;

    protected override void OnEnable()
    {
        nActionMenu = -1;
        G_Data.Instance.eMenuState = G_Defines.STATE_MAIN_MENU.NOMAL;
        G_Data.Instance.ResetUI();
    }

    public void Tick()
    {
        var data = G_Data.Instance;
        if (bEnable)
        {
            if (data.nClickObject != -1)
            {
                nActionMenu = data.nClickObject;
                switch (nActionMenu)
                {
                    case 1:
                    case 2:
                    case 3:
                        goMenuB?.SetActive(true);
                        // The pressed button stays active because its own Tick slides it to the
                        // corner and then calls SetView on menu bar B; index 2 opens list 1 there.
                        for (var i = 0; i < goSubMenu.Length; i++)
                        {
                            if (i != nActionMenu)
                                goSubMenu[i]?.gameObject.SetActive(false);
                        }

                        // From the next tick the other branch runs and reads an inactive goMenuB
                        // as closed, so goMenuB has to be active by then.
                        bEnable = false;
                        break;
                    case 4:
                        goShop?.SetActive(true);
                        break;
                    case 0:
                        goSketch?.SetActive(true);
                        goMainGame?.SetActive(false);
                        break;
                }

                data.eMenuState = nActionMenu switch
                {
                    0 => G_Defines.STATE_MAIN_MENU.SKETCH,
                    1 => G_Defines.STATE_MAIN_MENU.FEED,
                    2 => G_Defines.STATE_MAIN_MENU.CLEANING,
                    3 => G_Defines.STATE_MAIN_MENU.DECOREATION,
                    4 => G_Defines.STATE_MAIN_MENU.AD,
                    _ => G_Defines.STATE_MAIN_MENU.NOMAL,
                };
            }

            // A screen opened above is already active here, so its mode survives this check; if
            // goShop or goSketch is null, the mode falls back to normal in the same tick.
            var closed = (data.eMenuState == G_Defines.STATE_MAIN_MENU.AD && !IsActive(goShop))
                || (data.eMenuState == G_Defines.STATE_MAIN_MENU.SKETCH && !IsActive(goSketch));
            if (closed)
            {
                nActionMenu = -1;
                data.eMenuState = G_Defines.STATE_MAIN_MENU.NOMAL;
            }
        }
        else if (goMenuB is null || !goMenuB.ActiveSelf)
        {
            foreach (var button in goSubMenu)
            {
                if (button is null)
                    continue;
                button.gameObject.SetActive(true);
                button.OnActive();
            }

            nActionMenu = -1;
            data.eMenuState = G_Defines.STATE_MAIN_MENU.NOMAL;
            bEnable = true;
        }

        // Cleared in both states, so a press reported while menu bar B is in use is dropped, not
        // acted on later.
        data.nClickObject = -1;
    }

    private static bool IsActive(SceneObject? o) => o is not null && o.ActiveSelf;
}

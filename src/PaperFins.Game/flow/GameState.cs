using PaperFins.Game.Ads;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Progression;
using PaperFins.Game.Save;
using PaperFins.Game.Sketch;

namespace PaperFins.Game.Flow;

/// <summary>Test support: the game's singletons are static for the whole run, so tests start them afresh here.</summary>
internal static class GameState
{
    /// <summary>Forgets every singleton; each is built anew (from the current clock) on its next use.</summary>
    internal static void ResetAllForTests()
    {
        // The run ends: the start's backup, written off the main thread, is whole before the next run looks.
        G_SaveCtr.me?.SettleStartBackup();
        G_Data.me = null;
        G_Defines.me = null;
        G_Function.me = null;
        G_Signal_Main.me = null;
        G_Signal_Sketch.me = null;
        StudioSignals.me = null;
        G_Quest.me = null;
        G_Text.me = null;
        G_SaveCtr.me = null;
        G_Vantor_Rw.me = null;
        G_Vantor_Pg.me = null;
        G_Vantor_Pg_CoinUp.me = null;
        KestrelAdsManager.me = null;
        DesktopSignals.me = null;
        ComfortSettings.me = null;
        FishPicturesAhead.Forget();
        OwnShape.ForgetAll();
        ProcessTitle.ForgetLoadAhead();
        BowlPlay.ForgetForTests();
        BowlChoiceCtr.ForgetReadAhead();
    }
}

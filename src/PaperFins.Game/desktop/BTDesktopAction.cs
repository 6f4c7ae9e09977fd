using PaperFins.Platform;

/// <summary>The options' desktop buttons: aquarium mode, export the bowl, import a bowl at the next start.</summary>
public sealed class BTDesktopAction : Behaviour, IPointerPressHandler
{
    public enum ACTION
    {
        AQUARIUM,
        EXPORT,
        IMPORT,
    }

    public ACTION eAction;

    /// <summary>The options window, closed before the aquarium mode starts.</summary>
    public SceneObject? goWindow;

    public void OnPointerPress(PointerEvent e)
    {
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        var signals = DesktopSignals.Instance;
        switch (eAction)
        {
            case ACTION.AQUARIUM:
                goWindow?.SetActive(false);
                signals.bAquariumToggle = true;
                break;
            case ACTION.EXPORT:
                try
                {
                    signals.Tell(DesktopTexts.NOTICE.BOWL_EXPORTED, BowlTransfer.Export());
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or BowlArchiveException)
                {
                    signals.Tell(DesktopTexts.NOTICE.BOWL_EXPORT_FAILED, ex.Message);
                }

                break;
            case ACTION.IMPORT:
                var (done, message) = BowlTransfer.StageImport();
                signals.Tell(done ? DesktopTexts.NOTICE.BOWL_IMPORT_AT_NEXT_START : DesktopTexts.NOTICE.BOWL_NOT_IMPORTED, message);
                break;
        }
    }
}

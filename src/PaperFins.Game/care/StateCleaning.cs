/*
 * Runs the cleaning tools while the behaviour is enabled. Each tick first consumes a menu choice,
 * then moves the chosen tool to the pointer, and last advances the drops in the air. Scrubbing,
 * rinsing and wiping happen in the contact handlers of FoamObjCtr and RemainWater, which the
 * tools' colliders and the drops set off. Enabling resets the foam, puddles and tools, and
 * disabling hides them and retires the drops. The drops are pooled by ShowerWater as children of
 * one group, where inactive means free.
 */
using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// Cleaning mode: the sponge, shower head or towel chosen in menu bar B follows the pointer. While the button is
/// held the tool works (its working face touches dirt, foam and puddles), the shower sprays, and near the
/// screen's edges the bowl scrolls; a hovering pointer only carries the tool.
/// </summary>
public sealed class StateCleaning : Behaviour, ITickable, IPointerPressHandler, IPointerReleaseHandler
{
    /// <summary>
    /// Apart from NONE, each value is the menu index plus one, because Process_SelectItem casts k +
    /// 1 to this type: item 1 becomes SHOWER_HEAD. Keep the order in step with the menu.
    /// </summary>
    public enum STATE
    {
        NONE = 0,
        SPONGE = 1,
        SHOWER_HEAD = 2,
        TOWEL = 3,
    }

    private const int SprayEveryMs = 20;
    /// <summary>
    /// Distance a drop moves per tick, not per millisecond.
    /// </summary>
    private const float DropStep = 8f;
    private const float DropFloorY = -225f;
    private const float DropLeftX = -1200f;

    public ViewPosMgr? tViewPosMgr;
    public SceneObject? goGroup_ShowerWaters;
    public SceneObject? goGroup_RemainWaters;
    public SceneObject? goGroup_Dirty;
    public SceneObject? goSponge;
    public SceneObject? goShowerGi;
    public SceneObject? goTowel;
    public STATE eState = STATE.NONE;
    public Vector3 vMouse;
    public float fScreenMoveLine = 320f;
    /// <summary>
    /// Time of the last drop, or of choosing the shower head; MakeShowerWater measures its interval
    /// from here.
    /// </summary>
    public DateTime dtCtrTime;

    /// <summary>The foam objects on the dirt spots.</summary>
    public List<SceneObject> ImgDirtyGroupSub = [];

    /// <summary>
    /// The press held now began over the bowl, or pulled the tool out of the list; presses on the list itself
    /// (choosing, scrolling) leave the bowl alone.
    /// </summary>
    public bool bWorkPress;

    private List<RemainWater> puddles = [];
    private bool bCollected;

    protected override void OnEnable()
    {
        Collect();
        goGroup_RemainWaters?.SetActive(true);
        // RemainWater's own OnEnable clears the drop count but leaves the picture alone, so a
        // puddle from the previous visit would still show without this.
        foreach (var puddle in puddles)
        {
            if (puddle.ImgWater is not null)
                puddle.ImgWater.Enabled = false;
        }

        foreach (var foam in ImgDirtyGroupSub)
            foam.SetActive(true);
        HideTools();
        eState = STATE.NONE;
        bWorkPress = false;
        vMouse = Vector3.Zero;
        fScreenMoveLine = 320f;
    }

    protected override void OnDisable()
    {
        goGroup_RemainWaters?.SetActive(false);
        foreach (var foam in ImgDirtyGroupSub)
            foam.SetActive(false);
        // Drops move only in Tick, so any left active would hang in mid-air once this behaviour
        // stops ticking.
        if (goGroup_ShowerWaters is not null)
            ShowerWater.RetireAll(goGroup_ShowerWaters);
        HideTools();
        StopSounds();
    }

    public void OnPointerPress(PointerEvent e) => bWorkPress = true;

    public void OnPointerRelease(PointerEvent e) => bWorkPress = false;

    /// <summary>
    /// Both parts are needed: PointerHeld alone would also count presses on the tool list, and
    /// bWorkPress alone relies on a release event arriving here.
    /// </summary>
    private bool Working => bWorkPress && Input.PointerHeld;

    public void Tick()
    {
        Process_SelectItem();
        switch (eState)
        {
            case STATE.SPONGE:
                Process_Sponge();
                break;
            case STATE.SHOWER_HEAD:
                Process_ShowerGi();
                break;
            case STATE.TOWEL:
                Process_Towel();
                break;
        }

        // Runs whatever the tool, so drops already sprayed finish their fall after a switch to
        // sponge or towel.
        ProcessShowerWater();
    }

    public void Process_SelectItem()
    {
        var signal = G_Signal_Main.Instance;
        var k = signal.nClickMenuB_Item;
        if (k is >= 0 and <= 2)
        {
            var tool = k switch
            {
                0 => goSponge,
                1 => goShowerGi,
                _ => goTowel,
            };
            HideTools();
            tool?.SetActive(true);
            if (tool is not null)
            {
                var at = G_Data.Instance.vMousePos;
                tool.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
            }

            if (k == 1)
                dtCtrTime = GameClock.Now;
            // A tool dragged out of the list arrives with the button already down, so no new press
            // event would start its work.
            bWorkPress = Input.PointerHeld;
            eState = (STATE)(k + 1);
            StopSounds();
        }

        // Cleared on every tick, so a choice is handled once and an index outside 0 to 2 is
        // dropped.
        signal.nClickMenuB_Item = -1;
    }

    public void Process_Sponge() => DoMouseToObjectPos(goSponge);

    public void Process_Towel() => DoMouseToObjectPos(goTowel);

    public void Process_ShowerGi()
    {
        DoMouseToObjectPos(goShowerGi);
        var sound = G_Data.Instance.cSoundMgr;
        if (!Working)
        {
            sound?.StopSound(SoundMgr.SOUND_LIST.SHOWER_WATER);
            return;
        }

        MakeShowerWater();

        // Asked of the shower's own player: the clip ends while the shower keeps running, and other sounds
        // start in between.
        if (sound is not null && !sound.IsPlaying(SoundMgr.SOUND_LIST.SHOWER_WATER))
            sound.PlaySound(SoundMgr.SOUND_LIST.SHOWER_WATER, false);
    }

    /// <summary>The tool goes where the pointer is; it works and scrolls the bowl only while the button is held.</summary>
    public void DoMouseToObjectPos(SceneObject? go)
    {
        if (go is null)
            return;
        vMouse = G_Function.Instance.GetMousePos();
        go.Transform.LocalPosition = vMouse;
        var held = Working;
        var face = go.GetComponent<Collider>();
        // The collider follows the button, so a hovering tool touches nothing.
        if (face is not null && face.Enabled != held)
            face.Enabled = held;
        if (!held)
            return;
        // The limits are exclusive: at 320 the bowl stays still, at 321 it scrolls right.
        if (vMouse.X < -fScreenMoveLine)
            tViewPosMgr?.MoveLeft();
        else if (vMouse.X > fScreenMoveLine)
            tViewPosMgr?.MoveRight();
    }

    /// <summary>
    /// Adds at most one drop per call, and none within 20 ms of the last.
    /// </summary>
    public void MakeShowerWater()
    {
        if (goGroup_ShowerWaters is null || goShowerGi is null || G_Function.Instance.GetElapsedMs(dtCtrTime) < SprayEveryMs)
            return;
        var r = Chance.Range(-30f, 30f);
        var shower = goShowerGi.Transform.LocalPosition;
        var drop = ShowerWater.Take(goGroup_ShowerWaters);
        drop.Transform.Position = new Vector3(shower.X - 50f - r, shower.Y + 50f + r, shower.Z);
        // One random r shifts the start and tilts the path, fanning out the spray. With r = 0 the
        // drop starts 50 left of and 50 above the head at -50 degrees; r from -30 to 30 gives -35
        // to -65.
        drop.Transform.LocalRotation = (-100f - r) * 0.5f;
        dtCtrTime = GameClock.Now;
    }

    public void ProcessShowerWater()
    {
        if (goGroup_ShowerWaters is null)
            return;
        var drops = goGroup_ShowerWaters.Children;
        for (var i = 0; i < drops.Count; i++)
        {
            var drop = drops[i];
            if (!drop.ActiveSelf)
                continue;
            var t = drop.Transform;
            var (sin, cos) = MathF.SinCos(t.LocalRotation * (MathF.PI / 180f));
            // At -50 degrees a step is about 6.1 left and 5.1 down. Every spray angle points down
            // and left, so the floor and left limits are enough to end each flight.
            var p = t.LocalPosition + new Vector3(sin * DropStep, -cos * DropStep, 0f);
            t.LocalPosition = p;
            if (p.Y <= DropFloorY || p.X <= DropLeftX)
                ShowerWater.Retire(drop);
        }
    }

    private void Collect()
    {
        if (bCollected)
            return;
        // Set once, so enabling again does not add the same foam twice; both groups must be
        // assigned before the first enable.
        bCollected = true;
        if (goGroup_Dirty is not null)
        {
            foreach (var foam in goGroup_Dirty.GetComponentsInChildren<FoamObjCtr>(includeInactive: true))
                ImgDirtyGroupSub.Add(foam.gameObject);
        }

        if (goGroup_RemainWaters is not null)
            puddles = goGroup_RemainWaters.GetComponentsInChildren<RemainWater>(includeInactive: true);
    }

    private void HideTools()
    {
        goSponge?.SetActive(false);
        goShowerGi?.SetActive(false);
        goTowel?.SetActive(false);
    }

    private static void StopSounds()
    {
        var sound = G_Data.Instance.cSoundMgr;
        sound?.StopSound();
        sound?.StopSound(SoundMgr.SOUND_LIST.SHOWER_WATER);
    }
}

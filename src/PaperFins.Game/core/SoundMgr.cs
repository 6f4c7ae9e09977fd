using PaperFins.Platform;

namespace PaperFins.Game.Core;

/// <summary>
/// The scene's music and sound effects: one looping player per track and one player per effect, so
/// different effects overlap while one effect played again restarts. Players are made on the first request.
/// </summary>
public sealed class SoundMgr : Behaviour
{
    public enum BGM_LIST
    {
        MAIN = 0,
        PAPER_LIST = 1,
        SKETCH = 2,
        WHALE = 3,
        SHOP = 4,
        MAX = 5,
    }

    public enum SOUND_LIST
    {
        BT_CLICK = 0,
        COIN_UP = 1,
        DECO_UP = 2,
        EGG_CLICK = 3,
        EGG_OPEN = 4,
        FEED = 5,
        FOOD_END = 6,
        GEMBOX_OPEN = 7,
        GEM_UP = 8,
        ITEM_OPEN = 9,
        LEVEL_UP01 = 10,
        LEVEL_UP02 = 11,
        NEW_FISH = 12,
        QUEST_REWARD = 13,
        SHARK = 14,
        SHOWER_WATER = 15,
        GEM_BUY = 16,
        CLEANING_FOAM = 17,
        CLEANING_TOWEL = 18,
        MAX = 19,
    }

    /// <summary>Resource paths of the tracks, by <see cref="BGM_LIST"/>.</summary>
    public static readonly string[] BGM_PATHS =
    [
        "0_sound/BGM_Main",
        "0_sound/BGM_Paper_List",
        "0_sound/BGM_Sketch",
        "0_sound/BGM_Whale",
        "0_sound/BGM_Shop",
    ];

    /// <summary>Resource paths of the effects, by <see cref="SOUND_LIST"/>.</summary>
    public static readonly string[] SOUND_PATHS =
    [
        "0_sound/Sound_BT_Click",
        "0_sound/Sound_CoinUp",
        "0_sound/Sound_Deco_Up",
        "0_sound/Sound_EggClick",
        "0_sound/Sound_EggOpen",
        "0_sound/Sound_Feed",
        "0_sound/Sound_FoodEnd",
        "0_sound/Sound_GemBoxOpen",
        "0_sound/Sound_GemUp",
        "0_sound/Sound_ItemOpen",
        "0_sound/Sound_LevelUp01",
        "0_sound/Sound_LevelUp02",
        "0_sound/Sound_NewFish",
        "0_sound/Sound_QuestReward",
        "0_sound/Sound_Shark",
        "0_sound/Sound_ShowerWater",
        "0_sound/Sound_Gem_Buy",
        "0_sound/Sound_Cleaning_Foam",
        "0_sound/Sound_Cleaning_Towel",
    ];

    public AudioPlayer[] BGMs = [];
    public AudioPlayer[] SOUNDs = [];
    public BGM_LIST eBGM_Now = BGM_LIST.MAX;
    public SOUND_LIST eSound_Now = SOUND_LIST.MAX;
    public bool bInit = false;

    /// <summary>Starts a track; the track already playing keeps playing unless <paramref name="bReset"/>.</summary>
    public void SetBGM(BGM_LIST eBgm, bool bReset)
    {
        if (!bInit)
            Init();
        if (eBgm is < 0 or >= BGM_LIST.MAX)
            return;

        if (eBGM_Now != BGM_LIST.MAX)
        {
            if (eBgm == eBGM_Now && !bReset)
                return;
            BGMs[(int)eBGM_Now].Stop();
        }

        BGMs[(int)eBgm].Play();
        eBGM_Now = eBgm;
    }

    /// <summary>Plays an effect from its start; with <paramref name="bNowStop"/> the effect started last stops first.</summary>
    public void PlaySound(SOUND_LIST ePlay, bool bNowStop)
    {
        if (!bInit)
            Init();
        if (ePlay is < 0 or >= SOUND_LIST.MAX)
            return;

        if (bNowStop && eSound_Now != SOUND_LIST.MAX)
            SOUNDs[(int)eSound_Now].Stop();

        SOUNDs[(int)ePlay].Play();
        eSound_Now = ePlay;
    }

    /// <summary>Stops the effect started last, if any, and forgets it.</summary>
    public void StopSound()
    {
        if (eSound_Now == SOUND_LIST.MAX || !bInit)
            return;
        SOUNDs[(int)eSound_Now].Stop();
        eSound_Now = SOUND_LIST.MAX;
    }

    /// <summary>True while that effect's clip is sounding.</summary>
    public bool IsPlaying(SOUND_LIST eSound) => bInit && eSound is >= 0 and < SOUND_LIST.MAX && SOUNDs[(int)eSound].IsPlaying;

    /// <summary>Stops one effect, whichever was started last.</summary>
    public void StopSound(SOUND_LIST eSound)
    {
        if (bInit && eSound is >= 0 and < SOUND_LIST.MAX)
            SOUNDs[(int)eSound].Stop();
    }

    public void SetVolume_BGM(float fVolume)
    {
        if (!bInit)
            Init();
        G_Data.Instance.fVolumeBGM = fVolume;
        foreach (var player in BGMs)
            player.Volume = fVolume;
    }

    public void SetVolume_Sound(float fVolume)
    {
        if (!bInit)
            Init();
        G_Data.Instance.fVolumeSound = fVolume;
        foreach (var player in SOUNDs)
            player.Volume = fVolume;
    }

    // Volumes come from the player's state here, so saved settings hold from the very first track.
    private void Init()
    {
        var data = G_Data.Instance;
        BGMs = new AudioPlayer[BGM_PATHS.Length];
        for (var i = 0; i < BGMs.Length; i++)
            BGMs[i] = MakePlayer(BGM_PATHS[i], data.fVolumeBGM, loop: true);

        SOUNDs = new AudioPlayer[SOUND_PATHS.Length];
        for (var i = 0; i < SOUNDs.Length; i++)
            SOUNDs[i] = MakePlayer(SOUND_PATHS[i], data.fVolumeSound, loop: false);

        bInit = true;
    }

    private AudioPlayer MakePlayer(string path, float volume, bool loop)
    {
        var player = gameObject.AddComponent<AudioPlayer>();
        player.Volume = volume;
        player.Loop = loop;
        player.Clip = Resources.Load<AudioClip>(path);
        return player;
    }
}

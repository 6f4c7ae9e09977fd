/*
 * Plays the rewarded-video path through the running game: a request to G_Vantor_Rw puts up a bonus
 * card, ticks run its countdown, and the reward shows in eRwoardShow or in the player's data.
 * Around that path the tests check leaving early, presses under the card, full-screen requests and
 * the choice of what the card shows. The video service and the log sinks are static state, so the
 * constructor sets them up and Cleanup takes them away again. Tests that need a card call
 * EnterMain before they ask for one.
 */
using PaperFins.Game.Ads;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Platform;
using ADS = PaperFins.Game.Core.G_Defines.ADS_REWARD_TYPE;
using REWARD_SHOW = PaperFins.Game.Core.G_Signal_Main.REWARD_SHOW;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class BonusCardTests : PlayTest
{
    private readonly List<string> log = [];
    /// <summary>
    /// Held in a field so that Cleanup can remove the same delegate that was added; a new lambda
    /// there would not be equal to it.
    /// </summary>
    private readonly Action<LogLevel, string> sink;

    public BonusCardTests()
    {
        sink = (_, m) => log.Add(m);
        DebugLog.AddSink(sink);
        AdServices.RewardedVideo = new BonusCardService();
    }

    protected override void Cleanup()
    {
        DebugLog.RemoveSink(sink);
        AdServices.RewardedVideo = null;
    }

    /// <summary>
    /// Looked up afresh at each use, so it gives null once the card has left the scene.
    /// </summary>
    private BonusCard? Card => Host.Find(MainScenePaths.BonusCard)?.GetComponent<BonusCard>();

    [Fact]
    public void The_bonus_comes_only_when_the_ring_has_run_and_Collect_then_closes_the_card()
    {
        EnterMain();
        Assert.True(G_Vantor_Rw.Instance.ShowRewardAD(ADS.CHEST));
        Host.Tick();
        Assert.NotNull(Card);
        Assert.Equal("5", Get<TextLabel>(MainScenePaths.BonusCardSeconds).Text);
        Assert.False(Obj(MainScenePaths.BonusCardCollect).ActiveSelf);

        // With the one tick above, a little over 4900 of the 5000 ms have gone. Less than 100 ms
        // remain and the label still reads 1, so the seconds are rounded up.
        TickMs(4900);
        Assert.Equal(REWARD_SHOW.NONE, G_Signal_Main.Instance.eRwoardShow);
        Assert.Equal("1", Get<TextLabel>(MainScenePaths.BonusCardSeconds).Text);
        Assert.Contains(Card!.ImgRingDots, d => d.Tint == BonusCard.DotLit);

        TickMs(200);
        Assert.Equal(REWARD_SHOW.CHEST, G_Signal_Main.Instance.eRwoardShow);
        Assert.True(Obj(MainScenePaths.BonusCardCollect).ActiveSelf);
        Assert.All(Card!.ImgRingDots, d => Assert.Equal(BonusCard.DotSpent, d.Tint));

        // Cleared by hand so that the check after the tap can tell whether Collect pays a second
        // time.
        G_Signal_Main.Instance.eRwoardShow = REWARD_SHOW.NONE;
        Host.Tap(Centre(MainScenePaths.BonusCardCollect));
        Host.Tick();
        Assert.Null(Host.Find(MainScenePaths.BonusCard));
        Assert.Equal(REWARD_SHOW.NONE, G_Signal_Main.Instance.eRwoardShow);

        // Closed loads the next card at once: the service never runs dry.
        Assert.True(G_Vantor_Rw.Instance.ShowRewardAD(ADS.COLLECT_X2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_early_by_Close_or_Escape_gives_nothing_and_keeps_the_game_where_it_was(bool escape)
    {
        EnterMain();
        Data.nWhaleRemainTime = 240000;
        Assert.True(G_Vantor_Rw.Instance.ShowRewardAD(ADS.WHALE_TIME));
        Host.Tick();
        TickMs(3000);
        if (escape)
            Host.Back();
        else
            Host.Tap(Centre(MainScenePaths.BonusCardClose));
        Host.Tick();
        // Together with the first 3000 ms this passes the card's five seconds, so a countdown that
        // outlived the card would have paid by now.
        TickMs(3000);

        Assert.Null(Host.Find(MainScenePaths.BonusCard));
        Assert.InRange(Data.nWhaleRemainTime, 230000, 240000); // only the ticks have counted
        Assert.Equal(MainScene.Index, Host.Scene!.Index);

        // A card watched to the end gives the whale's ten minutes.
        Assert.True(G_Vantor_Rw.Instance.ShowRewardAD(ADS.WHALE_TIME));
        TickMs(5100);
        // Ten minutes are 600000 ms, more than the under 240000 left, so the remaining time must
        // stop at 0 and not go negative.
        Assert.Equal(0, Data.nWhaleRemainTime);
    }

    [Fact]
    public void The_card_is_modal_and_its_length_is_a_setting()
    {
        // Replaces the constructor's service before the request, giving a card of 2000 ms in place
        // of the default five seconds.
        AdServices.RewardedVideo = new BonusCardService(2000);
        EnterMain();
        Assert.True(G_Vantor_Rw.Instance.ShowRewardAD(ADS.CHEST));
        Host.Tick();

        // A press on the option button under the card reaches nothing.
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick();
        Assert.Equal(G_Signal_Main.SIGNAL_UI.NONE, G_Signal_Main.Instance.eUI);

        TickMs(2000);
        Assert.Equal(REWARD_SHOW.CHEST, G_Signal_Main.Instance.eRwoardShow);
    }

    [Fact]
    public void Full_screen_requests_show_nothing_and_say_so_once()
    {
        EnterMain();
        G_Vantor_Pg.Instance.ShowAD();
        G_Vantor_Pg_CoinUp.Instance.ShowAD();
        Host.Tick();
        Assert.Null(Host.Find(MainScenePaths.BonusCard));
        // Two different classes have made a request, yet one line is expected between them.
        Assert.Single(log, m => m.Contains("full-screen requests", StringComparison.Ordinal));
    }

    [Fact]
    public void The_card_shows_a_fish_of_the_players_own_or_what_the_next_level_opens_or_a_care_tip()
    {
        Assert.Equal((2, G_Defines.LOCK_TYPE.FISH_SMALL), Next(1));
        Assert.Equal((4, G_Defines.LOCK_TYPE.FISH_MEDIUM), Next(3));
        Assert.Null(BonusCardShowcase.NextOpening(30));
        // The number in a picture path is the index plus one: decoration 0 gives 0001 with four
        // digits, medium fish 1 gives 02 with two.
        Assert.Equal("5_decoration/deco_0001_a", BonusCardShowcase.PicturePath(new G_Defines.LockItemInfo { eType = G_Defines.LOCK_TYPE.DECO, nIndex = 0 }));
        Assert.Equal("2_sketch/fish/medium_02_a", BonusCardShowcase.PicturePath(new G_Defines.LockItemInfo { eType = G_Defines.LOCK_TYPE.FISH_MEDIUM, nIndex = 1 }));

        var seen = new HashSet<string>();
        var fish = new Texture(CtrFishObject.PICTURE_WIDTH, CtrFishObject.PICTURE_HEIGHT);
        G_Data.Instance.listFish.Add(new G_Defines.Fish_Info { nMakeIdx = 7, txbyte = PngCodec.Encode(fish) });
        // Pick varies from call to call, so 60 picks are gathered in a set to let all three kinds
        // turn up. A fish is known by its texture, the others by their caption.
        for (var i = 0; i < 60; i++)
        {
            var show = BonusCardShowcase.Pick();
            seen.Add(show.txPicture is not null ? "fish" : show.strCaption);
            Assert.True(show.spPicture is not null || show.txPicture is not null);
        }

        // Ordinal order puts capitals before small letters, which is why "fish" comes last.
        Assert.Equal(["Care tip", "Level 2 opens", "fish"], seen.Order(StringComparer.Ordinal));

        // Reduces the result to level and type for comparing. The pattern does not match a null
        // result, so a level with nothing left to open gives null.
        static (int, G_Defines.LOCK_TYPE)? Next(int level) =>
            BonusCardShowcase.NextOpening(level) is var (l, item) ? (l, item.eType) : null;
    }
}

/*
 * These tests put timed buffs straight into Data.listBuff and let host ticks carry them to
 * BuffMgr's icons, the coin and experience multipliers and the info window. A buff's multiplier is
 * its index plus two, and its lifetime is in milliseconds. Results are read only after a tick,
 * because adding to the list changes nothing on screen by itself.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Platform;
using BUFF = PaperFins.Game.Core.G_Defines.BUFF_TYPE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class BuffTests : ProgressionPlayTest
{
    private BuffMgr Mgr => Get<BuffMgr>(MainScenePaths.Buffs);

    private void Grant(BUFF type, int index, int ms) =>
        Data.listBuff.Add(new G_Defines.Buff_Info { eType = type, nMulti_Index = index, nLifeTime = ms });

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts by entering play afresh.
    /// </summary>
    public BuffTests() => EnterPlaying();

    [Fact]
    public void Buffs_of_one_kind_add_their_multipliers_and_none_means_one()
    {
        Host.Tick();
        Assert.Equal((1, 1), (Data.nMulti_Coin, Data.nMulti_Exp));
        Grant(BUFF.COIN_MULTI, 0, 60000);
        Grant(BUFF.COIN_MULTI, 1, 60000);
        Grant(BUFF.EXP_MULTI, 2, 60000);
        Host.Tick();
        // Coins get 2 + 3 = 5 from indexes 0 and 1, and experience gets 4 from index 2. The
        // multipliers are summed, not multiplied, and the 1 of an empty list is not added in.
        Assert.Equal((5, 4), (Data.nMulti_Coin, Data.nMulti_Exp));

        var icons = Mgr.listBuffGo;
        Assert.Equal(3, icons.Count);
        Assert.Equal("1_main/buff_goldx2", icons[0].GetComponent<Picture>()!.Sprite!.Name);
        Assert.Equal("1_main/buff_starx4", icons[2].GetComponent<Picture>()!.Sprite!.Name);
        // Icons follow the order of listBuff, and the n-th icon sits at vPos[n].
        Assert.Equal(Mgr.vPos[1], icons[1].Transform.LocalPosition);
    }

    [Fact]
    public void Two_buffs_ending_on_one_tick_both_go_and_the_icons_after_them_move_up()
    {
        // The two short buffs are neighbours in the list, so a removal that skipped the entry
        // after a removed one would leave the second behind.
        Grant(BUFF.COIN_MULTI, 0, 60000);
        Grant(BUFF.COIN_MULTI, 1, 100);
        Grant(BUFF.EXP_MULTI, 0, 100);
        Grant(BUFF.EXP_MULTI, 5, 60000);
        Host.Tick();
        TickMs(200);
        Assert.Equal([0, 5], Data.listBuff.Select(b => b.nMulti_Index));
        // One more tick before the icons and multipliers are read. The buff with index 5 moves
        // from the fourth place to the second, and experience falls to its 7 alone.
        Host.Tick();
        Assert.Equal(2, Mgr.listBuffGo.Count);
        Assert.Equal(Mgr.vPos[1], Mgr.listBuffGo[1].Transform.LocalPosition);
        Assert.Equal((2, 7), (Data.nMulti_Coin, Data.nMulti_Exp));
    }

    [Fact]
    public void A_long_frame_gap_only_costs_its_milliseconds()
    {
        Grant(BUFF.COIN_MULTI, 0, 60000);
        Host.Tick();
        var before = Data.listBuff[0].nLifeTime;
        // The tick adds a frame of its own, so that much is taken off to make the gap exactly 1500
        // ms. Only the 500 beyond the whole second is charged to the buff.
        Clock.Advance(TimeSpan.FromMilliseconds(1500 - Host.FrameTime.TotalMilliseconds));
        Host.Tick();
        Assert.Equal(before - 500, Data.listBuff[0].nLifeTime);
    }

    [Fact]
    public void Nine_seconds_left_blinks_and_an_extension_makes_the_icon_opaque_again()
    {
        Grant(BUFF.COIN_MULTI, 0, 9000);
        Host.Tick(2);
        var icon = Mgr.listBuffGo[0].GetComponent<Picture>()!;
        var seen = new List<float>();
        // Sampling 60 frames catches both ends of the blink, where a single reading could fall
        // anywhere between.
        for (var i = 0; i < 60; i++)
        {
            Host.Tick();
            seen.Add(icon.Tint.a);
        }

        Assert.True(seen.Min() < 0.1f);
        Assert.True(seen.Max() > 0.9f);

        Data.listBuff[0].nLifeTime += 180000;
        Host.Tick(2);
        Assert.Equal(1f, icon.Tint.a);
        // Thirty further ticks show that the blinking has stopped, since one reading of 1 could be
        // the top of a blink.
        Host.Tick(30);
        Assert.Equal(1f, icon.Tint.a);
    }

    [Fact]
    public void Pressing_an_icon_opens_its_window_with_a_live_countdown_and_its_explanation()
    {
        Grant(BUFF.EXP_MULTI, 1, 125000);
        Host.Tick(2);
        var icon = Mgr.listBuffGo[0];
        var at = icon.Transform.Position;
        Host.Tap(at.X, at.Y);
        Host.Tick();

        var window = Get<BuffInfoPopup>(MainScenePaths.BuffWindow);
        Assert.True(Obj(MainScenePaths.BuffWindow).ActiveSelf);
        Assert.Equal("1_main/buff_starx3", window.ImgBuff!.Sprite!.Name);
        Assert.Equal("EXP increase by X3", window.txExplan!.Text);
        // 125000 ms is 2:05, but a few ticks have already passed, so only the part before the last
        // digit is compared.
        Assert.StartsWith("2:0", window.txTime!.Text, StringComparison.Ordinal);
        TickMs(2000);
        Assert.Equal(G_Function.Instance.GetTimeString(Data.listBuff[0].nLifeTime, 0), window.txTime.Text);

        // The language changes while the window is open, and the text must follow on the next tick
        // without reopening it.
        Data.eLanguage = G_Defines.LANGUAGE.KOREAN;
        Host.Tick();
        Assert.Equal("경험치 획득량3배", window.txExplan.Text);

        Host.Tap(Centre(MainScenePaths.BuffWindowClose));
        Assert.False(Obj(MainScenePaths.BuffWindow).ActiveSelf);
    }
}

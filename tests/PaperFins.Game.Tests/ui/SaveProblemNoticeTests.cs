using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>When progress cannot be saved the player sees why, in the game, once per run.</summary>
[Collection("Game state")]
public sealed class SaveProblemNoticeTests : PlayTest
{
    /// <summary>Something the store cannot replace where one of its files belongs.</summary>
    private void BlockGemFile()
    {
        var gem = Path.Combine(SaveFolder, "Gem.df");
        File.Delete(gem);
        Directory.CreateDirectory(gem);
    }

    private bool NoticeDrawn()
    {
        var drawn = new List<DrawItem>();
        DrawList.Collect(Host.Scene!, drawn);
        return drawn.Any(d => d.Picture?.Sprite?.Name == ArtPaths.Notice);
    }

    [Theory]
    [InlineData(G_Defines.LANGUAGE.ENGLISH, "Progress could not be saved", "A save file could not be replaced.")]
    [InlineData(G_Defines.LANGUAGE.KOREAN, "진행 상황을 저장하지 못했습니다", "저장 파일을 바꿀 수 없습니다.")]
    [InlineData(G_Defines.LANGUAGE.JAPANESE, "進行状況を保存できませんでした", "保存ファイルを置き換えられませんでした。")]
    public void A_failed_save_at_a_pause_shows_the_notice_in_the_players_language_once(G_Defines.LANGUAGE language, string title, string reason)
    {
        EnterMain();
        Host.Tick();
        Assert.False(Obj(MainScenePaths.SaveNotice).ActiveSelf);

        Data.eLanguage = language;
        BlockGemFile();
        Host.Pause();
        Host.Resume();
        Host.Tick();
        Assert.True(Obj(MainScenePaths.SaveNotice).ActiveSelf);
        Assert.True(NoticeDrawn());
        Assert.Equal(title, Get<TextLabel>(MainScenePaths.SaveNoticeTitle).Text);
        Assert.Equal(reason, Get<TextLabel>(MainScenePaths.SaveNoticeReason).Text);

        // A tap closes it; the saves that keep failing do not bring it back in this run.
        Host.Tap(Centre(MainScenePaths.SaveNotice));
        Host.Tick();
        Assert.False(Obj(MainScenePaths.SaveNotice).ActiveSelf);
        Host.Pause();
        Host.Resume();
        Host.Tick(5);
        Assert.False(Obj(MainScenePaths.SaveNotice).ActiveSelf);
    }

    [Fact]
    public void The_notice_goes_by_itself_and_follows_the_scene_change_that_failed()
    {
        Title();
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.LanguageButton(0)));
        Host.Tick();
        BlockGemFile();

        // The title's teardown save fails; the main scene tells of it.
        Host.Tap(Centre(TitleScenePaths.StartButton));
        for (var i = 0; i < 60 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
        Host.Tick();
        Assert.True(Obj(MainScenePaths.SaveNotice).ActiveSelf);
        Assert.Equal("A save file could not be replaced.", Get<TextLabel>(MainScenePaths.SaveNoticeReason).Text);

        TickMs(9000);
        Assert.True(Obj(MainScenePaths.SaveNotice).ActiveSelf);
        TickMs(1500);
        Assert.False(Obj(MainScenePaths.SaveNotice).ActiveSelf);
    }
}

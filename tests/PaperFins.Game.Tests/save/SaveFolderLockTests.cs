using PaperFins.Game.Save;

namespace PaperFins.Game.Tests;

/// <summary>One game per save folder.</summary>
public sealed class SaveFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("paperfins-lock-").FullName + Path.DirectorySeparatorChar;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_game_on_a_folder_in_use_is_refused_until_the_first_ends()
    {
        File.WriteAllBytes(folder + "Coin.df", [1, 2, 3]);
        Assert.True(SaveFolderLock.TryTake(folder, out var first));
        Assert.NotNull(first);

        Assert.False(SaveFolderLock.TryTake(folder, out var second));
        Assert.Null(second);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(folder + "Coin.df"));

        first.Dispose();
        Assert.True(SaveFolderLock.TryTake(folder, out var third));
        Assert.NotNull(third);
        third.Dispose();
    }

    [Fact]
    public void The_lock_file_is_no_save_file()
    {
        Assert.True(SaveFolderLock.TryTake(folder, out var held));
        using (held)
            Assert.Empty(Directory.GetFiles(folder, "*.df"));
    }
}

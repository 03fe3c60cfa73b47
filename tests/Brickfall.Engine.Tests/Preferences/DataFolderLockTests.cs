/*
 * Checks that the data folder lock tells a second holder the folder is taken, is freed on
 * disposal, and reports an unusable folder instead of throwing, with the outcome read from
 * HeldElsewhere and the log.
 */
namespace Brickfall.Engine.Tests.Preferences;

public class DataFolderLockTests
{
    [Fact]
    public void A_second_holder_finds_the_folder_held_until_the_first_lets_go()
    {
        using var dir = new TempStoreDir();
        var log = new Log();
        using (var first = DataFolderLock.Acquire(dir.Path, log))
        {
            Assert.False(first.HeldElsewhere);
            // Both holders live in one process, so the lock has to work there too; the block
            // disposes both before the folder is tried again.
            using var second = DataFolderLock.Acquire(dir.Path, log);
            Assert.True(second.HeldElsewhere);
            Assert.Contains(log.Lines, l => l.Contains("Another copy of Brickfall is using the data folder " + dir.Path));
        }
        using var later = DataFolderLock.Acquire(dir.Path, log);
        Assert.False(later.HeldElsewhere);
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_file_does_not_stop_the_game()
    {
        using var dir = new TempStoreDir();
        using (new WriteProtection(dir.Path))
        {
            var log = new Log();
            using var held = DataFolderLock.Acquire(dir.Path, log);
            // False here only means that no other holder was found, not that a lock was obtained.
            Assert.False(held.HeldElsewhere);
            Assert.Contains(log.Lines, l => l.Contains("cannot be locked"));
        }
    }
}

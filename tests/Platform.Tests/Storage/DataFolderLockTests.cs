/*
 * Checks that DataFolderLock lets one holder at a time use a data folder, and that its failures
 * carry a message ready to show the player. Each test works in its own temporary folder, removed
 * on Dispose.
 */
using Platform.Storage;
using Tests.Shared.Files;

namespace Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_held_folder_refuses_a_second_lock_until_the_first_is_let_go()
    {
        var first = DataFolderLock.Take(_folder.path);

        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(_folder.path));
        Assert.Equal($"a game is already running on the data folder {_folder.path}; close it first, or give another --data-dir", refused.Message);

        first.Dispose();
        // Taking it again succeeds only if Dispose really let go; this lock is released at once so
        // the folder can be removed.
        DataFolderLock.Take(_folder.path).Dispose();
    }

    [Fact]
    public void Taking_the_lock_leaves_a_lock_file_from_an_earlier_game_as_it_was()
    {
        // A leftover file alone doesn't count as a held lock, and its text must survive.
        File.WriteAllText(_folder.File(DataFolderLock.FileName), "left by a game that was killed");

        DataFolderLock.Take(_folder.path).Dispose();

        Assert.Equal("left by a game that was killed", File.ReadAllText(_folder.File(DataFolderLock.FileName)));
    }

    [Fact]
    public void A_lock_file_that_cannot_be_made_is_one_plain_line()
    {
        // A folder under the lock file's name makes opening it fail.
        Directory.CreateDirectory(_folder.File(DataFolderLock.FileName));

        var error = Assert.Throws<DataFolderException>(() => DataFolderLock.Take(_folder.path));

        Assert.Equal($"cannot use the data folder {_folder.path}: its lock file dustline.lock cannot be opened (it is a folder, not a file)", error.Message);
    }
}

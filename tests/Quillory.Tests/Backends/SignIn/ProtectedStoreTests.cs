/*
 * Checks what the protected store leaves on disk and how it recovers from damage, in a temporary
 * folder that is removed after the test. A second store opened on the same folder stands for a
 * later start of the game, since it can know only what was written. The last test moves a value
 * out of the plain preferences within a running game.
 */
using System.Text;
using Quillory.Backends;

namespace Quillory.Tests;

public sealed class ProtectedStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ChangesAreCommittedAtOnceEncryptedAndForTheOwnerOnly()
    {
        var store = new LocalProtectedStore(folder.Path);
        // Looking for a missing key gives null and writes nothing, so the files appear only with
        // the first change.
        Assert.Null(store.GetString("kept"));
        Assert.Empty(Directory.GetFiles(folder.Path));

        store.SetString("kept", "s3cret");
        store.SetString("gone", "s3cret");
        store.DeleteKey("gone");

        var reopened = new LocalProtectedStore(folder.Path);
        Assert.Equal(("s3cret", null), (reopened.GetString("kept"), reopened.GetString("gone")));
        // The loop takes in whatever files the store made. Latin-1 turns each byte into one
        // character, so the plain text would be found even amid binary data.
        foreach (var file in Directory.GetFiles(folder.Path))
        {
            Assert.DoesNotContain("s3cret", File.ReadAllText(file, Encoding.Latin1));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Theory]
    [InlineData(LocalProtectedStore.FileName, 5)]
    [InlineData(LocalProtectedStore.FileName, 35)]
    [InlineData(LocalProtectedStore.KeyFileName, 5)]
    public void ADamagedStoreStartsEmptyAndWorksAgain(string name, int bytesLeft)
    {
        new LocalProtectedStore(folder.Path).SetString("token", "old");
        // The file is cut to its first bytes. It must hold at least bytesLeft of them, or the
        // slice itself throws.
        File.WriteAllBytes(folder.Combine(name), File.ReadAllBytes(folder.Combine(name))[..bytesLeft]);

        // Damage costs the old value but does not stop the store: it opens, reads null, and a new
        // value can be read back by the next store.
        var store = new LocalProtectedStore(folder.Path);
        Assert.Null(store.GetString("token"));
        store.SetString("token", "new");
        Assert.Equal("new", new LocalProtectedStore(folder.Path).GetString("token"));
    }

    [Fact]
    public void APlainValueLeavesThePreferencesOnlyOnceItIsSafe() => GameRun.Once(StartMode.Engine, _ =>
    {
        Preferences.SetString("token", "s3cret");
        // The folder is one this test does not make. The move must neither throw nor remove the
        // preference, or the only copy of the value would be lost.
        new LocalProtectedStore(Path.Combine(App.DataFolder, "missing")).MoveFromPreferences("token");
        Assert.True(Preferences.HasKey("token"));

        Backend.ProtectedStore.MoveFromPreferences("token");
        Assert.Equal((false, "s3cret"), (Preferences.HasKey("token"), Backend.ProtectedStore.GetString("token")));
    });
}

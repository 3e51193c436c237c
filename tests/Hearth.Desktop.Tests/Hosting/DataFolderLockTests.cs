/*
 * Checks who may use a data folder: a second game is turned away while the first holds it, a
 * killed game releases it, and a read-only folder can still be played from. The tests take the
 * lock directly with DataFolderLock.Acquire, which reports the outcome in Access, and run games
 * against the same folder, some as separate processes and some inside the test through
 * DesktopHost.Run.
 */
using System.Runtime.Versioning;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.App;
using Hearth.Engine.Storage;
using Hearth.Game;

namespace Hearth.Desktop.Tests.Hosting;

public class DataFolderLockTests
{
    private const string InUse = "is in use by another running game";

    [Fact]
    public void A_second_game_on_a_held_folder_says_so_and_exits_with_4_without_touching_it()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        // The test itself plays the first game, holding the folder until the end of this block.
        using (var held = DataFolderLock.Acquire(data))
        {
            Assert.Equal(FolderAccess.Writable, held.Access);

            var (code, output, error) = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", data);

            Assert.True(code == DesktopHost.FolderInUse, $"exit code {code}\n{output}\n{error}");
            Assert.Contains($"the data folder '{data}' {InUse}", error, StringComparison.Ordinal);
            // The lock file is the only entry, so the refused game made no logs and no save.
            Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));

            // In a window the player is shown the same; headless only the terminal is told.
            var shown = new List<IReadOnlyList<string>>();
            var errors = new StringWriter();
            foreach (var headless in new[] { true, false })
            {
                var options = Parse(headless ? ["--headless", "--data-dir", data] : ["--data-dir", data]) with { ShowNotice = shown.Add, ErrorOutput = errors };
                Assert.Equal(DesktopHost.FolderInUse, DesktopHost.Run(options));
            }

            // Two runs but one notice: only the run without --headless called ShowNotice.
            Assert.Contains(data, Assert.Single(shown));
            // Splitting on the phrase gives one piece more than its occurrences, so three pieces
            // mean both runs wrote the error.
            Assert.Equal(2, errors.ToString().Split(InUse).Length - 1);
        }

        // Once the first game is gone the folder is free again.
        Assert.Equal(0, DesktopHost.Run(Parse("--headless", "--frames", "3", "--data-dir", data) with { RegisterScenes = static w => w.Scenes.Register(Hearth.Game.GameScenes.First, static () => { }) }));
    }

    [Fact]
    public void A_killed_game_leaves_its_folder_free()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        using (var game = DesktopProcess.Launch("--headless", "--data-dir", data))
        {
            try
            {
                // The start line is written once the folder is held.
                while (game.StandardOutput.ReadLine() is { } line && !line.Contains("Hearth starting", StringComparison.Ordinal))
                {
                }

                // Tried from this process while the child is alive: the lock must hold between
                // processes, and a refusal comes back as InUse rather than as an exception.
                using (var taken = DataFolderLock.Acquire(data))
                {
                    Assert.Equal(FolderAccess.InUse, taken.Access);
                }
            }
            finally
            {
                game.Kill();
                // Kill does not wait for the end of the process, so without this the next Acquire
                // could come too early.
                game.WaitForExit();
            }
        }

        using var free = DataFolderLock.Acquire(data);
        Assert.Equal(FolderAccess.Writable, free.Access);
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_read_only_data_folder_plays_on_the_saved_game_in_memory_and_logs_to_standard_error()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        // Closed before the permissions change, so the coins are on disk and the folder's listing
        // has settled.
        using (var store = SqliteKeyValueStore.Open(Path.Combine(data, "save.db"), new Logger()))
        {
            store.SetInt(Keys.Coins, 777);
        }

        File.WriteAllText(Path.Combine(data, "ads-consent.txt"), "given");
        var script = temp.File("menu.script");
        // The script is the real check of the saved game: the main menu must show the 777 coins
        // stored above.
        File.WriteAllText(script, "wait 15\nexpect-scene GR_MainMenu\nexpect-text 777\n");
        // A sorted list of the entries, compared after the run to show that nothing was added or
        // removed.
        var before = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Order().ToArray();
        // The rights for others let a process under a different account pass through the folder
        // and read it.
        File.SetUnixFileMode(temp.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.OtherRead);
        // Read and execute without write, even for the owner: files can be listed and opened, but
        // none can be created.
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        try
        {
            var (code, output, error) = DesktopProcess.RunUnprivileged("--headless", "--ads", "never", "--script", script, "--data-dir", data);

            Assert.True(code == 0, $"exit code {code}\n{output}\n{error}");
            // The player is told once; the two checks below make sure that no raw permission error
            // or error line slips through as well.
            Assert.Single(error.Split('\n'), l => l.Contains("cannot be written: the saved game is read, progress is kept in memory", StringComparison.Ordinal));
            Assert.DoesNotContain("denied", error, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(" ERR ", error, StringComparison.Ordinal);
            Assert.Contains("Hearth closed after", error, StringComparison.Ordinal);
            // The log goes to standard error here, so standard output must stay empty.
            Assert.Equal("", output);
            Assert.Equal(before, Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Order().ToArray());
        }
        finally
        {
            // Gives the owner write access again, without which the temporary folder's contents
            // could not be deleted.
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// The callback that would supply a default throws, so a test that leaves out a needed option
    /// fails instead of using a real one.
    /// </summary>
    private static HostOptions Parse(params string[] args) => HostOptionsParser.Parse(args, () => throw new InvalidOperationException("no default in tests")).Options!;
}

using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quillory.Backends;

// A file that is no database, or a damaged one, is kept beside, and a new one is started in its place. The games on
// the machine share the file, so one that is busy or locked is never taken for damaged, and the new one is made in
// place, under the file's own lock, which every game waits for.
internal sealed partial class RecordFile
{
    private const string DamagedNotice = "The league's file could not be read, and the league starts afresh.";
    private const string TooLargeNotice =
        "The league's file could not be read, and is too large to be kept; the league cannot use it.";
    private const string Sound = "ok";

    // Far above any league that the players of one machine make. A larger file that is no database is left as it is,
    // as a copy of it could fill the disk.
    private const long MostKeptBytes = 256L * 1024 * 1024;

    /// <summary>Whether the failure lies in what the file holds: no database, or a damaged one.</summary>
    public static bool IsDamage(SqliteException failure) =>
        failure.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT;

    /// <summary>
    /// Keeps a damaged file beside, as league.damaged-1.db, and starts a new one in its place, or finds that another
    /// game has done so meanwhile. False when the file cannot be kept, and it stays as it was.
    /// </summary>
    public static bool Renew(string path)
    {
        // Read as empty, whatever the file holds, so that its write lock can be had. A failure or a kill before the
        // commit leaves the file as it was.
        using var file = new RecordFile(path, SqliteOpenMode.ReadWrite, isHeld: true);
        file.ReadAsEmpty(true);
        file.Execute("BEGIN EXCLUSIVE");

        if (RandomAccess.GetLength(file.held!) > MostKeptBytes)
        {
            file.Execute("ROLLBACK");
            DamagedFiles.TellLeftAlone(path, $"it is no database, larger than {MostKeptBytes} bytes", TooLargeNotice);
            return false;
        }

        // The lock holds every other game off, so what the copy holds is what is replaced.
        var aside = DamagedFiles.FreePathBeside(path);
        var isSound = file.TryCopyTo(aside) ? IsSound(aside) : null;
        if (isSound is not false)
        {
            Discard(aside);
            file.Execute("ROLLBACK");
            return isSound is true;
        }

        file.MakeTable();
        file.Execute("COMMIT");
        file.ReadAsEmpty(false);
        DamagedFiles.Tell(path, aside, DamagedNotice);
        file.DropOldBytes();
        return true;
    }

    /// <summary>Whether a file reads as a sound database; null when that cannot be told.</summary>
    private static bool? IsSound(string path)
    {
        try
        {
            using var file = new RecordFile(path, SqliteOpenMode.ReadOnly);
            using var command = file.Command("PRAGMA quick_check");
            return command.ExecuteScalar() as string == Sound;
        }
        catch (SqliteException failure)
        {
            return IsDamage(failure) ? false : null;
        }
        catch (NotPlainFileException)
        {
            return null;
        }
    }

    // From the file that is held, not by its name, into a new file, which nothing that stands there already can be;
    // as long as the file was when the lock was had, with the rights to read and write it and no more.
    private bool TryCopyTo(string aside)
    {
        const int ChunkBytes = 64 * 1024;
        const UnixFileMode Rights = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead
            | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = File.GetUnixFileMode(held!) & Rights;

            using var copy = new FileStream(aside, options);
            var (chunk, length) = (new byte[ChunkBytes], RandomAccess.GetLength(held!));
            for (long offset = 0, count; offset < length; offset += count)
            {
                count = RandomAccess.Read(held!, chunk.AsSpan(0, (int)Math.Min(ChunkBytes, length - offset)), offset);
                if (count == 0)
                    break;
                copy.Write(chunk, 0, (int)count);
            }
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"League database: the damaged file cannot be kept: {exception.Message}");
            return false;
        }
    }

    private static void Discard(string path)
    {
        if (!File.Exists(path))
            return;

        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"League database: {path} is left over: {exception.Message}");
        }
    }

    private void ReadAsEmpty(bool isEmpty) =>
        raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_RESET_DATABASE, isEmpty ? 1 : 0, out _);

    // The new file begins where the damaged one did, and the rest of that one's bytes lie behind it until then.
    private void DropOldBytes()
    {
        try
        {
            Execute("VACUUM");
        }
        catch (SqliteException failure)
        {
            EngineLog.Info($"League database: the new file keeps the old bytes for now: {failure.Message}");
        }
    }
}

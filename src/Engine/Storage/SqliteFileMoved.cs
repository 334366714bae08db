using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Asks SQLite whether the database file a connection has open is still the file at its path: one
/// that was deleted, or renamed with another put in its place, keeps the connection writing to a file
/// nobody will open again. The wrapper the driver ships does not carry this call, so it goes to the
/// SQLite library the driver itself loaded. Where SQLite cannot tell (Windows keeps an open file in
/// place), the answer is no.
/// </summary>
internal static class SqliteFileMoved
{
    private const int HasMovedOp = 20;
    private static bool s_unavailable;

    /// <summary>Whether the connection's database file is no longer the one at its path.</summary>
    public static bool Ask(SqliteConnection connection)
    {
        if (s_unavailable || connection.Handle is not { } db) return false;
        try
        {
            var moved = 0;
            return sqlite3_file_control(db.DangerousGetHandle(), "main", HasMovedOp, ref moved) == 0 && moved != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
            return false;
        }
    }

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    private static extern int sqlite3_file_control(IntPtr db, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int op, ref int result);
}

using Dapper;
using Microsoft.Data.Sqlite;

namespace LinkDuel.Server.Storage;

/// <summary>
/// The server's SQLite database. Work on it is done in transactions, one at a time; reads that must not wait for
/// that work have a connection of their own.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly Lock gate = new();
    private readonly Lock readGate;

    private Database(SqliteConnection connection, SqliteConnection? reader)
    {
        Connection = connection;
        Reader = reader ?? connection;
        readGate = reader is null ? gate : new();
    }

    /// <summary>To be used inside <see cref="Transact"/> only.</summary>
    public SqliteConnection Connection { get; }

    /// <summary>To be used inside <see cref="Read"/> only.</summary>
    public SqliteConnection Reader { get; }

    /// <summary>Opens a file, creating it and bringing its tables up to date as needed.</summary>
    /// <exception cref="ServerStartException">The file cannot be opened or is not this server's.</exception>
    public static Database Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return Connect(path);
        }
        catch (Exception exception)
            when (exception is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new ServerStartException($"Cannot open the database {path}: {exception.Message}", exception);
        }
    }

    public static Database InMemory() => Connect(":memory:");

    /// <summary>When this returns the changes are on disk; when it throws there are none.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            using SqliteTransaction transaction = Connection.BeginTransaction();
            T result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>
    /// Sees what the last finished transaction left, without waiting for the one under way. In memory, where there
    /// is one connection, it waits after all.
    /// </summary>
    public T Read<T>(Func<T> work)
    {
        lock (readGate)
        {
            return work();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            lock (readGate)
            {
                Connection.Dispose();
                Reader.Dispose();
            }
        }
    }

    private static Database Connect(string source)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = source, Pooling = false, ForeignKeys = true };
        bool isFile = source != ":memory:";
        var database = new Database(
            new SqliteConnection(settings.ConnectionString),
            isFile ? new SqliteConnection(settings.ConnectionString) : null);
        try
        {
            database.Connection.Open();
            database.Connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            database.Transact(() => Schema.Upgrade(database.Connection));
            if (isFile)
            {
                database.Reader.Open();
            }

            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }
}

using Microsoft.Data.Sqlite;

namespace TideLark.Server;

/// <summary>The database: accounts, the JSON documents of players and the world, and answers already given.</summary>
sealed class Store : IDisposable
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY, key_hash TEXT UNIQUE, session_hash TEXT, session_ends INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS documents (
            owner INTEGER NOT NULL, kind TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (owner, kind));
        CREATE TABLE IF NOT EXISTS answers (
            number INTEGER PRIMARY KEY, owner INTEGER NOT NULL, request TEXT NOT NULL UNIQUE, answer BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS answers_by_owner ON answers (owner, number);
        """;

    // A client retries for as long as it likes but sends nothing else meanwhile, so age is no guide and few suffice.
    const int AnswersKeptPerOwner = 200;

    readonly SqliteConnection m_connection;

    // Every request runs the same few statements: each is compiled once and kept, with its parameters, for the next.
    readonly Dictionary<string, SqliteCommand> m_commands = [];
    SqliteTransaction? m_transaction;

    /// <exception cref="InvalidDataException">The file is damaged, or is no database; it is left as it stands.</exception>
    public Store(string? path)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false };
        m_connection = new SqliteConnection(source.ConnectionString);
        try
        {
            m_connection.Open();
            // A damaged page is found now, before play, not by whichever request first reads it.
            if (path is not null && Scalar("PRAGMA quick_check") is not "ok")
                throw new InvalidDataException(Damaged(path));
            Execute(Schema);
        }
        catch (SqliteException error) when (path is not null)
        {
            m_connection.Dispose();
            throw new InvalidDataException(
                error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase
                    ? Damaged(path)
                    : $"The game store {path} cannot be opened: it must be a file that this user can read and write.",
                error
            );
        }
        catch
        {
            m_connection.Dispose();
            throw;
        }
    }

    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    // The players' progress lives in the file alone, so it is never replaced: the player decides what becomes of it.
    static string Damaged(string path) =>
        $"The game store {path} is damaged and its progress cannot be read. Put back a copy of it, or move it "
        + "elsewhere to start a new game.";

    public T InTransaction<T>(Func<T> work)
    {
        using var transaction = m_connection.BeginTransaction();
        m_transaction = transaction;
        try
        {
            var result = work();
            transaction.Commit();
            return result;
        }
        finally
        {
            m_transaction = null;
        }
    }

    /// <param name="keyHash">Null for a simulated player, as whom nobody can log in.</param>
    public long AddAccount(string? keyHash) =>
        (long)Scalar("INSERT INTO accounts (key_hash) VALUES (@0) RETURNING id", keyHash)!;

    public long? FindAccount(string keyHash) => Scalar("SELECT id FROM accounts WHERE key_hash = @0", keyHash) as long?;

    public bool HasAccount(long id) => Scalar("SELECT id FROM accounts WHERE id = @0", id) is not null;

    public List<long> Accounts()
    {
        using var rows = Command("SELECT id FROM accounts ORDER BY id", []).ExecuteReader();
        var ids = new List<long>();
        while (rows.Read())
            ids.Add(rows.GetInt64(0));
        return ids;
    }

    public void SetKey(long id, string keyHash) =>
        Execute("UPDATE accounts SET key_hash = @1 WHERE id = @0", id, keyHash);

    public void SetSession(long id, string sessionHash, long ends) =>
        Execute("UPDATE accounts SET session_hash = @1, session_ends = @2 WHERE id = @0", id, sessionHash, ends);

    public string? SessionAt(long id, long now) =>
        Scalar("SELECT session_hash FROM accounts WHERE id = @0 AND session_ends > @1", id, now) as string;

    public void EndSessions() => Execute("UPDATE accounts SET session_hash = NULL");

    public string? ReadDocument(long owner, string kind) =>
        Scalar("SELECT json FROM documents WHERE owner = @0 AND kind = @1", owner, kind) as string;

    public void WriteDocument(long owner, string kind, string json) =>
        Execute("INSERT OR REPLACE INTO documents VALUES (@0, @1, @2)", owner, kind, json);

    public byte[]? ReadAnswer(string request) =>
        Scalar("SELECT answer FROM answers WHERE request = @0", request) as byte[];

    public void WriteAnswer(long owner, string request, byte[] answer) =>
        Execute(
            """
            INSERT OR IGNORE INTO answers (owner, request, answer) VALUES (@0, @1, @2);
            DELETE FROM answers WHERE owner = @0 AND number <=
                (SELECT number FROM answers WHERE owner = @0 ORDER BY number DESC LIMIT 1 OFFSET @3);
            """,
            owner,
            request,
            answer,
            AnswersKeptPerOwner
        );

    public void Dispose()
    {
        foreach (var command in m_commands.Values)
            command.Dispose();
        m_connection.Dispose();
    }

    void Execute(string sql, params object?[] values) => Command(sql, values).ExecuteNonQuery();

    object? Scalar(string sql, params object?[] values) => Command(sql, values).ExecuteScalar();

    /// <summary>The statement compiled for <paramref name="sql"/>, bound to these values, in the open transaction if any.</summary>
    SqliteCommand Command(string sql, object?[] values)
    {
        if (!m_commands.TryGetValue(sql, out var command))
        {
            command = m_connection.CreateCommand();
            command.CommandText = sql;
            for (var index = 0; index < values.Length; index++)
                command.Parameters.Add(new SqliteParameter { ParameterName = $"@{index}" });
            m_commands[sql] = command;
        }
        command.Transaction = m_transaction;
        for (var index = 0; index < values.Length; index++)
            command.Parameters[index].Value = values[index] ?? DBNull.Value;
        return command;
    }
}

using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Corvale.Server;

/// <summary>
/// The SQLite file. Statements are interpolated strings whose holes become parameters, so no value can ever be read as SQL.
/// A row class is named after its table, and its public fields after the columns.
/// </summary>
sealed class Database : IDisposable
{
    readonly SqliteConnection connection;
    readonly Lock turn = new();

    /// <exception cref="SqliteException">It cannot be opened; <see cref="IsDamage"/> tells whether the file is damaged.</exception>
    public Database(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Run($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            // A file cut short opens, and fails only at the first page that is gone: better to know at once.
            if (Value<string>($"PRAGMA quick_check") is not "ok" and var problem)
                throw new SqliteException($"database disk image is malformed: {problem}", Corrupt);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    const int Corrupt = 11, NotADatabase = 26;

    /// <summary>Whether the failure is the file's own, which no second try can mend, rather than the disk's or the system's.</summary>
    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is Corrupt or NotADatabase;

    /// <summary>Makes the tables of an empty file, and brings those of an earlier version up to date.</summary>
    /// <param name="tables">The first version's tables, which end by setting the version to 1.</param>
    /// <param name="upgrades">What each later version adds; one that was added before is passed over.</param>
    public void Create(FormattableString tables, IReadOnlyList<FormattableString> upgrades, Action seed) => Transact(() =>
    {
        var version = Value<int>($"PRAGMA user_version");
        if (version == 0)
        {
            Run(tables);
            seed();
            version = 1;
        }
        foreach (var upgrade in upgrades.Skip(version - 1))
            Run(upgrade);
        return true;
    });

    /// <summary>Runs the work alone, and keeps all of its changes or, when it throws, none.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Gives the number of rows changed.</summary>
    public int Run(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first cell, or the default when there is none.</summary>
    public T? Value<T>(FormattableString sql) => Values<T>(sql).FirstOrDefault();

    public List<T> Values<T>(FormattableString sql) => Read(sql, reader => reader.GetFieldValue<T>(0));

    /// <summary>The first column mapped to the second.</summary>
    public Dictionary<int, int> Map(FormattableString sql) => Read(sql, reader => (reader.GetInt32(0), reader.GetInt32(1))).ToDictionary();

    public T? Row<T>(FormattableString sql) where T : class, new() => Rows<T>(sql).FirstOrDefault();

    /// <summary>Each column fills the field of its name, whatever the letter case; columns without a field are passed over.</summary>
    public List<T> Rows<T>(FormattableString sql) where T : class, new()
    {
        var fields = typeof(T).GetFields().ToDictionary(field => field.Name, StringComparer.OrdinalIgnoreCase);
        return Read(sql, reader =>
        {
            var row = new T();
            for (var i = 0; i < reader.FieldCount; i++)
                if (!reader.IsDBNull(i) && fields.TryGetValue(reader.GetName(i), out var field))
                    field.SetValue(row, Convert.ChangeType(reader.GetValue(i), field.FieldType));
            return row;
        });
    }

    /// <summary>Stores a row, replacing the one with its key.</summary>
    public void Put<T>(T row) where T : class
    {
        var fields = typeof(T).GetFields();
        var columns = string.Join(", ", fields.Select(field => field.Name));
        var holes = string.Join(", ", fields.Select((_, i) => $"{{{i}}}"));
        var sql = $"INSERT OR REPLACE INTO {typeof(T).Name} ({columns}) VALUES ({holes})";
        Run(FormattableStringFactory.Create(sql, [.. fields.Select(field => field.GetValue(row))]));
    }

    public void Dispose()
    {
        lock (turn)
            connection.Dispose();
    }

    List<T> Read<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = sql.GetArguments().Select((value, i) => (object)command.Parameters.AddWithValue($"@p{i}", value).ParameterName);
        command.CommandText = string.Format(sql.Format, [.. names]);
        return command;
    }
}

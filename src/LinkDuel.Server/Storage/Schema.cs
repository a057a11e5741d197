/*
 * Brings a SQLite database's tables up to date by comparing the version kept in the file with the
 * length of an ordered list of SQL scripts. Database.Connect calls the upgrade inside a
 * transaction, before it opens the reading connection, so a step that fails rolls back the whole
 * upgrade, version number included. A script's place in the list is its identity: new ones go at
 * the end.
 */
using System.Data;
using Dapper;

namespace LinkDuel.Server.Storage;

/// <summary>The database's tables. Times are milliseconds since 1970, UTC.</summary>
internal static class Schema
{
    /// <summary>Step n takes a database from version n to n + 1. Add steps; never edit one that has shipped.</summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE Players (
            Key          INTEGER PRIMARY KEY,
            Title        TEXT NOT NULL,
            IdentityHash BLOB NOT NULL,
            PlayerId     TEXT NOT NULL UNIQUE,
            EntityId     TEXT NOT NULL,
            DisplayName  TEXT NOT NULL DEFAULT '',
            Coins        INTEGER NOT NULL CHECK (Coins >= 0),
            Trophies     INTEGER NOT NULL DEFAULT 0 CHECK (Trophies >= 0),
            Wins         INTEGER NOT NULL DEFAULT 0,
            Losses       INTEGER NOT NULL DEFAULT 0,
            Draws        INTEGER NOT NULL DEFAULT 0,
            WinStreak    INTEGER NOT NULL DEFAULT 0,
            UNIQUE (Title, IdentityHash));
        CREATE INDEX PlayersByRank ON Players (Title, Trophies DESC, Key);

        CREATE TABLE Credentials (
            Hash      BLOB PRIMARY KEY,
            Kind      INTEGER NOT NULL,
            PlayerKey INTEGER NOT NULL REFERENCES Players,
            ExpiresAt INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX CredentialsByExpiry ON Credentials (ExpiresAt);

        CREATE TABLE Unlocks (
            PlayerKey INTEGER NOT NULL REFERENCES Players,
            ItemId    TEXT NOT NULL,
            UNIQUE (PlayerKey, ItemId));

        CREATE TABLE Items (
            PlayerKey  INTEGER NOT NULL REFERENCES Players,
            ItemId     TEXT NOT NULL,
            InstanceId TEXT NOT NULL,
            Uses       INTEGER NOT NULL CHECK (Uses >= 0),
            GrantedAt  INTEGER NOT NULL,
            ExpiresAt  INTEGER,
            UNIQUE (PlayerKey, ItemId));

        CREATE TABLE Tickets (
            Key       INTEGER PRIMARY KEY,
            TicketId  TEXT NOT NULL UNIQUE,
            PlayerKey INTEGER NOT NULL REFERENCES Players,
            Title     TEXT NOT NULL,
            Queue     TEXT NOT NULL,
            Version   TEXT NOT NULL,
            Region    TEXT NOT NULL,
            GiveUpAt  INTEGER NOT NULL,
            Canceled  INTEGER NOT NULL DEFAULT 0,
            MatchId   TEXT);
        CREATE INDEX TicketsByGiveUp ON Tickets (GiveUpAt);
        CREATE INDEX TicketsByPlayer ON Tickets (PlayerKey);
        CREATE INDEX TicketsByMatch ON Tickets (MatchId) WHERE MatchId IS NOT NULL;
        """,
    ];

    /// <summary>Runs the steps that the database lacks and returns how many there were.</summary>
    public static int Upgrade(IDbConnection connection)
    {
        // SQLite reports 0 for a file that has never had this number set, so a new database starts
        // at the first step.
        int version = connection.ExecuteScalar<int>("PRAGMA user_version");
        // Equal to the length is fine and means nothing to do. With one step, 0 and 1 pass and 2
        // is refused before any table is touched. Database.Open turns this exception into a
        // ServerStartException.
        if (version < 0 || version > Steps.Length)
        {
            throw new InvalidDataException($"It has version {version}; this server knows up to {Steps.Length}.");
        }

        for (int step = version; step < Steps.Length; step++)
        {
            connection.Execute($"{Steps[step]} PRAGMA user_version = {step + 1};");
        }

        return Steps.Length - version;
    }
}

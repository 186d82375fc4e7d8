/*
 * Builds the database's structure as one script, which the constructor of Database runs on its
 * writing connection each time it opens the file, before any request can read or write. The script
 * therefore has to succeed on an empty file and on one already in use: IF NOT EXISTS passes over
 * what is there, so a column changed here reaches new files but does not alter a table that
 * exists. Besides tables and indexes it sets up triggers that keep tallies in step with entries
 * inside the same transaction as the write. The tournament's Field sums those tallies for its
 * count and positions, and relies on them matching.
 */
namespace Nebrix.Backend;

/// <summary>
/// The tables, and the indexes that each request's queries read instead of the whole table. Moments are Unix seconds. A ghost
/// that is no longer kept is '', so that it still tells a flown run or a raced circuit from one that never had a ghost.
/// </summary>
internal static class Schema
{
    public const string Statements = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        BEGIN;

        CREATE TABLE IF NOT EXISTS moments (name TEXT PRIMARY KEY, at INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS users (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, services_id TEXT UNIQUE, social_id TEXT NOT NULL DEFAULT '',
            progress TEXT NOT NULL DEFAULT '', data_version INTEGER NOT NULL DEFAULT 0,
            videos INTEGER NOT NULL DEFAULT 0, seconds_played REAL NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS devices (password_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL, token_hash TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS redeemed (user_id TEXT, code TEXT, PRIMARY KEY (user_id, code));

        CREATE TABLE IF NOT EXISTS profiles (
            user_id TEXT PRIMARY KEY, nickname TEXT NOT NULL, social_id TEXT NOT NULL, picture TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS circuits (
            id INTEGER PRIMARY KEY, user_id TEXT NOT NULL, name TEXT NOT NULL, xml TEXT NOT NULL, ghost TEXT, ghost_time REAL,
            record REAL NOT NULL, world_record REAL NOT NULL, nickname TEXT NOT NULL, social_id TEXT NOT NULL,
            uploaded INTEGER NOT NULL, expires INTEGER NOT NULL, is_seed INTEGER NOT NULL DEFAULT 0,
            played INTEGER NOT NULL DEFAULT 0, defended INTEGER NOT NULL DEFAULT 0,
            downloads INTEGER NOT NULL DEFAULT 0, likes INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS circuits_by_owner ON circuits (user_id, name);
        CREATE INDEX IF NOT EXISTS circuits_on_offer ON circuits (is_seed, id, expires, user_id, social_id) WHERE ghost <> '';
        CREATE INDEX IF NOT EXISTS ghosts_by_expiry ON circuits (expires) WHERE ghost <> '';
        CREATE INDEX IF NOT EXISTS circuits_by_expiry ON circuits (expires);
        CREATE TABLE IF NOT EXISTS marks (user_id TEXT, circuit_id INTEGER, kind TEXT, PRIMARY KEY (user_id, circuit_id, kind));
        CREATE TABLE IF NOT EXISTS matches (
            id INTEGER PRIMARY KEY, user_id TEXT NOT NULL, circuit_id INTEGER NOT NULL, round INTEGER NOT NULL,
            won INTEGER, time REAL, points INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS matches_by_runner ON matches (user_id);
        CREATE TABLE IF NOT EXISTS laps (circuit_id INTEGER NOT NULL, user_id TEXT NOT NULL, trace BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS laps_by_circuit ON laps (circuit_id, user_id);
        CREATE TABLE IF NOT EXISTS scores (
            round INTEGER, is_builder INTEGER, user_id TEXT,
            played INTEGER NOT NULL, wins INTEGER NOT NULL, score INTEGER NOT NULL,
            downloads INTEGER NOT NULL, likes INTEGER NOT NULL, prize_position INTEGER,
            PRIMARY KEY (round, is_builder, user_id));

        CREATE TABLE IF NOT EXISTS entries (
            tournament INTEGER, user_id TEXT, tries INTEGER NOT NULL, has_raced INTEGER NOT NULL DEFAULT 0, bought_leader TEXT,
            time REAL, ship TEXT, skin INTEGER, colour INTEGER, ghost TEXT, prize_collected INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (tournament, user_id));
        CREATE INDEX IF NOT EXISTS entries_by_time ON entries (tournament, time);
        CREATE INDEX IF NOT EXISTS void_entries_by_time ON entries (tournament, time) WHERE ghost IS NULL;
        CREATE INDEX IF NOT EXISTS runs_kept ON entries (tournament) WHERE ghost <> '';

        -- How many times each tenth of a second of a tournament holds, so that a place is counted without reading the field.
        CREATE TABLE IF NOT EXISTS tallies (
            tournament INTEGER, tenth INTEGER, entrants INTEGER NOT NULL, PRIMARY KEY (tournament, tenth));
        INSERT INTO tallies SELECT tournament, CAST(time * 10 AS INTEGER), count(*) FROM entries
            WHERE time IS NOT NULL AND NOT EXISTS (SELECT 1 FROM tallies) GROUP BY 1, 2;
        CREATE TRIGGER IF NOT EXISTS entry_timed AFTER INSERT ON entries WHEN new.time IS NOT NULL BEGIN
            INSERT INTO tallies VALUES (new.tournament, CAST(new.time * 10 AS INTEGER), 1)
            ON CONFLICT DO UPDATE SET entrants = entrants + 1;
        END;
        CREATE TRIGGER IF NOT EXISTS entry_untimed AFTER DELETE ON entries WHEN old.time IS NOT NULL BEGIN
            UPDATE tallies SET entrants = entrants - 1 WHERE tournament = old.tournament AND tenth = CAST(old.time * 10 AS INTEGER);
        END;
        CREATE TRIGGER IF NOT EXISTS entry_retimed AFTER UPDATE OF tournament, time ON entries BEGIN
            UPDATE tallies SET entrants = entrants - 1
            WHERE old.time IS NOT NULL AND tournament = old.tournament AND tenth = CAST(old.time * 10 AS INTEGER);
            INSERT INTO tallies SELECT new.tournament, CAST(new.time * 10 AS INTEGER), 1 WHERE new.time IS NOT NULL
            ON CONFLICT DO UPDATE SET entrants = entrants + 1;
        END;

        COMMIT;
        """;
}

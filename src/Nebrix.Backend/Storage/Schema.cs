namespace Nebrix.Backend;

/// <summary>The tables. Moments are Unix seconds.</summary>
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

        COMMIT;
        """;
}

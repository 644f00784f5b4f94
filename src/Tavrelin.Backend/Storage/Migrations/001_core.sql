CREATE TABLE players (
    id   TEXT PRIMARY KEY,
    name TEXT NOT NULL DEFAULT ''
);
CREATE INDEX players_by_name ON players (name COLLATE NOCASE);

-- The key is a player's id for a player's documents, and the feature's own choice for shared ones.
CREATE TABLE documents (
    kind TEXT NOT NULL,
    key  TEXT NOT NULL,
    body TEXT NOT NULL,
    PRIMARY KEY (kind, key)
);

-- Device secrets and resume tokens, as hashes.
CREATE TABLE secrets (
    hash   TEXT PRIMARY KEY,
    kind   TEXT NOT NULL,
    player TEXT NOT NULL REFERENCES players (id)
);
CREATE INDEX secrets_by_player ON secrets (player, kind);

CREATE TABLE email_logins (
    email        TEXT PRIMARY KEY,
    player       TEXT NOT NULL UNIQUE REFERENCES players (id),
    password     TEXT NOT NULL,
    failures     INTEGER NOT NULL DEFAULT 0,
    locked_until INTEGER NOT NULL DEFAULT 0
);

CREATE TABLE applied_events (
    id     TEXT PRIMARY KEY,
    player TEXT NOT NULL,
    reply  TEXT NOT NULL
);
CREATE INDEX applied_events_by_player ON applied_events (player);

CREATE TABLE reports (
    id     INTEGER PRIMARY KEY,
    at     INTEGER NOT NULL,
    player TEXT,
    kind   TEXT NOT NULL,
    body   TEXT NOT NULL
);
